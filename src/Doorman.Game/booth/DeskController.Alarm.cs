using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.State;

namespace Doorman.Game.Booth;

// The alarm: siren, flashing lights, the shutter down, the documents out of reach, the phone tutorial's hand.
public sealed partial class DeskController
{
    public const float ShutterDownY = 1.8f, ShutterUpY = 10f;
    public const float ShutterSeconds = 1f;
    public const float TutorialHandDelay = 3f;
    public const float SirenVolume = 0.6f;

    public SceneObject? Shutter { get; set; }

    /// <summary>The removal as seen and heard through the lowered shutter.</summary>
    public RemovalStaging? RemovalStaging { get; set; }

    public void ToggleAlarm()
    {
        AlarmOn = !AlarmOn;
        OpenDoorItem?.SetShown(!AlarmOn);
        DeskItem?[] papers = [IdCardItem, EntryRequestItem, ChecklistItem, TodayListItem, Items[12], Items[13], Items[14]];
        foreach (var item in papers) item?.SetClickable(!AlarmOn);
        var audio = AudioManager.Instance;
        if (AlarmOn)
        {
            if (!GameData.IsTutorialFinished())
                Doorman.Engine.Engine.Current.Timers.RunAfter(TutorialHandDelay, ShowTutorialHand, Owner);
            audio?.PlaySound(ClipNames.Siren, true, SirenVolume);
            LowerShutter();
            SetLights(AlarmLightState);
            CloseDoorItem?.SetShown(false);
            // Its skip action runs, so a conversation's completion still happens.
            GameUiManager.Instance?.DialogueBox?.Close();
            Ads.GoogleMobileAdsController2._instance.ShowAd();
        }
        else
        {
            TutorialHand?.SetActive(false);
            audio?.StopSound(ClipNames.Siren);
            RemovalStaging?.Leave();
            RaiseShutter();
            SetLights(IdleLightState);
        }
    }

    public void ShowTutorialHand()
    {
        if (AlarmOn && !GameData.IsTutorialFinished() && GameUiManager.Instance?.PhonePanel is not { IsActive: true })
            TutorialHand?.SetActive(true);
    }

    public void SetLights(string state)
    {
        foreach (var light in Lights) light.CrossFade(state, 0f);
    }

    public void LowerShutter() => MoveShutter(ShutterDownY);

    public void RaiseShutter() => MoveShutter(ShutterUpY);

    private void MoveShutter(float y)
    {
        var audio = AudioManager.Instance;
        audio?.StopSound(ClipNames.Shutter);
        audio?.PlaySound(ClipNames.Shutter);
        // Its weight (the fall, the bounce and rattle, the heavy climb) is the shutter's own; the time it takes is the desk's.
        Shutter?.Require<ShutterMotion>().MoveTo(y);
    }
}
