/*
 * Builds the menu's mode panel, hidden at first, and returns its component so that the menu scene
 * can pass it to the controller. Build lays out the root and the card, Mode makes the button for
 * each shift, and EndlessDays hangs two day counters on the Endless button. No mode is started
 * here: the buttons and the number labels are handed to ModeSelectPanel, which is added last
 * because it takes all of them.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Menus;

namespace Doorman.Game.Scenes;

/// <summary>The mode panel of the menu: a card over a dimmed street with the four shifts, the Endless days and a way back.</summary>
public static class MenuModeView
{
    private static readonly Vector2 ModeSize = new(350, 160);

    public static ModeSelectPanel Build()
    {
        // The root sits at the centre of the 1280 by 720 screen, so the offsets below count from
        // the middle, with negative y upwards.
        var root = new SceneObject("ModeSelect") { LocalPosition = new Vector2(640, 360), Size = new Vector2(1280, 720) };
        root.Add<Canvas>(c => c.SortOrder = 2);
        // The shade takes the touches that miss the card, so the menu under it cannot be pressed.
        root.Add<Image>(i => i.Color = Color.FromHex("#030408c8"));
        var group = root.Add<PanelGroup>();
        group.SetVisible(false);

        var card = new SceneObject("Card", root) { Size = new Vector2(780, 540) };
        card.Add<Image>(i => i.Shapes = MenuWidgets.Plate(card.Size, Color.FromHex("#0d0c12f4"), MenuWidgets.Edge));
        MenuWidgets.Text(card, "Title", new Vector2(0, -225), new Vector2(600, 60), "Mode_Title", 40f, MenuWidgets.Paper, FontFace.Serif);

        // Plates of 350 by 160 at x -185 and 185, y -65 and 115, leave a gap of 20 both across and
        // down.
        var arcade = Mode(root, "Arcade", new Vector2(-185, -65), "Mode_Arcade_About");
        var nightmare = Mode(root, "Nightmare", new Vector2(185, -65), "Mode_Nightmare_About");
        var endless = Mode(root, "Endless", new Vector2(-185, 115), "Mode_Endless_About");
        var campaign = Mode(root, "Campaign", new Vector2(185, 115), "Mode_Campaign_About");
        var (best, current) = EndlessDays(endless.Owner);
        var close = MenuWidgets.Button(root, "Close", new Vector2(0, 232), new Vector2(200, 46), "Menu_Back", 24f);

        return root.Add<ModeSelectPanel>(p =>
        {
            p.Group = group;
            p.ArcadeButton = arcade;
            p.NightmareButton = nightmare;
            p.EndlessButton = endless;
            p.CampaignButton = campaign;
            p.CloseButton = close;
            p.BestText = best;
            p.CurrentText = current;
        });
    }

    private static Button Mode(SceneObject root, string mode, Vector2 at, string aboutKey)
    {
        // The null key stops the button from adding its own centred caption, which would collide
        // with the name and the description.
        var button = MenuWidgets.Button(root, mode, at, ModeSize, null);
        MenuWidgets.Text(button.Owner, "Name", new Vector2(0, -46), new Vector2(320, 48), "Mode_" + mode, 34f, MenuWidgets.Brass, FontFace.Serif);
        MenuWidgets.Text(button.Owner, "About", new Vector2(0, 8), new Vector2(320, 56), aboutKey, 20f, MenuWidgets.Muted);
        return button;
    }

    private static (Label Best, Label Current) EndlessDays(SceneObject endless)
    {
        // Each caption is right-aligned and ends 15 before its number: this one ends at -100 + 65
        // = -35, and the number's box starts at 0 - 20 = -20. The numbers have no key, as their
        // text is not a fixed phrase.
        MenuWidgets.Text(endless, "BestCaption", new Vector2(-100, 56), new Vector2(130, 30), "Mode_EndlessBest", 19f, MenuWidgets.Muted, align: HAlign.Right);
        var best = MenuWidgets.Text(endless, "Best", new Vector2(0, 56), new Vector2(40, 30), null, 19f, MenuWidgets.Paper, FontFace.Mono, HAlign.Left);
        MenuWidgets.Text(endless, "CurrentCaption", new Vector2(70, 56), new Vector2(130, 30), "Mode_EndlessCurrent", 19f, MenuWidgets.Muted, align: HAlign.Right);
        var current = MenuWidgets.Text(endless, "Current", new Vector2(170, 56), new Vector2(40, 30), null, 19f, MenuWidgets.Paper, FontFace.Mono, HAlign.Left);
        return (best, current);
    }
}
