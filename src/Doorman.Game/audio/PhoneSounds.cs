using Doorman.Engine;
using Doorman.Game.Audio.Synth;

namespace Doorman.Game.Audio;

/// <summary>The desk telephone: the handset on and off its cradle, and what the line gives back.</summary>
public static class PhoneSounds
{
    /// <summary>Plastic lifted off the cradle, the hook switch, and the bells stirring faintly.</summary>
    public static AudioClip PickUp()
    {
        var noise = new NoiseSource(0x9106);
        var s = new Signal(0.4f);
        Knock(s, 0f, 0.6f, noise);
        HookSwitch(s, 0.03f, 0.5f, noise);
        HookSwitch(s, 0.075f, 0.35f, noise);
        UiSounds.Bell(s, 0.03f, 1650f, 0.04f);
        return s.FadeEnds(0.001f, 0.08f).ToClip(ClipNames.PhonePickUp);
    }

    /// <summary>The handset dropped into the cradle: a heavier knock and a clear ting from the bells.</summary>
    public static AudioClip HangUp()
    {
        var noise = new NoiseSource(0x9107);
        var s = new Signal(0.55f);
        Knock(s, 0f, 1f, noise);
        Strike.Thump(s, 0f, 120f, 0.04f, 0.5f);
        HookSwitch(s, 0.025f, 0.6f, noise);
        UiSounds.Bell(s, 0.025f, 1800f, 0.12f);
        return s.FadeEnds(0.001f, 0.1f).ToClip(ClipNames.PhoneHangUp);
    }

    /// <summary>The ringing tone in the earpiece, ring-ring, pause, ring-ring: four seconds.</summary>
    public static AudioClip Ring()
    {
        var s = new Signal(4f);
        float[] starts = [0f, 0.6f, 3f, 3.6f];
        var a = 0f;
        var b = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Signal.TimeOf(i);
            a = Wave.Advance(a, 400f);
            b = Wave.Advance(b, 450f);
            var gate = 0f;
            foreach (var start in starts) gate += Envelope.Gate(t, start, 0.4f, 0.01f);
            s.Samples[i] = (Wave.Sine(a) + Wave.Sine(b)) * 0.5f * gate;
        }
        PhoneLine.AddHiss(s, 0.004f, new NoiseSource(0x9108));
        return PhoneLine.Band(s).FadeEnds(0.02f, 0.05f).ToClip(ClipNames.PhoneRing, -6f);
    }

    /// <summary>
    /// The engaged tone, 400 Hz on and off every 0.375 s: 300 whole cycles in the 0.75 s loop,
    /// and silent at both ends, so it loops without a seam.
    /// </summary>
    public static AudioClip Busy()
    {
        var s = new Signal(0.75f);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            phase = Wave.Advance(phase, 400f);
            var tone = Wave.Sine(phase) + 0.08f * Wave.Sine(phase * 2f);
            s.Samples[i] = tone * Envelope.Gate(Signal.TimeOf(i), 0f, 0.375f, 0.008f);
        }
        return s.ToClip(ClipNames.BusyTone);
    }

    private static void Knock(Signal s, float at, float gain, NoiseSource noise)
    {
        var knock = new Signal(0.2f);
        Strike.Noise(knock, 0f, 0.012f, 1f, noise, attack: 0.001f);
        knock.Through(new Resonator((700f, 3f, 1f), (1400f, 4f, 0.4f), (260f, 2f, 0.6f)).Process);
        s.Add(knock, at, gain);
    }

    private static void HookSwitch(Signal s, float at, float gain, NoiseSource noise)
    {
        var click = new Signal(0.06f);
        Strike.Noise(click, 0f, 0.0015f, 1f, noise);
        click.Through(new Resonator((1800f, 3f, 1f), (3600f, 5f, 0.5f)).Process);
        s.Add(click, at, gain);
    }
}
