using Doorman.Engine;
using Doorman.Game.State;

namespace Doorman.Game.Visitors;

/// <summary>
/// One visit at the door: the papers the visitor shows, what it holds back, its disguise when it is a
/// doppelganger, its lines and voices. A fresh instance per visit, destroyed when the visit ends, so
/// nothing carries over from one visitor to the next. Set-up, the door and the answers are in the
/// other parts of this class.
/// </summary>
public sealed partial class Visitor : Component
{
    // Set from the template.
    public string ResidentName { get; set; } = "";
    public bool IsEventVisitor { get; set; }
    public bool IsQuizVisitor { get; set; }
    public bool IsGhost { get; set; }
    public bool PlaysCards { get; set; }
    public float DoorOffset { get; set; }
    public List<string> FalseFirstNames { get; set; } = new();
    public List<string> FalseLastNames { get; set; } = new();
    public List<string> EntryReasons { get; set; } = new();
    public List<string> FalseEntryReasons { get; set; } = new();
    public List<string> FalseIdNumbers { get; set; } = new();
    public List<string> FalseApartments { get; set; } = new();
    public List<string> FalseDates { get; set; } = new();
    /// <summary>Look names of the alternative photos.</summary>
    public List<string> AltIdPhotos { get; set; } = new();
    public List<string> AltEntryPhotos { get; set; } = new();
    public Animator? BodyAnimator { get; set; }
    public Animator? MouthAnimator { get; set; }
    public Animator? TalkAnimator { get; set; }
    public bool AtDoor { get; set; }
    public int PartnerIndex { get; set; }
    public SceneObject? LookDetail { get; set; }
    public SceneObject? SecondLookDetail { get; set; }
    public SceneObject? ThirdLookDetail { get; set; }
    public string Greeting { get; set; } = "Hello.";
    public bool IdHeldBack { get; set; }
    public bool EntryHeldBack { get; set; }

    // Filled by a disguise.
    public List<string> DoppelIdHandoverLines { get; } = new();
    public List<string> DoppelIdLines { get; } = new();
    public List<string> DoppelLooksLines { get; } = new();
    public List<string> DoppelEntryHandoverLines { get; } = new();
    public List<string> DoppelOffListLines { get; } = new();
    public List<string> DoppelOnListLines { get; } = new();
    public List<string> DoppelAllClearLines { get; } = new();
    public List<string> DoppelNoLookDetailLines { get; } = new();
    public List<string> DoppelNoSecondDetailLines { get; } = new();
    public int VariantIndex { get; set; }
    public bool Revealed { get; set; }

    public List<string> PartnerHomeLines { get; set; } = new();
    public List<string> PartnerAwayLines { get; set; } = new();
    public List<string> IdHandoverLines { get; set; } = new();
    public List<string> EntryHandoverLines { get; set; } = new();
    public List<string> AllClearLines { get; set; } = new();
    public string AlreadyAnsweredLine { get; set; } = "I already answered your question.";
    public List<TalkVoice> VoiceClips { get; set; } = new();
    public List<TalkVoice> DoppelVoiceClips { get; set; } = new();
    public List<MySound> RevealRules { get; set; } = new();
    public Dictionary<int, List<int>> RevealTable { get; } = new();
    public List<int> HandoverVariants { get; set; } = new();

    // The papers of this visit.
    public string FirstName { get; set; } = "";
    public string LastName { get; set; } = "";
    public string IdNumber { get; set; } = "";
    public string IdDate { get; set; } = "";
    public string Apartment { get; set; } = "";
    public string EntryReason { get; set; } = "";
    public string? IdPhoto { get; set; }
    public string? EntryPhoto { get; set; }

    public List<playAny> NamedLineLists { get; set; } = new();
    public Dictionary<string, List<string>> NamedLines { get; } = new(StringComparer.Ordinal);
    public int RandomFieldVariant { get; set; } = 5;
    public List<PlayerDic> Variants { get; set; } = new();
    public bool IdAnswered { get; set; }
    public bool LooksAnswered { get; set; }
    public bool EntryAnswered { get; set; }
    public bool TodayListAnswered { get; set; }
    public bool IsDoppelganger { get; set; }
    public int LateVariantLow { get; set; }
    public int LateVariantHigh { get; set; }
    public int VariantLow { get; set; }
    public int VariantHigh { get; set; }

    public float TalkTime { get; set; }
    public TalkVoice? CurrentVoice { get; set; }
    public TimerHandle? VoiceTimer { get; set; }
    public List<string> AnswerLines { get; } = new();
    public int NextPreviewVariant { get; set; }
    public int PreviewedVariant { get; set; } = -1;

    /// <summary>A walk is under way; a late stop of a talk must not put the figure back in its idle pose.</summary>
    public bool Walking { get; private set; }

    /// <summary>Whether the disguise chose a wrong stamp, no stamp or no date: read by the document panels.</summary>
    public bool ShowsIdDate { get; set; } = true;
    public bool ShowsStamp { get; set; } = true;
    public bool AltStamp { get; set; }

    protected override void Awake()
    {
        BodyAnimator ??= Owner.Find(LookBuilder.FigureName)?.Get<Animator>() ?? Owner.Get<Animator>();
        BuildTables();
    }

    /// <summary>The lookup tables of the template's lists; the first entry of a repeated name or topic wins.</summary>
    internal void BuildTables()
    {
        NamedLines.Clear();
        foreach (var list in NamedLineLists)
            if (list.name != null) NamedLines.TryAdd(list.name, list.playList ?? new List<string>());
        RevealTable.Clear();
        foreach (var rule in RevealRules)
            RevealTable.TryAdd(rule.soundNum, rule.audioNumber ?? new List<int>());
    }

    private CardOpponent? _companion;

    /// <summary>The card opponent beside this visitor, fetched on first use.</summary>
    public CardOpponent? Companion => _companion ??= Owner.Get<CardOpponent>();

    public List<string> GetAnswerLines() => AnswerLines;

    public void Reveal() => Revealed = true;

    public void GetNameString() { }

    private static IRandomSource Random => Doorman.Engine.Engine.Current.Random;

    private static T Pick<T>(IReadOnlyList<T> list, T fallback) => list.Count == 0 ? fallback : list[Random.Range(0, list.Count)];
}
