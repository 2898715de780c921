using Doorman.Engine;
using Doorman.Game.Audio.Synth;

namespace Doorman.Game.Audio;

/// <summary>
/// The rotary dial: the ratchet while it is wound, and its return, which clicks out one pulse per
/// unit of the digit at ten pulses a second over the whirr of the governor, then knocks on its stop.
/// </summary>
public static class DialSounds
{
    public const float PulseSeconds = 0.1f;
    private const float Lead = 0.04f;

    /// <summary>How long the return of <paramref name="digit"/> sounds: a spring-back this long matches it.</summary>
    public static float ReturnSeconds(int digit) => Lead + digit * PulseSeconds + 0.09f;

    public static AudioClip Digit(int digit)
    {
        var name = ClipNames.DialDigit(digit);
        var noise = new NoiseSource(NoiseSource.SeedOf(name));
        var s = new Signal(ReturnSeconds(digit));
        var stop = Lead + digit * PulseSeconds;

        // One contact, one sound: every pulse of a governed dial clicks the same.
        var pulse = new Signal(PulseSeconds);
        Strike.Noise(pulse, 0.001f, 0.0015f, 1f, noise);
        Strike.Noise(pulse, 0.06f, 0.0012f, 0.3f, noise);
        pulse.Through(new Resonator((2300f, 9f, 1f), (4100f, 11f, 0.6f), (1200f, 5f, 0.3f)).Process);
        var contacts = new Signal(s.Seconds);
        for (var k = 0; k < digit; k++) contacts.Add(pulse, Lead + k * PulseSeconds);

        var whirr = Biquad.BandPass(950f, 1.4f);
        var teeth = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            teeth = Wave.Advance(teeth, 55f);
            var level = Envelope.Gate(Signal.TimeOf(i), 0f, stop + 0.015f, 0.02f) * (0.6f + 0.4f * Wave.Sine(teeth));
            s.Samples[i] = whirr.Process(noise.Next()) * level * 0.18f;
        }
        s.Add(contacts, 0f, 2.5f);

        var knock = new Signal(0.09f);
        Strike.Noise(knock, 0f, 0.006f, 1f, noise);
        knock.Through(new Resonator((620f, 4f, 1f), (1350f, 6f, 0.6f)).Process);
        s.Add(knock, stop + 0.005f, 0.5f);
        return s.FadeEnds(0.003f, 0.03f).ToClip(name);
    }

    /// <summary>The finger winding the dial: fine, slightly uneven ratchet ticks over a soft friction.</summary>
    public static AudioClip Drag()
    {
        var noise = new NoiseSource(0xD1A6);
        var ticks = new Signal(0.5f);
        for (var at = 0.02f; at < 0.46f; at += (1f / 28f) * noise.Range(0.85f, 1.15f))
            Strike.Noise(ticks, at, 0.0012f, noise.Range(0.6f, 1f), noise);
        ticks.Through(new Resonator((3000f, 10f, 1f), (5200f, 12f, 0.5f), (1600f, 6f, 0.3f)).Process);

        var s = new Signal(0.5f);
        var friction = Biquad.BandPass(1200f, 0.8f);
        for (var i = 0; i < s.Length; i++) s.Samples[i] = friction.Process(noise.Next()) * 0.05f;
        s.Add(ticks, 0f, 3f);
        return s.FadeEnds(0.02f, 0.06f).ToClip(ClipNames.DialDrag);
    }
}
