using Doorman.Engine;
using Doorman.Game.Content;
using Doorman.Game.State;
using Doorman.Game.Visitors;

namespace Doorman.Game.Booth;

// The card table that replaces the desk decor during the card game, and the news quiz's trophy.
public sealed partial class DeskController
{
    public const float QuizRewardSeconds = 3f;

    public int TableCardValue { get; set; }
    public CardData? FirstTableCard { get; set; }
    /// <summary>The card to beat, face up over the card table: its object, its face and its rank.</summary>
    public SceneObject? TableCard { get; set; }
    public LookPicture? TableCardFace { get; set; }
    public Label? TableCardRank { get; set; }
    public LookLibrary? CardLooks { get; set; }
    public Label? ScoreText { get; set; }

    public void SetupCardTable()
    {
        DeskDecor?.SetActive(false);
        CardTable?.SetActive(true);
        // Only the deck belongs on the card table; the rest of the desk is put away until the match is over.
        foreach (var item in Items)
            if (item != null && item != DeckItem) item.SetShown(false);
        // The deck is put away until the card game; it waits unclickable until the player must draw.
        DeckItem?.SetShown(true);
        DeckItem?.SetClickable(false);
        if (ScoreText != null) ScoreText.Text = "0-0";
        InputLocked = true;
    }

    public void SetCardScore(int player, int opponent)
    {
        if (ScoreText != null) ScoreText.Text = player + "-" + opponent;
    }

    public void ShowCard(CardData card, bool remember)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (remember) FirstTableCard = card;
        TableCardValue = card.value;
        TableCard?.SetActive(true);
        if (card.face is { } face && CardLooks is { } looks && looks.Contains(face)) TableCardFace?.Show(looks.Get(face));
        if (TableCardRank != null) TableCardRank.Text = card.isSpecial ? "" : card.rank.ToString().Replace("Val_", "", StringComparison.Ordinal);
    }

    public void GrantQuizReward()
    {
        Doorman.Engine.Engine.Current.Store.SetInt(GameData.CurrentMode + "Ba", 1);
        QuizRewardEffect?.SetActive(true);
        Doorman.Engine.Engine.Current.Timers.RunAfter(QuizRewardSeconds, FinishQuizReward, Owner);
    }

    public void FinishQuizReward()
    {
        QuizRewardEffect?.SetActive(false);
        QuizTrophy?.SetActive(true);
        var id = GameData.CurrentMode == GameMode.Nightmare ? "Evil_Chester" : "Chester_Quiz";
        GameData.GrantAchievement(id);
    }
}
