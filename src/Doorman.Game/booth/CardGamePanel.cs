/*
 * Runs the player's half of the card game, from invitation to the last card. The hand lives in two
 * parallel lists, cards and played flags, whose shared index also picks the button, face and rank
 * label. A deal or a draw appends to both lists, and a play only sets the flag, so indexes hold
 * until the hand goes back to the deck. What may be played depends on the desk's table value, so
 * buttons are refreshed from it after changes. Turns, draws and round ends go through the game
 * controller, while the desk supplies the table card and deck clicks.
 */
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Content;
using Doorman.Game.DayLoop;
using Doorman.Game.State;
using Doorman.Game.Visitors;

namespace Doorman.Game.Booth;

/// <summary>
/// The player's side of the card game: the invitation, the hand of card buttons, the two views (the
/// hand, or the desk with the deck) and the turn message. It keeps the player's hand and plays from it.
/// </summary>
public sealed class CardGamePanel : Component
{
    public const int MaxHand = 6, DealSize = 4, HighValue = 10;
    public const float PassAfterDrawSeconds = 1f;

    public PanelGroup? RootGroup { get; set; }
    public PanelGroup? InvitationGroup { get; set; }
    public PanelGroup? HandGroup { get; set; }
    public PanelGroup? HandViewGroup { get; set; }
    public PanelGroup? DeskViewGroup { get; set; }
    public PanelGroup? TurnMessageGroup { get; set; }
    public Label? TurnMessageText { get; set; }
    public Button? AcceptButton { get; set; }
    public Button? DeclineButton { get; set; }
    public Button? ToDeskButton { get; set; }
    public Button? ToHandButton { get; set; }
    public List<Button> CardButtons { get; } = new();
    public List<CardData> Hand { get; } = new();
    /// <summary>
    /// Same length and order as Hand. A played card stays in Hand with its flag set, so Hand.Count
    /// includes played cards wherever it is compared with MaxHand.
    /// </summary>
    public List<bool> Played { get; } = new();
    public bool SpecialDealt { get; set; }

    /// <summary>Draws each card button's face; one picture per button.</summary>
    public List<LookPicture> CardFaces { get; } = new();
    public LookLibrary? Looks { get; set; }
    /// <summary>The rank written on each button, since one face look serves a whole suit.</summary>
    public List<Label> CardValueTexts { get; } = new();

    private static GameController? Controller => GameController.Instance;
    /// <summary>
    /// Looked up afresh on each access, so it follows the current visitor; null without a visitor
    /// or companion.
    /// </summary>
    private static CardOpponent? Opponent => GameController.Instance?.CurrentVisitor?.Companion;
    private static int TableValue => DeskController.Instance?.TableCardValue ?? 0;

    protected override void Start()
    {
        AcceptButton?.OnClick.AddListener(AcceptInvitation);
        DeclineButton?.OnClick.AddListener(DeclineInvitation);
        ToDeskButton?.OnClick.AddListener(ShowDeskView);
        ToHandButton?.OnClick.AddListener(ShowHandView);
        for (var i = 0; i < CardButtons.Count; i++)
        {
            // The lambda needs its own copy: a for loop has one shared variable, which would equal
            // CardButtons.Count by the time of a click.
            var slot = i;
            CardButtons[i].OnClick.AddListener(() => OnCardButton(slot));
        }
        if (DeskController.Instance is { } desk) desk.DeckDrawn = DrawFromDeck;
    }

    public bool IsActive => RootGroup is { BlocksTouches: true };
    public bool InvitationVisible => InvitationGroup is { BlocksTouches: true };

    public void SetActive(bool visible) => RootGroup?.SetVisible(visible);
    public void SetInvitationVisible(bool visible) => InvitationGroup?.SetVisible(visible);
    public void SetHandVisible(bool visible) => HandGroup?.SetVisible(visible);
    public void SetHandViewVisible(bool visible) => HandViewGroup?.SetVisible(visible);
    public void SetDeskViewVisible(bool visible) => DeskViewGroup?.SetVisible(visible);

    public void SetTurnMessageVisible(bool visible)
    {
        if (TurnMessageGroup != null) TurnMessageGroup.Alpha = visible ? 1f : 0f;
    }

    public void ShowTurnMessage(string text)
    {
        SetTurnMessageVisible(true);
        if (TurnMessageText != null) TurnMessageText.Text = text;
    }

    /// <summary>
    /// With 7 on the table, 7 and up may be played; with a table value above 10, any card may. A
    /// special card ignores the table, and without a desk the value counts as 0.
    /// </summary>
    public bool MayPlay(CardData card) => card.value >= TableValue || TableValue > HighValue || card.isSpecial;

    public void DealHand()
    {
        SpecialDealt = false;
        // AddCard sets SpecialDealt when a special card arrives, so the draws after it in this
        // deal are made with true.
        for (var i = 0; i < DealSize; i++)
            if (Controller is { } c) AddCard(c.DrawCard(SpecialDealt), true);
        RefreshHand();
    }

    public void AddCard(CardData card, bool dealing)
    {
        ArgumentNullException.ThrowIfNull(card);
        Hand.Add(card);
        Played.Add(false);
        var slot = Hand.Count - 1;
        if (slot < CardFaces.Count && Looks != null && card.face != null && Looks.Contains(card.face))
            CardFaces[slot].Show(Looks.Get(card.face));
        if (slot < CardValueTexts.Count) CardValueTexts[slot].Text = card.isSpecial ? "" : card.rank.ToString().Replace("Val_", "", StringComparison.Ordinal);
        if (card.isSpecial) SpecialDealt = true;
        // When dealing, the check is skipped and DealHand refreshes once at the end. After a draw,
        // NoPlayableCard comes before the count because it also refreshes the buttons. A sixth
        // card that leaves nothing playable passes the turn after a second.
        if (!dealing && NoPlayableCard() && Hand.Count == MaxHand)
            GameData.RunAfter(PassAfterDrawSeconds, () => Controller?.PassToOpponent());
    }

    public void RefreshHand()
    {
        for (var i = 0; i < CardButtons.Count; i++)
        {
            var button = CardButtons[i];
            var shown = i < Hand.Count && !Played[i];
            button.Owner.SetActive(shown);
            if (shown) button.Interactable = MayPlay(Hand[i]);
        }
    }

    public bool NoPlayableCard()
    {
        RefreshHand();
        // The refresh above makes Interactable current. Cards beyond the last button have none to
        // ask, so MayPlay decides for them.
        for (var i = 0; i < Hand.Count; i++)
            if (!Played[i] && (i >= CardButtons.Count ? MayPlay(Hand[i]) : CardButtons[i].Interactable)) return false;
        return true;
    }

    /// <summary>
    /// Also true for an empty hand.
    /// </summary>
    public bool AllPlayed() => Played.All(p => p);

    public int UnplayedCount() => Played.Count(p => !p);

    public void OnCardButton(int slot) => PlayCard(slot);

    public void PlayCard(int slot)
    {
        // Only an unplayed card that may be played, on the player's turn; a stray call changes nothing.
        if (Controller is { PlayerTurn: false } || slot < 0 || slot >= Hand.Count || Played[slot] || !MayPlay(Hand[slot])) return;
        AudioManager.Instance?.PlaySound(ClipNames.Click);
        Played[slot] = true;
        var card = Hand[slot];
        DeskController.Instance?.ShowCard(card, false);
        // Comes after the flag and ShowCard, so the played button disappears and the others are
        // judged by the table value as it is then.
        RefreshHand();
        var c = Controller;
        // A special card costs the opponent a card only if there is room: with five in hand they
        // draw a sixth, with six nothing happens. This runs even when it was the player's last
        // card.
        if (card.isSpecial && Opponent is { } opponent && opponent.Hand.Count <= MaxHand - 1 && c != null)
        {
            opponent.ReactAngry();
            opponent.AddCardToHand(c.DrawCard(true));
        }
        if (AllPlayed()) c?.EndRound(true);
        else c?.StartOpponentTurn();
    }

    public void ReturnHandToDeck()
    {
        // Played cards go back as well, since they are still in Hand; special cards are simply
        // dropped.
        foreach (var card in Hand)
            if (!card.isSpecial) Controller?.ReturnCardToDeck(card);
        Hand.Clear();
        Played.Clear();
        RefreshHand();
    }

    public void AcceptInvitation()
    {
        SetActive(false);
        SetInvitationVisible(false);
        Opponent?.BeginCardGame();
    }

    public void DeclineInvitation()
    {
        SetActive(false);
        SetInvitationVisible(false);
        if (DeskController.Instance is { } desk) desk.InputLocked = false;
        GameUiManager.Instance?.DialogueBox?.SetVisible(false);
        // Puts the card visitor in the queue again, so declining does not use up the visit.
        Controller?.VisitorQueue.Add(GameController.CardVisitorName);
        Opponent?.ReactSad();
    }

    public void ShowDeskView()
    {
        SetDeskViewVisible(true);
        SetHandViewVisible(false);
        SetHandVisible(false);
        var stuck = NoPlayableCard();
        if (DeskController.Instance is { } desk)
        {
            // Input opens only when the player is stuck and has room: five cards with none
            // playable unlock the desk and deck, while six, or one playable card, keep both
            // closed.
            desk.InputLocked = !(stuck && Hand.Count <= MaxHand - 1);
            desk.DeckItem?.SetClickable(stuck && Hand.Count < MaxHand);
        }
    }

    public void ShowHandView()
    {
        SetDeskViewVisible(false);
        SetHandViewVisible(true);
        SetHandVisible(true);
        if (DeskController.Instance is { } desk)
        {
            desk.InputLocked = true;
            desk.DeckItem?.SetClickable(false);
        }
    }

    /// <summary>The deck desk item's draw: one card that is never the special one, then back to the hand.</summary>
    public void DrawFromDeck()
    {
        // Without a controller the desk view stays up and the hand is unchanged.
        if (Controller is not { } c) return;
        AddCard(c.DrawCard(true), false);
        SetDeskViewVisible(false);
        SetHandViewVisible(true);
        SetHandVisible(true);
    }
}
