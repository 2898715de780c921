namespace Doorman.Game.Audio.Synth;

/// <summary>
/// A few narrow band-passes in parallel: struck with short noise they ring like a body of metal,
/// wood or plastic, depending on where the modes sit.
/// </summary>
public sealed class Resonator
{
    private readonly Biquad[] _modes;
    private readonly float[] _gains;

    /// <param name="modes">Frequency in Hz, Q and gain of each mode.</param>
    public Resonator(params (float Hz, float Q, float Gain)[] modes)
    {
        _modes = new Biquad[modes.Length];
        _gains = new float[modes.Length];
        for (var i = 0; i < modes.Length; i++)
        {
            _modes[i] = Biquad.BandPass(modes[i].Hz, modes[i].Q);
            _gains[i] = modes[i].Gain;
        }
    }

    public float Process(float x)
    {
        var y = 0f;
        for (var i = 0; i < _modes.Length; i++) y += _modes[i].Process(x) * _gains[i];
        return y;
    }
}
