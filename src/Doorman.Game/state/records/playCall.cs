using Doorman.Engine;

namespace Doorman.Game.State;

/// <summary>One number of a mode's phone directory: the flat it rings and the answers it can give.</summary>
public sealed class playCall
{
    /// <summary>Kept with the record; nothing reads it.</summary>
    public string photoNo = "";
    /// <summary>The phone number.</summary>
    public int lookIndex;
    public int infoFloor;
    public int getRoom;
    /// <summary>The possible answers, first match wins.</summary>
    public List<LikeText> nextFood = new();

    /// <summary>
    /// The lines of the first answer for this visitor flag whose at-home and out lists hold exactly
    /// the given names (in any order); "..." (nobody answers) when none does.
    /// </summary>
    public IReadOnlyList<string> FindAnswer(IReadOnlyCollection<string> atHome, IReadOnlyCollection<string> away, bool flag)
    {
        ArgumentNullException.ThrowIfNull(atHome);
        ArgumentNullException.ThrowIfNull(away);
        foreach (var answer in nextFood)
        {
            if (answer.takeInof != flag) continue;
            if (!SameNames(answer.likeAt, atHome)) continue;
            if (!SameNames(answer.outLike, away)) continue;
            return answer.callInfo;
        }
        Log.Info("Not at home");
        return new List<string> { "..." };
    }

    // The lists hold no repeated names, so equal counts and containment make equal sets.
    private static bool SameNames(List<string> listed, IReadOnlyCollection<string> given) =>
        listed.Count == given.Count && given.All(listed.Contains);
}
