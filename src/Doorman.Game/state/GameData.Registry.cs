using Doorman.Engine;
using Doorman.Game.Content;

namespace Doorman.Game.State;

// The resident registry (one folder's profiles at a time) and the fixed tables of names and numbers.
public static partial class GameData
{
    /// <summary>Resource folder of the residents of Arcade and Campaign.</summary>
    public const string DataFolder = "Data";

    /// <summary>Resource folder of the residents of Nightmare and Endless.</summary>
    public const string NightmareFolder = "Nightmare";

    /// <summary>Resource folder of the playing cards.</summary>
    public const string CardFolder = "CardData";

    /// <summary>The queue name of the news quiz visitor.</summary>
    public const string QuizVisitorName = "Babbie";

    /// <summary>The special guests of a Nightmare night, one of them drawn each night.</summary>
    public static IReadOnlyList<string> SpecialVisitorNames { get; } = ["Visitor42", "VisitorPeach", "VisitorNurse"];

    /// <summary>The residents of Arcade and Campaign. A visitor names another resident by index here.</summary>
    public static IReadOnlyList<string> ResidentCast { get; } =
    [
        "Sharon", "Sarah", "Rachel", "Agree", "Vivian", "Marie", "Barbara", "Stephanie", "Burgess", "Heather",
        "Erin", "Reddy", "Christopher", "Natasha", "Abernethy", "Vicky", "Alger", "Robert", "Richard", "Katherine",
    ];

    /// <summary>The residents of Nightmare and Endless, index for index against <see cref="ResidentCast"/>.</summary>
    public static IReadOnlyList<string> NightmareCast { get; } =
    [
        "Xezbet_Xerbeth", "Drugia_Fleuretty", "Shub_Niggurath", "Dagda_Crom Cruach", "Lilith_Lilitu Lilit",
        "Anazareth_Anazarel", "Zoth_Ommog", "Izanami_Yomi", "Chaugnar_Faugn", "Nyogtha_Zmog",
        "Barbatos_Barrabam", "Exael_Lanithro", "Yan Luo_Wang Diyu", "Orcus_Dis Pater", "Abducius_Morail",
        "Ishtar_Ereskigal", "Quachil_Uttaus", "Yog_Sothoth", "Teutates_Taranis", "Ah Puch_Xilbalba",
    ];

    /// <summary>The numbers in service: the removal service first, then the twelve flats.</summary>
    public static IReadOnlyList<int> ValidPhoneNumbers { get; } =
        [3312, 1152, 6431, 4258, 6996, 7332, 5123, 2668, 1425, 5513, 4122, 1346, 4242];

    /// <summary>The number of the removal service.</summary>
    public const int RemovalServiceNumber = 3312;

    private static readonly OrderedDictionary<string, ResidentProfile> residents = new(StringComparer.Ordinal);

    /// <summary>The profiles of the current mode's folder, by name, in load order (empty until first looked up).</summary>
    public static IReadOnlyDictionary<string, ResidentProfile> Residents => residents;

    public static IReadOnlyList<string> CurrentCast => UsesNightmareFolder(CurrentMode) ? NightmareCast : ResidentCast;

    public static bool UsesNightmareFolder(GameMode mode) => mode is GameMode.Nightmare or GameMode.Endless;

    public static string ResidentFolderFor(GameMode mode) => UsesNightmareFolder(mode) ? NightmareFolder : DataFolder;

    /// <summary>The cast of a resident folder.</summary>
    public static IReadOnlyList<string> CastOf(string folder) => folder == NightmareFolder ? NightmareCast : ResidentCast;

    /// <summary>Fills the registry from the current mode's folder when it is empty. A bad file stops it with a <see cref="ContentException"/>.</summary>
    public static void LoadResidents()
    {
        if (residents.Count > 0) return;
        var folder = ResidentFolderFor(CurrentMode);
        // The catalogue read and checked at start-up holds both folders already; reading them again would
        // hold up the first frame of a night.
        IEnumerable<ResidentProfile> loaded;
        if (Scenes.GameContent.Loaded is { } catalog)
            loaded = folder == NightmareFolder ? catalog.NightmareResidents : catalog.DataResidents;
        else
        {
            var resources = Doorman.Engine.Engine.Current.Resources
                ?? throw new ContentException("No content folder is set, so the residents cannot be loaded.");
            // Everything is read and checked before anything is registered: a bad file leaves the registry empty.
            loaded = ResidentFolder.Load(resources, folder, LookLibrary.Load(resources));
        }
        foreach (var profile in loaded) residents.TryAdd(profile.AssetName, profile);
    }

    public static ResidentProfile? FindResident(string name)
    {
        LoadResidents();
        return residents.GetValueOrDefault(name);
    }

    /// <summary>The residents of one flat, in load order. Nothing happens until it is walked; each walk starts afresh.</summary>
    public static IEnumerable<ResidentProfile> ResidentsAt(int floor, int room)
    {
        LoadResidents();
        foreach (var profile in residents.Values)
        {
            if (profile.floor == floor && profile.room == room) yield return profile;
        }
    }

    /// <summary>Empties the registry so the next look-up loads the folder of the mode set by then.</summary>
    public static void ClearResidents() => residents.Clear();
}
