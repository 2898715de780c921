using Doorman.Engine;
using Doorman.Game.DayLoop;
using Doorman.Game.State;
using Doorman.Game.Visitors;

namespace Doorman.Game.Booth;

// The desk's part in a day: the start of the run, the campaign's end, the documents a visitor puts down.
public sealed partial class DeskController
{
    public const float StartDelay = 0.5f;
    public const int CampaignDays = 7;
    public const int MassacreCount = 15;

    /// <summary>While set, touches on desk items are ignored: a panel or a conversation has the player.</summary>
    public bool InputLocked { get; set; }
    /// <summary>While open, every ordinary visitor that reaches the door walks straight in.</summary>
    public bool DoorOpen { get; set; }
    /// <summary>The building's front door in the street, seen open or shut.</summary>
    public SceneObject? EntranceDoor { get; set; }

    /// <summary>The campaign day panel and the campaign summary belong to their own panels; the scene wires them here.</summary>
    public Action? OpenCampaignDayPanel { get; set; }
    public Action? OpenCampaignSummary { get; set; }

    /// <summary>Once, by the scene, when every object of it exists and before its first frame.</summary>
    public void BeginRun()
    {
        InputLocked = true;
        if (GameData.CurrentMode != GameMode.Campaign)
        {
            GameData.LetInDoppelgangers.Clear();
            GameData.RemovedInnocents.Clear();
            Doorman.Engine.Engine.Current.Timers.RunAfter(StartDelay, StartDay, Owner);
            return;
        }
        var day = GameData.GetCampaignDay();
        if (day <= CampaignDays)
        {
            ShowDayMarks(day);
            OpenCampaignDayPanel?.Invoke();
            return;
        }
        EndCampaign();
    }

    private void EndCampaign()
    {
        GameData.AddFinishedCampaignToLifetime();
        ShowDayMarks(CampaignDays);
        var n = GameData.CampaignKillListCount;
        if (n == 0) CampaignSummary("FINAL_5");
        else if (n == 1 && GameData.CampaignKillListContains("Natasha")) SpawnFinaleSpeaker(FinaleSpeakerKind.Duvov);
        else if (n < MassacreCount) CampaignSummary("FINAL_3");
        else SpawnFinaleSpeaker(GameData.GetCampaignLetIn() == 0 ? FinaleSpeakerKind.DDD : FinaleSpeakerKind.Doppelganger);
    }

    private void CampaignSummary(string achievement)
    {
        OpenCampaignSummary?.Invoke();
        GameData.GrantAchievement(achievement);
    }

    private void ShowDayMarks(int count)
    {
        for (var i = 0; i < DayMarks.Count; i++) DayMarks[i].SetActive(i < count);
    }

    public void StartDay()
    {
        RaiseShutter();
        SetLights(IdleLightState);
        GameController.Instance?.StartDay();
    }

    public void SpawnFinaleSpeaker(FinaleSpeakerKind kind)
    {
        RaiseShutter();
        SetLights(IdleLightState);
        // The campaign's end is decided while the scene is still being built, before the controller is awake.
        if (GameController.Instance is { } controller) controller.SpawnFinaleSpeaker(kind);
        else Doorman.Engine.Engine.Current.Timers.RunAfter(0f, () => GameController.Instance?.SpawnFinaleSpeaker(kind), Owner);
    }

    public void ShowDocuments(Visitor visitor, bool hasIdCard, bool hasEntryRequest)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        var ui = GameUiManager.Instance;
        ui?.IdCardPanel?.Fill(visitor);
        ui?.EntryRequestPanel?.Fill(visitor);
        var ghost = GameController.Instance is { GhostMode: true };
        IdCardItem?.SetShown(hasIdCard && !ghost);
        EntryRequestItem?.SetShown(hasEntryRequest && !ghost);
        ChecklistItem?.SetClickable(!AlarmOn);
        IdCardItem?.SetClickable(!AlarmOn);
        EntryRequestItem?.SetClickable(!AlarmOn);
    }

    public void HideDocuments()
    {
        ChecklistItem?.SetClickable(false);
        IdCardItem?.SetShown(false);
        EntryRequestItem?.SetShown(false);
    }
}
