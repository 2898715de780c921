namespace Doorman.Game.Audio.Synth;

/// <summary>Amplitude shapes over time in seconds; zero before they start.</summary>
public static class Envelope
{
    /// <summary>A linear rise over <paramref name="attack"/>, then an exponential fall with time constant <paramref name="tau"/>.</summary>
    public static float Hit(float t, float attack, float tau)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / tau);
    }

    /// <summary>On from <paramref name="start"/> for <paramref name="length"/>, with raised-cosine edges of <paramref name="ramp"/>.</summary>
    public static float Gate(float t, float start, float length, float ramp)
    {
        var x = t - start;
        if (x <= 0f || x >= length) return 0f;
        var edge = MathF.Min(x, length - x);
        return edge >= ramp ? 1f : Smooth(edge / ramp);
    }

    /// <summary>0 to 1 with flat ends (half a cosine).</summary>
    public static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return 0.5f - 0.5f * MathF.Cos(MathF.PI * x);
    }
}
