namespace Doorman.Game.State;

// The campaign's day, counters and kill list, and the Endless day: read from the store once,
// then served from their caches (-1 until read); every write goes to cache and store together.
public static partial class GameData
{
    private static readonly List<string> campaignKillList = new();
    private static int campaignDayCache = -1;
    private static int campaignCapturedCache = -1;
    private static int campaignLetInCache = -1;
    private static int campaignKilledCache = -1;
    private static int oldBeKillCache = -1;
    private static int endlessDayCache = -1;

    public static int CampaignDayCache => campaignDayCache;
    public static int CampaignCapturedCache => campaignCapturedCache;
    public static int CampaignLetInCache => campaignLetInCache;
    public static int CampaignKilledCache => campaignKilledCache;
    public static int OldBeKillCache => oldBeKillCache;
    public static int EndlessDayCache => endlessDayCache;

    /// <summary>Residents dead in this campaign, in the order they died; never twice.</summary>
    public static IReadOnlyList<string> CampaignKillList => campaignKillList;

    public static int GetCampaignDay() => ReadCached(ref campaignDayCache, SaveKeys.CampaignDay, 1);

    /// <summary>Stores the day together with the kill list: names added during a day are kept only
    /// once the next day is set, so a quit mid-day replays that day.</summary>
    public static void SetCampaignDay(int day)
    {
        campaignDayCache = day;
        Store.SetString(SaveKeys.CampaignKillList, JoinCampaignKillList());
        Store.SetInt(SaveKeys.CampaignDay, day);
    }

    public static int GetCampaignCaptured() => ReadCached(ref campaignCapturedCache, SaveKeys.CampaignCaptured, 0);
    public static void SetCampaignCaptured(int n) => WriteCached(ref campaignCapturedCache, SaveKeys.CampaignCaptured, n);

    public static int GetCampaignLetIn() => ReadCached(ref campaignLetInCache, SaveKeys.CampaignLetIn, 0);
    public static void SetCampaignLetIn(int n) => WriteCached(ref campaignLetInCache, SaveKeys.CampaignLetIn, n);

    public static int GetCampaignKilled() => ReadCached(ref campaignKilledCache, SaveKeys.CampaignKilled, 0);
    public static void SetCampaignKilled(int n) => WriteCached(ref campaignKilledCache, SaveKeys.CampaignKilled, n);

    public static int GetOldBeKill() => ReadCached(ref oldBeKillCache, SaveKeys.OldBeKill, 0);
    public static void SetOldBeKill(int n) => WriteCached(ref oldBeKillCache, SaveKeys.OldBeKill, n);

    public static int GetEndlessDay() => ReadCached(ref endlessDayCache, SaveKeys.EndlessDay, 0);
    public static void SetEndlessDay(int day) => WriteCached(ref endlessDayCache, SaveKeys.EndlessDay, day);

    /// <summary>True when the name was added; callers count a death only then.</summary>
    public static bool AddToCampaignKillList(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (campaignKillList.Contains(name)) return false;
        campaignKillList.Add(name);
        return true;
    }

    public static bool CampaignKillListContains(string name) => campaignKillList.Contains(name);

    public static int CampaignKillListCount => campaignKillList.Count;

    /// <summary>The name that died last. The list must not be empty.</summary>
    public static string LastInCampaignKillList =>
        campaignKillList.Count > 0 ? campaignKillList[^1] : throw new InvalidOperationException("the campaign kill list is empty");

    /// <summary>Empties the list in memory; the stored copy changes with the next day.</summary>
    public static void ClearCampaignKillList() => campaignKillList.Clear();

    /// <summary>The stored form: the names joined by "_" (so no resident of the campaign has one in its name).</summary>
    public static string JoinCampaignKillList() => string.Join('_', campaignKillList);

    /// <summary>
    /// Brings the stored kill list back into memory. The boot loader calls it once per launch; on
    /// day 1 there is nothing of this campaign to bring back.
    /// </summary>
    public static void RestoreCampaignKillList()
    {
        if (GetCampaignDay() <= 1) return;
        foreach (var name in ReadKillList().Split('_'))
        {
            if (name.Length > 0) AddToCampaignKillList(name);
        }
    }

    /// <summary>Starts the campaign over: day 1, zero counters, nobody dead.</summary>
    public static void ResetCampaign()
    {
        Store.DeleteKey(SaveKeys.CampaignKillList);
        ClearCampaignKillList();
        SetCampaignDay(1);
        SetCampaignCaptured(0);
        SetCampaignKilled(0);
        SetCampaignLetIn(0);
        SetOldBeKill(0);
        Store.DeleteKey(SaveKeys.CampaignCounted);
    }

    /// <summary>
    /// Adds a finished campaign's counters to the lifetime totals, once: coming back to the finished
    /// campaign's scene finds them counted already.
    /// </summary>
    public static void AddFinishedCampaignToLifetime()
    {
        if (ReadInt(SaveKeys.CampaignCounted, 0) == 1) return;
        AddInt(SaveKeys.DoppelCatch, GetCampaignCaptured(), 0);
        AddInt(SaveKeys.DoppelLetIn, GetCampaignLetIn(), 0);
        AddInt(SaveKeys.KillNei, GetCampaignKilled(), 0);
        Store.SetInt(SaveKeys.CampaignCounted, 1);
    }

    private static int ReadCached(ref int cache, string key, int defaultValue)
    {
        if (cache < 0) cache = ReadInt(key, defaultValue);
        return cache;
    }

    private static void WriteCached(ref int cache, string key, int value)
    {
        cache = value;
        Store.SetInt(key, value);
    }

    private static void ResetCampaignState()
    {
        campaignKillList.Clear();
        campaignDayCache = campaignCapturedCache = campaignLetInCache = -1;
        campaignKilledCache = oldBeKillCache = endlessDayCache = -1;
    }
}
