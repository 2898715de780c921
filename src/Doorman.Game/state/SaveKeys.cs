namespace Doorman.Game.State;

/// <summary>
/// Every key the game keeps in the store. The misspellings are the keys players' saves already use:
/// correcting one would silently drop their progress.
/// </summary>
public static class SaveKeys
{
    public const string SFXVolume = "SFXVolume";
    public const string BGMVolume = "BGMVolume";
    public const string TutorialFinished = "TutrialFinish";
    public const string CampaignDay = "CampaignDay";
    public const string CampaignKillList = "CampaginBeKillList";
    public const string CampaignCaptured = "CampaginCaptrued";
    public const string CampaignLetIn = "CampaginLetIn";
    public const string CampaignKilled = "CampaginKilled";
    /// <summary>1 once a finished campaign's counters are in the lifetime totals; a new campaign clears it.</summary>
    public const string CampaignCounted = "CampaignCounted";
    public const string OldBeKill = "OldBeKill";
    public const string EndlessDay = "EndlessDay";
    public const string EndlessBestDay = "EndlessBestDay";
    public const string DoppelCatch = "DoppelCatch";
    public const string DoppelLetIn = "DoppelLetIn";
    public const string KillNei = "KillNei";
    public const string TimesKilled = "TimesKilled";
    public const string TimesSurvived = "TimesSurvived";
    public const string KillDoppel = "KillDoppel";
    public const string LiveDay = "LiveDay";
    public const string Run = "Run";
    public const string AchievementPrefix = "Achievement_";

    /// <summary>The rank letters counted at the end of an Arcade run, best first.</summary>
    public static IReadOnlyList<string> RankLetters { get; } = ["S", "A", "B", "C", "D", "E", "F"];

    /// <summary>"Rank_" and the letter.</summary>
    public static string Rank(string letter) => "Rank_" + letter;

    public static string Achievement(string id) => AchievementPrefix + id;

    /// <summary>Set to 1 once the news quiz is won in that mode: "ArcadeBa", "NightmareBa"...</summary>
    public static string QuizWon(GameMode mode) => mode.ToString() + "Ba";
}
