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
        // Off and on again around the change so its look follows.
        if (ContinueButton != null)
        {
            ContinueButton.Interactable = false;
            ContinueButton.Interactable = day > 1;
        }
        var killed = GameData.CampaignKillListCount;
        var told = GameData.GetOldBeKill();
        if (killed != told && killed != 0)
        {
            GameData.SetOldBeKill(killed);
            if (DayGroup != null) DayGroup.Alpha = 0f;
            KillNotice?.SetVisible(true);
            var victim = GameData.FindResident(GameData.LastInCampaignKillList);
            if (VictimName != null) VictimName.Text = victim == null ? GameData.LastInCampaignKillList : $"{victim.firstName} {victim.lastName}";
            if (VictimPortrait != null && Looks != null && victim?.idPhoto is { } photo && Looks.Contains(photo))
                VictimPortrait.Show(Looks.Get(photo));
            return;
        }
        if (DayGroup != null) DayGroup.Alpha = 1f;
        KillNotice?.SetVisible(false);
    }

    public void SetConfirmVisible(bool visible) => ConfirmPanel?.SetVisible(visible);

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
