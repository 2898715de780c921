namespace Doorman.Game.State;

/// <summary>One way a flat can answer the phone: who must be at home, who must be out, for which visitor.</summary>
public sealed class LikeText
{
    /// <summary>Residents of the flat who must be at home.</summary>
    public List<string> likeAt = new();
    /// <summary>Residents of the flat who must be out.</summary>
    public List<string> outLike = new();
    /// <summary>The visitor flag this answer is for.</summary>
    public bool takeInof;
    /// <summary>The lines spoken, as phrase keys.</summary>
    public List<string> callInfo = new();
}
