using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Content;

namespace Doorman.Game.Visitors;

/// <summary>
/// A still picture of a look in a masked frame: an ID photo, an entry-request photo, a directory
/// portrait. Showing another look (or the same look with other parts) redraws it in place.
/// </summary>
public sealed class LookPicture : Component
{
    private Image? _image;

    public Vector2 Box { get; set; }
    public PictureFrame Frame { get; set; } = PictureFrame.Portrait;
    /// <summary>Behind the figure; the photo's backdrop.</summary>
    public Color Backdrop { get; set; } = new(196, 200, 196);
    public string? LookName { get; private set; }

    public void Show(Look? look, IEnumerable<string>? show = null, IEnumerable<string>? hide = null)
    {
        var image = EnsureImage();
        image.Shapes.Clear();
        image.Shapes.Add(Shape.Rect(Box, Backdrop));
        LookName = look?.Name;
        if (look == null) return;
        var shapes = LookBuilder.FlattenVisible(look, show?.ToHashSet(StringComparer.Ordinal), hide?.ToHashSet(StringComparer.Ordinal));
        var (center, size) = FrameOf(look, shapes);
        var scale = MathF.Min(Box.X / size.X, Box.Y / size.Y);
        foreach (var s in shapes)
        {
            // World units (y up) to the frame's pixels (y down), about the frame's centre.
            s.Offset = new Vector2((s.Offset.X - center.X) * scale, -(s.Offset.Y - center.Y) * scale);
            s.Size *= scale;
            s.Thickness *= scale;
            for (var i = 0; i < s.Points.Length; i++) s.Points[i] = new Vector2(s.Points[i].X * scale, -s.Points[i].Y * scale);
            image.Shapes.Add(s);
        }
    }

    private (Vector2 Center, Vector2 Size) FrameOf(Look look, List<Shape> shapes)
    {
        var (center, size) = LookBuilder.Bounds(shapes);
        if (Frame == PictureFrame.Full) return (center, size * 1.08f);
        // Head and shoulders: around the head when the look has one, else the top of the figure.
        var head = shapes.FirstOrDefault(s => s.Name == "Head");
        var aspect = Box.X / MathF.Max(1f, Box.Y);
        if (head != null)
        {
            var h = head.Size.Y * 2.1f;
            return (head.Offset - new Vector2(0f, head.Size.Y * 0.25f), new Vector2(h * aspect, h));
        }
        var top = center.Y + size.Y / 2f;
        var height = size.Y * 0.45f;
        return (new Vector2(center.X, top - height / 2f), new Vector2(height * aspect, height));
    }

    private Image EnsureImage()
    {
        if (_image != null) return _image;
        var o = new SceneObject("Figure", Owner) { Size = Box };
        _image = o.Add<Image>(i => i.RaycastTarget = false);
        return _image;
    }
}
