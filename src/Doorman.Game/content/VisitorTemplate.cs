using System.Text.Json.Serialization;
using Doorman.Game.State;

namespace Doorman.Game.Content;

/// <summary>
/// What comes to the door for a resident: its figure, its pools of false papers, its lines and
/// voices, and its disguises. Lines are phrase keys; pictures are look names; body parts are part
/// names of <see cref="Look"/>.
/// </summary>
public sealed class VisitorTemplate
{
    /// <summary>Comes for an event (quiz, cards): no papers, never let in.</summary>
    [JsonPropertyName("isEventVisitor")] public bool IsEventVisitor { get; init; }
    [JsonPropertyName("isQuizVisitor")] public bool IsQuizVisitor { get; init; }
    /// <summary>No papers; answers everything with its greeting.</summary>
    [JsonPropertyName("isGhost")] public bool IsGhost { get; init; }
    [JsonPropertyName("playsCards")] public bool PlaysCards { get; init; }
    /// <summary>Added to the door's x where it stops.</summary>
    [JsonPropertyName("doorOffset")] public float DoorOffset { get; init; }

    [JsonPropertyName("falseFirstNames")] public List<string> FalseFirstNames { get; init; } = new();
    [JsonPropertyName("falseLastNames")] public List<string> FalseLastNames { get; init; } = new();
    /// <summary>Phrase keys; the genuine entry reason is drawn from these.</summary>
    [JsonPropertyName("entryReasons")] public List<string> EntryReasons { get; init; } = new();
    [JsonPropertyName("falseEntryReasons")] public List<string> FalseEntryReasons { get; init; } = new();
    [JsonPropertyName("falseIdNumbers")] public List<string> FalseIdNumbers { get; init; } = new();
    [JsonPropertyName("falseApartments")] public List<string> FalseApartments { get; init; } = new();
    [JsonPropertyName("falseDates")] public List<string> FalseDates { get; init; } = new();
    /// <summary>Looks a disguise can show on the ID card instead of the resident's photo.</summary>
    [JsonPropertyName("altIdPhotos")] public List<string> AltIdPhotos { get; init; } = new();
    [JsonPropertyName("altEntryPhotos")] public List<string> AltEntryPhotos { get; init; } = new();

    /// <summary>The figure at the door; its own animator is the body's ("Idle", "Walk", "Talk"...).</summary>
    [JsonPropertyName("look")] public string Look { get; init; } = "";
    /// <summary>The part whose animator moves the mouth, if any.</summary>
    [JsonPropertyName("mouthAnimator")] public string? MouthAnimator { get; init; }
    /// <summary>A part whose animator runs only while the visitor talks, if any.</summary>
    [JsonPropertyName("talkAnimator")] public string? TalkAnimator { get; init; }

    /// <summary>Index into the mode's cast of the resident it speaks of when its look detail is missing.</summary>
    [JsonPropertyName("partnerIndex")] public int PartnerIndex { get; init; }
    /// <summary>A part the resident usually wears or carries (on four times in five).</summary>
    [JsonPropertyName("lookDetail")] public string? LookDetail { get; init; }
    [JsonPropertyName("secondLookDetail")] public string? SecondLookDetail { get; init; }
    [JsonPropertyName("thirdLookDetail")] public string? ThirdLookDetail { get; init; }

    [JsonPropertyName("greeting")] public string Greeting { get; init; } = "Hello.";
    [JsonPropertyName("partnerHomeLines")] public List<string> PartnerHomeLines { get; init; } = new();
    [JsonPropertyName("partnerAwayLines")] public List<string> PartnerAwayLines { get; init; } = new();
    [JsonPropertyName("idHandoverLines")] public List<string> IdHandoverLines { get; init; } = new();
    [JsonPropertyName("entryHandoverLines")] public List<string> EntryHandoverLines { get; init; } = new();
    [JsonPropertyName("allClearLines")] public List<string> AllClearLines { get; init; } = new();
    [JsonPropertyName("alreadyAnsweredLine")] public string AlreadyAnsweredLine { get; init; } = "I already answered your question.";

    [JsonPropertyName("voiceClips")] public List<TalkVoice> VoiceClips { get; init; } = new();
    /// <summary>The voice once it has given itself away.</summary>
    [JsonPropertyName("doppelVoiceClips")] public List<TalkVoice> DoppelVoiceClips { get; init; } = new();
    /// <summary>Which question gives which disguise away.</summary>
    [JsonPropertyName("revealRules")] public List<MySound> RevealRules { get; init; } = new();
    /// <summary>Disguises that hand over a held-back document when asked for it.</summary>
    [JsonPropertyName("handoverVariants")] public List<int> HandoverVariants { get; init; } = new();
    /// <summary>"id_ok", "appearance_ok", "entry_request_ok", "today_list_ok".</summary>
    [JsonPropertyName("namedLineLists")] public List<playAny> NamedLineLists { get; init; } = new();

    /// <summary>The disguise that falsifies one paper chosen at random.</summary>
    [JsonPropertyName("randomFieldVariant")] public int RandomFieldVariant { get; init; } = 5;
    [JsonPropertyName("variants")] public List<PlayerDic> Variants { get; init; } = new();
    /// <summary>The late disguises: low included, high excluded.</summary>
    [JsonPropertyName("lateVariantLow")] public int LateVariantLow { get; init; }
    [JsonPropertyName("lateVariantHigh")] public int LateVariantHigh { get; init; }
    /// <summary>The usual disguises: low included, high excluded.</summary>
    [JsonPropertyName("variantLow")] public int VariantLow { get; init; }
    [JsonPropertyName("variantHigh")] public int VariantHigh { get; init; }

    /// <summary>The card game's opponent, on the visitor that plays cards.</summary>
    [JsonPropertyName("cardOpponent")] public CardOpponentTemplate? CardOpponent { get; init; }
    /// <summary>The quiz, on the news quiz visitor.</summary>
    [JsonPropertyName("newsQuiz")] public NewsQuizTemplate? NewsQuiz { get; init; }
    /// <summary>What the host says, on the host.</summary>
    [JsonPropertyName("briefingLines")] public BriefingLinesTemplate? BriefingLines { get; init; }
}
