/*
 * Checks the disguises of a template that has at least one. Check first tests the two index ranges
 * and the random-field disguise, then the pools of false papers, and then goes through the
 * disguises one by one. TemplateValidator calls it after checking the lists themselves, so counts
 * can be read here directly. Body parts are checked against the template's own look.
 */
using Doorman.Game.State;

namespace Doorman.Game.Content;

/// <summary>The disguises of a template: every range, index and pool a disguise can reach must be there.</summary>
internal static class VariantValidator
{
    private const string Field = TemplateValidator.Field;

    /// <summary>
    /// The count must be above zero, which TemplateValidator ensures; with none, neither range
    /// could pass.
    /// </summary>
    public static void Check(ContentCheck check, VisitorTemplate t, Look look, LookLibrary looks)
    {
        var count = t.Variants.Count;
        RangeInside(check, t.VariantLow, t.VariantHigh, count, "variantLow", "variantHigh");
        RangeInside(check, t.LateVariantLow, t.LateVariantHigh, count, "lateVariantLow", "lateVariantHigh");
        // The template's default is 5, so one that leaves this field out needs at least six
        // disguises; with four it fails here.
        check.That(t.RandomFieldVariant >= 0 && t.RandomFieldVariant < count, Field + ".randomFieldVariant",
            $"is {t.RandomFieldVariant}, must name one of the {count} disguises");
        // The random-field disguise may falsify any one of six papers.
        Pool(check, t.FalseDates, "falseDates", "the random-field disguise");
        Pool(check, t.FalseApartments, "falseApartments", "the random-field disguise");
        Pool(check, t.FalseLastNames, "falseLastNames", "the random-field disguise");
        Pool(check, t.FalseEntryReasons, "falseEntryReasons", "the random-field disguise");
        Pool(check, t.FalseIdNumbers, "falseIdNumbers", "the random-field disguise");
        Pool(check, t.FalseFirstNames, "falseFirstNames", "the random-field disguise");
        for (var i = 0; i < count; i++)
            CheckOne(check, t, look, t.Variants[i], $"{Field}.variants[{i}]");
    }

    private static void CheckOne(ContentCheck check, VisitorTemplate t, Look look, PlayerDic? v, string field)
    {
        check.That(v is not null, field, "must not be null");
        check.Text(v!.doppelDetails, field + ".doppelDetails");
        // Unlike the text above, this one may be empty, and PhraseKeys then skips it. Only null is
        // refused.
        check.That(v.sizelong is not null, field + ".sizelong", "must be a line or \"\"");
        check.Lines(v.playerNub, field + ".playerNub");
        check.Lines(v.noName, field + ".noName");
        check.Lines(v.appText, field + ".appText");
        check.Lines(v.doName, field + ".doName");
        check.Lines(v.earText, field + ".earText");
        check.Lines(v.text_long, field + ".text_long");
        check.Lines(v.name_Text, field + ".name_Text");
        check.Lines(v.allText, field + ".allText");
        check.Lines(v.darkHat, field + ".darkHat");
        check.Lines(v.chenEntry, field + ".chenEntry");
        check.Parts(look, v.pickAll, field + ".pickAll");
        check.Parts(look, v.DaseObj, field + ".DaseObj");
        // -1 stands for no alternative photo. With two altIdPhotos the values -1, 0 and 1 pass;
        // with an empty list only -1 does.
        check.That(v.runHide >= -1 && v.runHide < t.AltIdPhotos.Count, field + ".runHide",
            $"is {v.runHide}, must be -1 or one of the {t.AltIdPhotos.Count} altIdPhotos");
        check.That(v.list_Today >= -1 && v.list_Today < t.AltEntryPhotos.Count, field + ".list_Today",
            $"is {v.list_Today}, must be -1 or one of the {t.AltEntryPhotos.Count} altEntryPhotos");
        // Drops the prefix and its dot for the message: "visitorTemplate.variants[2]" becomes
        // "variants[2]".
        var who = field.Substring(Field.Length + 1);
        // Each flag set on a disguise requires the pool it draws from to hold an entry; this one
        // needs both first and last names.
        if (v.text_Name)
        {
            Pool(check, t.FalseFirstNames, "falseFirstNames", who);
            Pool(check, t.FalseLastNames, "falseLastNames", who);
        }
        if (v.text_No) Pool(check, t.FalseIdNumbers, "falseIdNumbers", who);
        if (v.text_Time) Pool(check, t.FalseDates, "falseDates", who);
        if (v.text_liarOff) Pool(check, t.FalseEntryReasons, "falseEntryReasons", who);
    }

    /// <summary>
    /// Low is included and high excluded, so high may equal the count. With six disguises 0 to 6
    /// covers them all, 3 to 3 fails as empty, and 4 to 7 fails for running past the end.
    /// </summary>
    private static void RangeInside(ContentCheck check, int low, int high, int count, string lowName, string highName)
    {
        check.That(low >= 0 && low < count, $"{Field}.{lowName}", $"is {low}, must name one of the {count} disguises");
        check.That(high > low && high <= count, $"{Field}.{highName}",
            $"is {high}, must be above {lowName} ({low}) and at most the number of disguises ({count})");
    }

    /// <summary>
    /// Reads the count directly, so the pool must already be known not to be null. The path names
    /// the pool, and the message says which disguise needs it.
    /// </summary>
    private static void Pool(ContentCheck check, List<string> pool, string name, string who) =>
        check.That(pool.Count > 0, $"{Field}.{name}", $"{who} draws from it, so it must not be empty");
}
