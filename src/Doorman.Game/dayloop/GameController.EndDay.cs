/*
 * Closes a day as its mode demands, and also runs the campaign's closing speaker and the looping
 * phone voice. EndDay lets only the first call through and hands over to one method per mode:
 * Campaign turns let-in doppelgangers into deaths and reloads the scene, Endless updates the
 * streak and its best, and the rest go to the results. They rely on what RecordVisitorOutcome
 * counted and recorded during the day.
 */
using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.State;

namespace Doorman.Game.DayLoop;

// The day's end by mode, and the speaker who closes a campaign.
public sealed partial class GameController
{
    public const float ReloadDelay = 1.5f;
    public const float EndlessResultsDelay = 1.5f;
    public const float EndlessAchievementDelay = 0.5f;
    public const float KilledBeforeResults = 2.5f;
    public const float FinaleDelay = 1f;
    public const string GameSceneName = "GameScene";

    /// <summary>
    /// A day ends once per game scene: a won card match and the card visitor's own countdown both reach
    /// the end of the day, and the results must be shown and recorded only once.
    /// </summary>
    public bool DayEnded { get; private set; }

    public void EndDay()
    {
        if (DayEnded) return;
        DayEnded = true;
        switch (GameData.CurrentMode)
        {
            case GameMode.Campaign: EndCampaignDay(); break;
            case GameMode.Endless: EndEndlessDay(); break;
            default: EndRun(); break;
        }
    }

    private void EndCampaignDay()
    {
        foreach (var record in GameData.LetInDoppelgangers.ToList())
        {
            // A doppelganger let in kills everyone of the flat it claimed, the claimed resident included.
            if (GameData.FindResident(record.charDataName) is not { } claimed) continue;
            // Everyone in the flat is tried, but the killed counter rises only where
            // AddToCampaignKillList returns true. StartDay reads the length of that list to cap
            // its draw and to start the finale at twenty.
            foreach (var resident in GameData.ResidentsAt(claimed.floor, claimed.room).ToList())
                if (GameData.AddToCampaignKillList(resident.AssetName)) GameData.SetCampaignKilled(GameData.GetCampaignKilled() + 1);
        }
        GameData.SetCampaignDay(GameData.GetCampaignDay() + 1);
        DeskController.Instance?.LowerShutter();
        GameData.RunAfter(ReloadDelay, () => Doorman.Engine.Engine.Current.Scenes.LoadSceneAsync(GameSceneName));
    }

    private void EndEndlessDay()
    {
        // One removed innocent is forgiven, a let-in doppelganger is not: with none let in and one
        // removed, day 4 becomes 5; a second removal makes it 0.
        var survived = DoppelgangersLetIn <= 0 && InnocentsRemoved <= 1;
        GameData.SetEndlessDay(survived ? GameData.GetEndlessDay() + 1 : 0);
        var day = GameData.GetEndlessDay();
        var store = Doorman.Engine.Engine.Current.Store;
        var best = GameData.GetInt(SaveKeys.EndlessBestDay, 0);
        var newMaxDay = best < day;
        if (newMaxDay) store.SetInt(SaveKeys.EndlessBestDay, best + 1);
        DeskController.Instance?.LowerShutter();
        Doorman.Engine.Engine.Current.Timers.RunAfter(EndlessResultsDelay, () =>
        {
            GameUiManager.Instance?.EndlessResultsPanel?.SetVisible(true);
            Doorman.Engine.Engine.Current.Timers.RunAfter(EndlessAchievementDelay, () =>
            {
                // A milestone needs a new best on exactly day 7 or 15, so reaching day 7 again
                // below an older record grants nothing.
                if (!newMaxDay) return;
                if (day == 7) GameData.GrantAchievement("7_DAYS");
                else if (day == 15) GameData.GrantAchievement("15_DAYS");
            }, Owner);
        }, Owner);
    }

    /// <summary>
    /// With no doppelganger let in the results come at once; otherwise the killed overlay stands
    /// for 2.5 seconds first.
    /// </summary>
    private void EndRun()
    {
        var ui = GameUiManager.Instance;
        if (DoppelgangersLetIn <= 0)
        {
            ui?.ResultsPanel?.SetVisible(true);
            return;
        }
        ui?.KilledOverlay?.SetVisible(true);
        Doorman.Engine.Engine.Current.Timers.RunAfter(KilledBeforeResults, () =>
        {
            ui?.KilledOverlay?.SetVisible(false);
            ui?.ResultsPanel?.SetVisible(true);
        }, Owner);
    }

    /// <summary>Puts the speaker who closes the campaign at the door; it starts talking a moment later.</summary>
    public SceneObject? SpawnFinaleSpeaker(FinaleSpeakerKind kind)
    {
        var template = kind switch
        {
            FinaleSpeakerKind.DDD => DddSpeakerTemplate,
            FinaleSpeakerKind.Duvov => DuvovSpeakerTemplate,
            _ => DoppelgangerSpeakerTemplate,
        };
        if (template == null)
        {
            Log.Error($"no finale speaker of kind {kind}");
            return null;
        }
        var speaker = SceneObject.Instantiate(template, DoorAnchor);
        speaker.LocalPosition = System.Numerics.Vector2.Zero;
        speaker.SetActive(true);
        // The timer takes the speaker as its owner, unlike the others here, which take the
        // controller's Owner. A template without this component still appears but gets no
        // monologue.
        if (speaker.Get<Visitors.CampaignFinaleSpeaker>() is { } finale)
            Doorman.Engine.Engine.Current.Timers.RunAfter(FinaleDelay, finale.StartMonologue, speaker);
        return speaker;
    }

    /// <summary>
    /// Plays one random voice, then books itself again after that clip's length, until
    /// StopPhoneVoiceLoop cancels the pending timer. An empty list books nothing, and the floor of
    /// 0.05 seconds keeps a clip of zero length from repeating without a pause.
    /// </summary>
    public void PlayPhoneVoiceLoop()
    {
        if (PhoneVoices.Count == 0) return;
        CurrentPhoneVoice = PhoneVoices[Random.Range(0, PhoneVoices.Count)];
        Audio.AudioManager.Instance?.PlaySound(CurrentPhoneVoice.Name);
        PhoneVoiceTimer = Doorman.Engine.Engine.Current.Timers.RunAfter(MathF.Max(CurrentPhoneVoice.Length, 0.05f), PlayPhoneVoiceLoop, Owner);
    }

    public void StopPhoneVoiceLoop()
    {
        PhoneVoiceTimer?.Cancel();
        PhoneVoiceTimer = null;
    }
}
