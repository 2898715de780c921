using System.Globalization;
using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.DayLoop;
using Doorman.Game.State;

namespace Doorman.Game.Menus;

/// <summary>
/// The end of an Arcade or Nightmare run: the run's counters, the rank letter or the verdict, the lifetime
/// totals and the achievements this run earned. Opening it records the run in the store.
/// </summary>
public sealed class ResultsPanel : Component
{
    public const string MenuSceneName = "MenuScene";
    public const string GameSceneName = "GameScene";
    public const string KilledLabelKey = "ResultKilledLabel";
    public const string SurvivedLabelKey = "ResultSurvivedLabel";

    // The rank table's lower bounds of A to F, single precision as the table gives them.
    public const float LimitA = 0.01f, LimitB = 0.34f, LimitC = 0.67f, LimitD = 1.0f, LimitE = 1.34f, LimitF = 1.67f;

    /// <summary>The stored totals shown on the panel, in display order.</summary>
    public static IReadOnlyList<string> LifetimeKeys { get; } =
    [
        SaveKeys.Run, SaveKeys.DoppelCatch, SaveKeys.DoppelLetIn, SaveKeys.KillNei, SaveKeys.LiveDay,
        SaveKeys.TimesSurvived, SaveKeys.TimesKilled,
    ];

    public PanelGroup? Group { get; set; }
    public Button? MenuButton { get; set; }
    public Button? RetryButton { get; set; }
    public Button? LetInListButton { get; set; }
    public Button? RemovedListButton { get; set; }
    public Label? CaughtText { get; set; }
    public Label? LetInText { get; set; }
    public Label? RemovedText { get; set; }
    public Label? RankText { get; set; }
    public SceneObject? RankGroup { get; set; }
    public Label? VerdictText { get; set; }
    public SceneObject? KilledMark { get; set; }
    /// <summary>One label per entry of <see cref="LifetimeKeys"/>, the total after this run.</summary>
    public Dictionary<string, Label> LifetimeTexts { get; } = new();
    /// <summary>Names of the achievements this run unlocked; empty when none.</summary>
    public Label? AchievementsText { get; set; }
    /// <summary>Shown instead of the names when this run unlocked nothing.</summary>
    public SceneObject? NoAchievementsMark { get; set; }
    /// <summary>The records list (true: doppelgangers let in, false: innocents removed); wired where that list exists.</summary>
    public Action<bool>? OpenRecords { get; set; }

    /// <summary>How many times the panel has been shown in this scene.</summary>
    public int TimesShown { get; private set; }
    /// <summary>Whether this scene's run is in the store already; a later showing records nothing again.</summary>
    public bool RunRecorded { get; private set; }
    /// <summary>The letter of the recorded Arcade run; null before it is recorded or outside Arcade.</summary>
    public string? Rank { get; private set; }
    public bool Killed { get; private set; }
    /// <summary>Achievements unlocked for the first time by this run, in the order they were granted.</summary>
    public List<string> NewAchievements { get; } = new();

    public bool IsVisible => Group is { IsVisible: true };

    protected override void Awake()
    {
        MenuButton?.OnClick.AddListener(() => Doorman.Engine.Engine.Current.Scenes.LoadScene(MenuSceneName));
        RetryButton?.OnClick.AddListener(() => Doorman.Engine.Engine.Current.Scenes.LoadScene(GameSceneName));
        LetInListButton?.OnClick.AddListener(() => OpenRecords?.Invoke(true));
        RemovedListButton?.OnClick.AddListener(() => OpenRecords?.Invoke(false));
    }

    public void SetVisible(bool show)
    {
        Group?.SetVisible(show);
        if (DeskController.Instance is { AlarmOn: true } desk) desk.ToggleAlarm();
        if (!show) return;
        TimesShown++;
        // The day loop and the visitor may both end the same run; the store hears of it once.
        if (RunRecorded) return;
        RunRecorded = true;
        Record();
        Ads.GoogleMobileAdsController2._instance.ShowAd();
    }

    /// <summary>
    /// The share of one kind of visitor that was handled wrong. A kind of which none was drawn had nothing
    /// to get wrong: it adds nothing, unless mistakes were still counted against it, which then count as all of it.
    /// </summary>
    public static float Share(int wrong, int drawn) => drawn > 0 ? (float)wrong / drawn : wrong > 0 ? 1f : 0f;

    /// <summary>
    /// The rank value: innocents removed per resident drawn plus doppelgangers let in per doppelganger drawn.
    /// A drawn count of 0 no longer zeroes the whole value, which would rank any run with it S.
    /// </summary>
    public static float RankValue(int innocentsRemoved, int residentsDrawn, int doppelgangersLetIn, int doppelgangersDrawn) =>
        Share(innocentsRemoved, residentsDrawn) + Share(doppelgangersLetIn, doppelgangersDrawn);

    public static string LetterFor(float c) =>
        c < LimitA ? "S" : c < LimitB ? "A" : c < LimitC ? "B" : c < LimitD ? "C" : c < LimitE ? "D" : c < LimitF ? "E" : "F";

    /// <summary>One innocent removal is forgiven, a second is not; any doppelganger inside or a lost card match is fatal.</summary>
    public static bool IsKilled(int cardRoundsLost, int doppelgangersLetIn, int innocentsRemoved) =>
        cardRoundsLost > 1 || doppelgangersLetIn > 0 || innocentsRemoved > 1;

    private void Record()
    {
        var c = GameController.Instance;
        int caught = c?.DoppelgangersCaught ?? 0, letIn = c?.DoppelgangersLetIn ?? 0, removed = c?.InnocentsRemoved ?? 0;
        var arcade = GameData.CurrentMode == GameMode.Arcade;
        SetNumber(CaughtText, caught);
        SetNumber(LetInText, letIn);
        SetNumber(RemovedText, removed);
        RankGroup?.SetActive(arcade);
        VerdictText?.Owner.SetActive(GameData.CurrentMode == GameMode.Nightmare);

        GameData.AddInt(SaveKeys.DoppelCatch, caught, 0);
        GameData.AddInt(SaveKeys.DoppelLetIn, letIn, 0);
        GameData.AddInt(SaveKeys.KillNei, removed, 0);
        NewAchievements.Clear();
        Killed = IsKilled(c?.CardRoundsLost ?? 0, letIn, removed);

        if (!arcade)
        {
            if (VerdictText != null) VerdictText.Key = Killed ? KilledLabelKey : SurvivedLabelKey;
            if (Killed) GameData.AddInt(SaveKeys.TimesKilled, 1, 0);
            else
            {
                GameData.AddInt(SaveKeys.TimesSurvived, 1, 0);
                Grant("Nightmare");
            }
            if (removed > 1) Grant("Entity");
        }
        else
        {
            Rank = LetterFor(RankValue(removed, c?.ResidentsDrawn ?? 0, letIn, c?.DoppelgangersDrawn ?? 0));
            if (RankText != null) RankText.Text = Rank;
            GameData.AddInt(SaveKeys.Rank(Rank), 1, 0);
            if (Rank == "S") Grant("S_Rank");
            if (Rank == "F") Grant("F_Rank");
            // Arcade's survival counter looks at let-ins only, not at the whole killed condition.
            GameData.AddInt(letIn >= 1 ? SaveKeys.TimesKilled : SaveKeys.TimesSurvived, 1, 0);
        }

        if (removed >= 1) Grant("Kill");
        if (Killed) Grant("Be_Kill");
        else
        {
            Grant("Alive");
            if (DeskController.Instance is not { FolderOpened: true }) Grant("No_Folders");
            if (GameData.AddInt(SaveKeys.LiveDay, 1, 0) == 40) Grant("40_Days");
        }
        KilledMark?.SetActive(Killed);
        if (GameData.AddInt(SaveKeys.KillDoppel, caught, 0) >= 100) Grant("100_Doppels");
        if (GameData.AddInt(SaveKeys.Run, 1, 0) == 100) Grant("100_Runs");

        ShowTotals();
    }

    // The first new one opens the popup; the popup stays on it while the rest are granted.
    private void Grant(string id)
    {
        if (GameData.GrantAchievement(id)) NewAchievements.Add(id);
    }

    private void ShowTotals()
    {
        foreach (var (key, label) in LifetimeTexts) SetNumber(label, GameData.GetInt(key, 0));
        if (AchievementsText != null)
            AchievementsText.Text = string.Join("  ·  ", NewAchievements.Select(id => GameData.Localize(GameData.AchievementTitleKey(id))));
        NoAchievementsMark?.SetActive(NewAchievements.Count == 0);
    }

    private static void SetNumber(Label? label, int value)
    {
        if (label != null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
