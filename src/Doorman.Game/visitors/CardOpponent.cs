/*
 * Plays the opponent's half of a card match against the player's CardGamePanel, with
 * GameController owning the deck and the turn order. BeginCardGame talks, sets up the table and
 * asks for the deal; after that ThinkThenPlay waits, TakeTurn picks a slot and PlayCard lays it
 * down, then passes the turn or ends the round. Hand, Played and CardBacks are matched by slot
 * index, and a played card keeps its slot until ReturnHandToDeck clears the hand.
 */
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Booth;
using Doorman.Game.DayLoop;
using Doorman.Game.State;

namespace Doorman.Game.Visitors;

/// <summary>
/// The card-game visitor's side of the match: its hand, its choice of card, its draws, its lines and
/// its reactions. It also begins the match.
/// </summary>
public sealed class CardOpponent : Component
{
    public const int MaxHand = 6, DealSize = 4, HighValue = 10, RandomPickTries = 1000;
    public const float ThinkMin = 1f, ThinkMax = 2f, AfterDrawSeconds = 1f, ReactionSeconds = 1.5f, RulesDelay = 1f;

    public Visitor? OwnVisitor { get; set; }
    public List<string> IntroLines { get; set; } = new();
    public List<string> RulesLines { get; set; } = new();
    public List<string> SecondRoundLines { get; set; } = new();
    public List<string> ThirdRoundLines { get; set; } = new();
    public List<string> OpponentWinsLines { get; set; } = new();
    public List<string> PlayerWinsLines { get; set; } = new();
    public SceneObject? NormalFace { get; set; }
    public SceneObject? SadFace { get; set; }
    public SceneObject? AngryFace { get; set; }
    public TalkVoice? SadVoice { get; set; }
    public TalkVoice? AngryVoice { get; set; }
    public TalkVoice? LaughVoice { get; set; }
    public List<SceneObject?> CardBacks { get; set; } = new();
    public List<CardData> Hand { get; } = new();
    public List<bool> Played { get; } = new();
    public bool SpecialDrawn { get; set; }
    public SceneObject? UsualProp { get; set; }
    public SceneObject? WinnerProp { get; set; }

    private static GameController? Controller => GameController.Instance;
    private static CardGamePanel? Panel => GameUiManager.Instance?.CardGamePanel;
    private static DialogueBox? Box => GameUiManager.Instance?.DialogueBox;
    /// <summary>
    /// With no desk the table reads as 0, so the value test in MayPlay then passes for any card of
    /// 0 or more.
    /// </summary>
    private static int TableValue => DeskController.Instance?.TableCardValue ?? 0;

    /// <summary>
    /// Each stage starts from the completion of the one before, so the deck is loaded before the
    /// talk and the round is dealt only after the rules lines end.
    /// </summary>
    public void BeginCardGame()
    {
        Controller?.LoadDeck();
        Say(IntroLines, () =>
        {
            Box?.SetVisible(false);
            AudioManager.Instance?.PlaySound(ClipNames.Click);
            DeskController.Instance?.SetupCardTable();
            GameData.RunAfter(RulesDelay, () => Say(RulesLines, () =>
            {
                Box?.SetVisible(false);
                Controller?.DealRound();
            }));
        });
    }

    /// <summary>
    /// Appends to Hand without clearing it, so the previous round's cards must have gone through
    /// ReturnHandToDeck first. AddCardToHand may set SpecialDrawn during the loop, which tells the
    /// later draws that the special card is out.
    /// </summary>
    public void DealHand()
    {
        SpecialDrawn = false;
        for (var i = 0; i < DealSize; i++)
            if (Controller is { } c) AddCardToHand(c.DrawCard(SpecialDrawn));
        RefreshCardBacks();
    }

    public void AddCardToHand(CardData card)
    {
        ArgumentNullException.ThrowIfNull(card);
        Hand.Add(card);
        // Must grow together with Hand, since the slot index is used on both.
        Played.Add(false);
        Back(Hand.Count - 1)?.SetActive(true);
        if (card.isSpecial) SpecialDrawn = true;
    }

    public void RefreshCardBacks()
    {
        for (var i = 0; i < Hand.Count; i++) Back(i)?.SetActive(!Played[i]);
        // Slots beyond the hand are switched off too, or backs lit by a larger earlier hand would
        // stay on show.
        for (var i = Hand.Count; i < MaxHand; i++) Back(i)?.SetActive(false);
    }

    public void ReturnHandToDeck()
    {
        // The special card is dropped rather than returned, which keeps it out of the deck.
        foreach (var card in Hand)
            if (!card.isSpecial) Controller?.ReturnCardToDeck(card);
        Hand.Clear();
        Played.Clear();
    }

    /// <summary>
    /// Also true for an empty hand.
    /// </summary>
    public bool AllPlayed() => Played.All(p => p);

    public void ThinkThenPlay()
    {
        // A random value of 0.25 gives a wait of 1.25 seconds.
        var wait = ThinkMin + (ThinkMax - ThinkMin) * Doorman.Engine.Engine.Current.Random.Value();
        GameData.RunAfter(wait, () => { if (!IsDestroyed) TakeTurn(); });
    }

    /// <summary>
    /// A card must match or beat the table, unless the table is above 10, when any unplayed card
    /// will do: on a 7 a 6 is refused, on a 12 a 2 is allowed.
    /// </summary>
    private bool MayPlay(int slot, int table) => !Played[slot] && (Hand[slot].value >= table || table > HighValue);

    public void TakeTurn()
    {
        var table = TableValue;
        var canPlay = Enumerable.Range(0, Hand.Count).Any(i => MayPlay(i, table));
        if (!canPlay)
        {
            // Counts slots, played ones included, so a hand dealt 4 cards can draw twice in a
            // round before this exchange replaces drawing.
            if (Hand.Count >= MaxHand)
            {
                // The exchange never gives the special card away: it is never in the deck.
                var slot = Enumerable.Range(0, Hand.Count).FirstOrDefault(i => !Played[i] && !Hand[i].isSpecial, -1);
                if (slot < 0)
                {
                    // Only the special card is left to play: it goes down as it is.
                    PlayCard(Played.IndexOf(false));
                    return;
                }
                if (Controller is not { } c) return;
                // The new card takes the same slot, so Played and the card backs still line up; it
                // is then played without another MayPlay test.
                Hand[slot] = c.SwapForHighCard(Hand[slot]);
                PlayCard(slot);
                return;
            }
            ReactSad();
            if (Controller is { } controller) AddCardToHand(controller.DrawCard(SpecialDrawn));
            // The turn stays with the opponent: it thinks again and retries until a card fits or
            // six slots are filled. The component may be gone by the time the timer fires, hence
            // the check.
            GameData.RunAfter(AfterDrawSeconds, () =>
            {
                if (IsDestroyed) return;
                ShowNormalFace();
                ThinkThenPlay();
            });
            return;
        }
        // The special card comes before the other choices and is not itself tested against the
        // table.
        var (found, special) = FindSpecialToPlay();
        if (found) { PlayCard(special); return; }
        if (Panel?.UnplayedCount() == 1) PlayCard(PickBlockingCard());
        else if (table > HighValue) PlayCard(PickRandomCard());
        else PlayCard(PickLowestPlayable());
    }

    /// <summary>The first unplayed special card, but only while the player's hand is not full.</summary>
    public (bool Found, int Slot) FindSpecialToPlay()
    {
        // Playing the special card makes the player draw, so it is held back when there is no room
        // for that card.
        if ((Panel?.Hand.Count ?? 0) >= MaxHand) return (false, -1);
        for (var i = 0; i < Hand.Count; i++)
            if (!Played[i] && Hand[i].isSpecial) return (true, i);
        return (false, -1);
    }

    /// <summary>Against a last card: the highest playable card of 10 or less, else the first high card.</summary>
    public int PickBlockingCard()
    {
        var table = TableValue;
        var best = -1;
        // On a table of 5, a hand of 3, 7, 9 and 12 gives the 9; with only 3 and 12 left, the loop
        // below gives the 12.
        for (var i = 0; i < Hand.Count; i++)
            if (MayPlay(i, table) && Hand[i].value <= HighValue && (best < 0 || Hand[i].value > Hand[best].value)) best = i;
        if (best >= 0) return best;
        for (var i = 0; i < Hand.Count; i++)
            if (!Played[i] && Hand[i].value > HighValue) return i;
        return -1;
    }

    public int PickLowestPlayable()
    {
        var table = TableValue;
        var best = -1;
        // The strict comparison keeps the earliest slot among equal values. On a table of 5, a
        // hand of 4, 8 and 6 gives the 6.
        for (var i = 0; i < Hand.Count; i++)
            if (!Played[i] && Hand[i].value >= table && (best < 0 || Hand[i].value < Hand[best].value)) best = i;
        return best;
    }

    public int PickRandomCard()
    {
        if (Hand.Count == 0) return -1;
        // The cap ends the search when every slot is already played; the -1 then makes PlayCard
        // pass.
        for (var tries = 0; tries < RandomPickTries; tries++)
        {
            var slot = Doorman.Engine.Engine.Current.Random.Range(0, Hand.Count);
            if (!Played[slot]) return slot;
        }
        return -1;
    }

    /// <summary>
    /// A negative slot means no card was found, and the turn simply goes to the player.
    /// </summary>
    public void PlayCard(int slot)
    {
        var c = Controller;
        if (slot < 0)
        {
            c?.StartPlayerTurn();
            return;
        }
        AudioManager.Instance?.PlaySound(ClipNames.Click);
        // Marked before the refresh and the AllPlayed check, as both read it.
        Played[slot] = true;
        var card = Hand[slot];
        DeskController.Instance?.ShowCard(card, false);
        RefreshCardBacks();
        if (card.isSpecial && Panel is { } panel && panel.Hand.Count <= MaxHand - 1 && c != null)
        {
            ReactLaugh();
            panel.AddCard(c.DrawCard(true), false);
        }
        if (AllPlayed()) c?.EndRound(false);
        else c?.StartPlayerTurn();
    }

    /// <summary>
    /// Sets no timer of its own: the sad face stays until ShowNormalFace is called, unlike
    /// ReactAngry, which restores the normal face itself.
    /// </summary>
    public void ReactSad()
    {
        Voice(SadVoice);
        OwnVisitor?.MouthAnimator?.CrossFade("Sad", 0f);
        NormalFace?.SetActive(false);
        SadFace?.SetActive(true);
    }

    public void ReactAngry()
    {
        Voice(AngryVoice);
        OwnVisitor?.MouthAnimator?.CrossFade("Angry", 0f);
        NormalFace?.SetActive(false);
        AngryFace?.SetActive(true);
        GameData.RunAfter(ReactionSeconds, () =>
        {
            if (IsDestroyed) return;
            OwnVisitor?.MouthAnimator?.CrossFade("Close", 0f);
            NormalFace?.SetActive(true);
            AngryFace?.SetActive(false);
        });
    }

    public void ReactLaugh()
    {
        Voice(LaughVoice);
        OwnVisitor?.BodyAnimator?.CrossFade("Laugh", 0f);
        GameData.RunAfter(ReactionSeconds, () => { if (!IsDestroyed) OwnVisitor?.BodyAnimator?.CrossFade("Idle", 0f); });
    }

    /// <summary>Back to the normal face after a sad one, mouth closed.</summary>
    public void ShowNormalFace()
    {
        NormalFace?.SetActive(true);
        SadFace?.SetActive(false);
        OwnVisitor?.MouthAnimator?.CrossFade("Close", 0f);
    }

    public void HideHand(bool opponentWon)
    {
        if (opponentWon)
        {
            UsualProp?.SetActive(false);
            WinnerProp?.SetActive(true);
        }
        foreach (var back in CardBacks) back?.SetActive(false);
    }

    private SceneObject? Back(int slot) => slot >= 0 && slot < CardBacks.Count ? CardBacks[slot] : null;

    private static void Voice(TalkVoice? voice)
    {
        if (voice?.VolumeClip is { Length: > 0 } clip) AudioManager.Instance?.PlaySound(clip, voice.Nextsize, false);
    }

    private static void Say(IReadOnlyList<string> lines, Action then)
    {
        var box = Box;
        // Without a dialogue box the continuation runs at once, so the match still moves on.
        if (box == null) then();
        else box.ShowLines(lines, then, true, false);
    }
}
