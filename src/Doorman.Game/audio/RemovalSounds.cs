using Doorman.Engine;
using Doorman.Game.Audio.Synth;

namespace Doorman.Game.Audio;

/// <summary>
/// The removal service behind the shutter: its van's diesel coming up the street, idling and pulling
/// away, the van's doors, the men's boots and the struggle at the door. All of it is heard through
/// steel, so every layer is darkened before it is mixed.
/// </summary>
public static class RemovalSounds
{
    public const float ArriveSeconds = 3f;
    public const float IdleSeconds = 2f;
    public const float LeaveSeconds = 1f;
    public const float StruggleSeconds = 2.2f;
    private const float Overlap = 0.4f;
    // What gets through the shutter.
    private const float ThroughSteelHz = 900f;

    /// <summary>The van coming up the wet street from afar, braking, and settling into its idle.</summary>
    public static AudioClip Arrive()
    {
        var noise = new NoiseSource(0x7A41);
        var s = new Signal(ArriveSeconds);
        Diesel(s, noise, t =>
        {
            var x = t / ArriveSeconds;
            // Revs fall as it brakes; the sound opens up and grows as it comes near.
            var fire = 42f - 17f * Envelope.Smooth(Math.Clamp((x - 0.35f) / 0.55f, 0f, 1f));
            var gain = 0.15f + 0.85f * Envelope.Smooth(Math.Clamp(x / 0.7f, 0f, 1f));
            var cutoff = 180f + 520f * Envelope.Smooth(Math.Clamp(x / 0.75f, 0f, 1f));
            return (fire, gain, cutoff);
        });
        Tyres(s, noise, 0f, ArriveSeconds * 0.85f, 0.35f);
        // The brakes' short squeal as it stops, muffled like the rest.
        var squeal = new Signal(0.5f);
        var phase = 0f;
        for (var i = 0; i < squeal.Length; i++)
        {
            var t = Signal.TimeOf(i);
            phase = Wave.Advance(phase, 1180f - 90f * t);
            squeal.Samples[i] = Wave.Sine(phase) * Envelope.Gate(t, 0f, 0.42f, 0.08f) * 0.05f;
        }
        s.Add(squeal, ArriveSeconds * 0.72f);
        return Muffle(s).FadeEnds(0.05f, 0.1f).ToClip(ClipNames.VanArrive, -4f);
    }

    /// <summary>The diesel at rest by the kerb, a loop with a little unevenness in its beat.</summary>
    public static AudioClip Idle()
    {
        var noise = new NoiseSource(0x1D1E);
        var s = new Signal(IdleSeconds + Overlap);
        Diesel(s, noise, t => (25f + 0.8f * MathF.Sin(Wave.TwoPi * t / 1.2f), 0.8f, 650f));
        return Muffle(s).LoopCrossfade(Overlap).ToClip(ClipNames.VanIdle, -6f);
    }

    /// <summary>Revved, the van pulls away and is gone down the street in a second.</summary>
    public static AudioClip Leave()
    {
        var noise = new NoiseSource(0x1EA7);
        var s = new Signal(LeaveSeconds);
        Diesel(s, noise, t =>
        {
            var x = t / LeaveSeconds;
            var fire = 26f + 26f * Envelope.Smooth(Math.Clamp(x / 0.45f, 0f, 1f));
            var gain = 1f - 0.85f * Envelope.Smooth(Math.Clamp((x - 0.3f) / 0.7f, 0f, 1f));
            var cutoff = 750f - 500f * Envelope.Smooth(Math.Clamp((x - 0.25f) / 0.75f, 0f, 1f));
            return (fire, gain, cutoff);
        });
        Tyres(s, noise, 0.05f, LeaveSeconds * 0.9f, 0.3f);
        return Muffle(s).FadeEnds(0.02f, 0.25f).ToClip(ClipNames.VanLeave, -4f);
    }

    /// <summary>The van's back door: the handle, the hinge swinging and the door knocking open against its stop.</summary>
    public static AudioClip DoorOpen()
    {
        var noise = new NoiseSource(0xD0A1);
        var s = new Signal(0.8f);
        Clank(s, 0f, 0.6f, noise);
        Clank(s, 0.06f, 0.4f, noise);
        var swing = new Signal(0.5f);
        for (var i = 0; i < swing.Length; i++)
            swing.Samples[i] = noise.Next() * Envelope.Gate(Signal.TimeOf(i), 0f, 0.35f, 0.12f) * 0.15f;
        swing.Through(Biquad.BandPass(520f, 1.2f).Process);
        s.Add(swing, 0.1f);
        Panel(s, 0.45f, 0.8f, noise);
        return Muffle(s).FadeEnds(0.002f, 0.1f).ToClip(ClipNames.VanDoor);
    }

    /// <summary>Both back doors slammed shut, one straight after the other.</summary>
    public static AudioClip Slam()
    {
        var noise = new NoiseSource(0x51A3);
        var s = new Signal(0.9f);
        Panel(s, 0f, 1f, noise);
        Clank(s, 0.01f, 0.7f, noise);
        Panel(s, 0.24f, 1.1f, noise);
        Clank(s, 0.25f, 0.8f, noise);
        return Muffle(s).FadeEnds(0.002f, 0.15f).ToClip(ClipNames.VanSlam);
    }

    /// <summary>Two men in heavy boots on the wet pavement, out of step: a second's loop of four treads.</summary>
    public static AudioClip Steps()
    {
        var noise = new NoiseSource(0x57E2);
        var s = new Signal(1f);
        Tread(s, 0.03f, 1f, 64f, noise);
        Tread(s, 0.29f, 0.75f, 58f, noise);
        Tread(s, 0.53f, 0.9f, 62f, noise);
        Tread(s, 0.78f, 0.7f, 56f, noise);
        return Muffle(s).FadeEnds(0.005f, 0.02f).ToClip(ClipNames.RemovalSteps, -5f);
    }

    /// <summary>
    /// The struggle at the door: scuffling boots, a body thrown against the shutter (its steel booms),
    /// a cry cut short, and one last heavy blow.
    /// </summary>
    public static AudioClip Struggle()
    {
        var noise = new NoiseSource(0x57A9);
        var s = new Signal(StruggleSeconds);
        float[] scuffs = [0.05f, 0.22f, 0.31f, 0.55f, 0.62f, 0.9f, 1.05f, 1.18f, 1.45f, 1.52f, 1.7f];
        foreach (var at in scuffs)
        {
            var scuff = new Signal(0.2f);
            Strike.Noise(scuff, 0f, 0.04f, 0.5f + 0.5f * noise.Unit(), noise, attack: 0.01f);
            scuff.Through(Biquad.BandPass(700f + 500f * noise.Unit(), 1.1f).Process);
            s.Add(scuff, at, 0.8f);
        }
        Boom(s, 0.35f, 1f, noise);
        Boom(s, 1.1f, 0.7f, noise);
        Cry(s, 0.4f, 0.65f, noise);
        Strike.Thump(s, 1.62f, 52f, 0.12f, 0.9f);
        Strike.Thump(s, 1.95f, 48f, 0.1f, 0.5f);
        return Muffle(s).FadeEnds(0.01f, 0.15f).ToClip(ClipNames.Struggle, -3f);
    }

    /// <summary>
    /// A diesel: one knock of combustion per firing, ringing the engine block, with the exhaust's
    /// breath under it; <paramref name="at"/> gives the firing rate, the loudness and how open the
    /// sound is at a time in seconds (worked out every 32 samples).
    /// </summary>
    private static void Diesel(Signal s, NoiseSource noise, Func<float, (float Fire, float Gain, float Cutoff)> at)
    {
        var block = new Resonator((68f, 3f, 1f), (136f, 4f, 0.6f), (250f, 5f, 0.35f), (410f, 6f, 0.15f));
        var exhaust = Biquad.LowPass(300f);
        var distance = new Biquad();
        var phase = 0f;
        var (fire, gain, cutoff) = at(0f);
        var kick = 1f;
        for (var i = 0; i < s.Length; i++)
        {
            if ((i & 31) == 0)
            {
                (fire, gain, cutoff) = at(Signal.TimeOf(i));
                distance.SetLowPass(cutoff, 0.7071f);
            }
            var before = phase;
            phase = Wave.Advance(phase, fire * (1f + 0.04f * noise.Next()));
            if (phase < before) kick = 0.75f + 0.5f * noise.Unit();
            // Each firing: a short burst that the block rings with, and a pulse of exhaust.
            var pulse = MathF.Exp(-phase * 9f) * kick;
            var x = block.Process(noise.Next() * pulse * 0.8f + pulse * 0.6f) * 1.6f + exhaust.Process(noise.Next()) * (0.3f + pulse) * 0.5f;
            s.Samples[i] += distance.Process(Wave.Saturate(x, 1.5f)) * gain;
        }
    }

    /// <summary>Wet tyres hissing on the road, swelling with the van's speed.</summary>
    private static void Tyres(Signal s, NoiseSource noise, float from, float length, float gain)
    {
        var hiss = Biquad.BandPass(1400f, 0.6f);
        for (var i = Signal.IndexOf(from); i < s.Length; i++)
            s.Samples[i] += hiss.Process(noise.Next()) * Envelope.Gate(Signal.TimeOf(i), from, length, length * 0.4f) * gain;
    }

    /// <summary>A small iron click: the handle, the lock.</summary>
    private static void Clank(Signal s, float at, float gain, NoiseSource noise)
    {
        var click = new Signal(0.15f);
        Strike.Noise(click, 0f, 0.004f, 1f, noise);
        click.Through(new Resonator((1250f, 9f, 1f), (2300f, 10f, 0.6f), (3600f, 12f, 0.3f)).Process);
        s.Add(click, at, gain * 1.5f);
    }

    /// <summary>A sheet-metal door hitting its frame: a hollow boom and the panel's ring.</summary>
    private static void Panel(Signal s, float at, float gain, NoiseSource noise)
    {
        var hit = new Signal(0.5f);
        Strike.Noise(hit, 0f, 0.06f, 1.2f, noise, attack: 0.001f);
        hit.Through(new Resonator((95f, 3f, 1.2f), (210f, 5f, 0.8f), (470f, 8f, 0.4f), (830f, 10f, 0.2f)).Process);
        Strike.Thump(hit, 0f, 62f, 0.1f, 0.9f);
        s.Add(hit, at, gain);
    }

    /// <summary>A heavy boot: a dull heel, a grinding sole, a splash.</summary>
    private static void Tread(Signal s, float at, float gain, float thudHz, NoiseSource noise)
    {
        var heel = new Signal(0.25f);
        Strike.Noise(heel, 0f, 0.035f, 1f, noise, attack: 0.002f);
        heel.Through(Biquad.LowPass(320f).Process);
        Strike.Thump(heel, 0f, thudHz, 0.05f, 0.8f);
        var grind = new Signal(0.25f);
        Strike.Noise(grind, 0.04f, 0.03f, 0.3f, noise, attack: 0.01f);
        grind.Through(Biquad.BandPass(1100f, 1f).Process);
        s.Add(heel, at, gain).Add(grind, at, gain);
    }

    /// <summary>Something thrown against the shutter: the slats boom and rattle.</summary>
    private static void Boom(Signal s, float at, float gain, NoiseSource noise)
    {
        var hit = new Signal(0.7f);
        Strike.Noise(hit, 0f, 0.09f, 1.2f, noise, attack: 0.003f);
        hit.Through(new Resonator((82f, 2.5f, 1.4f), (160f, 4f, 0.9f), (330f, 7f, 0.5f), (720f, 12f, 0.35f), (1500f, 16f, 0.15f)).Process);
        Strike.Thump(hit, 0f, 55f, 0.14f, 1f);
        for (var k = 1; k < 6; k++) Strike.Noise(hit, 0.03f * k + 0.01f * noise.Unit(), 0.003f, 0.25f / k, noise);
        s.Add(hit, at, gain);
    }

    /// <summary>A throat's cry, rising and choked off, heard through steel: a buzzing source through two vowel bands.</summary>
    private static void Cry(Signal s, float at, float length, NoiseSource noise)
    {
        var cry = new Signal(length + 0.1f);
        var f1 = Biquad.BandPass(700f, 5f);
        var f2 = Biquad.BandPass(1150f, 6f);
        var phase = 0f;
        for (var i = 0; i < cry.Length; i++)
        {
            var t = Signal.TimeOf(i);
            var x = t / length;
            var pitch = 260f + 140f * Envelope.Smooth(Math.Min(1f, x * 1.6f)) + 8f * noise.Next();
            phase = Wave.Advance(phase, pitch);
            var buzz = Wave.Saw(phase, pitch / Signal.Rate) + 0.2f * noise.Next();
            cry.Samples[i] = (f1.Process(buzz) + 0.7f * f2.Process(buzz)) * Envelope.Gate(t, 0f, length, 0.06f) * 2.5f;
        }
        s.Add(cry, at, 0.5f);
    }

    // Through the steel shutter: the highs stay outside.
    private static Signal Muffle(Signal s)
    {
        var a = Biquad.LowPass(ThroughSteelHz);
        var b = OnePole.LowPass(ThroughSteelHz * 1.5f);
        return s.Through(x => b.Process(a.Process(x)));
    }
}
