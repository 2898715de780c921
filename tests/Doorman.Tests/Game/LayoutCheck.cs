using System.Numerics;
using Doorman.Engine;
using Doorman.Tests.Host;

namespace Doorman.Tests.Game;

/// <summary>
/// What a player would see as broken text on the screen as it stands: a label whose text, broken into lines
/// with the window's fonts, needs more room than its box, or two labels whose text falls on the same place.
/// </summary>
internal static class LayoutCheck
{
    /// <summary>A line may reach a little past its box (the font's line gap); a whole extra line may not.</summary>
    private const float Slack = 2f;

    private sealed record Shown(Label Label, Vector2 Center, Vector2 Text);

    /// <summary>The faults of the text under <paramref name="path"/> (a panel, a screen), as it is shown now.</summary>
    public static List<string> Faults(HeadlessHost game, IRenderer measure, string path)
    {
        var shown = new List<Shown>();
        Collect(game.Find(path), measure, shown);
        if (shown.Count == 0) return [$"{path}: no text is shown, so there is nothing to check"];
        var faults = new List<string>();
        foreach (var s in shown)
        {
            var box = s.Label.Owner.Size;
            if (s.Text.X > box.X + Slack || s.Text.Y > box.Y + Slack)
                faults.Add($"{s.Label.Owner.Path}: \"{Short(s.Label.PlainText)}\" needs {s.Text.X:0}x{s.Text.Y:0}, its box is {box.X:0}x{box.Y:0}");
        }
        Margins(game.Find(path), faults);
        for (var i = 0; i < shown.Count; i++)
            for (var j = i + 1; j < shown.Count; j++)
                if (Overlap(shown[i], shown[j]) is { } area && area > 4f)
                    faults.Add($"{shown[i].Label.Owner.Path} and {shown[j].Label.Owner.Path} overlap");
        return faults;
    }

    /// <summary>A button on a sheet keeps clear of the sheet's edge, as every panel's buttons do.</summary>
    public const float Margin = 8f;

    private static void Margins(SceneObject o, List<string> faults)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.Get<Button>() != null && o.Parent is { } sheet && sheet.Get<Image>() != null && sheet.Size.X > o.Size.X)
        {
            var p = o.LocalPosition;
            var room = (sheet.Size - o.Size) / 2 - new Vector2(Margin);
            // A button set outside its sheet (the close button under a paper) is a choice, not a squeeze.
            var outside = MathF.Abs(p.X) >= (sheet.Size.X + o.Size.X) / 2 || MathF.Abs(p.Y) >= (sheet.Size.Y + o.Size.Y) / 2;
            if (!outside && (MathF.Abs(p.X) > room.X + 0.5f || MathF.Abs(p.Y) > room.Y + 0.5f))
                faults.Add($"{o.Path}: closer than {Margin:0} px to the edge of {sheet.Name}");
        }
        foreach (var child in o.Children) Margins(child, faults);
    }

    private static void Collect(SceneObject o, IRenderer measure, List<Shown> into)
    {
        if (!o.ActiveInHierarchy || o.WorldOpacity < 0.05f) return;
        if (o.Get<Label>() is { Enabled: true } label && label.PlainText.Trim().Length > 0 && label.Color.A > 12)
        {
            var box = o.Size;
            var lines = label.Wrap ? Math.Max(1, measure.CountLines(label.PlainText, label.Font, label.FontSize, box.X)) : label.PlainText.Split('\n').Length;
            var width = label.Wrap
                ? Math.Min(box.X, Widest(label, measure))
                : label.PlainText.Split('\n').Max(l => measure.MeasureText(l, label.Font, label.FontSize).X);
            // Every line but the last needs its whole line height; the last needs its glyphs.
            var height = (lines - 1) * label.FontSize * label.LineSpacing + label.FontSize;
            into.Add(new Shown(label, Vector2.Transform(Vector2.Zero, o.WorldMatrix), new Vector2(width, height)));
        }
        foreach (var child in o.Children) Collect(child, measure, into);
    }

    private static float Widest(Label label, IRenderer measure) =>
        label.PlainText.Split('\n').Max(l => measure.MeasureText(l, label.Font, label.FontSize).X);

    /// <summary>The area two labels' text shares, each text placed in its box as the label aligns it.</summary>
    private static float? Overlap(Shown a, Shown b)
    {
        var (a0, a1) = TextRect(a);
        var (b0, b1) = TextRect(b);
        var w = MathF.Min(a1.X, b1.X) - MathF.Max(a0.X, b0.X);
        var h = MathF.Min(a1.Y, b1.Y) - MathF.Max(a0.Y, b0.Y);
        return w > 0 && h > 0 ? w * h : null;
    }

    private static (Vector2 Min, Vector2 Max) TextRect(Shown s)
    {
        var box = s.Label.Owner.Size;
        var size = Vector2.Min(s.Text, box);
        var x = s.Label.HAlign switch
        {
            HAlign.Left => s.Center.X - box.X / 2,
            HAlign.Right => s.Center.X + box.X / 2 - size.X,
            _ => s.Center.X - size.X / 2,
        };
        var y = s.Label.VAlign switch
        {
            VAlign.Top => s.Center.Y - box.Y / 2,
            VAlign.Bottom => s.Center.Y + box.Y / 2 - size.Y,
            _ => s.Center.Y - size.Y / 2,
        };
        return (new Vector2(x, y), new Vector2(x + size.X, y + size.Y));
    }

    private static string Short(string text) => text.Length <= 40 ? text.Replace('\n', ' ') : text[..40].Replace('\n', ' ') + "…";
}
