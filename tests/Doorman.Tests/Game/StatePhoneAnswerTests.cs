/*
 * Checks how a phone record chooses the lines spoken on a call from who is at home, who is away
 * and a flag. Both theories put their names to the record built by Flat: one expects the first
 * matching answer, the other the fallback of dots with its log entry. The last test pins the
 * defaults of newly made records.
 */
using Doorman.Game.State;
using Doorman.Tests.Engine;
using Xunit;

namespace Doorman.Tests.Game;

public sealed class StatePhoneAnswerTests
{
    /// <summary>
    /// Order matters here, since the first match wins. The two answers for Erin and Sharon differ
    /// only in takeInof, and "Erin_Home_Second" repeats the condition before it, so it must never
    /// be chosen. The last answer is no catch-all: its empty lists match only empty input.
    /// </summary>
    private static playCall Flat() => new()
    {
        lookIndex = 2668, infoFloor = 2, getRoom = 3,
        nextFood =
        [
            new LikeText { likeAt = ["Sharon"], callInfo = ["Sharon_Alone"] },
            new LikeText { likeAt = ["Erin", "Sharon"], callInfo = ["Both_Home"] },
            new LikeText { likeAt = ["Erin", "Sharon"], takeInof = true, callInfo = ["Both_Home_Flag"] },
            new LikeText { likeAt = ["Erin"], outLike = ["Sharon"], callInfo = ["Erin_Home"] },
            new LikeText { likeAt = ["Erin"], outLike = ["Sharon"], callInfo = ["Erin_Home_Second"] },
            new LikeText { callInfo = ["Empty_Flat"] },
        ],
    };

    [Theory]
    [InlineData(new[] { "Sharon", "Erin" }, new string[0], false, "Both_Home")]
    [InlineData(new[] { "Erin", "Sharon" }, new string[0], false, "Both_Home")]
    [InlineData(new[] { "Sharon", "Erin" }, new string[0], true, "Both_Home_Flag")]
    [InlineData(new[] { "Sharon" }, new string[0], false, "Sharon_Alone")]
    [InlineData(new[] { "Erin" }, new[] { "Sharon" }, false, "Erin_Home")]
    [InlineData(new string[0], new string[0], false, "Empty_Flat")]
    public void The_first_answer_whose_lists_equal_the_given_names_as_sets_and_whose_flag_matches_is_spoken(
        string[] atHome, string[] away, bool flag, string line)
    {
        Assert.Equal([line], Flat().FindAnswer(atHome, away, flag));
    }

    /// <summary>
    /// Lists must match whole. Sharon at home with Erin away fails because "Sharon_Alone" names
    /// nobody as away, and an extra Vicky spoils "Both_Home".
    /// </summary>
    [Theory]
    [InlineData(new[] { "Sharon" }, new string[0], true)]
    [InlineData(new[] { "Sharon" }, new[] { "Erin" }, false)]
    [InlineData(new[] { "Sharon", "Erin", "Vicky" }, new string[0], false)]
    [InlineData(new string[0], new[] { "Erin", "Sharon" }, false)]
    [InlineData(new string[0], new string[0], true)]
    public void No_matching_answer_logs_not_at_home_and_gives_the_one_line_of_dots(string[] atHome, string[] away, bool flag)
    {
        // Capturing must begin before the call, or the log line would be missed.
        using var log = new ServicesLogCapture();

        var lines = Flat().FindAnswer(atHome, away, flag);

        Assert.Equal(["..."], lines);
        Assert.Contains(log.Lines, l => l.Message == "Not at home");
    }

    [Fact]
    public void New_records_start_empty()
    {
        var answer = new LikeText();
        Assert.Empty(answer.likeAt);
        Assert.Empty(answer.outLike);
        Assert.Empty(answer.callInfo);
        Assert.False(answer.takeInof);
        // A record without answers takes the same fallback, even for empty lists.
        Assert.Equal(["..."], new playCall().FindAnswer([], [], false));
        Assert.Equal(1f, new TalkVoice().Nextsize);
        var variant = new PlayerDic();
        Assert.Equal(-1, variant.runHide);
        Assert.Equal(-1, variant.list_Today);
        Assert.Equal("", variant.sizelong);
    }
}
