using System.Numerics;
using Doorman.Engine;

namespace Doorman.Game.Scenes;

/// <summary>Small builders the game scene's panels share: paper, typed fields, captions, buttons, toggles.</summary>
public static class UiParts
{
    public static readonly Color Paper = Color.FromHex("#eadfc4");
    public static readonly Color Card = Color.FromHex("#efe7d2");
    public static readonly Color Ink = Color.FromHex("#1d1a16");
    public static readonly Color FadedInk = Color.FromHex("#5d5447");
    public static readonly Color Brass = Color.FromHex("#b08d4f");
    public static readonly Color DarkWood = Color.FromHex("#2a1d13");

    /// <summary>The dialogue box's lower edge (design pixels): what a sheet shows must lie below it, since the box is drawn over the panels.</summary>
    public const float DialogueBottom = 165f;
    /// <summary>The tallest sheet that fits between the dialogue box and the bottom of a 720-pixel screen.</summary>
    public const float MaxSheetHeight = 720f - DialogueBottom - 20f;

    /// <summary>A hidden panel: a dimmed veil over the booth and a sheet of paper below the dialogue box.</summary>
    public static SceneObject Panel(SceneObject root, string name, Vector2 size, Color sheet, Vector2? at = null)
    {
        var panel = new SceneObject(name, root) { LocalPosition = new Vector2(640, 360), Size = new Vector2(1280, 720) };
        panel.Add<PanelGroup>().SetVisible(false);
        // The veil takes touches too, so the desk under an open panel cannot be pressed.
        panel.Add<Image>(i => i.Color = Color.FromHex("#05070bb0"));
        // Centred, but never so high that the top of the sheet hides under the dialogue box.
        var y = MathF.Max(-20f, DialogueBottom + 10f + size.Y / 2 - 360f);
        var paper = new SceneObject("Sheet", panel) { LocalPosition = at ?? new Vector2(0, y), Size = size };
        paper.Add<Image>(i => i.Shapes =
        [
            Shape.Rect(size + new Vector2(14, 14), Color.FromHex("#00000070"), new Vector2(6, 8)),
            Shape.Rect(size, sheet),
        ]);
        return panel;
    }

    public static Label Text(SceneObject parent, string name, Vector2 at, Vector2 size, float fontSize, Color colour,
        FontFace font = FontFace.Mono, HAlign align = HAlign.Left, string? key = null) =>
        new SceneObject(name, parent) { LocalPosition = at, Size = size }.Add<Label>(l =>
        {
            l.Font = font;
            l.FontSize = fontSize;
            l.Color = colour;
            l.HAlign = align;
            if (!string.IsNullOrEmpty(key)) l.Key = key;
        });

    /// <summary>A small printed caption above a typed field, as on a form.</summary>
    public static Label Field(SceneObject parent, string name, string captionKey, Vector2 at, float width, float fontSize = 26f)
    {
        Text(parent, name + "Caption", at + new Vector2(0, -24), new Vector2(width, 20), 15f, FadedInk, FontFace.Sans, key: captionKey);
        var line = new SceneObject(name + "Rule", parent) { LocalPosition = at + new Vector2(0, 18), Size = new Vector2(width, 1) };
        line.Add<Image>(i => { i.Color = FadedInk.WithAlpha(120); i.RaycastTarget = false; });
        return Text(parent, name, at, new Vector2(width, 34), fontSize, Ink);
    }

    public static Button Button(SceneObject parent, string name, Vector2 at, Vector2 size, string key, Color face, Color text, float fontSize = 22f)
    {
        var o = new SceneObject(name, parent) { LocalPosition = at, Size = size };
        o.Add<Image>(i => i.Shapes =
        [
            Shape.Rect(size, face),
            Shape.Rect(new Vector2(size.X, 2), Color.White.WithAlpha(40), new Vector2(0, -size.Y / 2 + 1)),
        ]);
        var b = o.Add<Button>();
        Text(o, "Caption", Vector2.Zero, size, fontSize, text, FontFace.Sans, HAlign.Center, key);
        return b;
    }

    /// <summary>A box to tick: the mark shows while it is on.</summary>
    public static Toggle Toggle(SceneObject parent, string name, Vector2 at, string key, Color mark)
    {
        var o = new SceneObject(name, parent) { LocalPosition = at, Size = new Vector2(150, 40) };
        o.Add<Image>(i => i.Shapes =
        [
            Shape.Rect(new Vector2(150, 40), Color.FromHex("#00000000")),
            Shape.Rect(new Vector2(28, 28), FadedInk, new Vector2(-57, 0)),
            Shape.Rect(new Vector2(24, 24), Card, new Vector2(-57, 0)),
        ]);
        var check = new SceneObject("Mark", o) { LocalPosition = new Vector2(-57, 0), Size = new Vector2(24, 24) };
        check.Add<Image>(i => { i.RaycastTarget = false; i.Shapes = [Shape.Line(mark, 4f, new Vector2(-10, 0), new Vector2(-3, 9), new Vector2(11, -10))]; });
        Text(o, "Caption", new Vector2(18, 0), new Vector2(110, 36), 20f, Ink, FontFace.Sans, key: key);
        return o.Add<Toggle>(t => t.Checkmark = check);
    }
}
