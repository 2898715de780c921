/*
 * Builds the shutter clip from two layers, short noise strikes ringing through a slat resonator
 * and filtered noise for the roll. Both layers draw on one seeded noise source, so adding,
 * dropping or reordering draws changes the samples that follow.
 */
using Doorman.Engine;
using Doorman.Game.Audio.Synth;

namespace Doorman.Game.Audio;

/// <summary>The booth's steel shutter rolling for its one second, slats rattling, and the clunk as it stops.</summary>
public static class ShutterSounds
{
    public const float TravelSeconds = 1f;

    public static AudioClip Shutter()
    {
        var noise = new NoiseSource(0x5407);
        var slats = new Signal(1.4f);
        var phase = 0f;
        var travel = Signal.IndexOf(TravelSeconds);
        for (var i = Signal.IndexOf(0.02f); i < travel; i++)
        {
            var x = i / (float)travel;
            var before = phase;
            phase = Wave.Advance(phase, (17f + 9f * Envelope.Smooth(x * 3f)) * (1f + 0.15f * noise.Next()));
            // A phase lower than the one before has wrapped, and each wrap knocks one slat, at
            // about 17 knocks a second rising towards 26.
            if (phase < before) Strike.Noise(slats, Signal.TimeOf(i), 0.002f, 0.45f + 0.45f * noise.Unit(), noise);
        }
        // Struck before the resonator runs, so the stop rings like the slats; the thump below
        // joins the roll after its filters and keeps its full low end.
        Strike.Noise(slats, TravelSeconds + 0.02f, 0.006f, 0.9f, noise);
        slats.Through(new Resonator((820f, 18f, 1f), (1730f, 20f, 0.8f), (2950f, 22f, 0.6f), (4400f, 25f, 0.3f)).Process);

        var roll = new Signal(1.4f);
        var low = Biquad.LowPass(170f);
        var drum = Biquad.BandPass(95f, 2f);
        for (var i = 0; i < roll.Length; i++)
        {
            var n = noise.Next();
            roll.Samples[i] = (low.Process(n) * 0.8f + drum.Process(n) * 1.2f) * Envelope.Gate(Signal.TimeOf(i), 0f, TravelSeconds + 0.05f, 0.08f);
        }
        Strike.Thump(roll, TravelSeconds + 0.02f, 58f, 0.08f, 0.5f);

        var s = new Signal(1.4f).Add(slats, 0f, 4f).Add(roll);
        return s.FadeEnds(0.005f, 0.15f).ToClip(ClipNames.Shutter);
    }
}
