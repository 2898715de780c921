using System.Globalization;
using Doorman.Game.Audio;
using Doorman.Game.Booth;
using Doorman.Game.State;

namespace Doorman.Game.Visitors;

/// <summary>
/// The visitor who puts questions about the news instead of asking to come in. Each typed answer is
/// judged; the first wrong one ends the quiz, a quiz answered right to the end earns the desk's reward.
/// The desk stays locked from the visitor's approach until it leaves.
/// </summary>
public sealed class NewsQuizVisitor : Doorman.Engine.Component, IQuizAnswerTaker
{
    public const float PauseSeconds = 3f;

    public Visitor? Visitor { get; set; }
    public List<News> Items { get; set; } = new();
    public List<string> RightLines { get; set; } = new();
    public List<string> WrongLines { get; set; } = new();
    public List<string> FailLines { get; set; } = new();
    public List<string> WinLines { get; set; } = new();

    /// <summary>The item being asked; every visit starts again at the first.</summary>
    public int CurrentIndex { get; private set; }

    private static DialogueBox? Box => GameUiManager.Instance?.DialogueBox;

    public void AskCurrentQuestion()
    {
        if (IsDestroyed || CurrentIndex >= Items.Count) return;
        Say(Items[CurrentIndex].newsName, () => GameUiManager.Instance?.QuizAnswerPanel?.SetOpen(true));
    }

    public void SubmitAnswer(string answer)
    {
        if (IsDestroyed || CurrentIndex >= Items.Count) return;
        if (IsRight(Items[CurrentIndex], answer))
            Say(RightLines, () => GameData.RunAfter(PauseSeconds, NextQuestion));
        else
            Say(WrongLines, () => GameData.RunAfter(PauseSeconds, SpeakFailLines));
    }

    /// <summary>Upper case by the current culture's rules, then without its spaces (U+0020 only), compared exactly.</summary>
    public static bool IsRight(News item, string typed)
    {
        var normal = (typed ?? "").ToUpper(CultureInfo.CurrentCulture).Replace(" ", "", StringComparison.Ordinal);
        return item.newsList.Contains(normal, StringComparer.Ordinal);
    }

    public void NextQuestion()
    {
        if (IsDestroyed) return;
        CurrentIndex++;
        if (CurrentIndex < Items.Count)
        {
            AskCurrentQuestion();
            return;
        }
        Say(WinLines, () =>
        {
            AudioManager.Instance?.PlaySound(ClipNames.Achievement);
            DeskController.Instance?.GrantQuizReward();
            LeaveAfterDelay();
        });
    }

    public void SpeakFailLines()
    {
        if (IsDestroyed) return;
        Say(FailLines, LeaveAfterDelay);
    }

    public void LeaveAfterDelay() => GameData.RunAfter(PauseSeconds, Leave);

    public void Leave()
    {
        if (IsDestroyed) return;
        if (DeskController.Instance is { } desk) desk.InputLocked = false;
        Box?.SetVisible(false);
        Visitor?.WalkAway();
    }

    private void Say(IReadOnlyList<string> lines, Action then)
    {
        var box = Box;
        if (box == null) then();
        else box.ShowLines(lines, then, true, false);
    }
}
