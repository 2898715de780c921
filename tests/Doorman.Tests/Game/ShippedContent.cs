using Doorman.Engine;
using Doorman.Game.Content;
using Doorman.Game.State;
using Doorman.Game.Visitors;
using Xunit;

namespace Doorman.Tests.Game;

/// <summary>The content folder the game ships, loaded and checked once, and what the tests over it ask of it.</summary>
internal static class ShippedContent
{
    public static string Root { get; } = Resources.FindContentRoot();

    private static readonly Lazy<ContentCatalog> catalog = new(() => ContentCatalog.Load(new Resources(Root)));

    /// <summary>The content is read-only data, so one load serves every test.</summary>
    public static ContentCatalog Catalog => catalog.Value;

    public static Localization Phrases() => Localization.Load(Path.Combine(Root, "lang"));

    /// <summary>The two resident folders, for tests that hold for both worlds.</summary>
    public static TheoryData<string> Folders() => new(GameData.DataFolder, GameData.NightmareFolder);

    public static ResidentProfile Resident(string name) => Resident(GameData.DataFolder, name);

    public static ResidentProfile Resident(string folder, string name) => Residents(folder).Single(p => p.AssetName == name);

    public static IReadOnlyList<ResidentProfile> Residents(string folder) =>
        folder == GameData.NightmareFolder ? Catalog.NightmareResidents : Catalog.DataResidents;

    public static List<playCall> PhoneRecords(string folder) =>
        folder == GameData.NightmareFolder ? Catalog.NightmarePhoneRecords : Catalog.DataPhoneRecords;

    public static IEnumerable<ResidentProfile> Cast => CastOf(GameData.DataFolder);

    public static IEnumerable<ResidentProfile> CastOf(string folder) => GameData.CastOf(folder).Select(n => Resident(folder, n));

    /// <summary>Rows of the day start's unlisted draw: a resident who may come home unlisted, and the flatmate who must be in.</summary>
    public static readonly (int Resident, int Partner)[] PairTable =
        [(0, 1), (3, 7), (4, 5), (5, 4), (8, 9), (9, 8), (10, 11), (11, 10), (12, 13), (13, 12), (17, 16), (18, 19), (19, 18)];

    /// <summary>The names whose visitor sets the phone's visitor flag in "Data".</summary>
    public static readonly string[] FlaggedNames = ["Sharon", "Agree"];

    /// <summary>The names whose visitor sets the phone's visitor flag, by folder.</summary>
    public static string[] FlaggedNamesOf(string folder) =>
        folder == GameData.NightmareFolder ? ["Drugia_Fleuretty", "Lilith_Lilitu Lilit"] : FlaggedNames;

    /// <summary>
    /// The shapes a still picture of <paramref name="look"/> shows, with parts switched as a disguise switches them,
    /// leaving out the look detail: a resident wears it only four times in five, so it tells nothing.
    /// </summary>
    public static SortedSet<string> Visible(string look, VisitorTemplate t, IEnumerable<string>? on = null, IEnumerable<string>? off = null)
    {
        var l = Catalog.Looks.Get(look);
        var shapes = LookBuilder.FlattenVisible(l, on?.ToHashSet(StringComparer.Ordinal), off?.ToHashSet(StringComparer.Ordinal));
        var detail = t.LookDetail is { } d ? Subtree(l, d) : [];
        return new SortedSet<string>(shapes.Select(s => s.Name!).Where(n => !detail.Contains(n)), StringComparer.Ordinal);
    }

    private static HashSet<string> Subtree(Look look, string root)
    {
        var names = new HashSet<string>(StringComparer.Ordinal) { root };
        foreach (var p in look.AllParts)
            if (p.Parent is not null && names.Contains(p.Parent)) names.Add(p.Name);
        return names;
    }

    /// <summary>
    /// What gives a disguise away without its answers (outside Arcade a copy answers like the resident):
    /// a falsified paper, a stamp, a missing date, the copy's voice, or pictures that disagree with each other.
    /// Null when there is nothing to find.
    /// </summary>
    public static string? TellWithoutAnswers(ResidentProfile p, int index)
    {
        var t = p.visitorTemplate;
        var v = t.Variants[index];
        if (v.text_Name) return "false name";
        if (v.text_No) return "false ID number";
        if (v.text_Time) return "false date";
        if (v.text_liarOff) return "false entry reason";
        if (v.text_Logo) return "wrong stamp";
        if (v.showEntry) return "no stamp";
        if (v.hideNot) return "no date";
        if (v.IdLit) return "papers held back and the copy's voice";
        if (index == t.RandomFieldVariant) return "one random paper falsified";
        var figure = Visible(t.Look, t, v.pickAll, v.DaseObj);
        var idPhoto = Visible(v.runHide >= 0 ? t.AltIdPhotos[v.runHide] : p.idPhoto!, t);
        var entryPhoto = Visible(v.list_Today >= 0 ? t.AltEntryPhotos[v.list_Today] : p.requestPhoto!, t);
        var portrait = Visible(p.portrait!, t);
        SortedSet<string>[] pictures = [figure, idPhoto, entryPhoto];
        return pictures.Any(a => !a.SetEquals(portrait)) ? "pictures that disagree" : null;
    }

    /// <summary>Every phrase key the "Data" residents and the "Data" phone book use ("..." is printed as written).</summary>
    public static SortedSet<string> DataPhraseKeys() => PhraseKeysOf(GameData.DataFolder);

    /// <summary>Every phrase key the residents and the phone book of one folder use.</summary>
    public static SortedSet<string> PhraseKeysOf(string folder)
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        void Add(IEnumerable<string?> texts)
        {
            foreach (var text in texts)
                if (!string.IsNullOrEmpty(text) && text != PhraseKeys.NobodyAnswers) keys.Add(text);
        }
        foreach (var p in Residents(folder))
        {
            var t = p.visitorTemplate;
            Add([p.occupation, p.directoryNote, t.Greeting, t.AlreadyAnsweredLine]);
            Add(t.EntryReasons.Concat(t.FalseEntryReasons).Concat(t.PartnerHomeLines).Concat(t.PartnerAwayLines)
                .Concat(t.IdHandoverLines).Concat(t.EntryHandoverLines).Concat(t.AllClearLines));
            Add(t.NamedLineLists.SelectMany(l => l.playList));
            foreach (var v in t.Variants)
            {
                Add([v.doppelDetails, v.sizelong]);
                Add(v.playerNub.Concat(v.noName).Concat(v.appText).Concat(v.doName).Concat(v.text_long).Concat(v.name_Text)
                    .Concat(v.allText).Concat(v.darkHat).Concat(v.chenEntry));
            }
            if (t.NewsQuiz is { } q)
                Add(q.Items.SelectMany(i => i.newsName).Concat(q.RightLines).Concat(q.WrongLines).Concat(q.FailLines).Concat(q.WinLines));
            if (t.CardOpponent is { } c)
                Add(c.IntroLines.Concat(c.RulesLines).Concat(c.SecondRoundLines).Concat(c.ThirdRoundLines)
                    .Concat(c.OpponentWinsLines).Concat(c.PlayerWinsLines));
            if (t.BriefingLines is { } b)
                Add(b.RemovalLines.Concat(b.CardGameRemovalLines).Concat(b.ArcadeLines).Concat(b.NightmareLines)
                    .Concat(b.CampaignDayLines.SelectMany(d => d.playList)));
        }
        foreach (var record in PhoneRecords(folder))
            Add(record.nextFood.SelectMany(a => a.callInfo));
        return keys;
    }
}
