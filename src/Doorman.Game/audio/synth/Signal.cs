using Doorman.Engine;

namespace Doorman.Game.Audio.Synth;

/// <summary>
/// A mono float buffer at the game's synthesis rate, worked on in place and finally turned into a
/// normalised 16-bit clip.
/// </summary>
public sealed class Signal
{
    /// <summary>Plenty for a quiet game's effects, and half the work of 44.1 kHz.</summary>
    public const int Rate = 22050;

    public Signal(float seconds) => Samples = new float[Math.Max(1, (int)MathF.Round(seconds * Rate))];

    private Signal(float[] samples) => Samples = samples;

    public float[] Samples { get; }
    public int Length => Samples.Length;
    public float Seconds => Samples.Length / (float)Rate;

    public static float TimeOf(int i) => i / (float)Rate;

    public static int IndexOf(float seconds) => (int)MathF.Round(seconds * Rate);

    public float Peak()
    {
        var peak = 0f;
        foreach (var s in Samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public float Rms()
    {
        var sum = 0.0;
        foreach (var s in Samples) sum += s * s;
        return (float)Math.Sqrt(sum / Length);
    }

    /// <summary>Mixes <paramref name="other"/> in from <paramref name="at"/> seconds; what runs past the end is dropped.</summary>
    public Signal Add(Signal other, float at = 0f, float gain = 1f)
    {
        var start = IndexOf(at);
        for (var i = 0; i < other.Length && start + i < Length; i++)
            if (start + i >= 0) Samples[start + i] += other.Samples[i] * gain;
        return this;
    }

    /// <summary>Scales to the given peak (1 = full scale).</summary>
    public Signal Normalise(float peak)
    {
        var p = Peak();
        if (p <= 0f) return this;
        var k = peak / p;
        for (var i = 0; i < Length; i++) Samples[i] *= k;
        return this;
    }

    /// <summary>Raised-cosine fades at both ends, so a one-shot starts and stops on silence.</summary>
    public Signal FadeEnds(float fadeIn, float fadeOut)
    {
        var n = Math.Min(IndexOf(fadeIn), Length);
        for (var i = 0; i < n; i++) Samples[i] *= Envelope.Smooth(i / (float)n);
        var m = Math.Min(IndexOf(fadeOut), Length);
        for (var i = 0; i < m; i++) Samples[Length - 1 - i] *= Envelope.Smooth(i / (float)m);
        return this;
    }

    /// <summary>
    /// A loop without a seam: the last <paramref name="overlap"/> seconds are faded into the start
    /// and cut off, so the end runs on into the start as it ran on in the buffer. Equal-power, for noise.
    /// </summary>
    public Signal LoopCrossfade(float overlap)
    {
        var n = IndexOf(overlap);
        var length = Length - n;
        if (n <= 0 || length <= n) throw new ArgumentOutOfRangeException(nameof(overlap));
        var looped = new float[length];
        Array.Copy(Samples, looped, length);
        for (var i = 0; i < n; i++)
        {
            var x = (i + 0.5f) / n * MathF.PI / 2f;
            looped[i] = Samples[i] * MathF.Sin(x) + Samples[length + i] * MathF.Cos(x);
        }
        return new Signal(looped);
    }

    /// <summary>
    /// The clip, its peak at <paramref name="peakDb"/> dBFS, or lower where a dense sound would
    /// then be louder than <paramref name="maxRmsDb"/> on average.
    /// </summary>
    public AudioClip ToClip(string name, float peakDb = -3f, float maxRmsDb = 0f)
    {
        Normalise(MathF.Pow(10f, peakDb / 20f));
        var rms = Rms();
        var maxRms = MathF.Pow(10f, maxRmsDb / 20f);
        if (rms > maxRms) Normalise(Peak() * maxRms / rms);
        var pcm = new short[Length];
        for (var i = 0; i < Length; i++) pcm[i] = (short)Math.Clamp(MathF.Round(Samples[i] * short.MaxValue), -short.MaxValue, short.MaxValue);
        return new AudioClip(name, pcm, Rate);
    }
}
