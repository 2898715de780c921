/*
 * Turns a resident profile into a scene figure with its behaviour attached. Create builds the
 * figure first, because the later lookups by part name search under its root. It then adds the
 * Visitor, filling it from the template and resolving part names to scene objects. Quiz, card game
 * and briefing components follow on the same root, each only when the template has that section;
 * the quiz and card components are handed the Visitor made before them. No state is kept between
 * calls.
 */
using Doorman.Engine;
using Doorman.Game.Content;
using Doorman.Game.State;

namespace Doorman.Game.Visitors;

/// <summary>Makes the visitor of a resident profile: its figure from the template's look and a configured <see cref="Visitor"/>.</summary>
public static class VisitorFactory
{
    /// <summary>Visitors draw above the street and below the door's near jamb.</summary>
    public const int SortingBase = 100;

    public static Visitor Create(ResidentProfile profile, LookLibrary looks, SceneObject parent)
    {
        // Both checks run before anything is built, so a null argument leaves no half-made figure
        // under the parent.
        ArgumentNullException.ThrowIfNull(profile);
        ArgumentNullException.ThrowIfNull(looks);
        var t = profile.visitorTemplate;
        var root = LookBuilder.BuildFigure(looks.Get(t.Look), parent, profile.AssetName, SortingBase);
        // Resolves a part name from the template. A null or empty name gives null without a
        // search, so optional names need no check where they are used. It searches from root, so
        // the figure has to be built by then.
        SceneObject? part(string? name) => string.IsNullOrEmpty(name) ? null : root.FindDeep(name);
        // The returned component is kept because the quiz and card components below need a
        // reference to it.
        var visitor = root.Add<Visitor>(v =>
        {
            v.IsEventVisitor = t.IsEventVisitor;
            v.IsQuizVisitor = t.IsQuizVisitor;
            v.IsGhost = t.IsGhost;
            v.PlaysCards = t.PlaysCards;
            v.DoorOffset = t.DoorOffset;
            v.FalseFirstNames = t.FalseFirstNames;
            v.FalseLastNames = t.FalseLastNames;
            v.EntryReasons = t.EntryReasons;
            v.FalseEntryReasons = t.FalseEntryReasons;
            v.FalseIdNumbers = t.FalseIdNumbers;
            v.FalseApartments = t.FalseApartments;
            v.FalseDates = t.FalseDates;
            v.AltIdPhotos = t.AltIdPhotos;
            v.AltEntryPhotos = t.AltEntryPhotos;
            // The body's name is fixed by LookBuilder, unlike the mouth and talk parts, whose
            // names come from the template. A missing object leaves the animator null instead of
            // throwing.
            v.BodyAnimator = root.Find(LookBuilder.FigureName)?.Get<Animator>();
            v.MouthAnimator = part(t.MouthAnimator)?.Get<Animator>();
            v.TalkAnimator = part(t.TalkAnimator)?.Get<Animator>();
            // The talk animator starts switched off. A template that names no talk part leaves it
            // null, hence the check.
            if (v.TalkAnimator != null) v.TalkAnimator.Enabled = false;
            v.PartnerIndex = t.PartnerIndex;
            // Optional details: a name the look lacks simply leaves the detail absent.
            v.LookDetail = part(t.LookDetail);
            v.SecondLookDetail = part(t.SecondLookDetail);
            v.ThirdLookDetail = part(t.ThirdLookDetail);
            v.Greeting = t.Greeting;
            v.PartnerHomeLines = t.PartnerHomeLines;
            v.PartnerAwayLines = t.PartnerAwayLines;
            v.IdHandoverLines = t.IdHandoverLines;
            v.EntryHandoverLines = t.EntryHandoverLines;
            v.AllClearLines = t.AllClearLines;
            v.AlreadyAnsweredLine = t.AlreadyAnsweredLine;
            v.VoiceClips = t.VoiceClips;
            v.DoppelVoiceClips = t.DoppelVoiceClips;
            v.RevealRules = t.RevealRules;
            v.HandoverVariants = t.HandoverVariants;
            v.NamedLineLists = t.NamedLineLists;
            v.RandomFieldVariant = t.RandomFieldVariant;
            v.Variants = t.Variants;
            v.LateVariantLow = t.LateVariantLow;
            v.LateVariantHigh = t.LateVariantHigh;
            v.VariantLow = t.VariantLow;
            v.VariantHigh = t.VariantHigh;
        });
        // A template without this section gets no component at all, rather than an empty one; the
        // two sections below work the same way.
        if (t.NewsQuiz is { } q)
        {
            root.Add<NewsQuizVisitor>(n =>
            {
                n.Visitor = visitor;
                n.Items = q.Items;
                n.RightLines = q.RightLines;
                n.WrongLines = q.WrongLines;
                n.FailLines = q.FailLines;
                n.WinLines = q.WinLines;
            });
        }
        if (t.CardOpponent is { } o)
        {
            root.Add<CardOpponent>(k =>
            {
                k.OwnVisitor = visitor;
                k.IntroLines = o.IntroLines;
                k.RulesLines = o.RulesLines;
                k.SecondRoundLines = o.SecondRoundLines;
                k.ThirdRoundLines = o.ThirdRoundLines;
                k.OpponentWinsLines = o.OpponentWinsLines;
                k.PlayerWinsLines = o.PlayerWinsLines;
                k.NormalFace = part(o.NormalFace);
                k.SadFace = part(o.SadFace);
                k.AngryFace = part(o.AngryFace);
                k.SadVoice = o.SadVoice;
                k.AngryVoice = o.AngryVoice;
                k.LaughVoice = o.LaughVoice;
                // Unresolved names stay in the list as nulls, so each entry keeps the index of its
                // name: "a", "", "c" give three entries with null at index 1.
                k.CardBacks = o.CardBacks.Select(part).ToList();
                k.UsualProp = part(o.UsualProp);
                k.WinnerProp = part(o.WinnerProp);
            });
        }
        if (t.BriefingLines is { } b)
        {
            root.Add<BriefingLines>(h =>
            {
                h.RemovalLines = b.RemovalLines;
                h.CardGameRemovalLines = b.CardGameRemovalLines;
                h.ArcadeLines = b.ArcadeLines;
                h.NightmareLines = b.NightmareLines;
                h.CampaignDayLines = b.CampaignDayLines;
                // Here OfType drops the nulls, so the list can be shorter than the template's:
                // "a", "", "c" give two entries when "a" and "c" are found.
                h.NormalLook = b.NormalLook.Select(part).OfType<SceneObject>().ToList();
                h.AlteredLook = b.AlteredLook.Select(part).OfType<SceneObject>().ToList();
            });
        }
        return visitor;
    }
}
