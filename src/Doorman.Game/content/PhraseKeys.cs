using Doorman.Game.State;

namespace Doorman.Game.Content;

/// <summary>
/// Every phrase key the content uses, so a check can prove each has a phrase in every language.
/// Names, ID numbers, dates and apartment labels are printed as written and are not keys.
/// </summary>
public static class PhraseKeys
{
    /// <summary>The line that means nobody answers the phone; it is shown as written.</summary>
    public const string NobodyAnswers = "...";

    public static SortedSet<string> Of(ContentCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var p in catalog.DataResidents.Concat(catalog.NightmareResidents))
        {
            Add(keys, p.occupation, p.directoryNote);
            Template(keys, p.visitorTemplate);
        }
        foreach (var record in catalog.DataPhoneRecords.Concat(catalog.NightmarePhoneRecords))
            foreach (var answer in record.nextFood) Add(keys, answer.callInfo);
        keys.Remove(NobodyAnswers);
        return keys;
    }

    private static void Template(SortedSet<string> keys, VisitorTemplate t)
    {
        Add(keys, t.Greeting, t.AlreadyAnsweredLine);
        Add(keys, t.EntryReasons, t.FalseEntryReasons, t.PartnerHomeLines, t.PartnerAwayLines, t.IdHandoverLines,
            t.EntryHandoverLines, t.AllClearLines);
        foreach (var list in t.NamedLineLists) Add(keys, list.playList);
        foreach (var v in t.Variants)
        {
            Add(keys, v.doppelDetails, v.sizelong);
            Add(keys, v.playerNub, v.noName, v.appText, v.doName, v.text_long, v.name_Text, v.allText, v.darkHat, v.chenEntry);
        }
        if (t.CardOpponent is { } c)
            Add(keys, c.IntroLines, c.RulesLines, c.SecondRoundLines, c.ThirdRoundLines, c.OpponentWinsLines, c.PlayerWinsLines);
        if (t.NewsQuiz is { } q)
        {
            foreach (var item in q.Items) Add(keys, item.newsName);
            Add(keys, q.RightLines, q.WrongLines, q.FailLines, q.WinLines);
        }
        if (t.BriefingLines is { } b)
        {
            Add(keys, b.RemovalLines, b.CardGameRemovalLines, b.ArcadeLines, b.NightmareLines);
            foreach (var day in b.CampaignDayLines) Add(keys, day.playList);
        }
    }

    private static void Add(SortedSet<string> keys, params string?[] texts)
    {
        foreach (var text in texts)
            if (!string.IsNullOrEmpty(text)) keys.Add(text);
    }

    private static void Add(SortedSet<string> keys, params List<string>[] lists)
    {
        foreach (var list in lists) Add(keys, list.ToArray());
    }
}
