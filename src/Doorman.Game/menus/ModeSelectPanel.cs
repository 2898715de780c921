using System.Globalization;
using Doorman.Engine;
using Doorman.Game.State;

namespace Doorman.Game.Menus;

/// <summary>The play panel: fades in over the menu, shows the Endless days, and starts a run in the chosen mode.</summary>
public sealed class ModeSelectPanel : Component
{
    public const float FadeSeconds = 0.3f;
    public const string GameSceneName = "GameScene";

    public PanelGroup? Group { get; set; }
    public Button? ArcadeButton { get; set; }
    public Button? NightmareButton { get; set; }
    public Button? EndlessButton { get; set; }
    public Button? CampaignButton { get; set; }
    public Button? CloseButton { get; set; }
    public Label? BestText { get; set; }
    public Label? CurrentText { get; set; }

    protected override void Awake()
    {
        ArcadeButton?.OnClick.AddListener(() => StartGame(GameMode.Arcade));
        NightmareButton?.OnClick.AddListener(() => StartGame(GameMode.Nightmare));
        EndlessButton?.OnClick.AddListener(() => StartGame(GameMode.Endless));
        CampaignButton?.OnClick.AddListener(() => StartGame(GameMode.Campaign));
        CloseButton?.OnClick.AddListener(() => SetVisible(false));
    }

    public void SetVisible(bool show)
    {
        if (Group == null) return;
        var panel = Group.Owner;
        Doorman.Engine.Engine.Current.Tweens.KillAll(panel);
        if (show)
        {
            // Before any Endless night there is no run and no record: a dash, not a zero.
            if (BestText != null) BestText.Text = Nights(GameData.GetInt(SaveKeys.EndlessBestDay, 0));
            if (CurrentText != null) CurrentText.Text = Nights(GameData.GetEndlessDay());
            // Touches come on only once the panel is fully in, so a press during the fade does nothing.
            panel.TweenFade(1f, FadeSeconds).OnComplete(() => Group.BlocksTouches = true);
        }
        else
        {
            Group.BlocksTouches = false;
            panel.TweenFade(0f, FadeSeconds);
        }
    }

    private static string Nights(int n) => n > 0 ? n.ToString(CultureInfo.InvariantCulture) : "–";

    public void StartGame(GameMode mode)
    {
        if (Group != null) Group.BlocksTouches = false;
        GameData.CurrentMode = mode;
        // The next look-up then loads the new mode's cast.
        GameData.ClearResidents();
        Doorman.Engine.Engine.Current.Scenes.LoadScene(GameSceneName);
    }
}
