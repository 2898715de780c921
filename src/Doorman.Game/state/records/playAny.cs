namespace Doorman.Game.State;

/// <summary>A named list of lines (phrase keys).</summary>
public sealed class playAny
{
    public string name = "";
    public List<string> playList = new();
}
