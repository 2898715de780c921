/*
 * Checks look files and fills in the AllParts and AnimatorStates that the rest of the code reads.
 * CheckPlain handles a look that holds its own parts, CheckCopy one that borrows them from a base;
 * LookLibrary runs the plain looks first because a copy is built from its base's finished
 * AllParts. The smaller methods check one aspect each and throw through ContentCheck at the first
 * fault, so a look that fails never gets its results assigned.
 */
using Doorman.Engine;

namespace Doorman.Game.Content;

/// <summary>The rules a look file must keep, so that drawing and switching parts can never meet a surprise.</summary>
internal static class LookValidator
{
    private static readonly string[] Kinds = ["rect", "ellipse", "polygon", "line"];

    public static void CheckPlain(ContentCheck check, Look look)
    {
        check.That(look.Show is null && look.Hide is null, "show", "only a look with a base can show or hide parts");
        var rootStates = States(check, look.Animator, "animator");
        var parts = check.List(look.Parts, "parts");
        check.That(parts.Count > 0, "parts", "a look needs at least one part");
        // Holds the parts already passed. Since a part is added after its own check, a parent must
        // stand earlier in the list: parts[2] may sit in parts[0] or parts[1], but not in itself
        // or parts[3]. This rules out cycles.
        var seen = new Dictionary<string, LookPart>(StringComparer.Ordinal);
        for (var i = 0; i < parts.Count; i++)
        {
            var field = $"parts[{i}]";
            var part = parts[i] ?? throw check.Fail(field, "must not be null");
            CheckPart(check, part, field, rootStates, seen);
            seen.Add(part.Name, part);
        }
        look.AllParts = parts;
        look.AnimatorStates = rootStates;
    }

    public static void CheckCopy(ContentCheck check, Look look, IReadOnlyDictionary<string, Look> all)
    {
        check.That(look.Parts is null && look.Animator is null, "parts", "a look with a base takes its parts and animator from the base");
        check.That(all.TryGetValue(look.Base!, out var baseLook), "base", $"no look \"{look.Base}\"");
        // Copies go one level deep, so the order in which copies are checked does not matter. A
        // look that names itself as its base is refused here too.
        check.That(baseLook!.Base is null, "base", $"\"{look.Base}\" is itself a copy; name the look it copies");
        var show = PartNames(check, look.Show, "show", baseLook);
        var hide = PartNames(check, look.Hide, "hide", baseLook);
        check.That(!show.Intersect(hide).Any(), "hide", "a part cannot be both shown and hidden");
        // Keeps the base's drawing order. "with" makes a new record for a switched part, so the
        // base stays unchanged; parts in neither set are shared with it. For example, with A
        // visible and B hidden in the base, show ["B"] and hide ["A"] give A hidden and B visible,
        // still in that order.
        look.AllParts = baseLook.AllParts
            .Select(p => show.Contains(p.Name) ? p with { Visible = true } : hide.Contains(p.Name) ? p with { Visible = false } : p)
            .ToList();
        look.AnimatorStates = baseLook.AnimatorStates;
    }

    private static void CheckPart(ContentCheck check, LookPart part, string field, IReadOnlyList<string> rootStates,
        Dictionary<string, LookPart> earlier)
    {
        check.Text(part.Name, field + ".name");
        check.That(!part.Name.Contains('/'), field + ".name", "must not contain \"/\"");
        check.That(!earlier.ContainsKey(part.Name), field + ".name", $"\"{part.Name}\" is given twice");
        // States on a part refer to the animator directly above it: the look's own for a top part,
        // otherwise the parent's. A parent without an animator gives an empty list, so a child
        // that names states under it is refused, even if the look itself has those states.
        var parentStates = rootStates;
        if (part.Parent is not null)
        {
            check.That(earlier.TryGetValue(part.Parent, out var parent), field + ".parent", $"no earlier part \"{part.Parent}\"");
            parentStates = parent!.Animator ?? [];
        }
        // Called for its checks alone; the returned list is not needed, since children read the
        // parent's Animator directly.
        States(check, part.Animator, field + ".animator");
        if (part.States is not null)
        {
            check.That(parentStates.Count > 0, field + ".states", "the parent has no animator");
            check.That(part.States.Count > 0, field + ".states", "must name at least one state");
            for (var i = 0; i < part.States.Count; i++)
                check.That(parentStates.Contains(part.States[i]), $"{field}.states[{i}]", $"the parent's animator has no state \"{part.States[i]}\"");
        }
        Pair(check, part.Offset, field + ".offset", positive: false);
        check.Finite(part.Rotation, field + ".rotation");
        CheckShape(check, part, field);
    }

    private static void CheckShape(ContentCheck check, LookPart part, string field)
    {
        // A group may still have an offset, a rotation and an animator; it is refused just for
        // properties that describe something drawn.
        if (part.Shape is null)
        {
            check.That(part.Size is null && part.Points is null && part.Fill is null && part.FillBottom is null && part.Thickness is null,
                field + ".shape", "a group without a shape has no size, points, colours or thickness");
            return;
        }
        check.That(Kinds.Contains(part.Shape), field + ".shape", $"\"{part.Shape}\" is not one of {string.Join(", ", Kinds)}");
        Colour(check, part.Fill, field + ".fill", required: true);
        Colour(check, part.FillBottom, field + ".fillBottom", required: false);
        check.That(part.FillBottom is null || part.Shape == "rect", field + ".fillBottom", "only a rect has a gradient");
        check.That(part.Thickness is null || part.Shape == "line", field + ".thickness", "only a line has a thickness");
        if (part.Thickness is { } t) check.That(float.IsFinite(t) && t > 0, field + ".thickness", "must be above 0");
        if (part.Shape is "rect" or "ellipse")
        {
            // Pair accepts null as "not given", so a missing size has to be caught first.
            check.That(part.Size is not null, field + ".size", $"a {part.Shape} needs [width, height]");
            Pair(check, part.Size, field + ".size", positive: true);
            check.That(part.Points is null, field + ".points", $"a {part.Shape} has no points");
            return;
        }
        check.That(part.Size is null, field + ".size", $"a {part.Shape} has points, not a size");
        // Polygons and lines are what is left at this point: 3 points make the smallest polygon, 2
        // the shortest line. The pattern below also fails for null points, which is why the loop
        // can read Length.
        var least = part.Shape == "polygon" ? 3 : 2;
        check.That(part.Points is { } pts && pts.Length >= least, field + ".points", $"a {part.Shape} needs at least {least} points");
        for (var i = 0; i < part.Points!.Length; i++)
        {
            check.That(part.Points[i] is not null, $"{field}.points[{i}]", "must be [x, y]");
            Pair(check, part.Points[i], $"{field}.points[{i}]", positive: false);
        }
    }

    private static List<string> States(ContentCheck check, List<string>? states, string field)
    {
        if (states is null) return [];
        check.That(states.Count > 0, field, "an animator needs at least one state");
        for (var i = 0; i < states.Count; i++)
        {
            check.Text(states[i], $"{field}[{i}]");
            // IndexOf finds the first occurrence, so a repeat shows up as a lower index: in
            // ["Idle", "Laugh", "Idle"] the entry at 2 is found at 0 and refused.
            check.That(states.IndexOf(states[i]) == i, $"{field}[{i}]", $"state \"{states[i]}\" is given twice");
        }
        return states;
    }

    /// <summary>
    /// Turns a show or hide list into a set after finding each name in the base. A null list means
    /// nothing to switch, and a name repeated within one list simply collapses into one entry.
    /// </summary>
    private static HashSet<string> PartNames(ContentCheck check, List<string>? names, string field, Look baseLook)
    {
        if (names is null) return [];
        for (var i = 0; i < names.Count; i++)
            check.That(names[i] is not null && baseLook.FindPart(names[i]) is not null, $"{field}[{i}]",
                $"\"{baseLook.Name}\" has no part \"{names[i]}\"");
        return names.ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>
    /// Checks an optional pair of finite numbers; null passes, so callers that need a value test
    /// for it themselves. With positive set, zero is refused as well: [0, 5] is a valid offset but
    /// not a valid size.
    /// </summary>
    private static void Pair(ContentCheck check, float[]? pair, string field, bool positive)
    {
        if (pair is null) return;
        check.That(pair.Length == 2, field, "must be two numbers");
        check.That(pair.All(float.IsFinite), field, "must be two numbers");
        check.That(!positive || pair.All(v => v > 0), field, "must be above 0");
    }

    private static void Colour(ContentCheck check, string? colour, string field, bool required)
    {
        if (colour is null)
        {
            check.That(!required, field, "a shape needs a colour");
            return;
        }
        check.That(Color.TryParseHex(colour, out _), field, $"\"{colour}\" is not a colour (#rgb, #rrggbb or #rrggbbaa)");
    }
}
