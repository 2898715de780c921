using Doorman.Engine;
using Doorman.Game.State;
using Doorman.Game.Visitors;
using Xunit;
using static Doorman.Tests.Game.DayLoopHost;

namespace Doorman.Tests.Game;

/// <summary>Whole days over the content the game ships, not the test fixture: the data and the code must agree.</summary>
public class ShippedContentDayTests
{
    private static string ShippedRoot => Resources.FindContentRoot();

    [Theory]
    [InlineData(GameMode.Arcade, 1)]
    [InlineData(GameMode.Arcade, 2)]
    [InlineData(GameMode.Arcade, 3)]
    [InlineData(GameMode.Arcade, 4)]
    [InlineData(GameMode.Arcade, 5)]
    [InlineData(GameMode.Arcade, 6)]
    [InlineData(GameMode.Arcade, 7)]
    [InlineData(GameMode.Arcade, 8)]
    [InlineData(GameMode.Arcade, 9)]
    [InlineData(GameMode.Arcade, 10)]
    [InlineData(GameMode.Campaign, 1)]
    [InlineData(GameMode.Nightmare, 1)]
    [InlineData(GameMode.Nightmare, 2)]
    [InlineData(GameMode.Nightmare, 3)]
    [InlineData(GameMode.Nightmare, 4)]
    [InlineData(GameMode.Nightmare, 5)]
    [InlineData(GameMode.Nightmare, 6)]
    [InlineData(GameMode.Nightmare, 7)]
    [InlineData(GameMode.Nightmare, 8)]
    [InlineData(GameMode.Nightmare, 9)]
    [InlineData(GameMode.Nightmare, 10)]
    [InlineData(GameMode.Endless, 1)]
    [InlineData(GameMode.Endless, 2)]
    [InlineData(GameMode.Endless, 3)]
    [InlineData(GameMode.Endless, 4)]
    [InlineData(GameMode.Endless, 5)]
    public void A_seeded_day_with_the_shipped_cast_runs_to_its_end(GameMode mode, int seed)
    {
        using var log = new Doorman.Tests.Engine.ServicesLogCapture();
        var store = KeyValueStore.InMemory();
        // The news quiz comes with its own work; with it won the quiz visitor is passed over.
        store.SetInt(mode + "Ba", 1);
        var game = Start(mode, seed, ShippedRoot, store);
        if (mode == GameMode.Campaign) Desk.StartDay(); // the campaign day panel starts it in the game

        var day = SeededDay.PlayToTheEnd(game);
        var (doppelgangers, seen, called) = (day.Doppelgangers, day.Seen, day.Called);
        Assert.True(seen > 0);
        Assert.Empty(day.WithoutPapersOrLook);
        Assert.Equal(doppelgangers, C.DoppelgangersCaught);
        if (mode == GameMode.Nightmare) Assert.Single(called, GameData.SpecialVisitorNames.Contains);
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("不存在", StringComparison.Ordinal));
        Assert.Equal(0, C.InnocentsRemoved);
        Assert.Equal(0, C.DoppelgangersLetIn);
    }
}
