namespace Doorman.Game.Audio.Synth;

/// <summary>Waveforms of a phase in cycles (0..1), and the phase step for a frequency.</summary>
public static class Wave
{
    public const float TwoPi = MathF.PI * 2f;

    public static float Sine(float phase) => MathF.Sin(TwoPi * phase);

    public static float Triangle(float phase) => 1f - 4f * MathF.Abs(phase - MathF.Floor(phase + 0.5f));

    /// <summary>A sawtooth with its jump smoothed (polyBLEP), so high notes do not alias into hiss.</summary>
    public static float Saw(float phase, float step)
    {
        var v = 2f * phase - 1f;
        if (phase < step)
        {
            var t = phase / step;
            v -= t + t - t * t - 1f;
        }
        else if (phase > 1f - step)
        {
            var t = (phase - 1f) / step;
            v -= t * t + t + t + 1f;
        }
        return v;
    }

    /// <summary>Advances a phase by one sample at <paramref name="hz"/>, wrapped to 0..1.</summary>
    public static float Advance(float phase, float hz)
    {
        phase += hz / Signal.Rate;
        return phase - MathF.Floor(phase);
    }

    /// <summary>Soft saturation that keeps small signals as they are.</summary>
    public static float Saturate(float x, float drive) => MathF.Tanh(x * drive) / MathF.Tanh(drive);

    public static float Semitones(float st) => MathF.Pow(2f, st / 12f);
}
