using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.State;

namespace Doorman.Game.Menus;

/// <summary>
/// The achievements sheet: it slides down over the menu with one tile per achievement, shows what a
/// tile stands for while it is held, and grants "All" when the menu is built with every other one unlocked.
/// </summary>
public sealed class AchievementsPanel : Component
{
    public const float ShownY = 0f;
    public const float HiddenY = -850f;
    public const float SlideSeconds = 0.5f;
    public const float AllPopupSeconds = 3f;
    public const string AllId = "All";

    public PanelGroup? Group { get; set; }
    public SceneObject? Sheet { get; set; }
    public List<Button> CloseButtons { get; set; } = new();
    public List<AchievementTile> Tiles { get; set; } = new();
    public PanelGroup? TooltipGroup { get; set; }
    public SceneObject? TooltipAnchor { get; set; }
    public Label? TooltipText { get; set; }
    public SceneObject? AllUnlockedPopup { get; set; }
    public SceneObject? Extra { get; set; }

    public bool TooltipShown { get; private set; }

    protected override void Awake()
    {
        foreach (var close in CloseButtons) close.OnClick.AddListener(() => SetVisible(false));
        var unlocked = 0;
        foreach (var tile in Tiles)
        {
            if (tile.IsUnlocked) unlocked++;
            tile.Pressed += ShowTooltip;
            tile.Released += HideTooltip;
        }
        // "All" is the one tile over the others: the rest must all be held already.
        if (unlocked == GameData.AchievementIds.Count - 1 && GameData.GrantAchievement(AllId, popup: false)) ShowAllUnlockedPopup();
        Extra?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        foreach (var tile in Tiles)
        {
            tile.Pressed -= ShowTooltip;
            tile.Released -= HideTooltip;
        }
    }

    public void SetVisible(bool show)
    {
        if (Group != null) Group.BlocksTouches = show;
        if (Sheet == null) return;
        Doorman.Engine.Engine.Current.Tweens.KillAll(Sheet);
        Sheet.TweenLocalMoveY(show ? ShownY : HiddenY, SlideSeconds);
    }

    /// <summary>A second press while one tooltip shows leaves the first in place.</summary>
    public void ShowTooltip(SceneObject anchor, string text)
    {
        if (TooltipShown) return;
        TooltipShown = true;
        if (TooltipGroup != null) TooltipGroup.Alpha = 1f;
        if (TooltipAnchor != null) TooltipAnchor.Position = anchor.Position;
        if (TooltipText != null) TooltipText.Text = text;
    }

    public void HideTooltip()
    {
        if (!TooltipShown) return;
        TooltipShown = false;
        if (TooltipGroup != null) TooltipGroup.Alpha = 0f;
    }

    public void ShowAllUnlockedPopup()
    {
        if (AllUnlockedPopup == null || AllUnlockedPopup.ActiveSelf) return;
        AudioManager.Instance?.PlaySound(ClipNames.Achievement);
        AllUnlockedPopup.SetActive(true);
        Doorman.Engine.Engine.Current.Timers.RunAfter(AllPopupSeconds, () => AllUnlockedPopup.SetActive(false), Owner);
    }
}
