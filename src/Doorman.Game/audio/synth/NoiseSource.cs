namespace Doorman.Game.Audio.Synth;

/// <summary>
/// White noise and random choices from a fixed seed (xorshift32), so every clip comes out with the
/// same samples on every start. Each sound seeds its own, so one sound never shifts another.
/// </summary>
public sealed class NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A seed from a name (FNV-1a), stable across runs unlike string hash codes.</summary>
    public static uint SeedOf(string name)
    {
        var h = 2166136261u;
        foreach (var c in name)
        {
            h ^= c;
            h *= 16777619u;
        }
        return h;
    }

    public uint NextUInt()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state;
    }

    /// <summary>0 to 1 (1 excluded).</summary>
    public float Unit() => (NextUInt() >> 8) / 16777216f;

    /// <summary>-1 to 1: one sample of white noise.</summary>
    public float Next() => Unit() * 2f - 1f;

    public float Range(float low, float high) => low + (high - low) * Unit();

    public int Below(int n) => (int)(Unit() * n);
}
