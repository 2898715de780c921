/*
 * Checks one visitor template against the looks and the folder's cast, reporting each broken rule
 * under a field path such as "visitorTemplate.look". ResidentFolder calls Check for each profile
 * it loads. The order matters: the look is proven first, then the parts and animator states on it,
 * then the lists, and last the disguises and the indices that point at them. Later steps read what
 * earlier ones have proven, so they depend on a failed check not returning. VariantValidator and
 * CompanionValidator take over the disguises and the companion.
 */
using Doorman.Game.State;

namespace Doorman.Game.Content;

/// <summary>
/// The rules a visitor template must keep so that setting a visitor up, disguising it and hearing
/// its answers never picks from an empty list or an index that is not there.
/// </summary>
internal static class TemplateValidator
{
    /// <summary>
    /// Start of the field paths in error messages. VariantValidator also cuts exactly this prefix
    /// and the dot after it from a path, so paths passed to it must begin with this.
    /// </summary>
    public const string Field = "visitorTemplate";

    /// <summary>The line lists every visitor that answers the checklist has.</summary>
    public static readonly string[] AnswerListNames = ["id_ok", "appearance_ok", "entry_request_ok", "today_list_ok"];

    /// <summary>
    /// The caller passes the cast flag: a resident of the cast must have at least one disguise,
    /// while for others the disguises are optional.
    /// </summary>
    public static void Check(ContentCheck check, VisitorTemplate? template, LookLibrary looks, string folder, bool isCast)
    {
        // Must stay first, since the next line drops the null check and everything below reads the
        // template.
        check.That(template is not null, Field, "every resident needs a visitor template");
        var t = template!;
        check.Text(t.Look, Field + ".look");
        check.That(looks.Contains(t.Look), Field + ".look", $"no look \"{t.Look}\"");
        var look = looks.Get(t.Look);
        BodyStates(check, look, ["Idle", "Walk", "Talk"]);
        // Proves that the mouth part exists and has an animator, which MouthStates then takes for
        // granted.
        Animated(check, look, t.MouthAnimator, Field + ".mouthAnimator");
        // A talk works the mouth; a copy caught out in Arcade talks and rests with its own mouth.
        MouthStates(check, look, t.MouthAnimator, t.Variants is { Count: > 0 } ? ["Close", "Talking", "Doppel_Talking", "Close_Doppel"] : ["Close", "Talking"]);
        Animated(check, look, t.TalkAnimator, Field + ".talkAnimator");
        Optional(check, look, t.LookDetail, Field + ".lookDetail");
        Optional(check, look, t.SecondLookDetail, Field + ".secondLookDetail");
        Optional(check, look, t.ThirdLookDetail, Field + ".thirdLookDetail");
        // Both ends are allowed, so a cast of six permits 0 to 5. The index is checked even when
        // the template names no look detail.
        check.Range(t.PartnerIndex, 0, GameData.CastOf(folder).Count - 1, Field + ".partnerIndex");
        Photos(check, looks, t.AltIdPhotos, Field + ".altIdPhotos");
        Photos(check, looks, t.AltEntryPhotos, Field + ".altEntryPhotos");
        // Runs before the counts of these lists are read, here for the entry reasons and in
        // VariantValidator for the pools of false papers.
        Lines(check, t);
        // The same test as for papers in ResidentFolder: event visitors and ghosts need neither
        // entry reasons nor the checklist answers.
        var answers = !t.IsEventVisitor && !t.IsGhost;
        check.That(!answers || t.EntryReasons.Count > 0, Field + ".entryReasons", "a visitor with papers needs at least one entry reason");
        check.Voices(t.VoiceClips, Field + ".voiceClips", required: true);
        NamedLines(check, t.NamedLineLists, answers);
        // From here on the disguises are read by count. The mouth check above comes earlier, so it
        // uses a pattern that also accepts null.
        check.List(t.Variants, Field + ".variants");
        check.That(!isCast || t.Variants.Count > 0, Field + ".variants", "a resident of the cast can be copied, so it needs at least one disguise");
        check.Voices(t.DoppelVoiceClips, Field + ".doppelVoiceClips", required: t.Variants.Count > 0);
        // Skipped without disguises, because no range or index can lie inside an empty list and
        // the checks would fail.
        if (t.Variants.Count > 0) VariantValidator.Check(check, t, look, looks);
        // Runs even without disguises: then a reveal rule or handover that names any index fails,
        // and only empty index lists pass.
        VariantIndices(check, t);
        CompanionValidator.Check(check, t, look, folder);
    }

    private static void Lines(ContentCheck check, VisitorTemplate t)
    {
        check.Text(t.Greeting, Field + ".greeting");
        check.Text(t.AlreadyAnsweredLine, Field + ".alreadyAnsweredLine");
        check.Lines(t.FalseFirstNames, Field + ".falseFirstNames");
        check.Lines(t.FalseLastNames, Field + ".falseLastNames");
        check.Lines(t.EntryReasons, Field + ".entryReasons");
        check.Lines(t.FalseEntryReasons, Field + ".falseEntryReasons");
        check.Lines(t.FalseIdNumbers, Field + ".falseIdNumbers");
        check.Lines(t.FalseApartments, Field + ".falseApartments");
        check.Lines(t.FalseDates, Field + ".falseDates");
        check.Lines(t.PartnerHomeLines, Field + ".partnerHomeLines");
        check.Lines(t.PartnerAwayLines, Field + ".partnerAwayLines");
        check.Lines(t.IdHandoverLines, Field + ".idHandoverLines");
        check.Lines(t.EntryHandoverLines, Field + ".entryHandoverLines");
        check.Lines(t.AllClearLines, Field + ".allClearLines");
    }

    /// <summary>
    /// Names are compared case-sensitively and may occur once. Extra names are allowed; a visitor
    /// that answers must have the four in AnswerListNames, while one without papers may leave them
    /// out.
    /// </summary>
    private static void NamedLines(ContentCheck check, List<playAny>? lists, bool answers)
    {
        var field = Field + ".namedLineLists";
        var all = check.List(lists, field);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < all.Count; i++)
        {
            check.That(all[i] is not null, $"{field}[{i}]", "must not be null");
            check.Text(all[i].name, $"{field}[{i}].name");
            // Add returns false for a name already in the set, so the second list of that name is
            // the one reported.
            check.That(names.Add(all[i].name), $"{field}[{i}].name", $"\"{all[i].name}\" is given twice");
            check.Lines(all[i].playList, $"{field}[{i}].playList");
        }
        if (!answers) return;
        foreach (var name in AnswerListNames)
            check.That(names.Contains(name), field, $"a visitor that answers the checklist needs the list \"{name}\"");
    }

    // Reveal rules and handovers name disguises by index; a wrong one would silently never fire.
    private static void VariantIndices(ContentCheck check, VisitorTemplate t)
    {
        var field = Field + ".revealRules";
        var rules = check.List(t.RevealRules, field);
        // Holds the topics seen so far. With values limited to 0 to 5 and no repeats, a template
        // can have at most six reveal rules.
        var topics = new HashSet<int>();
        for (var i = 0; i < rules.Count; i++)
        {
            check.That(rules[i] is not null, $"{field}[{i}]", "must not be null");
            check.Range(rules[i].soundNum, 0, 5, $"{field}[{i}].soundNum");
            check.That(topics.Add(rules[i].soundNum), $"{field}[{i}].soundNum", $"topic {rules[i].soundNum} is given twice");
            var variants = check.List(rules[i].audioNumber, $"{field}[{i}].audioNumber");
            for (var k = 0; k < variants.Count; k++) Variant(check, t, variants[k], $"{field}[{i}].audioNumber[{k}]");
        }
        var handovers = check.List(t.HandoverVariants, Field + ".handoverVariants");
        for (var k = 0; k < handovers.Count; k++) Variant(check, t, handovers[k], $"{Field}.handoverVariants[{k}]");
    }

    /// <summary>
    /// Indices start at 0: with six disguises 5 passes, while 6 and -1 fail.
    /// </summary>
    private static void Variant(ContentCheck check, VisitorTemplate t, int index, string field) =>
        check.That(index >= 0 && index < t.Variants.Count, field, $"there is no disguise {index} (it has {t.Variants.Count})");

    /// <summary>
    /// A null part means the template does without it and passes. A named part must exist on the
    /// look before its animator is asked for.
    /// </summary>
    private static void Animated(ContentCheck check, Look look, string? part, string field)
    {
        if (part is null) return;
        check.Part(look, part, field);
        check.That(look.IsAnimated(part), field, $"part \"{part}\" has no animator");
    }

    /// <summary>Every state the game plays on the mouth animator exists on it.</summary>
    public static void MouthStates(ContentCheck check, Look look, string? mouth, IEnumerable<string> states)
    {
        // Without a mouth there is nothing to play. Otherwise the part and its animator are read
        // without a null check, so a caller must have run the animator check on the same look
        // first.
        if (mouth is null) return;
        var have = look.FindPart(mouth)!.Animator!;
        foreach (var state in states)
            check.That(have.Contains(state), Field + ".mouthAnimator", $"the animator of \"{mouth}\" in look \"{look.Name}\" has no state \"{state}\"");
    }

    /// <summary>Every state the game plays on the figure exists on the look's animator.</summary>
    public static void BodyStates(ContentCheck check, Look look, IEnumerable<string> states)
    {
        foreach (var state in states)
            check.That(look.AnimatorStates.Contains(state), Field + ".look", $"look \"{look.Name}\" has no animator state \"{state}\"");
    }

    private static void Optional(ContentCheck check, Look look, string? part, string field)
    {
        if (part is not null) check.Part(look, part, field);
    }

    /// <summary>
    /// An empty list passes here. Its length still matters, since it limits which photo index a
    /// disguise may use.
    /// </summary>
    private static void Photos(ContentCheck check, LookLibrary looks, List<string>? photos, string field)
    {
        var list = check.List(photos, field);
        for (var i = 0; i < list.Count; i++)
        {
            check.Text(list[i], $"{field}[{i}]");
            check.That(looks.Contains(list[i]), $"{field}[{i}]", $"no look \"{list[i]}\"");
        }
    }
}
