namespace Doorman.Game.State;

/// <summary>One question of the news quiz.</summary>
public sealed class News
{
    /// <summary>The question's lines, as phrase keys.</summary>
    public List<string> newsName = new();
    /// <summary>Accepted answers, upper case without spaces (how a typed answer is compared).</summary>
    public List<string> newsList = new();
}
