using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Audio;

namespace Doorman.Game.Scenes;

/// <summary>The menu's few building blocks: captions and brass-edged buttons that click when pressed.</summary>
public static class MenuWidgets
{
    public static readonly Color Paper = Color.FromHex("#eadfc4");
    public static readonly Color Muted = Color.FromHex("#a8987c");
    public static readonly Color Brass = Color.FromHex("#c9a24d");
    public static readonly Color Edge = Color.FromHex("#6d5b3e");

    public static Label Text(SceneObject parent, string name, Vector2 at, Vector2 size, string? key, float fontSize,
        Color color, FontFace face = FontFace.Sans, HAlign align = HAlign.Center) =>
        new SceneObject(name, parent) { LocalPosition = at, Size = size }.Add<Label>(l =>
        {
            if (key != null) l.Key = key;
            l.Font = face;
            l.FontSize = fontSize;
            l.HAlign = align;
            l.Color = color;
        });

    /// <summary>A dark plate with a brass rim and a caption; <paramref name="key"/> null leaves the caption to the caller.</summary>
    public static Button Button(SceneObject parent, string name, Vector2 at, Vector2 size, string? key, float fontSize = 26f)
    {
        var o = new SceneObject(name, parent) { LocalPosition = at, Size = size };
        o.Add<Image>(i => i.Shapes = Plate(size, Color.FromHex("#15121a"), Edge));
        var button = o.Add<Button>();
        button.OnClick.AddListener(() => AudioManager.Instance?.PlaySound(ClipNames.Click));
        if (key != null) Text(o, "Caption", Vector2.Zero, size, key, fontSize, Paper);
        return button;
    }

    /// <summary>A filled rectangle inside a thin rim.</summary>
    public static List<Shape> Plate(Vector2 size, Color fill, Color rim) =>
    [
        Shape.Rect(size, rim),
        Shape.Rect(size - new Vector2(4, 4), fill),
    ];
}
