using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.State;

namespace Doorman.Game.DayLoop;

/// <summary>
/// Runs the day in the game scene: the day's cast pools, the visitor queue, the run counters the result
/// panels read, and the countdown that calls the next visitor. One load of the game scene is one day, so
/// everything here starts afresh with every load; what outlives a day lives in <see cref="GameData"/>.
/// The queue, the turns, the card game and the phone's answers are in the other parts of this class.
/// </summary>
public sealed partial class GameController : Component
{
    public const int ResidentsMin = 4, ResidentsMaxExclusive = 8;
    public const int UnlistedAttemptsMin = 1, UnlistedAttemptsMaxExclusive = 4;
    public const int DoppelgangersMin = 4, DoppelgangersMaxExclusive = 7;
    public const int QuizVisitorsMin = 0, QuizVisitorsMaxExclusive = 2;
    public const float VisitorGapSeconds = 5.0f;

    public static GameController? Instance { get; internal set; }

    // Set up by the scene.
    public SceneObject? DoppelgangerSpeakerTemplate { get; set; }
    public SceneObject? DuvovSpeakerTemplate { get; set; }
    public SceneObject? DddSpeakerTemplate { get; set; }
    public List<playCall> PhoneRecords { get; set; } = new();
    public List<playCall> NightmarePhoneRecords { get; set; } = new();
    public List<AudioClip> PhoneVoices { get; set; } = new();
    public SceneObject? SpawnAnchor { get; set; }
    public SceneObject? DoorAnchor { get; set; }
    public SceneObject? EntranceAnchor { get; set; }
    /// <summary>Shown at the first innocent removed in Nightmare and Endless; hidden at start.</summary>
    public SceneObject? InnocentWarning { get; set; }
    /// <summary>Shown and grown when the second innocent is removed in Nightmare and Endless; hidden at start.</summary>
    public SceneObject? InnocentGameOver { get; set; }

    public Dictionary<int, playCall> PhoneBook { get; } = new();
    public Dictionary<int, playCall> NightmarePhoneBook { get; } = new();

    // The day's counters.
    public int DoppelgangersCaught { get; set; }
    public int InnocentsRemoved { get; set; }
    public int DoppelgangersLetIn { get; set; }
    public int DoppelgangersDrawn { get; set; }
    public int ResidentsDrawn { get; set; }

    public bool CountdownArmed { get; set; }
    public float Countdown { get; set; }

    // The day's lists of resident profile names.
    public List<string> BackHomeToday { get; } = new();
    public List<string> TodayList { get; } = new();
    public List<string> OutToday { get; } = new();
    public List<string> AtHomePool { get; } = new();
    public List<string> UnlistedPool { get; } = new();
    public List<string> DrawnResidents { get; } = new();
    public List<string> DrawnQuizVisitors { get; } = new();
    public List<string> DrawnDoppelgangers { get; } = new();
    public List<string> DrawnUnlisted { get; } = new();
    public List<string> VisitorQueue { get; } = new();

    public bool GhostMode { get; set; }
    public int GhostAdmissions { get; set; }
    public bool CardGameOffered { get; set; }

    // The card game's state.
    public int CardRound { get; set; }
    public int CardRoundsWon { get; set; }
    public int CardRoundsLost { get; set; }
    public List<CardData> Deck { get; } = new();
    public CardData? SpecialCard { get; set; }

    public bool Visitor42Queued { get; set; }
    public bool VisitorPeachQueued { get; set; }
    public bool VisitorNurseQueued { get; set; }
    public bool NextIsDoppelganger { get; set; }
    public bool NextIsUnlisted { get; set; }

    public bool RemovalCalled { get; set; }
    public AudioClip? CurrentPhoneVoice { get; set; }
    public TimerHandle? PhoneVoiceTimer { get; set; }

    // The four name tables.
    public IReadOnlyList<string> ResidentCastNames { get; } = GameData.ResidentCast;
    public IReadOnlyList<string> NightmareCastNames { get; } = GameData.NightmareCast;

    public IReadOnlyList<string> ResidentUnlistedNames { get; } =
    [
        "Sharon", "Agree", "Vivian", "Marie", "Burgess", "Heather", "Erin", "Reddy", "Christopher", "Natasha",
        "Robert", "Richard", "Katherine",
    ];

    public IReadOnlyList<string> NightmareUnlistedNames { get; } =
    [
        "Xezbet_Xerbeth", "Drugia_Fleuretty", "Shub_Niggurath", "Dagda_Crom Cruach", "Lilith_Lilitu Lilit",
        "Anazareth_Anazarel", "Zoth_Ommog", "Izanami_Yomi", "Chaugnar_Faugn", "Nyogtha_Zmog", "Barbatos_Barrabam",
        "Exael_Lanithro", "Yan Luo_Wang Diyu",
    ];

    /// <summary>The directory the phone dials in this mode.</summary>
    public Dictionary<int, playCall> PhoneDirectory => GameData.UsesNightmareFolder(GameData.CurrentMode) ? NightmarePhoneBook : PhoneBook;

    protected override void Awake()
    {
        Instance = this;
        InitPools();
    }

    /// <summary>Fills the day's pools from the mode's tables and both phone books from their records.</summary>
    public void InitPools()
    {
        var nightmare = GameData.UsesNightmareFolder(GameData.CurrentMode);
        AtHomePool.AddRange(nightmare ? NightmareCastNames : ResidentCastNames);
        UnlistedPool.AddRange(nightmare ? NightmareUnlistedNames : ResidentUnlistedNames);
        Fill(PhoneBook, PhoneRecords);
        Fill(NightmarePhoneBook, NightmarePhoneRecords);
    }

    private static void Fill(Dictionary<int, playCall> book, List<playCall> records)
    {
        // The content check rejects a number listed twice; should one slip through, the first stays.
        foreach (var r in records)
            if (!book.TryAdd(r.lookIndex, r)) Log.Warning($"phone number {r.lookIndex} is listed twice; the first entry is kept");
    }

    /// <summary>Bound by the scene to the start of the day's visitors.</summary>
    public void ShowBegin() => ArmCountdown();

    /// <summary>Starts (or restarts) the gap before the next visitor.</summary>
    public void ArmCountdown()
    {
        CountdownArmed = true;
        Countdown = VisitorGapSeconds;
    }

    protected override void Update(float deltaTime)
    {
        // The countdown stands still while the alarm is on.
        if (!CountdownArmed || DeskController.Instance is { AlarmOn: true }) return;
        Countdown -= deltaTime;
        if (Countdown > 0f) return;
        // The overshoot below zero is not carried over.
        CountdownArmed = false;
        CallNextVisitor();
    }

    /// <summary>Brings on the front of the queue, or ends the day; the day loop's turns supply it.</summary>
    partial void CallNextVisitor();
}
