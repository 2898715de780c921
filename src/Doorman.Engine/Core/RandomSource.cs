namespace Doorman.Engine;

/// <summary>The game's one source of chance. Seed it for a run that can be replayed.</summary>
public interface IRandomSource
{
    /// <summary>A whole number in [min, maxExclusive), each equally likely.</summary>
    int Range(int min, int maxExclusive);

    /// <summary>A uniform value in [0, 1].</summary>
    float Value();
}

public sealed class SeededRandom : IRandomSource
{
    private readonly Random _random;

    public SeededRandom(int seed) => _random = new Random(seed);

    public SeededRandom() => _random = new Random();

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    // NextDouble is [0, 1); scale onto the closed interval so 1 can come up too.
    public float Value() => (float)(_random.Next(0, (1 << 24) + 1) / (double)(1 << 24));
}
