/*
 * Builds the settings drawer, parked beyond the right edge of the screen, and returns its
 * SettingsPanel. Build places the two volume sliders, a button for each entry in
 * Localization.Languages and the close button, then hands them to the panel together with the
 * drawer. The drawer is hidden by its position, so its group is only told to let touches through.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Menus;

namespace Doorman.Game.Scenes;

/// <summary>The settings drawer at the right edge: the two volumes and the six languages, each named in itself.</summary>
public static class MenuSettingsView
{
    private const float SliderWidth = 400f;

    public static SettingsPanel Build()
    {
        // The drawer's x is measured from here: 20 puts it against the right edge, 550 out of sight.
        var root = new SceneObject("Settings") { LocalPosition = new Vector2(990, 360) };
        root.Add<Canvas>(c => c.SortOrder = 1);
        var group = root.Add<PanelGroup>(g => g.BlocksTouches = false);

        // The drawer is 500 wide and centred on its x: at 550 its left edge is at 990 + 550 - 250
        // = 1290, just past the 1280 wide screen.
        var drawer = new SceneObject("Drawer", root) { LocalPosition = new Vector2(SettingsPanel.HiddenX, 0), Size = new Vector2(500, 680) };
        drawer.Add<Image>(i => i.Shapes =
        [
            Shape.Rect(drawer.Size, Color.FromHex("#0b0a10f2")),
            Shape.Rect(new Vector2(3, 680), MenuWidgets.Edge, new Vector2(-248, 0)),
        ]);
        MenuWidgets.Text(drawer, "Title", new Vector2(0, -285), new Vector2(440, 56), "Settings_Title", 40f, MenuWidgets.Paper, FontFace.Serif);
        var sound = Volume(drawer, "Sound", -205, "Settings_Sound");
        var music = Volume(drawer, "Music", -105, "Settings_Music");
        MenuWidgets.Text(drawer, "LanguageCaption", new Vector2(0, -15), new Vector2(420, 36), "Settings_Language", 24f, MenuWidgets.Muted, align: HAlign.Left);
        var languages = new SceneObject("Languages", drawer);
        var buttons = new List<Button>();
        for (var i = 0; i < Localization.Languages.Count; i++)
        {
            var language = Localization.Languages[i];
            // Even indexes go left and odd ones right, with a new row every two: index 5 lands at
            // (108, 50 + 2 * 70 = 190). Three rows fit; a seventh language would open a row at 260
            // and run into the close button, whose top is at 265.
            var at = new Vector2(i % 2 == 0 ? -108 : 108, 50 + i / 2 * 70);
            buttons.Add(MenuWidgets.Button(languages, language, at, new Vector2(200, 56), "Language_" + language, 24f));
        }
        var close = MenuWidgets.Button(drawer, "Close", new Vector2(0, 290), new Vector2(200, 50), "Menu_Back", 24f);
        var extra = new SceneObject("Extra", drawer);

        return root.Add<SettingsPanel>(p =>
        {
            p.Group = group;
            p.Drawer = drawer;
            p.SoundSlider = sound;
            p.MusicSlider = music;
            p.CloseButton = close;
            p.LanguageButtons = buttons;
            p.Extra = extra;
        });
    }

    /// <summary>
    /// Here y is the middle of the pair: for -205 the caption sits at -235 and the slider at -191.
    /// </summary>
    private static Slider Volume(SceneObject drawer, string name, float y, string key) =>
        MenuWidgets.VolumeSlider(drawer, name, key, new Vector2(0, y - 30), new Vector2(420, 34), 24f, y + 14, SliderWidth);
}
