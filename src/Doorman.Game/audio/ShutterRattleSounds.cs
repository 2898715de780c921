using Doorman.Engine;
using Doorman.Game.Audio.Synth;

namespace Doorman.Game.Audio;

/// <summary>The shutter landing on the sill: a heavy clunk, the slats rattling in their guides, a smaller knock as it settles.</summary>
public static class ShutterRattleSounds
{
    public static AudioClip Rattle()
    {
        var noise = new NoiseSource(0x5A77);
        var slats = new Signal(0.7f);
        // Loose slats knocking against each other, fast at first and dying away.
        var t = 0.004f;
        while (t < 0.45f)
        {
            var fade = 1f - t / 0.45f;
            Strike.Noise(slats, t, 0.0018f, (0.35f + 0.5f * noise.Unit()) * fade * fade, noise);
            t += 0.012f + 0.03f * (1f - fade) + 0.01f * noise.Unit();
        }
        slats.Through(new Resonator((760f, 16f, 1f), (1650f, 18f, 0.8f), (3100f, 22f, 0.5f)).Process);

        var body = new Signal(0.7f);
        Strike.Thump(body, 0f, 62f, 0.09f, 1f);
        Strike.Noise(body, 0f, 0.03f, 0.8f, noise, attack: 0.001f);
        // The bounce comes down again: the second, smaller knock.
        Strike.Thump(body, Booth.ShutterMotion.BounceSeconds, 70f, 0.05f, 0.35f);
        Strike.Noise(body, Booth.ShutterMotion.BounceSeconds, 0.015f, 0.3f, noise, attack: 0.001f);
        body.Through(new Resonator((140f, 3f, 1f), (520f, 5f, 0.5f)).Process);

        var s = new Signal(0.7f).Add(body).Add(slats, 0f, 3f);
        return s.FadeEnds(0.001f, 0.12f).ToClip(ClipNames.ShutterRattle);
    }
}
