/*
 * Builds the menu's object tree in one pass: a canvas root laid out for 1280 by 720, holding a
 * backdrop, two labels, a panel of phrases and a button. The panel is made before the button
 * because the button's MenuPanelToggle is handed the finished panel to work on. Labels made by
 * AddLabel carry a text key, while the panel's lines are given their words directly, since each is
 * in a different language.
 */
using System.Numerics;
using Doorman.Engine;

namespace Doorman.Game.Scenes;

/// <summary>
/// The first menu, a stand-in until the real one: the title over a night street, a button that fades a
/// panel in and out with a click, and the tagline in every language the game speaks.
/// </summary>
public static class PlaceholderMenuScene
{
    /// <summary>Panel lines, top to bottom.</summary>
    public static readonly string[] LineLanguages = ["English", "Chinese", "Japanese", "Korean", "Portuguese", "Spanish"];

    private static readonly Color Paper = Color.FromHex("#eadfc4");
    private static readonly Color Muted = Color.FromHex("#a8987c");

    public static void Build(Scene scene)
    {
        var engine = Engine.Engine.Current;
        engine.Renderer.RegisterTexture(MenuBackdrop.Glass);

        var root = new SceneObject("Menu");
        root.Add<Canvas>();
        // Positions here are centres, so half of 1280 by 720 makes the picture fill the layout. It
        // is no raycast target, which keeps it from taking clicks.
        var backdrop = new SceneObject("Backdrop", root) { LocalPosition = new Vector2(640, 360), Size = new Vector2(1280, 720) };
        backdrop.Add<Image>(i => { i.Shapes = MenuBackdrop.Build(); i.RaycastTarget = false; });

        AddLabel(root, "Title", new Vector2(640, 120), new Vector2(1000, 130), "Menu_Title", FontFace.Serif, 104f, Paper);
        AddLabel(root, "Tagline", new Vector2(640, 212), new Vector2(1000, 44), "Menu_Tagline", FontFace.Sans, 28f, Muted);

        var panel = BuildPanel(engine, root);
        BuildButton(root, panel);
    }

    private static SceneObject BuildButton(SceneObject root, SceneObject panel)
    {
        var button = new SceneObject("PeepholeButton", root) { LocalPosition = new Vector2(640, 300), Size = new Vector2(320, 58) };
        button.Add<Image>(i => i.Color = Color.FromHex("#5b1f22"));
        button.Add<Button>();
        button.Add<MenuPanelToggle>(t => t.Panel = panel);
        AddLabel(button, "Caption", Vector2.Zero, button.Size, "Menu_Button", FontFace.Sans, 26f, Paper, HAlign.Center);
        return button;
    }

    private static SceneObject BuildPanel(Engine.Engine engine, SceneObject root)
    {
        var panel = new SceneObject("LanguagePanel", root) { LocalPosition = new Vector2(640, 540), Size = new Vector2(640, 300) };
        panel.Add<PanelGroup>();
        panel.Add<Image>(i => i.Color = Color.FromHex("#0a0a12c8"));
        // Rows sit 50 apart around the panel's centre: six lines run from -125 to 125, and with a
        // height of 46 the last ends at 148, just inside the half height of 150. A seventh would
        // be centred at 175, outside the panel, so a longer list needs new spacing or a taller
        // panel.
        for (var n = 0; n < LineLanguages.Length; n++)
        {
            var language = LineLanguages[n];
            // Both phrases are asked for by language name and kept as plain text, so a line holds
            // what was read at build time.
            var name = LanguagePhrases.Get(engine, language, "Language_Name");
            var phrase = LanguagePhrases.Get(engine, language, "Menu_Tagline");
            var line = new SceneObject("Line_" + language, panel) { LocalPosition = new Vector2(0, -125 + n * 50), Size = new Vector2(600, 46) };
            line.Add<Label>(l =>
            {
                l.Text = $"<color=#8c7e66>{name}</color>   {phrase}";
                l.FontSize = 27f;
                l.HAlign = HAlign.Center;
                l.Color = Paper;
            });
        }
        return panel;
    }

    private static Label AddLabel(SceneObject parent, string name, Vector2 at, Vector2 size, string key, FontFace face, float fontSize,
        Color color, HAlign align = HAlign.Center) =>
        new SceneObject(name, parent) { LocalPosition = at, Size = size }.Add<Label>(l =>
        {
            l.Key = key;
            l.Font = face;
            l.FontSize = fontSize;
            l.HAlign = align;
            l.Color = color;
        });
}
