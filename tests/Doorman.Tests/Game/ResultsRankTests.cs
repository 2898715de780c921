using Doorman.Game.Menus;
using Xunit;

namespace Doorman.Tests.Game;

public sealed class ResultsRankTests
{
    public static TheoryData<float, string> Boundaries()
    {
        // Each threshold in single precision, the float just below it and the threshold itself.
        var data = new TheoryData<float, string> { { 0f, "S" }, { 100f, "F" } };
        (float Limit, string Below, string At)[] table =
        [
            (0.01f, "S", "A"), (0.34f, "A", "B"), (0.67f, "B", "C"), (1.0f, "C", "D"), (1.34f, "D", "E"), (1.67f, "E", "F"),
        ];
        foreach (var (limit, below, at) in table)
        {
            data.Add(MathF.BitDecrement(limit), below);
            data.Add(limit, at);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Boundaries))]
    public void The_letter_changes_exactly_at_each_single_precision_threshold(float c, string letter) =>
        Assert.Equal(letter, ResultsPanel.LetterFor(c));

    [Theory]
    [InlineData(0, 6, 2, 6, "A")] // 2/6, about 0.333
    [InlineData(4, 6, 0, 6, "B")] // 4/6, about 0.667, stays under 0.67
    [InlineData(1, 6, 1, 5, "B")] // 1/6 + 1/5, about 0.367
    [InlineData(0, 6, 0, 5, "S")]
    [InlineData(6, 6, 5, 5, "F")]
    [InlineData(6, 6, 0, 0, "D")] // no doppelganger drawn: the removals still count
    [InlineData(0, 0, 3, 5, "B")] // no resident drawn: the let-ins still count
    [InlineData(0, 0, 0, 0, "S")] // nothing to get wrong and nothing done wrong
    [InlineData(0, 6, 1, 0, "D")] // a let-in counted against no draw is the whole kind wrong
    public void The_rank_value_adds_the_two_shares_in_single_precision(int removed, int residents, int letIn, int doppelgangers, string letter) =>
        Assert.Equal(letter, ResultsPanel.LetterFor(ResultsPanel.RankValue(removed, residents, letIn, doppelgangers)));

    [Fact]
    public void The_shares_are_single_precision_quotients()
    {
        Assert.Equal(4f / 6f, ResultsPanel.RankValue(4, 6, 0, 6));
        Assert.Equal(1f / 6f + 1f / 5f, ResultsPanel.RankValue(1, 6, 1, 5));
    }

    [Theory]
    [InlineData(0, 0, 1, false)]
    [InlineData(0, 0, 2, true)]
    [InlineData(0, 1, 0, true)]
    [InlineData(1, 0, 0, false)]
    [InlineData(2, 0, 0, true)]
    public void One_innocent_and_one_lost_round_are_forgiven_a_let_in_is_not(int cardRoundsLost, int letIn, int removed, bool killed) =>
        Assert.Equal(killed, ResultsPanel.IsKilled(cardRoundsLost, letIn, removed));
}
