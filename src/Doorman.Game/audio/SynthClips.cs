using Doorman.Engine;

namespace Doorman.Game.Audio;

/// <summary>Small sounds made in code, so the menu needs no sound files.</summary>
public static class SynthClips
{
    public const int SampleRate = 44100;

    private static AudioClip? _click;

    /// <summary>A dry button click: a few milliseconds of noise dying away over a short low knock. Made once and shared.</summary>
    public static AudioClip Click => _click ??= MakeClick();

    private static AudioClip MakeClick()
    {
        const float seconds = 0.03f;
        var samples = new short[(int)(SampleRate * seconds)];
        // A fixed seed: the click sounds the same every time the game starts.
        uint state = 0x9E3779B9;
        for (var i = 0; i < samples.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var noise = state / (float)uint.MaxValue * 2f - 1f;
            var t = i / (float)SampleRate;
            var snap = noise * MathF.Exp(-t / 0.003f);
            var knock = MathF.Sin(2f * MathF.PI * 190f * t) * MathF.Exp(-t / 0.008f);
            samples[i] = (short)Math.Clamp((snap * 0.55f + knock * 0.35f) * short.MaxValue, short.MinValue, short.MaxValue);
        }
        return new AudioClip("ui-click", samples, SampleRate);
    }
}
