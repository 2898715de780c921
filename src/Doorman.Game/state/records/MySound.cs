namespace Doorman.Game.State;

/// <summary>Which disguise variants give themselves away when asked about one topic.</summary>
public sealed class MySound
{
    /// <summary>The topic: 0 greeting, 1 ID, 2 appearance, 3 entry request, 4 today's list, 5 all-clear.</summary>
    public int soundNum;
    /// <summary>Indices of the variants that slip up on it.</summary>
    public List<int> audioNumber = new();
}
