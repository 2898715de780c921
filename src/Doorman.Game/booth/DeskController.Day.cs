using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.DayLoop;
using Doorman.Game.State;
using Doorman.Game.Visitors;

namespace Doorman.Game.Booth;

// The desk's part in a day: the start of the run, the documents a visitor puts down, the alarm and the shutter.
public sealed partial class DeskController
{
    public const float StartDelay = 0.5f;
    public const float ShutterDownY = 1.8f, ShutterUpY = 10f;

    /// <summary>While set, touches on desk items are ignored: a panel or a conversation has the player.</summary>
    public bool InputLocked { get; set; }
    /// <summary>While open, every ordinary visitor that reaches the door walks straight in.</summary>
    public bool DoorOpen { get; set; }

    public DeskItem? IdCardItem { get; set; }
    public DeskItem? EntryRequestItem { get; set; }
    public DeskItem? ChecklistItem { get; set; }
    public SceneObject? Shutter { get; set; }

    /// <summary>Once, by the scene, when every object of it exists and before its first frame.</summary>
    public void BeginRun()
    {
        InputLocked = true;
        // A campaign day starts from its day panel instead.
        if (GameData.CurrentMode == GameMode.Campaign) return;
        GameData.LetInDoppelgangers.Clear();
        GameData.RemovedInnocents.Clear();
        Doorman.Engine.Engine.Current.Timers.RunAfter(StartDelay, StartDay, Owner);
    }

    public void StartDay()
    {
        RaiseShutter();
        GameController.Instance?.StartDay();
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
        if (IdCardItem is { Shown: true }) IdCardItem.SetClickable(!AlarmOn);
        if (EntryRequestItem is { Shown: true }) EntryRequestItem.SetClickable(!AlarmOn);
    }

    public void HideDocuments()
    {
        ChecklistItem?.SetClickable(false);
        IdCardItem?.SetShown(false);
        EntryRequestItem?.SetShown(false);
    }

    public void ToggleAlarm()
    {
        AlarmOn = !AlarmOn;
        IdCardItem?.SetClickable(!AlarmOn && IdCardItem.Shown);
        EntryRequestItem?.SetClickable(!AlarmOn && EntryRequestItem.Shown);
        ChecklistItem?.SetClickable(!AlarmOn);
        if (AlarmOn)
        {
            AudioManager.Instance?.PlaySound("SirenSound", true, 0.6f);
            LowerShutter();
            // Its skip action runs, so a conversation's completion still happens.
            GameUiManager.Instance?.DialogueBox?.Close();
        }
        else
        {
            AudioManager.Instance?.StopSound("SirenSound");
            RaiseShutter();
        }
    }

    public void LowerShutter() => MoveShutter(ShutterDownY);

    public void RaiseShutter() => MoveShutter(ShutterUpY);

    private void MoveShutter(float y)
    {
        var audio = AudioManager.Instance;
        audio?.StopSound("ShutterSound");
        audio?.PlaySound("ShutterSound");
        Shutter?.TweenLocalMoveY(y, 1f);
    }
}
