/*
 * Copies the campaign counters from GameData into the labels when SetOpen(true) runs, so they show
 * a snapshot that later changes reach only at the next opening.
 */
using System.Globalization;
using Doorman.Engine;
using Doorman.Game.State;

namespace Doorman.Game.Menus;

/// <summary>Closes a campaign that ends without a finale speaker: its three counters, and its one way out wipes it.</summary>
public sealed class CampaignSummaryPanel : Component
{
    public const string MenuSceneName = "MenuScene";

    public PanelGroup? Group { get; set; }
    public Button? BackButton { get; set; }
    public Label? CapturedText { get; set; }
    public Label? LetInText { get; set; }
    public Label? KilledText { get; set; }
    public SceneObject? SpotlessMark { get; set; }

    /// <summary>
    /// Also false when no Group is assigned, although SetOpen(true) still fills the labels then.
    /// </summary>
    public bool IsOpen => Group is { IsVisible: true };

    protected override void Awake() => BackButton?.OnClick.AddListener(OnBack);

    public void SetOpen(bool show)
    {
        Group?.SetVisible(show);
        if (!show) return;
        SetNumber(CapturedText, GameData.GetCampaignCaptured());
        SetNumber(LetInText, GameData.GetCampaignLetIn());
        SetNumber(KilledText, GameData.GetCampaignKilled());
        // Set either way on each opening, by whether the kill list is empty rather than by the
        // killed counter above.
        SpotlessMark?.SetActive(GameData.CampaignKillListCount == 0);
    }

    private void OnBack()
    {
        SetOpen(false);
        // Wiped before the load is requested, so the menu scene starts with the campaign already
        // reset.
        GameData.ResetCampaign();
        Doorman.Engine.Engine.Current.Scenes.LoadSceneAsync(MenuSceneName);
    }

    private static void SetNumber(Label? label, int value)
    {
        if (label != null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
