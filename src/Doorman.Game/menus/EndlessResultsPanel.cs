using System.Globalization;
using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.DayLoop;
using Doorman.Game.State;

namespace Doorman.Game.Menus;

/// <summary>
/// Closes every Endless day, survived or lost: adds the day's counters to the lifetime totals, shows the best
/// and the current day, and leads on to the next day, the menu or the day's records.
/// </summary>
public sealed class EndlessResultsPanel : Component
{
    public const string MenuSceneName = "MenuScene";
    public const string GameSceneName = "GameScene";

    public PanelGroup? Group { get; set; }
    public Button? PlayOnButton { get; set; }
    public Button? MenuButton { get; set; }
    public Button? LetInListButton { get; set; }
    public Button? RemovedListButton { get; set; }
    public Label? BestText { get; set; }
    public Label? CurrentText { get; set; }

    /// <summary>How many times the panel has been shown in this scene.</summary>
    public int TimesShown { get; private set; }
    /// <summary>Whether this scene's counters are in the store already; a later showing adds nothing again.</summary>
    public bool CountersRecorded { get; private set; }

    public bool IsVisible => Group is { IsVisible: true };

    protected override void Awake()
    {
        PlayOnButton?.OnClick.AddListener(() => Leave(GameSceneName));
        MenuButton?.OnClick.AddListener(() => Leave(MenuSceneName));
        LetInListButton?.OnClick.AddListener(() => GameUiManager.Instance?.RecordsPanel?.Show(true));
        RemovedListButton?.OnClick.AddListener(() => GameUiManager.Instance?.RecordsPanel?.Show(false));
    }

    public void SetVisible(bool show)
    {
        Group?.SetVisible(show);
        if (!show) return;
        TimesShown++;
        // The visitor and the day loop may both end the same lost day; its counters count once.
        if (!CountersRecorded)
        {
            CountersRecorded = true;
            var c = GameController.Instance;
            GameData.AddInt(SaveKeys.DoppelCatch, c?.DoppelgangersCaught ?? 0, 0);
            GameData.AddInt(SaveKeys.DoppelLetIn, c?.DoppelgangersLetIn ?? 0, 0);
            GameData.AddInt(SaveKeys.KillNei, c?.InnocentsRemoved ?? 0, 0);
        }
        if (BestText != null) BestText.Text = GameData.GetInt(SaveKeys.EndlessBestDay, 0).ToString(CultureInfo.InvariantCulture);
        if (CurrentText != null) CurrentText.Text = GameData.GetEndlessDay().ToString(CultureInfo.InvariantCulture);
    }

    private void Leave(string scene)
    {
        SetVisible(false);
        Doorman.Engine.Engine.Current.Scenes.LoadSceneAsync(scene);
    }
}
