/*
 * Checks the parts of a visitor template that go with a special role: the card opponent, the news
 * quiz and the host's briefing lines. Check is the entry point; it first ties the card and quiz
 * flags to the presence of their data, then hands each part that is present to its own method,
 * with a field prefix for the messages. Part names are looked up in the visitor's look, so that
 * look must already have its AllParts filled in. A failed check throws at once through
 * ContentCheck, so later steps can rely on what earlier ones established.
 */
using Doorman.Game.State;

namespace Doorman.Game.Content;

/// <summary>The parts that sit beside a visitor: the card opponent, the news quiz and the host's lines.</summary>
internal static class CompanionValidator
{
    private const string Field = TemplateValidator.Field;

    /// <summary>The campaign has seven days, and the host briefs each.</summary>
    public const int CampaignDays = 7;

    public static void Check(ContentCheck check, VisitorTemplate t, Look look, string folder)
    {
        // Compares both ways: the flag without the data fails, and so does the data without the
        // flag.
        check.That(t.PlaysCards == (t.CardOpponent is not null), Field + ".cardOpponent",
            "a visitor that plays cards has a cardOpponent, and only such a visitor");
        check.That(t.IsQuizVisitor == (t.NewsQuiz is not null), Field + ".newsQuiz",
            "the news quiz visitor has a newsQuiz, and only that visitor");
        if (t.CardOpponent is { } cards)
        {
            CardOpponent(check, cards, look, Field + ".cardOpponent");
            // Its reactions: a laugh of the whole figure, a sad and an angry mouth.
            check.That(t.MouthAnimator is not null, Field + ".mouthAnimator", "the card player reacts with its mouth, so it needs one");
            TemplateValidator.BodyStates(check, look, ["Laugh"]);
            TemplateValidator.MouthStates(check, look, t.MouthAnimator, ["Sad", "Angry"]);
        }
        if (t.NewsQuiz is { } quiz) NewsQuiz(check, quiz, Field + ".newsQuiz");
        if (t.BriefingLines is { } host) Briefing(check, host, look, folder, Field + ".briefingLines");
    }

    private static void CardOpponent(ContentCheck check, CardOpponentTemplate c, Look look, string field)
    {
        check.Lines(c.IntroLines, field + ".introLines", required: true);
        check.Lines(c.RulesLines, field + ".rulesLines", required: true);
        check.Lines(c.SecondRoundLines, field + ".secondRoundLines", required: true);
        check.Lines(c.ThirdRoundLines, field + ".thirdRoundLines", required: true);
        check.Lines(c.OpponentWinsLines, field + ".opponentWinsLines", required: true);
        check.Lines(c.PlayerWinsLines, field + ".playerWinsLines", required: true);
        check.Part(look, c.NormalFace, field + ".normalFace");
        check.Part(look, c.SadFace, field + ".sadFace");
        check.Part(look, c.AngryFace, field + ".angryFace");
        check.Voice(c.SadVoice, field + ".sadVoice");
        check.Voice(c.AngryVoice, field + ".angryVoice");
        check.Voice(c.LaughVoice, field + ".laughVoice");
        check.Parts(look, c.CardBacks, field + ".cardBacks");
        // Parts has already refused a null list, so Count can be read here. Six or more backs
        // pass, five do not.
        check.That(c.CardBacks.Count >= 6, field + ".cardBacks", "a hand holds up to 6 cards, so 6 card backs are needed");
        check.Part(look, c.UsualProp, field + ".usualProp");
        check.Part(look, c.WinnerProp, field + ".winnerProp");
    }

    private static void NewsQuiz(ContentCheck check, NewsQuizTemplate q, string field)
    {
        var items = check.List(q.Items, field + ".items");
        check.That(items.Count > 0, field + ".items", "the quiz needs at least one question");
        for (var i = 0; i < items.Count; i++)
        {
            var item = $"{field}.items[{i}]";
            // Must come before the item's fields are read: a null entry would otherwise end in a
            // NullReferenceException that names neither file nor field.
            check.That(items[i] is not null, item, "must not be null");
            check.Lines(items[i].newsName, item + ".newsName", required: true);
            // At least one answer is required, already in the form a typed one takes: "REDFOX"
            // passes, while "Red Fox" and "RedFox" are refused.
            var answers = check.Lines(items[i].newsList, item + ".newsList", required: true);
            // A typed answer is upper-cased and stripped of spaces before it is compared.
            for (var k = 0; k < answers.Count; k++)
                check.That(!answers[k].Contains(' ') && answers[k] == answers[k].ToUpperInvariant(), $"{item}.newsList[{k}]",
                    $"\"{answers[k]}\" can never match: write answers in upper case without spaces");
        }
        check.Lines(q.RightLines, field + ".rightLines", required: true);
        check.Lines(q.WrongLines, field + ".wrongLines", required: true);
        check.Lines(q.FailLines, field + ".failLines", required: true);
        check.Lines(q.WinLines, field + ".winLines", required: true);
    }

    private static void Briefing(ContentCheck check, BriefingLinesTemplate b, Look look, string folder, string field)
    {
        // The folder decides which lists need entries: the nightmare folder needs
        // cardGameRemovalLines and nightmareLines, any other folder needs arcadeLines and the day
        // lines. A list that is not required must still not be null or hold a blank line, because
        // Lines checks that regardless.
        var nightmare = folder == GameData.NightmareFolder;
        check.Lines(b.RemovalLines, field + ".removalLines", required: true);
        check.Lines(b.CardGameRemovalLines, field + ".cardGameRemovalLines", required: nightmare);
        check.Lines(b.ArcadeLines, field + ".arcadeLines", required: !nightmare);
        check.Lines(b.NightmareLines, field + ".nightmareLines", required: nightmare);
        var days = check.List(b.CampaignDayLines, field + ".campaignDayLines");
        // Outside the nightmare folder 7 entries pass and 6 fail; inside it an empty list will do.
        // Entries that are present are checked below in either case.
        check.That(nightmare || days.Count >= CampaignDays, field + ".campaignDayLines", $"needs one entry for each of the {CampaignDays} campaign days");
        for (var i = 0; i < days.Count; i++)
        {
            check.That(days[i] is not null, $"{field}.campaignDayLines[{i}]", "must not be null");
            check.Lines(days[i].playList, $"{field}.campaignDayLines[{i}].playList", required: true);
        }
        check.Parts(look, b.NormalLook, field + ".normalLook");
        check.Parts(look, b.AlteredLook, field + ".alteredLook");
    }
}
