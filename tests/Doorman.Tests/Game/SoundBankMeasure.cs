using Doorman.Engine;
using Doorman.Game.Audio;

namespace Doorman.Tests.Game;

/// <summary>The bank, made once for the tests that only read it, and what they measure on its clips.</summary>
internal static class SoundBankMeasure
{
    private static readonly Lazy<Dictionary<string, AudioClip>> Built = new(() => SoundBank.Build().ToDictionary(c => c.Name));

    public static IReadOnlyDictionary<string, AudioClip> Bank => Built.Value;

    public static AudioClip Clip(string name) =>
        Bank.TryGetValue(name, out var clip) ? clip : throw new Xunit.Sdk.XunitException($"the bank has no clip \"{name}\"");

    public static float Full(int sample) => sample / (float)short.MaxValue;

    public static float Db(float linear) => 20f * MathF.Log10(MathF.Max(linear, 1e-9f));

    public static float Peak(ReadOnlySpan<short> s)
    {
        var peak = 0;
        foreach (var x in s) peak = Math.Max(peak, Math.Abs((int)x));
        return Full(peak);
    }

    public static float Rms(ReadOnlySpan<short> s)
    {
        var sum = 0.0;
        foreach (var x in s) sum += (double)x * x;
        return Full((int)Math.Sqrt(sum / Math.Max(1, s.Length)));
    }

    /// <summary>The <paramref name="fraction"/> quantile of the jumps between neighbouring samples.</summary>
    public static float StepQuantile(short[] s, float fraction)
    {
        var steps = new int[s.Length - 1];
        for (var i = 0; i < steps.Length; i++) steps[i] = Math.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        return Full(steps[(int)(fraction * (steps.Length - 1))]);
    }

    /// <summary>The pitch of a clean tone between two times, from its upward zero crossings.</summary>
    public static float ToneHz(AudioClip clip, float from, float to)
    {
        var a = (int)(from * clip.SampleRate);
        var b = (int)(to * clip.SampleRate);
        int first = -1, last = -1, count = 0;
        for (var i = a; i < b; i++)
        {
            if (clip.Samples[i] >= 0 || clip.Samples[i + 1] < 0) continue;
            if (first < 0) first = i;
            last = i;
            count++;
        }
        return (count - 1) * clip.SampleRate / (float)(last - first);
    }

    /// <summary>Start times of the separate bursts louder than <paramref name="threshold"/> of the clip's peak (5 ms blocks, 30 ms apart).</summary>
    public static List<float> Bursts(AudioClip clip, float threshold)
    {
        var block = clip.SampleRate / 200;
        var level = threshold * Peak(clip.Samples) * short.MaxValue;
        var starts = new List<float>();
        var lastLoud = -1000;
        for (var b = 0; b * block < clip.Samples.Length; b++)
        {
            var span = clip.Samples.AsSpan(b * block, Math.Min(block, clip.Samples.Length - b * block));
            if (Peak(span) * short.MaxValue < level) continue;
            if (b - lastLoud > 6) starts.Add(b * block / (float)clip.SampleRate);
            lastLoud = b;
        }
        return starts;
    }
}
