/*
 * Runs the card match between the player and the visitor's companion. LoadDeck fills the deck, and
 * DealRound lays a table card, deals both hands and gives one side the turn. EndRound takes the
 * cards back, updates the score and, after a delay, leads either through NextRound to another deal
 * or to MatchWon or MatchLost once a side has two rounds. The steps share the deck, the round
 * number, the score and PlayerTurn. Because delayed steps can find the game changed, several test
 * for that before acting.
 */
using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.Scenes;
using Doorman.Game.State;
using Doorman.Game.Visitors;

namespace Doorman.Game.DayLoop;

/// <summary>How a round ended, kept for the steps that run after the round's delay.</summary>
public sealed record RoundResult(bool IsWin);

// The card game's deck, deal, turns and best-of-three match.
public sealed partial class GameController
{
    /// <summary>
    /// One value out of 0 to 25 hits, so a draw that allows the special card brings it one time in
    /// 26.
    /// </summary>
    public const int SpecialDrawRange = 26, SpecialDrawHit = 15;
    public const float PassAtTurnStartSeconds = 0.5f;
    public const float MatchWonDelay = 1.5f, RoundEndDelay = 1.6f, CardMatchEndDelay = 2.5f;

    public RoundResult? LastRound { get; private set; }

    /// <summary>The player holds the turn; drops the second of two automatic passes that can fall on one turn.</summary>
    public bool PlayerTurn { get; private set; }

    /// <summary>The cards of the "CardData" folder; tests may set their own.</summary>
    public IReadOnlyList<CardData>? CardSource { get; set; }

    private static CardGamePanel? Panel => GameUiManager.Instance?.CardGamePanel;
    /// <summary>
    /// Follows the current visitor, so it can change or become null. EndRound therefore reads it
    /// once and hands it on to the delayed steps.
    /// </summary>
    private CardOpponent? Opponent => CurrentVisitor?.Companion;
    private static IRandomSource CardRandom => Doorman.Engine.Engine.Current.Random;

    /// <summary>
    /// Must run before the first deal. The special card is set aside instead of joining the deck;
    /// if several are marked, the last one is kept.
    /// </summary>
    public void LoadDeck()
    {
        CardRound = 1;
        foreach (var card in CardSource ?? GameContent.Catalog.Cards)
        {
            if (card.isSpecial) SpecialCard = card;
            else ReturnCardToDeck(card);
        }
    }

    /// <summary>
    /// Passing true skips the special roll altogether. A special card is returned without taking
    /// anything from the deck; an ordinary one is removed, so the deck must not be empty at that
    /// point.
    /// </summary>
    public CardData DrawCard(bool noSpecial)
    {
        if (!noSpecial && CardRandom.Range(0, SpecialDrawRange) == SpecialDrawHit && SpecialCard != null) return SpecialCard;
        var i = CardRandom.Range(0, Deck.Count);
        var card = Deck[i];
        Deck.RemoveAt(i);
        return card;
    }

    public void ReturnCardToDeck(CardData card)
    {
        ArgumentNullException.ThrowIfNull(card);
        Deck.Add(card);
    }

    /// <summary>
    /// High means above 10: an 11 qualifies, a 10 does not. The first such card in deck order is
    /// taken and the given one put back, so the deck keeps its size.
    /// </summary>
    public CardData SwapForHighCard(CardData card)
    {
        var i = Deck.FindIndex(c => c.value > 10);
        // The deck's content check guarantees a high card; without one the card simply stays in the hand.
        if (i < 0) return card;
        var high = Deck[i];
        Deck.RemoveAt(i);
        ReturnCardToDeck(card);
        return high;
    }

    public void DealRound()
    {
        var panel = Panel;
        panel?.SetActive(true);
        panel?.SetHandVisible(true);
        panel?.SetHandViewVisible(true);
        panel?.SetDeskViewVisible(false);
        // The table card is drawn before the hands, with the special roll switched off.
        DeskController.Instance?.ShowCard(DrawCard(true), true);
        panel?.DealHand();
        Opponent?.DealHand();
        // The player opens rounds 1 and 3, the opponent round 2.
        if (CardRound % 2 == 1) StartPlayerTurn();
        else StartOpponentTurn();
    }

    public void StartPlayerTurn()
    {
        PlayerTurn = true;
        var panel = Panel;
        if (panel == null) return;
        if (panel.HandGroup != null) panel.HandGroup.BlocksTouches = true;
        panel.ShowTurnMessage(GameData.Localize("Round1"));
        // Passes automatically only when the hand is full and nothing in it can be played. With
        // room left in the hand, the turn stays with the player.
        if (panel.NoPlayableCard() && panel.Hand.Count == CardGamePanel.MaxHand)
            GameData.RunAfter(PassAtTurnStartSeconds, PassToOpponent);
    }

    /// <summary>An automatic pass; ignored when the turn has already gone to the opponent.</summary>
    public void PassToOpponent()
    {
        if (PlayerTurn) StartOpponentTurn();
    }

    public void StartOpponentTurn()
    {
        // Cleared before the opponent starts, so an automatic pass still waiting on its delay
        // finds the turn gone and does nothing.
        PlayerTurn = false;
        var panel = Panel;
        if (panel?.HandGroup != null) panel.HandGroup.BlocksTouches = false;
        Opponent?.ThinkThenPlay();
        panel?.ShowTurnMessage(GameData.Localize("Round2"));
    }

    /// <summary>
    /// Expects the round to be decided. At most three rounds are played, since one side must have
    /// two by then.
    /// </summary>
    public void EndRound(bool isWin)
    {
        var result = new RoundResult(isWin);
        LastRound = result;
        // Also disarms an automatic pass that is still pending, which would otherwise start an
        // opponent turn after the round is over.
        PlayerTurn = false;
        var panel = Panel;
        var opponent = Opponent;
        panel?.SetTurnMessageVisible(false);
        // Both hands and the first table card go back now, so the next deal can draw them again.
        panel?.ReturnHandToDeck();
        opponent?.ReturnHandToDeck();
        if (DeskController.Instance?.FirstTableCard is { } first) ReturnCardToDeck(first);
        panel?.SetHandVisible(false);
        // Raised before the delay, so NextRound already sees the number of the coming round: 2
        // after the first, 3 after the second.
        CardRound++;
        if (isWin)
        {
            opponent?.ReactSad();
            CardRoundsWon++;
            DeskController.Instance?.SetCardScore(CardRoundsWon, CardRoundsLost);
            // Tested after the increment: the second win ends the match, the first leads to
            // another round.
            if (CardRoundsWon > 1) GameData.RunAfter(MatchWonDelay, () => MatchWon(opponent));
            else GameData.RunAfter(RoundEndDelay, () => NextRound(result, opponent));
        }
        else
        {
            opponent?.ReactLaugh();
            CardRoundsLost++;
            DeskController.Instance?.SetCardScore(CardRoundsWon, CardRoundsLost);
            if (CardRoundsLost > 1) GameData.RunAfter(RoundEndDelay, () => MatchLost(opponent));
            else GameData.RunAfter(RoundEndDelay, () => NextRound(result, opponent));
        }
    }

    /// <summary>
    /// Uses the result passed in, not LastRound, so it acts on the round that scheduled it. Only
    /// the sad face after a player's win is reset here.
    /// </summary>
    private void NextRound(RoundResult result, CardOpponent? opponent)
    {
        if (IsDestroyed) return;
        if (result.IsWin) opponent?.ShowNormalFace();
        var lines = opponent == null ? new List<string>() : CardRound == 2 ? opponent.SecondRoundLines : opponent.ThirdRoundLines;
        SayCards(lines, DealRound);
    }

    /// <summary>
    /// The visitor leaves once the lines are done, and the day ends after a further delay.
    /// Destruction is tested again then, as the controller may have gone meanwhile.
    /// </summary>
    private void MatchWon(CardOpponent? opponent)
    {
        if (IsDestroyed) return;
        opponent?.ShowNormalFace();
        SayCards(opponent?.PlayerWinsLines ?? new List<string>(), () =>
        {
            Panel?.SetActive(false);
            opponent?.HideHand(false);
            if (CurrentVisitor is { IsDestroyed: false } v) v.WalkAway();
            GameData.RunAfter(CardMatchEndDelay, () => { if (!IsDestroyed) EndDay(); });
        });
    }

    /// <summary>
    /// Shows the killed overlay after the opponent's lines, then swaps it for the results panel.
    /// Unlike a win, this path does not call EndDay.
    /// </summary>
    private void MatchLost(CardOpponent? opponent)
    {
        if (IsDestroyed) return;
        SayCards(opponent?.OpponentWinsLines ?? new List<string>(), () =>
        {
            Panel?.SetActive(false);
            opponent?.HideHand(true);
            opponent?.ReactLaugh();
            GameUiManager.Instance?.KilledOverlay?.SetVisible(true);
            GameData.RunAfter(CardMatchEndDelay, () =>
            {
                var ui = GameUiManager.Instance;
                ui?.KilledOverlay?.SetVisible(false);
                ui?.ResultsPanel?.SetVisible(true);
            });
        });
    }

    /// <summary>
    /// Without a dialogue box the next step runs at once, so the match goes on instead of waiting
    /// for lines nobody can show.
    /// </summary>
    private static void SayCards(IReadOnlyList<string> lines, Action then)
    {
        var box = GameUiManager.Instance?.DialogueBox;
        if (box == null) then();
        else box.ShowLines(lines, then, true, false);
    }
}
