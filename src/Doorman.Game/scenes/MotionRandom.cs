namespace Doorman.Game.Scenes;

/// <summary>
/// A small fixed-seed sequence for the street's motion (where a drop falls, when the lamp stutters, when a
/// car goes by). Kept apart from the engine's random source so that the weather never changes who comes
/// to the door, and a value type so that drawing from it allocates nothing.
/// </summary>
public struct MotionRandom
{
    private uint _state;

    public MotionRandom(uint seed)
    {
        // Stirred first: near seeds would otherwise start on nearly the same values.
        seed ^= seed >> 16;
        seed *= 0x7FEB352Du;
        seed ^= seed >> 15;
        seed *= 0x846CA68Bu;
        seed ^= seed >> 16;
        _state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>A value in [0, 1).</summary>
    public float Unit()
    {
        _state = _state * 1664525u + 1013904223u;
        return (_state >> 8) / 16777216f;
    }

    public float Range(float low, float high) => low + (high - low) * Unit();
}
