/*
 * Plays the card match against the visitor Clownba, from the invitation at the door to the end of
 * the day. Invited brings the visitor to the door and Dealt accepts and waits for the first hand;
 * the tests go on from one of these, except the deck test, which needs no visitor. Some tests call
 * the game's methods directly to reach a rule quickly, while others rig both hands and play whole
 * rounds by clicks. The desk holds the card to beat, the panel the player's hand and the visitor's
 * Companion the opponent's. All are reached through static members, so only one game can be in
 * progress at a time.
 */
using Doorman.Game.State;
using Doorman.Game.Visitors;
using Doorman.Tests.Host;
using Xunit;
using static Doorman.Tests.Game.DayLoopHost;

namespace Doorman.Tests.Game;

public class CardGameTests
{
    /// <summary>The card visitor at the door of a Nightmare day, its invitation shown.</summary>
    private static (HeadlessHost Game, Visitor Clown) Invited(ScriptedRandom? random = null)
    {
        var game = Start(GameMode.Nightmare, random: random);
        game.RunFor(0.55f);
        C.GhostMode = false;
        // The queue may be replaced only after the host has gone. Clownba is then the sole entry,
        // so the next visitor is sure to be the card player.
        game.RunUntil(() => C.CountdownArmed, 20, "the host has briefed and gone");
        C.VisitorQueue.Clear();
        C.VisitorQueue.Add("Clownba");
        game.RunUntil(() => Ui.CardGamePanel!.InvitationVisible, 30, "the invitation");
        return (game, C.CurrentVisitor!);
    }

    private static HeadlessHost Dealt()
    {
        var (game, _) = Invited();
        game.Click("Panels/CardGame/Invitation/Accept");
        // Waits on the player's hand only; a first deal is complete at four cards.
        game.RunUntil(() => Ui.CardGamePanel!.Hand.Count == 4, 60, "the first deal");
        return game;
    }

    [Fact]
    public void The_deck_holds_every_plain_card_and_the_special_card_is_drawn_only_on_15()
    {
        var random = new ScriptedRandom();
        var game = Start(GameMode.Nightmare, random: random);
        C.LoadDeck();
        Assert.Equal(52, C.Deck.Count);
        Assert.DoesNotContain(C.Deck, c => c.isSpecial);
        Assert.True(C.SpecialCard!.isSpecial);
        // Rolling 15 returns the special card, which is kept outside the deck, so the count stays
        // at 52.
        random.Then(15);
        Assert.Same(C.SpecialCard, C.DrawCard(false));
        Assert.Equal(52, C.Deck.Count);
        // The 14 fails the roll for the special card and the 0 then picks the first card of the
        // deck. A plain card does leave the deck, which drops to 51.
        random.Then(14, 0);
        var first = C.Deck[0];
        Assert.Same(first, C.DrawCard(false));
        Assert.Equal(51, C.Deck.Count);
        // One of the rolls must run from 0 to 25. With 15 as the only hit, that is one chance in
        // 26 for the special card.
        Assert.Contains(random.Draws, d => d is { Min: 0, MaxExclusive: 26 });
    }

    [Fact]
    public void Accepting_deals_a_table_card_and_four_cards_each_and_the_player_starts()
    {
        var game = Dealt();
        var panel = Ui.CardGamePanel!;
        var clown = C.CurrentVisitor!.Companion!;
        Assert.Equal(4, clown.Hand.Count);
        Assert.Equal(1, C.CardRound);
        Assert.True(C.PlayerTurn);
        Assert.False(Desk.FirstTableCard!.isSpecial);
        Assert.Equal(Desk.FirstTableCard.value, Desk.TableCardValue);
        // Nine cards are dealt: one to the table and four to each side. If all are plain, 53 - 1 -
        // 9 leaves 43. A special card does not come out of the deck, so one among the hands leaves
        // 44 and two leave 45.
        Assert.Equal(53 - 1 - 9 + (panel.Hand.Concat(clown.Hand).Any(c => c.isSpecial) ? 1 : 0) + (panel.Hand.Concat(clown.Hand).Count(c => c.isSpecial) == 2 ? 1 : 0), C.Deck.Count);
        Assert.Equal("0-0", Desk.ScoreText!.Text);
        Assert.True(panel.IsActive);
        AssertTableShows(game, Desk.FirstTableCard);
    }

    /// <summary>The card to beat is drawn face up, its suit and rank those of the card.</summary>
    private static void AssertTableShows(HeadlessHost game, CardData card)
    {
        Assert.True(game.Find("Panels/TableCard").ActiveInHierarchy);
        Assert.Equal(card.face, Desk.TableCardFace!.LookName);
        // The label shows the rank without its prefix: Val_9 reads 9 and Val_Q reads Q.
        Assert.Equal(card.rank.ToString().Replace("Val_", "", StringComparison.Ordinal), game.Text("Panels/TableCard/Value"));
    }

    [Fact]
    public void A_card_played_by_a_click_becomes_the_card_on_the_table()
    {
        var game = Dealt();
        var panel = Ui.CardGamePanel!;
        // With a two to beat, any plain card can be played. The hand is refreshed because the
        // buttons were last set for the previous table card.
        Desk.ShowCard(new CardData { rank = CardRank.Val_2, suit = CardSuit.Spades, value = 2, face = "CardSpades" }, false);
        panel.RefreshHand();
        var slot = Enumerable.Range(0, panel.Hand.Count).First(i => !panel.Hand[i].isSpecial);
        var card = panel.Hand[slot];
        // Slots count from 0 but the buttons are named from Card1, hence the added one.
        game.Click("Panels/CardGame/Hand/Card" + (slot + 1));
        Assert.Equal(card.value, Desk.TableCardValue);
        AssertTableShows(game, card);
    }

    [Fact]
    public void Declining_queues_the_visitor_again_and_frees_the_desk()
    {
        var (game, _) = Invited();
        game.Click("Panels/CardGame/Invitation/Decline");
        Assert.Equal("Clownba", C.VisitorQueue[^1]);
        Assert.False(Desk.InputLocked);
        Assert.False(Ui.CardGamePanel!.IsActive);
    }

    [Fact]
    public void A_declined_card_player_comes_back_later_and_the_match_starts_at_once_without_asking()
    {
        var (game, clown) = Invited();
        game.Click("Panels/CardGame/Invitation/Decline");
        Assert.Equal(["Clownba"], C.VisitorQueue);

        // It stays at the door until the removal service takes it; then it comes round again.
        BoothScenarioTests.Remove(game, clown);
        // Comparing with clown makes sure this is a new visitor object and not the declined one
        // still standing at the door.
        game.RunUntil(() => C.CurrentVisitor is { PlaysCards: true } v && v != clown && v.AtDoor, 30, "the card player is back");
        game.RunUntil(() => Ui.CardGamePanel!.Hand.Count == 4, 30, "the match is dealt");
        Assert.False(Ui.CardGamePanel!.InvitationVisible);
        Assert.True(C.PlayerTurn);
    }

    [Fact]
    public void The_special_card_played_by_a_click_makes_the_opponent_draw_and_the_opponent_s_makes_the_player_draw()
    {
        var game = Dealt();
        var panel = Ui.CardGamePanel!;
        var clown = C.CurrentVisitor!.Companion!;
        // The card is replaced in place, so the hand keeps its size and Card1 is known to be the
        // special one.
        panel.Hand[0] = C.SpecialCard!;
        panel.RefreshHand();
        var theirs = clown.Hand.Count;

        game.Click("Panels/CardGame/Hand/Card1");
        Assert.Equal(theirs + 1, clown.Hand.Count);
        Assert.True(clown.AngryFace!.ActiveSelf);
        Assert.DoesNotContain(C.Deck, c => c.isSpecial);

        // The other way round: the opponent's special card hands the player a card.
        game.RunUntil(() => C.PlayerTurn, 30, "the opponent has moved");
        // Counted only after the opponent's move, which may itself change the player's hand.
        var mine = panel.Hand.Count;
        clown.AddCardToHand(C.SpecialCard!);
        clown.PlayCard(clown.Hand.Count - 1);
        Assert.Equal(mine + 1, panel.Hand.Count);
        Assert.DoesNotContain(C.Deck, c => c.isSpecial);
    }

    [Fact]
    public void A_sixth_card_drawn_by_a_click_with_nothing_to_play_passes_the_turn_after_a_second_and_only_once()
    {
        var game = Dealt();
        var panel = Ui.CardGamePanel!;
        panel.ReturnHandToDeck();
        // Five twos cannot beat the nine shown next, so drawing is the only move left.
        for (var i = 0; i < 5; i++) panel.AddCard(Card(2), true);
        Desk.ShowCard(new CardData { rank = CardRank.Val_9, suit = CardSuit.Hearts, value = 9, face = "CardHearts" }, false);
        // Only low cards left to draw, so the sixth cannot be played either.
        C.Deck.RemoveAll(c => c.value >= 9);

        // The deck lies on the desk, so the hand view has to be left before it can be clicked.
        game.Click("Panels/CardGame/HandView/ToDesk");
        game.Click("Booth/Desk/Deck");
        Assert.Equal(6, panel.Hand.Count);
        Assert.True(panel.NoPlayableCard());
        // Stops 0.1 seconds short of the delay, then runs 0.2 more, so the pass must fall within
        // that narrow window.
        game.RunFor(Doorman.Game.Booth.CardGamePanel.PassAfterDrawSeconds - 0.1f);
        Assert.True(C.PlayerTurn);
        game.RunFor(0.2f);
        Assert.False(C.PlayerTurn);

        // A pass that comes late, with the turn gone already, changes nothing.
        var theirs = C.CurrentVisitor!.Companion!.Played.Count(p => p);
        C.PassToOpponent();
        Assert.False(C.PlayerTurn);
        Assert.Equal(theirs, C.CurrentVisitor!.Companion!.Played.Count(p => p));
    }

    [Fact]
    public void Two_rounds_won_end_the_day_after_the_visitor_leaves()
    {
        var game = Dealt();
        // Ends the round directly, without playing it out. The 52 cards checked below show that
        // both hands and the table card have gone back to the deck.
        C.EndRound(true);
        Assert.Equal("1-0", Desk.ScoreText!.Text);
        Assert.Empty(Ui.CardGamePanel!.Hand);
        Assert.Equal(52, C.Deck.Count);
        // Asks for at least four cards, because the opponent opens round 2 and its special card
        // could already have given the player a fifth.
        game.RunUntil(() => C.CardRound == 2 && Ui.CardGamePanel.Hand.Count >= 4, 60, "round 2 is dealt");
        game.RunUntil(() => C.PlayerTurn, 30, "the opponent has moved first");
        C.EndRound(true);
        Assert.Equal("2-0", Desk.ScoreText.Text);
        game.RunUntil(() => C.CurrentVisitor is { Walking: true }, 60, "the winner lines, then the visitor leaves");
        Assert.False(C.DayEnded);
        // The limit is just above the 2.5 seconds expected, so a longer delay fails.
        game.RunUntil(() => C.DayEnded, 2.6f, "the day ends 2.5 s later");
    }

    [Fact]
    public void Two_rounds_lost_kill_the_doorman_and_open_the_results()
    {
        var game = Dealt();
        C.EndRound(false);
        game.RunUntil(() => C.CardRound == 2 && Ui.CardGamePanel!.Hand.Count >= 4, 60, "round 2 is dealt");
        game.RunUntil(() => C.PlayerTurn, 30, "the opponent has moved first");
        C.EndRound(false);
        Assert.Equal("0-2", Desk.ScoreText!.Text);
        game.RunUntil(() => Ui.KilledOverlay!.Screaming, 60, "the killed overlay");
        game.RunUntil(() => Ui.ResultsPanel!.IsVisible, 2.6f, "the results");
        // The other two arguments are 0, so two lost rounds alone must count as being killed.
        Assert.True(Doorman.Game.Menus.ResultsPanel.IsKilled(C.CardRoundsLost, 0, 0));
    }

    /// <summary>
    /// Sets no rank, suit or face: the rules tested with these cards compare only the value and the
    /// special flag. Cards shown on the table are built in full.
    /// </summary>
    private static CardData Card(int value, bool special = false) => new() { value = value, isSpecial = special };

    /// <summary>Deals the round anew: the player six low cards, the opponent two high ones, a high card on the table (anything may follow it).</summary>
    private static void RigALosingRound() => RigRound(mine: [2, 2, 2, 2, 2, 2], theirs: [12, 13]);

    /// <summary>The other way round: the player's two high cards go down before the opponent's six.</summary>
    private static void RigAWinningRound() => RigRound(mine: [13, 14], theirs: [2, 2, 2, 2, 2, 2]);

    /// <summary>
    /// Empties both hands before filling them, so nothing from the deal remains. The queen on the
    /// table counts 12: a two cannot follow it, while 12, 13 and 14 can. The side holding twos is
    /// therefore stuck and the other can go out in two plays. Call it only after the deal, which
    /// would otherwise add to the rigged hands.
    /// </summary>
    private static void RigRound(int[] mine, int[] theirs)
    {
        var panel = Ui.CardGamePanel!;
        var clown = C.CurrentVisitor!.Companion!;
        panel.ReturnHandToDeck();
        clown.ReturnHandToDeck();
        foreach (var v in mine) panel.AddCard(Card(v), true);
        foreach (var v in theirs) clown.AddCardToHand(Card(v));
        Desk.ShowCard(new CardData { rank = CardRank.Val_Q, suit = CardSuit.Hearts, value = 12, face = "CardHearts" }, false);
        panel.RefreshHand();
    }

    /// <summary>Plays the round by clicks: any card that may go, else the turn passes by itself.</summary>
    private static void PlayOutTheRound(HeadlessHost game, int round)
    {
        var panel = Ui.CardGamePanel!;
        // Both ways out need CardRound to change, so the end of a round must advance it, even
        // after the deciding round.
        while (C.CardRound == round)
        {
            // Waits until the round is over, or until it is the player's turn and the hand also
            // accepts touches. The turn alone is not enough for a click to land.
            game.RunUntil(() => C.CardRound != round || C.PlayerTurn && panel.HandGroup!.BlocksTouches, 30, "the player's move");
            if (C.CardRound != round) return;
            // Returns -1 when nothing can be played, since 0 is a valid slot.
            var slot = Enumerable.Range(0, panel.Hand.Count).FirstOrDefault(i => !panel.Played[i] && panel.CardButtons[i].Interactable, -1);
            if (slot >= 0) game.Click("Panels/CardGame/Hand/Card" + (slot + 1));
            else game.RunUntil(() => !C.PlayerTurn || C.CardRound != round, 2, "the automatic pass");
        }
    }

    [Fact]
    public void At_one_round_each_a_third_round_decides_and_winning_it_by_clicks_ends_the_night()
    {
        var game = Dealt();
        RigAWinningRound();
        PlayOutTheRound(game, 1);
        Assert.Equal("1-0", Desk.ScoreText!.Text);

        game.RunUntil(() => C.CardRound == 2 && Ui.CardGamePanel!.Hand.Count >= 4, 60, "round 2 is dealt");
        RigALosingRound();
        PlayOutTheRound(game, 2);
        Assert.Equal("1-1", Desk.ScoreText!.Text);

        game.RunUntil(() => C.CardRound == 3 && Ui.CardGamePanel!.Hand.Count >= 4, 60, "the deciding round is dealt");
        RigAWinningRound();
        PlayOutTheRound(game, 3);
        Assert.Equal("2-1", Desk.ScoreText!.Text);
        game.RunUntil(() => C.DayEnded, 60, "the card player leaves and the night ends");
        Assert.False(Ui.KilledOverlay!.Screaming);
    }

    [Fact]
    public void A_match_lost_by_clicks_shows_the_killed_overlay_and_then_the_results()
    {
        var game = Dealt();
        RigALosingRound();
        PlayOutTheRound(game, 1);
        Assert.Equal("0-1", Desk.ScoreText!.Text);

        game.RunUntil(() => C.CardRound == 2 && Ui.CardGamePanel!.Hand.Count >= 4, 60, "round 2 is dealt");
        RigALosingRound();
        PlayOutTheRound(game, 2);
        Assert.Equal("0-2", Desk.ScoreText!.Text);
        game.RunUntil(() => Ui.KilledOverlay!.Screaming, 60, "the killed overlay");
        // The overlay comes first and the results follow within 2.6 seconds; they must not appear
        // together.
        Assert.False(Ui.ResultsPanel!.IsVisible);
        game.RunUntil(() => Ui.ResultsPanel!.IsVisible, 2.6f, "the results");
    }


    /// <summary>
    /// The card to beat is 7. From 5, 6 and 9 only index 2 can go; from 8, 9 and 12 the lowest is
    /// index 0. When the player has one card left, the blocking choice from 8, 9 and 13 is the 9,
    /// neither the lowest nor the highest, and from 13 and 14 it is the 13.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 6, 9 }, 3, 2)]
    [InlineData(new[] { 8, 9, 12 }, 3, 0)]
    [InlineData(new[] { 8, 9, 13 }, 1, 1)]
    [InlineData(new[] { 13, 14 }, 1, 0)]
    public void The_opponent_plays_the_lowest_playable_or_blocks_a_last_card(int[] values, int playerUnplayed, int expected)
    {
        var game = Dealt();
        var clown = C.CurrentVisitor!.Companion!;
        // The player's hand matters only by its unplayed count: slots are marked as played until
        // the four dealt cards come down to 3 or 1.
        var panel = Ui.CardGamePanel!;
        clown.ReturnHandToDeck();
        foreach (var v in values) clown.AddCardToHand(Card(v));
        while (panel.UnplayedCount() > playerUnplayed) panel.Played[panel.Played.IndexOf(false)] = true;
        Desk.TableCardValue = 7;
        var chosen = playerUnplayed == 1 ? clown.PickBlockingCard() : clown.PickLowestPlayable();
        Assert.Equal(expected, chosen);
    }

    [Fact]
    public void A_stuck_opponent_with_six_cards_swaps_for_the_first_high_card_and_plays_it()
    {
        var game = Dealt();
        var clown = C.CurrentVisitor!.Companion!;
        clown.ReturnHandToDeck();
        // Gives 2, 3, 4, 2, 3, 4, all below the 7 on the table, so the opponent has no playable
        // card.
        for (var i = 0; i < 6; i++) clown.AddCardToHand(Card(2 + i % 3));
        Desk.TableCardValue = 7;
        // Looked up before the turn, because the swap takes this card out of the deck. It is the
        // first in deck order above 10, not the highest.
        var high = C.Deck.First(c => c.value > 10);
        clown.TakeTurn();
        Assert.Same(high, clown.Hand[0]);
        Assert.True(clown.Played[0]);
        Assert.Equal(high.value, Desk.TableCardValue);
        Assert.True(C.PlayerTurn);
    }

    [Theory]
    [InlineData(0, 1)] // the special card first: the next unplayed card is exchanged
    [InlineData(3, 0)]
    public void A_stuck_opponent_never_hands_the_special_card_to_the_deck(int specialSlot, int swapped)
    {
        var game = Dealt();
        var clown = C.CurrentVisitor!.Companion!;
        clown.ReturnHandToDeck();
        int[] plain = [2, 3, 4, 2, 3];
        // p advances only when a plain card is used, so the five plain cards fill the slots around
        // the special one. With specialSlot 3 the hand is 2, 3, 4, special, 2, 3.
        for (int i = 0, p = 0; i < 6; i++) clown.AddCardToHand(i == specialSlot ? C.SpecialCard! : Card(plain[p++]));
        Desk.TableCardValue = 7;
        clown.TakeTurn();
        Assert.DoesNotContain(C.Deck, c => c.isSpecial);
        Assert.True(clown.Hand[specialSlot].isSpecial);
        // The exchange falls on the first slot that is not special: slot 1 when the special card
        // is in slot 0, otherwise slot 0.
        Assert.True(clown.Hand[swapped].value > 10);
        Assert.True(clown.Played[swapped]);
    }

    [Fact]
    public void A_stuck_opponent_whose_last_card_is_the_special_one_plays_it()
    {
        var game = Dealt();
        var clown = C.CurrentVisitor!.Companion!;
        clown.ReturnHandToDeck();
        clown.AddCardToHand(C.SpecialCard!);
        for (var i = 0; i < 5; i++) clown.AddCardToHand(Card(2));
        // Leaves slot 0, the special card, as the only one unplayed.
        for (var i = 1; i < 6; i++) clown.Played[i] = true;
        Desk.TableCardValue = 7;
        clown.TakeTurn();
        // Its last card down, the opponent takes the round; the special card is still kept out of the deck.
        Assert.Equal(1, C.CardRoundsLost);
        Assert.DoesNotContain(C.Deck, c => c.isSpecial);
    }

    [Fact]
    public void The_player_may_press_only_cards_at_least_the_table_value_or_the_special_card()
    {
        var game = Dealt();
        var panel = Ui.CardGamePanel!;
        panel.ReturnHandToDeck();
        panel.AddCard(Card(5), true);
        panel.AddCard(Card(7), true);
        panel.AddCard(Card(2, special: true), true);
        // Against a 7, the 5 is refused, the 7 is allowed because an equal value counts, and the
        // special card is allowed despite its value of 2. The value is set directly, so
        // RefreshHand has to update the buttons.
        Desk.TableCardValue = 7;
        panel.RefreshHand();
        Assert.False(panel.CardButtons[0].Interactable);
        Assert.True(panel.CardButtons[1].Interactable);
        Assert.True(panel.CardButtons[2].Interactable);
        // Three cards are held, so the fourth button is hidden, not merely disabled.
        Assert.False(panel.CardButtons[3].Owner.ActiveSelf);
        game.Click("Panels/CardGame/Hand/Card2");
        Assert.True(panel.Played[1]);
        Assert.False(C.PlayerTurn);
    }
}
