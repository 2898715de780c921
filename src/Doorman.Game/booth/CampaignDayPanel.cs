using Doorman.Engine;
using Doorman.Game.Content;
using Doorman.Game.State;
using Doorman.Game.Visitors;

namespace Doorman.Game.Booth;

/// <summary>
/// Opens every Campaign day: the day's number, the news of a resident killed since the last time it
/// was told, and the way on: continue the campaign, start a new one (after a confirmation), or leave.
/// The day starts only from here.
/// </summary>
public sealed class CampaignDayPanel : Component
{
    public PanelGroup? Panel { get; set; }
    public Label? DayText { get; set; }
    public PanelGroup? DayGroup { get; set; }
    public PanelGroup? KillNotice { get; set; }
    public LookPicture? VictimPortrait { get; set; }
    public Label? VictimName { get; set; }
    /// <summary>The notice's words: one death, or how many since the last announcement.</summary>
    public Label? KillText { get; set; }
    public Label? ConfirmText { get; set; }
    public Label? ConfirmYesCaption { get; set; }
    public Label? ContinueCaption { get; set; }
    public PanelGroup? ConfirmPanel { get; set; }
    public Button? ContinueButton { get; set; }
    public Button? NewCampaignButton { get; set; }
    public Button? MenuButton { get; set; }
    public Button? ConfirmYesButton { get; set; }
    public Button? ConfirmNoButton { get; set; }
    public Button? LetInRecordsButton { get; set; }
    public Button? RemovedRecordsButton { get; set; }
    public LookLibrary? Looks { get; set; }

    public bool IsVisible => Panel is { BlocksTouches: true };

    protected override void Awake()
    {
        ContinueButton?.OnClick.AddListener(OnContinue);
        NewCampaignButton?.OnClick.AddListener(() => SetConfirmVisible(true));
        ConfirmYesButton?.OnClick.AddListener(OnConfirmNewCampaign);
        ConfirmNoButton?.OnClick.AddListener(() => SetConfirmVisible(false));
        MenuButton?.OnClick.AddListener(() => Doorman.Engine.Engine.Current.Scenes.LoadScene("MenuScene"));
        LetInRecordsButton?.OnClick.AddListener(() => GameUiManager.Instance?.RecordsPanel?.Show(true));
        RemovedRecordsButton?.OnClick.AddListener(() => GameUiManager.Instance?.RecordsPanel?.Show(false));
    }

    public void SetVisible(bool visible)
    {
        if (!visible)
        {
            Panel?.SetVisible(false);
            // The day about to start records its own; until now they were the last day's.
            GameData.LetInDoppelgangers.Clear();
            GameData.RemovedInnocents.Clear();
            return;
        }
        Panel?.SetVisible(true);
        var day = GameData.GetCampaignDay();
        if (DayText != null) DayText.Text = day.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetContinueEnabled(day > 1);
        var killed = GameData.CampaignKillListCount;
        var told = GameData.GetOldBeKill();
        if (killed != told && killed != 0)
        {
            GameData.SetOldBeKill(killed);
            if (DayGroup != null) DayGroup.Alpha = 0f;
            KillNotice?.SetVisible(true);
            // Everyone who died since the last notice, named, with the last of them pictured.
            var newly = Math.Clamp(killed - told, 1, killed);
            var names = GameData.CampaignKillList.Skip(killed - newly).Select(DisplayName).ToList();
            if (KillText != null)
            {
                // The words are set here, not looked up by key: a key would put the one-death words back.
                KillText.Key = null;
                KillText.Text = newly == 1 ? GameData.Localize("CampaignDay_Killed")
                    : GameData.Localize("CampaignDay_KilledMany").Replace("{0}", newly.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
            }
            if (VictimName != null)
            {
                VictimName.Text = string.Join(", ", names);
                VictimName.FontSize = newly == 1 ? 28f : newly <= 3 ? 22f : 17f;
            }
            var victim = GameData.FindResident(GameData.LastInCampaignKillList);
            if (VictimPortrait != null && Looks != null && victim?.idPhoto is { } photo && Looks.Contains(photo))
                VictimPortrait.Show(Looks.Get(photo));
            return;
        }
        if (DayGroup != null) DayGroup.Alpha = 1f;
        KillNotice?.SetVisible(false);
    }

    private static string DisplayName(string name) =>
        GameData.FindResident(name) is { } r ? $"{r.firstName} {r.lastName}" : name;

    /// <summary>The way to the door; on the first night there is no campaign to go on with, and it looks so.</summary>
    private void SetContinueEnabled(bool enabled)
    {
        if (ContinueButton != null)
        {
            // Off and on again around the change so its look follows.
            ContinueButton.Interactable = false;
            ContinueButton.Interactable = enabled;
        }
        if (ContinueCaption != null) ContinueCaption.Color = enabled ? EnabledCaption : DisabledCaption;
    }

    /// <summary>The way to the door's caption when it can and cannot be taken; the scene gives its colours.</summary>
    public Color EnabledCaption { get; set; } = Color.White;
    public Color DisabledCaption { get; set; } = Color.FromHex("#5d5660");

    /// <summary>
    /// Asks before a new campaign. On the first night nothing would be lost, so it says so instead of
    /// warning of a loss.
    /// </summary>
    public void SetConfirmVisible(bool visible)
    {
        if (visible)
        {
            var fresh = GameData.GetCampaignDay() <= 1 && GameData.CampaignKillListCount == 0;
            if (ConfirmText != null) ConfirmText.Key = fresh ? "CampaignDay_ConfirmFresh" : "CampaignDay_Confirm";
            if (ConfirmYesCaption != null) ConfirmYesCaption.Key = fresh ? "CampaignDay_Begin" : "CampaignDay_Yes";
        }
        ConfirmPanel?.SetVisible(visible);
    }

    private void OnContinue()
    {
        SetVisible(false);
        DeskController.Instance?.StartDay();
    }

    private void OnConfirmNewCampaign()
    {
        SetConfirmVisible(false);
        SetVisible(false);
        GameData.ResetCampaign();
        DeskController.Instance?.StartDay();
    }
}
