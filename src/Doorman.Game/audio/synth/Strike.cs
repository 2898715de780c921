namespace Doorman.Game.Audio.Synth;

/// <summary>The building blocks of knocks and clicks, mixed into a signal at a time in seconds.</summary>
public static class Strike
{
    /// <summary>White noise dying away with time constant <paramref name="tau"/>: the excitation of a click or a hit.</summary>
    public static void Noise(Signal s, float at, float tau, float gain, NoiseSource noise, float attack = 0.0005f)
    {
        var start = Signal.IndexOf(at);
        var end = Math.Min(s.Length, start + Signal.IndexOf(attack + tau * 7f));
        for (var i = Math.Max(0, start); i < end; i++)
            s.Samples[i] += noise.Next() * gain * Envelope.Hit(Signal.TimeOf(i - start), attack, tau);
    }

    /// <summary>A low sine knock whose pitch sags as it dies, as a struck body does.</summary>
    public static void Thump(Signal s, float at, float hz, float tau, float gain, float sag = 0.25f)
    {
        var start = Signal.IndexOf(at);
        var end = Math.Min(s.Length, start + Signal.IndexOf(tau * 7f));
        var phase = 0f;
        for (var i = Math.Max(0, start); i < end; i++)
        {
            var t = Signal.TimeOf(i - start);
            var f = hz * (1f - sag + sag * MathF.Exp(-t / (tau * 0.5f)));
            phase = Wave.Advance(phase, f);
            s.Samples[i] += Wave.Sine(phase) * gain * Envelope.Hit(t, 0.002f, tau);
        }
    }

    /// <summary>Runs every sample through <paramref name="filter"/>, in place.</summary>
    public static Signal Through(this Signal s, Func<float, float> filter)
    {
        for (var i = 0; i < s.Length; i++) s.Samples[i] = filter(s.Samples[i]);
        return s;
    }
}
