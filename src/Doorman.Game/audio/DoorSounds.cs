/*
 * Synthesises the door's two clips by placing short pieces at fixed times in one buffer. Each
 * latch click, creak or slam is shaped in a signal of its own, so its resonator doesn't colour the
 * others. One fixed-seed noise source is passed from step to step, so adding or reordering steps
 * changes the noise of those after it.
 */
using Doorman.Engine;
using Doorman.Game.Audio.Synth;

namespace Doorman.Game.Audio;

/// <summary>The heavy street door: the latch, the hinge's creak, the slam.</summary>
public static class DoorSounds
{
    public static AudioClip Open()
    {
        var noise = new NoiseSource(0xD00A);
        var s = new Signal(1.1f);
        Latch(s, 0f, 0.8f, noise);
        Latch(s, 0.07f, 0.5f, noise);
        Creak(s, 0.15f, 0.8f, 38f, 95f, 60f, 1f, noise);
        return s.FadeEnds(0.001f, 0.1f).ToClip(ClipNames.DoorOpen);
    }

    public static AudioClip Close()
    {
        var noise = new NoiseSource(0xD00C);
        var s = new Signal(0.9f);
        Creak(s, 0f, 0.28f, 70f, 115f, 90f, 0.7f, noise);
        var slam = new Signal(0.5f);
        Strike.Noise(slam, 0f, 0.05f, 1.2f, noise, attack: 0.001f);
        slam.Through(new Resonator((180f, 2.5f, 1f), (430f, 4f, 0.6f), (90f, 2f, 0.8f)).Process);
        // Added after the resonator, so the low thump stays unfiltered.
        Strike.Thump(slam, 0f, 58f, 0.09f, 1f);
        s.Add(slam, 0.32f);
        Latch(s, 0.34f, 0.7f, noise);
        Latch(s, 0.43f, 0.25f, noise);
        return s.FadeEnds(0.001f, 0.12f).ToClip(ClipNames.DoorClose);
    }

    /// <summary>A small metal click: the handle's latch.</summary>
    private static void Latch(Signal s, float at, float gain, NoiseSource noise)
    {
        var click = new Signal(0.12f);
        Strike.Noise(click, 0f, 0.0025f, 1f, noise);
        click.Through(new Resonator((2100f, 10f, 1f), (3400f, 12f, 0.7f), (5200f, 14f, 0.4f)).Process);
        s.Add(click, at, gain * 2f);
    }

    /// <summary>
    /// A hinge sticking and slipping: a train of tiny jolts whose rate rises and falls, ringing
    /// the door's wooden body.
    /// </summary>
    private static void Creak(Signal s, float at, float length, float fromHz, float peakHz, float toHz, float gain, NoiseSource noise)
    {
        // The extra 0.1 s lets the last jolts ring out.
        var jolts = new Signal(length + 0.1f);
        var phase = 0f;
        var count = Signal.IndexOf(length);
        for (var i = 0; i < count; i++)
        {
            var x = i / (float)count;
            // The rate peaks 40% of the way through: Open's 0.8 s creak climbs from 38 to 95 jolts
            // a second by 0.32 s, then eases to 60.
            var rate = x < 0.4f ? fromHz + (peakHz - fromHz) * Envelope.Smooth(x / 0.4f) : peakHz + (toHz - peakHz) * Envelope.Smooth((x - 0.4f) / 0.6f);
            var before = phase;
            phase = Wave.Advance(phase, rate * (1f + 0.12f * noise.Next()));
            // A phase lower than before has wrapped, which marks one jolt; the gate softens those
            // near either end.
            if (phase < before)
                Strike.Noise(jolts, Signal.TimeOf(i), 0.0012f, (0.6f + 0.4f * noise.Unit()) * Envelope.Gate(x, 0f, 1f, 0.15f), noise);
        }
        jolts.Through(new Resonator((380f, 6f, 1f), (960f, 7f, 0.8f), (2250f, 9f, 0.4f)).Process);
        s.Add(jolts, at, gain * 3f);
    }
}
