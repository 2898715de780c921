using Doorman.Engine;
using Doorman.Game.State;
using Doorman.Game.Visitors;

namespace Doorman.Game.Content;

/// <summary>Reads and checks the profiles of one resident folder ("Data" or "Nightmare").</summary>
public static class ResidentFolder
{
    public const string HostName = "Lisa";
    public const string CardPlayerName = "Clownba";
    public const string GhostName = "Ghost";

    /// <summary>Every profile of the folder in load order, each named after its file. Throws on the first bad file.</summary>
    public static IReadOnlyList<ResidentProfile> Load(Resources resources, string folder, LookLibrary looks)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(looks);
        var profiles = new List<ResidentProfile>();
        // A queue names a resident by its file name; two files that differ only in case or spacing would be one
        // resident on some systems and two on others.
        var seen = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var asset in resources.LoadAll<ResidentProfile>(folder))
        {
            var check = new ContentCheck(resources.FullPath($"{folder}/{asset.Name}.json"));
            var key = asset.Name.Trim();
            check.That(!seen.TryGetValue(key, out var first), "name",
                $"\"{asset.Name}\" is defined twice in \"{folder}\" (also as \"{first}\")");
            seen[key] = asset.Name;
            asset.Value.AssetName = asset.Name;
            CheckProfile(check, asset.Value, folder, looks);
            profiles.Add(asset.Value);
        }
        return profiles;
    }

    private static void CheckProfile(ContentCheck check, ResidentProfile p, string folder, LookLibrary looks)
    {
        var name = p.AssetName;
        // The kill list is stored joined by "_", so a campaign name must never hold one.
        check.That(folder != GameData.DataFolder || !name.Contains('_'), "name",
            $"\"{name}\": a resident of the \"{GameData.DataFolder}\" folder must not have \"_\" in its name");
        var isCast = GameData.CastOf(folder).Contains(name);
        TemplateValidator.Check(check, p.visitorTemplate, looks, folder, isCast);
        var t = p.visitorTemplate;
        var hasPapers = !t.IsEventVisitor && !t.IsGhost;
        check.Text(p.firstName, "firstName");
        if (hasPapers)
        {
            check.Text(p.lastName, "lastName");
            check.Text(p.idNumber, "idNumber");
            check.Text(p.idDate, "idDate");
        }
        var hasFlat = p.floor != 0 || p.room != 0;
        check.That(!isCast || hasFlat, "floor", $"\"{name}\" is one of the cast, so it lives in a flat");
        Flat(check, p, hasFlat);
        Photo(check, looks, p.idPhoto, "idPhoto", required: hasPapers);
        Photo(check, looks, p.requestPhoto, "requestPhoto", required: hasPapers);
        Photo(check, looks, p.portrait, "portrait", required: hasFlat);
        Special(check, p, looks);
    }

    /// <summary>Every name a day of the folder's modes can bring to the door.</summary>
    public static IReadOnlyList<string> QueueNames(string folder)
    {
        var names = new List<string>(GameData.CastOf(folder)) { HostName, GameData.QuizVisitorName };
        if (folder == GameData.NightmareFolder) names.AddRange([.. GameData.SpecialVisitorNames, CardPlayerName, GhostName]);
        return names;
    }

    /// <summary>A day stalls at the first queued name without a profile, so every one must have its file.</summary>
    public static void CheckQueueNames(Resources resources, string folder, IReadOnlyList<ResidentProfile> profiles)
    {
        ArgumentNullException.ThrowIfNull(resources);
        var have = profiles.Select(p => p.AssetName).ToHashSet(StringComparer.Ordinal);
        var missing = QueueNames(folder).Where(n => !have.Contains(n)).ToList();
        if (missing.Count > 0)
            throw new ContentCheck(resources.FullPath(folder)).Fail("profiles",
                $"a day can bring {string.Join(", ", missing.Select(n => $"\"{n}\""))} to the door, but no file is named so");
    }

    private static void Flat(ContentCheck check, ResidentProfile p, bool hasFlat)
    {
        if (!hasFlat)
        {
            check.That(p.phoneNumber == 0, "phoneNumber", "someone without a flat has no phone number (0)");
            return;
        }
        // An absent number reads as 0, so 0 here is most likely a field left out.
        check.That(p.floor != 0, "floor", "is missing (or 0), must be 1 to 3");
        check.Range(p.floor, 1, 3, "floor");
        check.That(p.room != 0, "room", "is missing (or 0), must be 1 to 4");
        check.Range(p.room, 1, 4, "room");
        check.That(p.phoneNumber != GameData.RemovalServiceNumber && GameData.ValidPhoneNumbers.Contains(p.phoneNumber),
            "phoneNumber", $"{p.phoneNumber} is not the number of a flat");
        check.Text(p.occupation, "occupation");
        check.Text(p.directoryNote, "directoryNote");
    }

    private static void Photo(ContentCheck check, LookLibrary looks, string? photo, string field, bool required)
    {
        if (photo is null)
        {
            check.That(!required, field, "must name a look");
            return;
        }
        check.That(looks.Contains(photo), field, $"no look \"{photo}\"");
    }

    // The day loop relies on these names being what they are.
    private static void Special(ContentCheck check, ResidentProfile p, LookLibrary looks)
    {
        var t = p.visitorTemplate;
        switch (p.AssetName)
        {
            case HostName:
                check.That(t.BriefingLines is not null, TemplateValidator.Field + ".briefingLines", "the host needs her briefing lines");
                break;
            case GameData.QuizVisitorName:
                check.That(t.IsQuizVisitor, TemplateValidator.Field + ".isQuizVisitor", "this is the news quiz visitor");
                break;
            case Visitor.DoppelIdleResident when t.Variants.Count > Visitor.DoppelIdleVariant:
                check.That(looks.Get(t.Look).AnimatorStates.Contains("Doppel_Idle"), TemplateValidator.Field + ".look",
                    $"disguise {Visitor.DoppelIdleVariant} of \"{p.AssetName}\" idles as \"Doppel_Idle\", which look \"{t.Look}\" lacks");
                break;
            case CardPlayerName:
                check.That(t.PlaysCards, TemplateValidator.Field + ".playsCards", "this is the card game visitor");
                break;
            case GhostName:
                check.That(t.IsGhost, TemplateValidator.Field + ".isGhost", "this is the ghost");
                break;
        }
    }
}
