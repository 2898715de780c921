/*
 * Synthesises the two clips sample by sample from fixed-seed noise. Scream shapes a wavering
 * sawtooth and noise into a loop, while Bite mixes three separately filtered layers into a single
 * hit. Within each clip the layers share one noise source, so the order of draws is part of the
 * sound.
 */
using Doorman.Engine;
using Doorman.Game.Audio.Synth;

namespace Doorman.Game.Audio;

/// <summary>The killed overlay: a scream that goes on until the bite cuts it off, and the bite.</summary>
public static class KillSounds
{
    private const float ScreamLoop = 2f;
    private const float ScreamOverlap = 0.25f;

    public static AudioClip Scream()
    {
        var noise = new NoiseSource(0x5C4E);
        // Rendered 0.25 s longer than the loop for the crossfade to use: the 0.6 Hz swing makes
        // 1.2 turns in 2 s, so the ends wouldn't meet by themselves.
        var s = new Signal(ScreamLoop + ScreamOverlap);
        var mouth = new Resonator((900f, 7f, 1f), (1350f, 8f, 0.8f), (2900f, 10f, 0.5f));
        var low = Biquad.HighPass(200f);
        float phase = 0f, vibrato = 0f, jitter = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Signal.TimeOf(i);
            // Heavy smoothing turns the noise into a slow drift of pitch, in semitones.
            jitter += (noise.Next() * 0.6f - jitter) * 0.002f;
            vibrato = Wave.Advance(vibrato, 6.2f);
            var hz = 640f * Wave.Semitones(1.5f * MathF.Sin(Wave.TwoPi * 0.6f * t) + jitter + 0.5f * Wave.Sine(vibrato));
            phase = Wave.Advance(phase, hz);
            var throat = Wave.Saw(phase, hz / Signal.Rate) * 0.7f + noise.Next() * 0.3f;
            var tremble = 1f + 0.15f * MathF.Sin(Wave.TwoPi * 4.3f * t);
            s.Samples[i] = low.Process(mouth.Process(throat) + throat * 0.08f) * tremble;
        }
        // Levelled first, so the saturation bites equally whatever gain the filters gave.
        s.Normalise(1f).Through(x => Wave.Saturate(x, 2.5f));
        return s.LoopCrossfade(ScreamOverlap).ToClip(ClipNames.Scream);
    }

    /// <summary>A wet thump, cracks coming thick and then thinning out, and a squelch under them.</summary>
    public static AudioClip Bite()
    {
        var noise = new NoiseSource(0xB17E);
        var s = new Signal(0.6f);
        var thud = new Signal(0.6f);
        Strike.Noise(thud, 0f, 0.04f, 1f, noise, attack: 0.002f);
        thud.Through(Biquad.LowPass(260f).Process);
        Strike.Thump(thud, 0f, 95f, 0.05f, 0.8f);

        var cracks = new Signal(0.6f);
        for (var k = 0; k < 22; k++)
        {
            // The power crowds the cracks early: before the random delay, k = 11 falls near 0.11 s
            // and k = 21 near 0.30 s.
            var at = 0.01f + 0.31f * MathF.Pow(k / 22f, 1.6f) + noise.Range(0f, 0.008f);
            Strike.Noise(cracks, at, noise.Range(0.002f, 0.006f), noise.Range(0.5f, 1f) * (1f - 0.6f * k / 22f), noise);
        }
        cracks.Through(new Resonator((1800f, 3f, 1f), (3200f, 4f, 0.7f), (900f, 2f, 0.6f)).Process);

        var squelch = new Signal(0.6f);
        var band = new Biquad();
        for (var i = 0; i < squelch.Length; i++)
        {
            var t = Signal.TimeOf(i);
            // Retuned every 32 samples, including the first, so the band is set before it filters
            // anything.
            if ((i & 31) == 0) band.SetBandPass(500f + 400f * MathF.Min(1f, t / 0.25f) + 80f * MathF.Sin(Wave.TwoPi * 11f * t), 3f);
            squelch.Samples[i] = band.Process(noise.Next()) * Envelope.Hit(t, 0.02f, 0.12f);
        }

        s.Add(thud).Add(cracks, 0f, 1.4f).Add(squelch, 0f, 0.6f);
        return s.FadeEnds(0.001f, 0.1f).ToClip(ClipNames.Bite);
    }
}
