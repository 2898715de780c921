using Doorman.Engine;
using Doorman.Game.Audio.Synth;

namespace Doorman.Game.Audio;

/// <summary>Two steps on a wet pavement, one second: loops into an unhurried walk.</summary>
public static class FootstepSounds
{
    public static AudioClip Footsteps()
    {
        var noise = new NoiseSource(0x57E9);
        var s = new Signal(1f);
        Step(s, 0.04f, 1f, 78f, noise);
        Step(s, 0.54f, 0.82f, 70f, noise);
        return s.FadeEnds(0.01f, 0.05f).ToClip(ClipNames.Footsteps);
    }

    /// <summary>The heel's dull thud, the sole's scuff just after, and a little splash.</summary>
    private static void Step(Signal s, float at, float gain, float thudHz, NoiseSource noise)
    {
        var heel = new Signal(0.3f);
        Strike.Noise(heel, 0f, 0.03f, 1f, noise, attack: 0.002f);
        heel.Through(Biquad.LowPass(380f).Process);
        Strike.Thump(heel, 0f, thudHz, 0.035f, 0.6f);

        var scuff = new Signal(0.3f);
        Strike.Noise(scuff, 0.05f, 0.022f, 0.35f, noise, attack: 0.008f);
        scuff.Through(Biquad.BandPass(1500f, 0.9f).Process);

        var splash = new Signal(0.3f);
        Strike.Noise(splash, 0.012f, 0.05f, 0.12f, noise, attack: 0.004f);
        splash.Through(Biquad.HighPass(2600f).Process);

        s.Add(heel, at, gain).Add(scuff, at, gain).Add(splash, at, gain);
    }
}
