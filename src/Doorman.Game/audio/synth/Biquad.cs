namespace Doorman.Game.Audio.Synth;

/// <summary>
/// A two-pole filter (the usual cookbook forms). Its band-pass peaks at 0 dB, so a bank of them
/// makes formants and metal resonances without changing the level.
/// </summary>
public sealed class Biquad
{
    private float _b0, _b1, _b2, _a1, _a2, _z1, _z2;

    public static Biquad LowPass(float hz, float q = 0.7071f) => new Biquad().SetLowPass(hz, q);

    public static Biquad HighPass(float hz, float q = 0.7071f) => new Biquad().SetHighPass(hz, q);

    public static Biquad BandPass(float hz, float q) => new Biquad().SetBandPass(hz, q);

    public Biquad SetLowPass(float hz, float q)
    {
        var (cos, alpha) = Prewarp(hz, q);
        return Set((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public Biquad SetHighPass(float hz, float q)
    {
        var (cos, alpha) = Prewarp(hz, q);
        return Set((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public Biquad SetBandPass(float hz, float q)
    {
        var (cos, alpha) = Prewarp(hz, q);
        return Set(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public float Process(float x)
    {
        var y = _b0 * x + _z1;
        _z1 = _b1 * x - _a1 * y + _z2;
        _z2 = _b2 * x - _a2 * y;
        return y;
    }

    private static (float Cos, float Alpha) Prewarp(float hz, float q)
    {
        // Keep below Nyquist: a formant scaled up for a child must not blow the filter up.
        var w = Wave.TwoPi * Math.Clamp(hz, 10f, Signal.Rate * 0.45f) / Signal.Rate;
        return (MathF.Cos(w), MathF.Sin(w) / (2f * q));
    }

    private Biquad Set(float b0, float b1, float b2, float a0, float a1, float a2)
    {
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
        return this;
    }
}
