using Doorman.Engine;
using Doorman.Game.Menus;
using Doorman.Game.State;
using Doorman.Game.Visitors;
using Doorman.Tests.Host;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game;

/// <summary>Nightmare and Endless played from the menu over the shipped content, every step a click or a drag.</summary>
public sealed class NightmareScenarioTests
{
    private const string Items = "Booth/Desk/";
    private const string Cards = "Panels/CardGame/";

    private static HeadlessHost FromTheMenu(string mode, int seed, KeyValueStore store)
    {
        // The news quiz needs typing; won already, its visitor is passed over.
        store.SetInt(mode + "Ba", 1);
        var game = MenuHost.Boot(store, new AlwaysUpHttp(), seed);
        game.Click("Menu/Play");
        game.RunFor(ModeSelectPanel.FadeSeconds + 0.05f);
        game.Click("ModeSelect/" + mode);
        Assert.Equal("GameScene", game.Scene.Name);
        UntilBriefed(game);
        return game;
    }

    /// <summary>Plays the visitors of one day until the day ends or the card player invites; returns who came.</summary>
    private static List<Visitor> PlayTheDoor(HeadlessHost game, Func<Visitor, bool> letInACopy)
    {
        var seen = new List<Visitor>();
        while (true)
        {
            game.RunUntil(() => C.DayEnded || Ui.CardGamePanel!.InvitationVisible
                || (C.CurrentVisitor is { AtDoor: true, IsEventVisitor: false } v && !seen.Contains(v) && !Desk.InputLocked),
                60, "the next visitor at the door");
            if (C.DayEnded || Ui.CardGamePanel!.InvitationVisible) return seen;
            var visitor = C.CurrentVisitor!;
            seen.Add(visitor);
            Assert.DoesNotContain("_", game.Text("Panels/Dialogue/Text"));
            if (visitor.IsGhost)
            {
                BoothScenarioTests.LetIn(game, visitor);
                continue;
            }
            // The special guests live in no flat, so there is nothing to look up or ring.
            if (!GameData.SpecialVisitorNames.Contains(visitor.ResidentName)) BoothScenarioTests.Inspect(game, visitor);
            if (visitor.IsDoppelganger && !letInACopy(visitor)) BoothScenarioTests.Remove(game, visitor);
            else
            {
                var copy = visitor.IsDoppelganger;
                BoothScenarioTests.LetIn(game, visitor);
                if (copy) return seen;
            }
        }
    }

    /// <summary>
    /// The match as a player plays it: the lowest card that may go, else to the desk and a card from the deck.
    /// Returns whether the player won.
    /// </summary>
    private static bool PlayTheMatch(HeadlessHost game)
    {
        game.Click(Cards + "Invitation/Accept");
        var panel = Ui.CardGamePanel!;
        var moves = 0;
        while (true)
        {
            game.RunUntil(() => C.DayEnded || C.CardRoundsLost > 1 || (C.PlayerTurn && panel.HandGroup!.BlocksTouches
                && !(panel.NoPlayableCard() && panel.Hand.Count == Doorman.Game.Booth.CardGamePanel.MaxHand)), 60, "the player's move");
            if (C.DayEnded || C.CardRoundsLost > 1) return C.CardRoundsWon > 1;
            Assert.True(++moves < 200, "the match goes on and on");
            var playable = Enumerable.Range(0, panel.Hand.Count)
                .Where(i => !panel.Played[i] && game.Find(Cards + "Hand/Card" + (i + 1)).ActiveInHierarchy && panel.CardButtons[i].Interactable)
                .OrderBy(i => panel.Hand[i].isSpecial ? 99 : panel.Hand[i].value)
                .ToList();
            if (playable.Count > 0)
            {
                var before = panel.Played.Count(p => p);
                game.Click(Cards + "Hand/Card" + (playable[0] + 1));
                Assert.True(panel.Played.Count(p => p) > before || C.CardRoundsWon + C.CardRoundsLost > 0, "the card was played");
                continue;
            }
            // Nothing to play: look at the desk and take a card from the deck.
            game.Click(Cards + "HandView/ToDesk");
            Assert.True(Desk.DeckItem!.Clickable, "the deck can be reached");
            var held = panel.Hand.Count;
            game.Click(Items + "Deck");
            Assert.Equal(held + 1, panel.Hand.Count);
            // Back to the hand: the drawn card may be played; a full hand with nothing to play passes by itself.
            game.Step();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_whole_Nightmare_night_through_the_special_guest_and_the_card_match_to_the_results(int seed)
    {
        var store = KeyValueStore.InMemory();
        var game = FromTheMenu("Nightmare", seed, store);
        Assert.Equal(GameMode.Nightmare, GameData.CurrentMode);

        var seen = PlayTheDoor(game, _ => false);
        var special = Assert.Single(seen, v => GameData.SpecialVisitorNames.Contains(v.ResidentName));
        Assert.True(Ui.CardGamePanel!.InvitationVisible, "the card player comes last and invites");
        Assert.Equal(0, C.InnocentsRemoved);
        if (!special.IsDoppelganger) Assert.True(GameData.IsAchievementUnlocked(special.ResidentName.Replace("Visitor", "Visitor_", StringComparison.Ordinal)));

        var won = PlayTheMatch(game);
        if (won)
        {
            game.RunUntil(() => Ui.ResultsPanel!.IsVisible, 20, "the results after the match");
            Assert.Equal(1, Ui.ResultsPanel!.TimesShown);
        }
        else
        {
            // A lost match kills the doorman; the run still ends on the results.
            game.RunUntil(() => Ui.ResultsPanel!.IsVisible, 30, "the results after the lost match");
        }
        Assert.Equal(seen.Count(v => v.IsDoppelganger), C.DoppelgangersCaught);
    }

    [Fact]
    public void Endless_goes_on_night_after_night_until_a_copy_gets_in()
    {
        var store = KeyValueStore.InMemory();
        var game = FromTheMenu("Endless", 4, store);

        for (var night = 1; night <= 2; night++)
        {
            PlayTheDoor(game, _ => false);
            game.RunUntil(() => Ui.EndlessResultsPanel!.IsVisible, 20, "the night's result");
            Assert.Equal(night.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Text("Panels/EndlessResults/Current/Day"));
            Assert.Equal(night, store.GetInt("EndlessBestDay", 0));
            var before = Ui;
            game.Click("Panels/EndlessResults/PlayOn");
            game.RunUntil(() => Doorman.Game.Booth.GameUiManager.Instance is { } ui && ui != before, 2, "the next night's scene");
            Assert.Equal("GameScene", game.Scene.Name);
            UntilBriefed(game);
        }

        // The third night, the first copy at the door is let in, and the run is over.
        var seen = PlayTheDoor(game, _ => true);
        Assert.Contains(seen, v => v.IsDoppelganger);
        game.RunUntil(() => Ui.KilledOverlay!.Screaming, 6, "the copy turns on the doorman");
        game.RunUntil(() => Ui.EndlessResultsPanel!.IsVisible, 10, "the lost run's result");
        Assert.Equal("0", game.Text("Panels/EndlessResults/Current/Day"));
        Assert.Equal("2", game.Text("Panels/EndlessResults/Best/Day"));
        Assert.Equal(2, store.GetInt("EndlessBestDay", 0));
    }
}
