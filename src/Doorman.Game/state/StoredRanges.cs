namespace Doorman.Game.State;

/// <summary>
/// The values play can give each stored number. Anything else was put there by hand or by a fault
/// and is read as the key's default, so that a day of -3 or 99999 is never acted on.
/// </summary>
public static class StoredRanges
{
    /// <summary>After day 7 the campaign's ending is due, so 8 is the last day ever stored.</summary>
    public const int LastCampaignDay = 8;

    private static readonly Dictionary<string, (int Min, int Max)> Fixed = new(StringComparer.Ordinal)
    {
        [SaveKeys.CampaignDay] = (1, LastCampaignDay),
        [SaveKeys.TutorialFinished] = (0, 1),
        [SaveKeys.CampaignCounted] = (0, 1),
    };

    /// <summary>The values play can store under <paramref name="key"/>; a count of anything is at least 0.</summary>
    public static (int Min, int Max) For(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Fixed.TryGetValue(key, out var range)) return range;
        if (key.StartsWith(SaveKeys.AchievementPrefix, StringComparison.Ordinal)) return (0, 1);
        if (Enum.GetValues<GameMode>().Any(m => key == SaveKeys.QuizWon(m))) return (0, 1);
        return (0, int.MaxValue);
    }

    public static bool Allows(string key, int value)
    {
        var (min, max) = For(key);
        return value >= min && value <= max;
    }

    /// <summary>A stored kill list names residents of the campaign's cast only (a repeat is dropped when it is read back).</summary>
    public static bool AllowsKillList(string stored)
    {
        ArgumentNullException.ThrowIfNull(stored);
        var cast = GameData.CastOf(GameData.DataFolder);
        return stored.Split('_', StringSplitOptions.RemoveEmptyEntries).All(cast.Contains);
    }
}
