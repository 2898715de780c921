/*
 * Moves a stored low-pass value a fixed fraction towards each sample and returns it or the
 * remainder, so samples must arrive in order, with one instance per stream.
 */
namespace Doorman.Game.Audio.Synth;

/// <summary>A gentle 6 dB/octave filter: for tilting noise and taking the edge off.</summary>
public sealed class OnePole
{
    private readonly float _a;
    private readonly bool _high;
    private float _low;

    private OnePole(float cutoff, bool high)
    {
        // Stays between 0 and 1 for a positive cutoff.
        _a = 1f - MathF.Exp(-Wave.TwoPi * cutoff / Signal.Rate);
        _high = high;
    }

    public static OnePole LowPass(float cutoff) => new(cutoff, high: false);

    public static OnePole HighPass(float cutoff) => new(cutoff, high: true);

    public float Process(float x)
    {
        _low += _a * (x - _low);
        return _high ? x - _low : _low;
    }
}
