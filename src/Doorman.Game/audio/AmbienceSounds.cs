using Doorman.Engine;
using Doorman.Game.Audio.Synth;

namespace Doorman.Game.Audio;

/// <summary>
/// The night outside the booth, ten-second loops: rain, wind and the booth's hum for the calm modes;
/// a howling wind, thinner rain and a low drone for Nightmare and Endless. The noisy layers are made
/// a second too long and crossfaded into their start; the tones hold whole cycles in the loop.
/// </summary>
public static class AmbienceSounds
{
    public const float LoopSeconds = 10f;
    private const float Overlap = 1f;

    public static AudioClip Calm()
    {
        var noise = new NoiseSource(0xCA17);
        var s = new Signal(LoopSeconds + Overlap);
        Rain(s, 1f, noise);
        var wind = Biquad.LowPass(350f);
        var gust = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            // Slow swells change nothing within a millisecond or two: worked out every 32 samples.
            if ((i & 31) == 0) gust = 0.6f + 0.4f * MathF.Sin(Wave.TwoPi * Signal.TimeOf(i) / 5.5f);
            s.Samples[i] += wind.Process(noise.Next()) * 0.5f * gust;
        }
        var loop = s.LoopCrossfade(Overlap);
        Tones(loop, 0.6f, (50f, 0.02f), (100f, 0.012f), (150f, 0.006f));
        return loop.ToClip(ClipNames.AmbienceCalm, -6f);
    }

    public static AudioClip Dark()
    {
        var noise = new NoiseSource(0xDA4C);
        var s = new Signal(LoopSeconds + Overlap);
        Rain(s, 0.3f, noise);
        var howl = new Biquad();
        var gust = Biquad.LowPass(500f);
        var swell = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            if ((i & 31) == 0)
            {
                var t = Signal.TimeOf(i);
                howl.SetBandPass(420f * Wave.Semitones(9.6f * MathF.Sin(Wave.TwoPi * t / 7.3f) + 3.6f * MathF.Sin(Wave.TwoPi * t / 2.9f)), 4f);
                swell = 0.5f + 0.5f * MathF.Sin(Wave.TwoPi * t / 6.1f + 1f);
            }
            var n = noise.Next();
            s.Samples[i] += howl.Process(n) * 3f * swell + gust.Process(n) * 0.45f;
        }
        Groan(s, 5f, 2.2f);
        var loop = s.LoopCrossfade(Overlap);
        Tones(loop, 1f, (27.5f, 0.2f), (55f, 0.3f), (55.2f, 0.3f), (82.5f, 0.09f), (110f, 0.05f));
        return loop.ToClip(ClipNames.AmbienceDark, -6f);
    }

    /// <summary>
    /// Rain heard from inside the booth, a ten-second loop: a dull drumming on the roof over a low rumble,
    /// and brighter taps of single drops on the window, now thick, now thin.
    /// </summary>
    public static AudioClip RainOnGlass()
    {
        var noise = new NoiseSource(0x6A55);
        var s = new Signal(LoopSeconds + Overlap);
        var rumble = Biquad.LowPass(220f);
        var roof = new Resonator((420f, 5f, 1f), (760f, 6f, 0.7f), (1180f, 7f, 0.4f));
        var roofSoft = OnePole.LowPass(1600f);
        var pane = new Resonator((2900f, 14f, 1f), (4300f, 16f, 0.6f), (6100f, 18f, 0.35f));
        var swell = 1f;
        for (var i = 0; i < s.Length; i++)
        {
            if ((i & 31) == 0) swell = 0.75f + 0.25f * MathF.Sin(Wave.TwoPi * Signal.TimeOf(i) / 3.7f) * MathF.Sin(Wave.TwoPi * Signal.TimeOf(i) / 8.3f + 0.6f);
            var n = noise.Next();
            var onRoof = noise.Unit() < 260f * swell / Signal.Rate ? noise.Range(0.1f, 1f) : 0f;
            var onGlass = noise.Unit() < 22f * swell / Signal.Rate ? noise.Range(0.15f, 1f) : 0f;
            s.Samples[i] = rumble.Process(n) * 0.35f * swell + roofSoft.Process(roof.Process(onRoof)) * 2.2f + pane.Process(onGlass) * 0.9f;
        }
        return s.LoopCrossfade(Overlap).ToClip(ClipNames.RainGlass, -6f);
    }

    /// <summary>The streetlight's ballast, two seconds that loop: a low mains buzz with a thin whine over it.</summary>
    public static AudioClip LampHum()
    {
        var loop = new Signal(2f);
        for (var i = 0; i < loop.Length; i++)
        {
            var t = Signal.TimeOf(i);
            // Every rate a whole number of cycles in the two seconds, so the end runs on into the start.
            var buzz = Wave.Saturate(0.7f * Wave.Sine(100f * t) + 0.3f * Wave.Sine(200f * t + 0.2f), 2.5f);
            var breath = 0.85f + 0.15f * Wave.Sine(0.5f * t);
            loop.Samples[i] = (buzz * 0.6f + 0.35f * Wave.Sine(50f * t) + 0.05f * Wave.Sine(3000f * t)) * breath;
        }
        return loop.ToClip(ClipNames.LampHum, -6f);
    }

    /// <summary>The lamp catching and dropping: a spit of sparks over a surge of the buzz, then quiet.</summary>
    public static AudioClip LampCrackle()
    {
        var noise = new NoiseSource(0xC2AC);
        var s = new Signal(0.7f);
        var at = 0.01f;
        while (at < 0.5f)
        {
            Strike.Noise(s, at, noise.Range(0.0006f, 0.003f), noise.Range(0.3f, 1f), noise);
            at += noise.Range(0.004f, 0.06f);
        }
        s.Through(Biquad.HighPass(1200f).Process);
        var surge = new Signal(0.7f);
        for (var i = 0; i < surge.Length; i++)
        {
            var t = Signal.TimeOf(i);
            surge.Samples[i] = Wave.Saturate(Wave.Sine(100f * t), 4f) * 0.35f * Envelope.Gate(t, 0f, 0.55f, 0.08f) * (0.6f + 0.4f * noise.Unit());
        }
        return s.Add(surge).FadeEnds(0.003f, 0.12f).ToClip(ClipNames.LampCrackle, -4f);
    }

    /// <summary>Hiss on the street, quick light drops, and slower drips on the sill.</summary>
    private static void Rain(Signal s, float amount, NoiseSource noise)
    {
        var hiss = Biquad.HighPass(500f);
        var soft = OnePole.LowPass(4500f);
        var drops = Biquad.BandPass(3200f, 1.2f);
        var sill = new Resonator((1100f, 6f, 1f), (2300f, 8f, 0.6f));
        var wobble = 1f;
        for (var i = 0; i < s.Length; i++)
        {
            if ((i & 31) == 0) wobble = 1f + 0.15f * MathF.Sin(Wave.TwoPi * 0.13f * Signal.TimeOf(i));
            var drop = noise.Unit() < 70f / Signal.Rate ? noise.Range(0.2f, 1f) : 0f;
            var drip = noise.Unit() < 2.5f / Signal.Rate ? noise.Range(0.5f, 1f) : 0f;
            s.Samples[i] += amount * (soft.Process(hiss.Process(noise.Next())) * 0.18f * wobble + drops.Process(drop) * 0.5f + sill.Process(drip) * 1.5f);
        }
    }

    /// <summary>Something big and metal straining far off: a slow sliding buzz ringing a hollow body.</summary>
    private static void Groan(Signal s, float at, float length)
    {
        var body = new Resonator((310f, 12f, 1f), (740f, 14f, 0.6f), (1290f, 16f, 0.3f));
        var phase = 0f;
        var start = Signal.IndexOf(at);
        for (var i = start; i < Math.Min(s.Length, start + Signal.IndexOf(length)); i++)
        {
            var x = Signal.TimeOf(i - start) / length;
            var hz = 62f - 7f * x;
            phase = Wave.Advance(phase, hz);
            s.Samples[i] += body.Process(Wave.Saw(phase, hz / Signal.Rate)) * 0.5f * Envelope.Gate(x, 0f, 1f, 0.35f);
        }
    }

    /// <summary>Steady tones over the loop, breathing once per loop by <paramref name="breath"/>; every rate is a whole number of cycles per loop.</summary>
    private static void Tones(Signal loop, float breath, params (float Hz, float Gain)[] tones)
    {
        // Each tone a rotating phasor in double precision: cheap, and still exactly on its cycle after ten seconds.
        var count = tones.Length + 1;
        var re = new double[count];
        var im = new double[count];
        var cos = new double[count];
        var sin = new double[count];
        for (var k = 0; k < count; k++)
        {
            var w = 2 * Math.PI * (k < tones.Length ? tones[k].Hz : 1.0 / LoopSeconds) / Signal.Rate;
            (re[k], im[k], cos[k], sin[k]) = (1.0, 0.0, Math.Cos(w), Math.Sin(w));
        }
        for (var i = 0; i < loop.Length; i++)
        {
            var y = 0.0;
            for (var k = 0; k < count; k++)
            {
                if (k < tones.Length) y += im[k] * tones[k].Gain;
                (re[k], im[k]) = (re[k] * cos[k] - im[k] * sin[k], im[k] * cos[k] + re[k] * sin[k]);
            }
            var swell = 1.0 - breath * 0.25 * (1 - re[tones.Length]);
            loop.Samples[i] += (float)(y * swell);
        }
    }
}
