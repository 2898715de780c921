using Doorman.Engine;
using Doorman.Game.Audio;

namespace Doorman.Game.State;

// The tutorial flag, the volumes, the lifetime counters and the achievements.
public static partial class GameData
{
    /// <summary>The 29 achievements, in the order of the achievements panel's tiles.</summary>
    public static IReadOnlyList<string> AchievementIds { get; } =
    [
        "Catch_Doppel", "42", "Peach", "Unlikely", "Visitor_42", "Visitor_Peach", "Visitor_Nurse", "Haunted",
        "7_DAYS", "15_DAYS", "Chester_Quiz", "Evil_Chester", "FINAL_3", "FINAL_5", "FINAL_1", "FINAL_4", "FINAL_2",
        "S_Rank", "F_Rank", "Nightmare", "Entity", "Kill", "Be_Kill", "Alive", "No_Folders", "40_Days",
        "100_Doppels", "100_Runs", "All",
    ];

    public static bool IsTutorialFinished() => ReadInt(SaveKeys.TutorialFinished, 0) == 1;

    public static void SetTutorialFinished(int value) => Store.SetInt(SaveKeys.TutorialFinished, value);

    // The volumes are read from the store on every call: the sliders and the mixer must agree with it.
    // A value edited by hand outside 0..1 is read back in range, so it never reaches the mixer as a boost.
    public static float GetSoundVolume() => ClampVolume(Store.GetFloat(SaveKeys.SFXVolume, 1f));

    public static float GetMusicVolume() => ClampVolume(Store.GetFloat(SaveKeys.BGMVolume, 1f));

    /// <summary>Into 0..1; a value that is no number at all counts as full volume.</summary>
    public static float ClampVolume(float v) => float.IsNaN(v) ? 1f : Math.Clamp(v, 0f, 1f);

    /// <summary>Stores the slider's fraction and, once the audio manager is up, moves the mixer too.</summary>
    public static void SetSoundVolume(float v) => SetVolume(SaveKeys.SFXVolume, v);

    public static void SetMusicVolume(float v) => SetVolume(SaveKeys.BGMVolume, v);

    /// <summary>A slider fraction as mixer decibels; silence is the mixer's floor, -144 dB.</summary>
    public static float LinearToDecibels(float v) => v == 0f ? -144f : 20f * MathF.Log10(v);

    public static int GetInt(string key, int defaultValue) => ReadInt(key, defaultValue);

    /// <summary>Adds to a stored counter and returns the new value.</summary>
    public static int AddInt(string key, int amount, int defaultValue)
    {
        var value = ReadInt(key, defaultValue) + amount;
        Store.SetInt(key, value);
        return value;
    }

    /// <summary>
    /// When set, an id outside <see cref="AchievementIds"/> throws; otherwise it is logged and ignored, so a
    /// slip in one grant never ends a night in play. The tests set it.
    /// </summary>
    internal static bool ThrowOnUnknownAchievement { get; set; }

    /// <summary>
    /// The one way to grant an achievement. True only for the call that unlocked it; then, unless
    /// <paramref name="popup"/> is false, the game scene's popup names it, at once or after
    /// <paramref name="popupDelay"/> seconds of game time. An id that is not one of the 29 grants nothing.
    /// </summary>
    public static bool GrantAchievement(string id, bool popup = true, float popupDelay = 0f)
    {
        if (!IsKnownAchievement(id))
        {
            var message = $"unknown achievement id \"{id}\"; it is not one of the {AchievementIds.Count}";
            if (ThrowOnUnknownAchievement) throw new ArgumentException(message, nameof(id));
            Log.Error(message);
            return false;
        }
        if (IsAchievementUnlocked(id)) return false;
        Store.SetInt(SaveKeys.Achievement(id), 1);
        if (!popup) return true;
        if (popupDelay > 0f) RunAfter(popupDelay, () => Booth.GameUiManager.Instance?.ShowAchievementPopup(id));
        else Booth.GameUiManager.Instance?.ShowAchievementPopup(id);
        return true;
    }

    /// <summary>The phrase key of an achievement's name, as the tiles, the popup and the results show it.</summary>
    public static string AchievementTitleKey(string id) => "AchievementTitle_" + id;

    /// <summary>The phrase key of what earns an achievement, shown in the tile's tooltip.</summary>
    public static string AchievementInfoKey(string id) => id + "_Info";

    public static bool IsKnownAchievement(string? id) => id != null && AchievementIds.Contains(id, StringComparer.Ordinal);

    public static bool IsAchievementUnlocked(string id) => ReadInt(SaveKeys.Achievement(id), 0) == 1;

    private static readonly HashSet<string> warnedKeys = new(StringComparer.Ordinal);

    /// <summary>
    /// A stored number, or the default when it holds a value no play can give (<see cref="StoredRanges"/>).
    /// Such a value is damaged for that key alone: it is said once and left in the file, untouched, until
    /// the game next stores the key.
    /// </summary>
    internal static int ReadInt(string key, int defaultValue)
    {
        var value = Store.GetInt(key, defaultValue);
        if (StoredRanges.Allows(key, value)) return value;
        var (min, max) = StoredRanges.For(key);
        if (warnedKeys.Add(key))
            Log.Warning(max == int.MaxValue
                ? $"Stored \"{key}\" is {value}, which play never gives (it is at least {min}); read as {defaultValue}."
                : $"Stored \"{key}\" is {value}, which play never gives ({min} to {max}); read as {defaultValue}.");
        return defaultValue;
    }

    /// <summary>As <see cref="ReadInt"/> for the stored kill list.</summary>
    internal static string ReadKillList()
    {
        var stored = Store.GetString(SaveKeys.CampaignKillList, "");
        if (StoredRanges.AllowsKillList(stored)) return stored;
        if (warnedKeys.Add(SaveKeys.CampaignKillList))
            Log.Warning($"Stored \"{SaveKeys.CampaignKillList}\" names someone who is not of the campaign; read as empty.");
        return "";
    }

    private static void ForgetStoredWarnings() => warnedKeys.Clear();

    private static void SetVolume(string key, float v)
    {
        v = ClampVolume(v);
        Store.SetFloat(key, v);
        AudioManager.Instance?.SetMixerValue(LinearToDecibels(v), key);
    }
}
