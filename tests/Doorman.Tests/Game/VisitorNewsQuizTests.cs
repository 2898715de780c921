/*
 * Checks how the news quiz compares answers and plays a whole quiz through the real answer panel,
 * once won and once lost. QuizAtTheDoor replaces the day's queue with the quiz visitor and waits
 * for the first question, and Answer then types and submits as a player would. The desk stays
 * locked from the question until the visitor walks off, so its unlocking marks the end in both
 * outcomes.
 */
using Doorman.Game.State;
using Doorman.Game.Visitors;
using Doorman.Tests.Host;
using Xunit;
using static Doorman.Tests.Game.DayLoopHost;

namespace Doorman.Tests.Game;

public class VisitorNewsQuizTests
{
    [Theory]
    [InlineData("new york", true)]
    [InlineData("New York", true)]
    [InlineData("NEW YORK", true)]
    [InlineData("NEWYORK", true)]
    [InlineData("New-York", false)]
    [InlineData("new\tyork", false)]
    [InlineData("", false)]
    public void An_answer_is_upper_cased_and_loses_its_spaces_before_it_is_compared(string typed, bool right)
    {
        // "new york" becomes "NEW YORK" and then "NEWYORK", which matches. A hyphen or a tab is
        // not removed, so those rows fail.
        var item = new News { newsList = ["NEWYORK"] };
        Assert.Equal(right, NewsQuizVisitor.IsRight(item, typed));
    }

    /// <summary>The quiz visitor at the door with the day's host gone; its first question is being asked.</summary>
    private static (HeadlessHost Game, Visitor Quiz) QuizAtTheDoor()
    {
        var game = Start(GameMode.Arcade);
        game.RunFor(0.55f);
        C.GhostMode = false;
        game.RunUntil(() => C.CountdownArmed, 20, "the host has briefed and gone");
        C.VisitorQueue.Clear();
        C.VisitorQueue.Add(GameData.QuizVisitorName);
        game.RunUntil(() => Ui.QuizAnswerPanel!.IsOpen, 30, "the first question is asked and the answer panel opens");
        return (game, C.CurrentVisitor!);
    }

    private static void Answer(HeadlessHost game, string text)
    {
        // The field is clicked first so that it has the focus when the text is typed.
        game.Click("Panels/QuizAnswer/Sheet/Input");
        game.Type(text);
        game.Click("Panels/QuizAnswer/Sheet/Submit");
    }

    [Fact]
    public void Right_answers_to_the_end_win_the_reward_and_the_visitor_leaves_the_desk_unlocked()
    {
        var (game, quiz) = QuizAtTheDoor();
        Assert.True(Desk.InputLocked);
        Answer(game, "blood red");
        Assert.False(Ui.QuizAnswerPanel!.IsOpen);
        game.RunUntil(() => Ui.QuizAnswerPanel.IsOpen, 20, "the second question");
        // The index counts from 0, so 1 is the second question.
        Assert.Equal(1, quiz.Owner.Get<NewsQuizVisitor>()!.CurrentIndex);
        Answer(game, "twelve");
        game.RunUntil(() => game.Store.GetInt("ArcadeBa", 0) == 1, 20, "the quiz is won");
        // The win is stored before the visitor leaves, so the desk must still be locked at this
        // point.
        Assert.True(Desk.InputLocked);
        game.RunUntil(() => !Desk.InputLocked, 3.2f, "the visitor leaves");
        Assert.True(quiz.Walking);
        game.RunUntil(() => GameData.IsAchievementUnlocked("Chester_Quiz"), 1, "the trophy and the achievement");
        game.RunUntil(() => quiz.IsDestroyed, 3, "it has walked away");
        Assert.True(C.CountdownArmed);
    }

    [Fact]
    public void A_wrong_answer_ends_the_quiz_without_a_reward()
    {
        var (game, quiz) = QuizAtTheDoor();
        Answer(game, "green");
        game.RunUntil(() => !Desk.InputLocked, 30, "wrong, a pause, the failure lines, a pause, and away");
        Assert.True(quiz.Walking);
        // The default of 0 makes a key never written count as no reward.
        Assert.Equal(0, game.Store.GetInt("ArcadeBa", 0));
        Assert.False(GameData.IsAchievementUnlocked("Chester_Quiz"));
        Assert.False(Ui.QuizAnswerPanel!.IsOpen);
    }
}
