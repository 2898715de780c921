/*
 * Renders the one-shot clips for the night's turning points. Each method fills a Signal sample by
 * sample or with Strike calls, fades its ends and converts it to a clip. Tones whose pitch moves,
 * or that are layered, advance a running phase instead of computing it from time, so a change of
 * pitch causes no jump in the wave. The methods share no state: buffers, filters and any seeded
 * noise are local, which lets SoundBank.Build run them in parallel and still get the same samples.
 */
using Doorman.Engine;
using Doorman.Game.Audio.Synth;

namespace Doorman.Game.Audio;

/// <summary>The moments the night turns: the warning, the lost run (two sounds started together), the ending.</summary>
public static class StingerSounds
{
    /// <summary>A low knock under a tritone that will not resolve, and a thin glassy note above it.</summary>
    public static AudioClip Warning()
    {
        var noise = new NoiseSource(0x3A27);
        var s = new Signal(1.8f);
        Strike.Thump(s, 0f, 55f, 0.35f, 1f, sag: 0.2f);
        // The knock has its own buffer so that the 400 Hz low-pass leaves the thump already in the
        // main signal alone.
        var knock = new Signal(0.6f);
        Strike.Noise(knock, 0f, 0.08f, 0.5f, noise, attack: 0.002f);
        s.Add(knock.Through(Biquad.LowPass(400f).Process));

        var dark = Biquad.LowPass(1200f);
        // Two slightly mistuned pairs: 110 against 110.3 Hz beats about once in 3.3 seconds, and
        // the upper pair, a tritone above, about once in 2.2.
        float[] hz = [110f, 110.3f, 155.56f, 155.1f];
        var phases = new float[hz.Length];
        var glass = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Signal.TimeOf(i);
            var chord = 0f;
            for (var v = 0; v < hz.Length; v++)
            {
                phases[v] = Wave.Advance(phases[v], hz[v]);
                chord += Wave.Triangle(phases[v]);
            }
            // Sits three octaves above the upper chord note (8 x 155.56 = 1244.5 Hz), with a
            // vibrato of 0.3 semitones five times a second.
            glass = Wave.Advance(glass, 1244.5f * Wave.Semitones(0.3f * MathF.Sin(Wave.TwoPi * 5f * t)));
            s.Samples[i] += dark.Process(chord) * 0.2f * Envelope.Hit(t, 0.04f, 0.6f) + Wave.Sine(glass) * 0.06f * Envelope.Hit(t, 0.2f, 0.5f);
        }
        return s.FadeEnds(0.002f, 0.3f).ToClip(ClipNames.Warning);
    }

    /// <summary>The floor giving way: a boom falling into a long sub rumble.</summary>
    public static AudioClip GameOver1()
    {
        var noise = new NoiseSource(0x6A01);
        var s = new Signal(2.5f);
        var crack = OnePole.LowPass(800f);
        var rumble = Biquad.LowPass(80f);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Signal.TimeOf(i);
            // The boom starts at 90 Hz and sinks towards 35; after 0.15 s it is at 35 + 55 x 0.37,
            // about 55 Hz.
            phase = Wave.Advance(phase, 35f + 55f * MathF.Exp(-t / 0.15f));
            var n = noise.Next();
            s.Samples[i] = Wave.Sine(phase) * Envelope.Hit(t, 0.003f, 0.6f) + crack.Process(n) * 0.6f * Envelope.Hit(t, 0.001f, 0.25f)
                + rumble.Process(n) * 3f * Envelope.Hit(t, 0.05f, 0.9f);
        }
        // Levelled before saturating, so the amount of distortion depends on the drive and not on
        // how loud the three layers happen to sum.
        s.Normalise(1f).Through(x => Wave.Saturate(x, 1.5f));
        return s.FadeEnds(0.001f, 0.5f).ToClip(ClipNames.GameOver1);
    }

    /// <summary>A stab of close, clashing notes that trembles and darkens as it dies.</summary>
    public static AudioClip GameOver2()
    {
        var s = new Signal(3f);
        float[] notes = [220f, 233.08f, 311.13f, 329.63f];
        float[] cents = [-6f, 0f, 6f];
        var phases = new float[notes.Length * cents.Length];
        var hz = new float[phases.Length];
        // Twelve oscillators, three per note: v / 3 picks the note and v % 3 the detune, so v = 5
        // is 233.08 Hz raised by 6 cents. Semitones takes semitones, hence the division by 100.
        for (var v = 0; v < hz.Length; v++) hz[v] = notes[v / cents.Length] * Wave.Semitones(cents[v % cents.Length] / 100f);
        var filter = new Biquad();
        for (var i = 0; i < s.Length; i++)
        {
            var t = Signal.TimeOf(i);
            // The cutoff is refreshed every 32 samples to spare the work of doing it each time.
            // Sample 0 is included, so the filter is set before it first processes anything; the
            // cutoff falls from 2400 Hz to about 1260 at 0.8 s.
            if ((i & 31) == 0) filter.SetLowPass(600f + 1800f * MathF.Exp(-t / 0.8f), 0.9f);
            var y = 0f;
            for (var v = 0; v < phases.Length; v++)
            {
                phases[v] = Wave.Advance(phases[v], hz[v]);
                y += Wave.Saw(phases[v], hz[v] / Signal.Rate);
            }
            var tremolo = 1f + 0.2f * MathF.Sin(Wave.TwoPi * 5.5f * t);
            s.Samples[i] = filter.Process(y) * Envelope.Hit(t, 0.03f, 1.1f) * tremolo;
        }
        return s.FadeEnds(0.002f, 0.5f).ToClip(ClipNames.GameOver2);
    }

    /// <summary>A rush of air drawing in, cut off by a hit.</summary>
    public static AudioClip Ending1()
    {
        const float hit = 1.32f;
        var noise = new NoiseSource(0xE4D1);
        var s = new Signal(2.2f);
        var band = new Biquad();
        for (var i = 0; i < Signal.IndexOf(hit); i++)
        {
            var x = Signal.TimeOf(i) / hit;
            // The band's centre climbs exponentially, from 250 Hz through about 935 halfway to
            // 3500 at the hit, while the gain x^2.5 is still only 0.18 at halfway.
            if ((i & 31) == 0) band.SetBandPass(250f * MathF.Pow(14f, x), 1.5f);
            s.Samples[i] = band.Process(noise.Next()) * MathF.Pow(x, 2.5f);
        }
        var burst = new Signal(0.9f);
        Strike.Noise(burst, 0f, 0.06f, 0.8f, noise);
        // Filter first, thump second: the low-pass must dull only the noise.
        burst.Through(OnePole.LowPass(1500f).Process);
        Strike.Thump(burst, 0f, 62f, 0.3f, 1f);
        s.Add(burst, hit);
        return s.FadeEnds(0.002f, 0.4f).ToClip(ClipNames.Ending1);
    }

    /// <summary>One toll of a big bell, its partials shimmering against each other as it fades.</summary>
    public static AudioClip Ending2()
    {
        const float bellHz = 98f;
        (float Ratio, float Amp, float Tau)[] partials =
        [
            (0.5f, 0.5f, 2.2f), (1f, 0.8f, 1.6f), (1.19f, 0.6f, 1.2f), (1.5f, 0.35f, 1f),
            (2f, 0.7f, 0.9f), (2.51f, 0.3f, 0.6f), (3f, 0.2f, 0.5f), (4.17f, 0.12f, 0.3f),
        ];
        var noise = new NoiseSource(0xE4D2);
        var s = new Signal(3.5f);
        foreach (var (ratio, amp, tau) in partials)
        {
            float a = 0f, b = 0f;
            var attack = Signal.IndexOf(0.004f);
            var level = amp;
            // Per-sample factor that brings the level down to 1/e of amp after tau seconds,
            // sparing an Exp call for each sample.
            var fall = MathF.Exp(-1f / (tau * Signal.Rate));
            for (var i = 0; i < s.Length; i++)
            {
                a = Wave.Advance(a, bellHz * ratio);
                // The weaker twin runs 0.35 Hz sharp, so each partial swells and dips about every
                // 2.9 seconds.
                b = Wave.Advance(b, bellHz * ratio + 0.35f);
                if (i >= attack) level *= fall;
                // The ramp reaches amp just as the decay takes over, so there is no step between
                // them. Multiplying by the float amp first keeps i / attack from being an integer
                // division.
                s.Samples[i] += (Wave.Sine(a) + 0.4f * Wave.Sine(b)) * (i < attack ? amp * i / attack : level);
            }
        }
        var strike = new Signal(0.2f);
        Strike.Noise(strike, 0f, 0.01f, 0.3f, noise);
        s.Add(strike.Through(Biquad.BandPass(1500f, 1.5f).Process));
        return s.FadeEnds(0.002f, 0.6f).ToClip(ClipNames.Ending2);
    }
}
