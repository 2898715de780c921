using Doorman.Engine;
using Doorman.Game.Audio.Synth;

namespace Doorman.Game.Audio;

/// <summary>The desk's small answers: the click, the toggle switch and the achievement chime.</summary>
public static class UiSounds
{
    /// <summary>A dry click: a few milliseconds of noise dying over a short low knock.</summary>
    public static AudioClip Click()
    {
        var noise = new NoiseSource(0x9E3779B9);
        var s = new Signal(0.04f);
        Strike.Noise(s, 0f, 0.003f, 0.55f, noise);
        Strike.Thump(s, 0f, 190f, 0.008f, 0.35f, sag: 0.1f);
        return s.FadeEnds(0.0005f, 0.01f).ToClip(ClipNames.Click);
    }

    /// <summary>A brass toggle: the lever's bright snap, then the softer seat as it lands.</summary>
    public static AudioClip Toggle()
    {
        var noise = new NoiseSource(0x7061);
        var snap = new Signal(0.14f);
        Strike.Noise(snap, 0f, 0.002f, 1f, noise);
        Strike.Noise(snap, 0.038f, 0.003f, 0.55f, noise);
        var brass = new Resonator((2450f, 12f, 1f), (3900f, 14f, 0.6f), (1250f, 6f, 0.5f));
        snap.Through(brass.Process);
        Strike.Thump(snap, 0.038f, 150f, 0.012f, 0.35f);
        return snap.FadeEnds(0.0005f, 0.03f).ToClip(ClipNames.Toggle);
    }

    /// <summary>Two soft bell notes rising a fifth: something good, said quietly.</summary>
    public static AudioClip Achievement()
    {
        var s = new Signal(1.5f);
        Bell(s, 0f, 880f, 0.9f);
        Bell(s, 0.15f, 1318.5f, 0.75f);
        var pad = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            pad = Wave.Advance(pad, 440f);
            s.Samples[i] += Wave.Sine(pad) * 0.12f * Envelope.Hit(Signal.TimeOf(i), 0.08f, 0.45f);
        }
        return s.FadeEnds(0.001f, 0.2f).ToClip(ClipNames.Achievement);
    }

    /// <summary>A small bell: a few inharmonic partials, the high ones dying first.</summary>
    public static void Bell(Signal s, float at, float hz, float gain)
    {
        (float Ratio, float Amp, float Tau)[] partials = [(1f, 1f, 0.55f), (2f, 0.3f, 0.3f), (2.76f, 0.18f, 0.2f), (5.4f, 0.06f, 0.08f)];
        var start = Signal.IndexOf(at);
        foreach (var (ratio, amp, tau) in partials)
        {
            var phase = 0f;
            for (var i = Math.Max(0, start); i < s.Length; i++)
            {
                phase = Wave.Advance(phase, hz * ratio);
                s.Samples[i] += Wave.Sine(phase) * gain * amp * Envelope.Hit(Signal.TimeOf(i - start), 0.002f, tau);
            }
        }
    }
}
