using Doorman.Engine;

namespace Doorman.Tests.Game;

/// <summary>
/// A random source that answers with chosen values first, then falls back on a seeded source, and
/// records every whole-number draw so that a test can see which ranges were asked for.
/// </summary>
internal sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> _ints = new();
    private readonly Queue<float> _values = new();
    private readonly SeededRandom _fallback;

    public ScriptedRandom(IEnumerable<int>? ints = null, IEnumerable<float>? values = null, int seed = 7)
    {
        _fallback = new SeededRandom(seed);
        foreach (var i in ints ?? []) _ints.Enqueue(i);
        foreach (var v in values ?? []) _values.Enqueue(v);
    }

    public List<(int Min, int MaxExclusive, int Result)> Draws { get; } = new();

    public int IntsLeft => _ints.Count;
    public int ValuesLeft => _values.Count;

    public ScriptedRandom Then(params int[] ints)
    {
        foreach (var i in ints) _ints.Enqueue(i);
        return this;
    }

    public ScriptedRandom ThenValues(params float[] values)
    {
        foreach (var v in values) _values.Enqueue(v);
        return this;
    }

    public int Range(int min, int maxExclusive)
    {
        int result;
        if (_ints.Count > 0)
        {
            result = _ints.Dequeue();
            // A script that no longer lines up with the draws would test nothing: fail loudly.
            if (result < min || (result >= maxExclusive && maxExclusive > min))
                throw new InvalidOperationException($"scripted {result} is outside [{min}, {maxExclusive})");
        }
        else result = _fallback.Range(min, maxExclusive);
        Draws.Add((min, maxExclusive, result));
        return result;
    }

    public float Value() => _values.Count > 0 ? _values.Dequeue() : _fallback.Value();
}
