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

    /// <summary>A captioned volume slider: a dark track, a brass fill and a paper handle (the settings drawer and the pause panel).</summary>
    public static Slider VolumeSlider(SceneObject parent, string name, string key, Vector2 caption, Vector2 captionSize, float fontSize, float y, float width)
    {
        Text(parent, name + "Caption", caption, captionSize, key, fontSize, Muted, align: HAlign.Left);
        var o = new SceneObject(name, parent) { LocalPosition = new Vector2(0, y), Size = new Vector2(width, 32) };
        new SceneObject("Track", o) { Size = new Vector2(width, 6) }.Add<Image>(i => { i.Color = Color.FromHex("#2a2530"); i.RaycastTarget = false; });
        var fill = new SceneObject("Fill", o) { Size = new Vector2(width, 6) };
        fill.Add<Image>(i => { i.Color = Brass; i.RaycastTarget = false; });
        var handle = new SceneObject("Handle", o) { Size = new Vector2(26, 26) };
        handle.Add<Image>(i => { i.Shapes = [Shape.Ellipse(new Vector2(26, 26), Paper)]; i.RaycastTarget = false; });
        return o.Add<Slider>(sl =>
        {
            sl.Fill = fill;
            sl.Handle = handle;
        });
    }
}
