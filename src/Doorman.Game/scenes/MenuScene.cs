/*
 * Assembles the main menu: the moving street at the back, the title and three buttons over it, and
 * the four panels that open on top. Each panel comes from its own view class and has its own root.
 * MainMenuController is added last and receives the buttons, the notice and three of the panels;
 * the achievements sheet is reached through the statistics panel instead.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Menus;

namespace Doorman.Game.Scenes;

/// <summary>
/// "MenuScene": the title over the night street and the three main buttons, with the settings drawer
/// the mode panel, the statistics card and the achievements sheet over them, all out of sight until asked for.
/// </summary>
public static class MenuScene
{
    public const string Name = "MenuScene";

    public static void Build(Scene scene)
    {
        // The name is doubled because inside the Doorman namespaces a bare Engine means the
        // namespace Doorman.Engine, not the class in it.
        var engine = Engine.Engine.Current;
        engine.Renderer.RegisterTexture(MenuBackdrop.Glass);

        var root = new SceneObject("Menu");
        root.Add<Canvas>();
        var backdrop = new SceneObject("Backdrop", root) { LocalPosition = new Vector2(640, 360), Size = new Vector2(1280, 720) };
        backdrop.Add<Image>(i => { i.Shapes = MenuBackdrop.Build(); i.RaycastTarget = false; });
        // Must follow the Image above: the motion requires that component, works on its shapes,
        // and throws if none is named "Sweep" or "SweepWash".
        NightMotion.Menu(backdrop);

        // This root is not moved to the centre as the panels are, so positions are screen pixels
        // and x 640 is the middle.
        MenuWidgets.Text(root, "Title", new Vector2(640, 140), new Vector2(1000, 130), "Menu_Title", 104f, MenuWidgets.Paper, FontFace.Serif);
        MenuWidgets.Text(root, "Tagline", new Vector2(640, 228), new Vector2(1000, 44), "Menu_Tagline", 28f, MenuWidgets.Muted);
        var play = MenuWidgets.Button(root, "Play", new Vector2(640, 350), new Vector2(300, 58), "Menu_Play", 30f);
        var settings = MenuWidgets.Button(root, "Settings", new Vector2(640, 422), new Vector2(300, 58), "Menu_Settings");
        var statistics = MenuWidgets.Button(root, "Statistics", new Vector2(640, 494), new Vector2(300, 58), "Menu_Statistics");
        var notice = BuildNotice(root);

        var settingsPanel = MenuSettingsView.Build();
        var modePanel = MenuModeView.Build();
        var achievementsPanel = MenuAchievementsView.Build();
        // The achievements panel has to be built first, because the statistics panel keeps a
        // reference to it.
        var statisticsPanel = MenuStatisticsView.Build(achievementsPanel);
        root.Add<MainMenuController>(c =>
        {
            c.ModeSelectPanel = modePanel;
            c.SettingsPanel = settingsPanel;
            c.StatisticsPanel = statisticsPanel;
            c.PlayButton = play;
            c.SettingsButton = settings;
            c.StatisticsButton = statistics;
            c.Notice = notice;
        });
    }

    private static SceneObject BuildNotice(SceneObject root)
    {
        var notice = new SceneObject("Notice", root) { LocalPosition = new Vector2(640, 640), Size = new Vector2(760, 64) };
        notice.Add<Image>(i => { i.Shapes = MenuWidgets.Plate(notice.Size, Color.FromHex("#0b0a10e8"), MenuWidgets.Edge); i.RaycastTarget = false; });
        MenuWidgets.Text(notice, "Text", Vector2.Zero, new Vector2(720, 56), "Menu_ConnectionLost", 24f, MenuWidgets.Paper);
        // Starts inactive, and its plate is no touch target, so it does not take presses even when
        // shown.
        notice.SetActive(false);
        return notice;
    }
}
