/*
 * Holds text with its markup and the plain text and coloured runs parsed from it. The Text setter
 * parses once for each change, so Draw only copies the results into a draw command. A key is
 * turned into its phrase in Awake, when it is set after that, and on a language change, and the
 * phrase goes through the same setter. RichText does the parsing, with a stack of colours for
 * nested tags.
 */
using System.Numerics;

namespace Doorman.Engine;

/// <summary>
/// Text in a box of the owner's size. Understands colour tags, <c>&lt;color=#rrggbb&gt;…&lt;/color&gt;</c>
/// (nestable); anything else is shown as written. With <see cref="Key"/> set, the text is the phrase of
/// that key in the current language and follows language changes.
/// </summary>
public sealed class Label : Graphic
{
    private string _text = "";
    private string? _key;
    private string _plain = "";
    private TextRun[] _runs = [];
    private int _runCount;
    /// <summary>
    /// The handler is registered for one instance. A copy that carried true over would skip the
    /// subscription in its own Awake and miss language changes.
    /// </summary>
    [NotCloned] private bool _subscribed;

    /// <summary>
    /// With this off, HitTest is false, so a caption does not take presses meant for the button it
    /// sits on.
    /// </summary>
    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            Parse();
        }
    }

    /// <summary>A localisation key; the label shows its phrase. Setting <see cref="Text"/> afterwards overrides it until the language changes.</summary>
    public string? Key
    {
        get => _key;
        set
        {
            _key = value;
            // Before Awake the key is only stored, and Awake looks it up. Setting null leaves the
            // last phrase showing but stops it following the language.
            if (value != null && Awoken) Refresh();
        }
    }

    /// <summary>The text without markup, as shown.</summary>
    public string PlainText => _plain;
    public float FontSize { get; set; } = 24f;
    public FontFace Font { get; set; } = FontFace.Sans;
    public HAlign HAlign { get; set; } = HAlign.Left;
    public VAlign VAlign { get; set; } = VAlign.Middle;
    public bool Wrap { get; set; } = true;
    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>How many characters of <see cref="PlainText"/> are shown; -1 for all. A typing reveal moves it.</summary>
    public int VisibleCharacters { get; set; } = -1;

    public ReadOnlySpan<TextRun> Runs => _runs.AsSpan(0, _runCount);

    protected internal override void Awake()
    {
        if (_key != null) Refresh();
        var loc = Engine.CurrentOrNull?.Localization;
        // The flag keeps a repeated Awake from adding the handler twice.
        if (loc != null && !_subscribed)
        {
            loc.LanguageChanged += OnLanguageChanged;
            _subscribed = true;
        }
    }

    protected internal override void OnDestroy()
    {
        // The event holds a reference to each subscriber, so a label left in it would stay in
        // memory after its destruction.
        if (_subscribed && Engine.CurrentOrNull?.Localization is { } loc) loc.LanguageChanged -= OnLanguageChanged;
        _subscribed = false;
    }

    private void OnLanguageChanged()
    {
        // A delegate being raised works from a fixed list, so a label destroyed by an earlier
        // handler is still called in that round.
        if (IsDestroyed) return;
        if (_key != null) Refresh();
    }

    private void Refresh()
    {
        var loc = Engine.CurrentOrNull?.Localization;
        // Without an engine the key itself is shown. Callers check that the key is not null.
        Text = loc == null ? _key! : loc.Get(_key!);
    }

    public override void Draw(DrawList list, in Matrix3x2 toDesign, float opacity)
    {
        // Zero is the start of a typing reveal and draws nothing; -1 passes on and shows
        // everything.
        if (_plain.Length == 0 || VisibleCharacters == 0) return;
        var tint = Color.WithOpacity(opacity);
        if (tint.A == 0) return;
        ref var cmd = ref list.Add();
        cmd.Kind = DrawKind.Text;
        cmd.Transform = toDesign;
        cmd.Tint = tint;
        cmd.Text = _plain;
        // The array is shared, not copied. Parse puts a new array in the field and does not write
        // into the old one, so a command already recorded keeps its runs.
        cmd.Runs = _runs;
        cmd.RunCount = _runCount;
        cmd.VisibleCharacters = VisibleCharacters;
        cmd.FontSize = FontSize;
        cmd.Font = Font;
        cmd.BoxSize = Owner.Size;
        cmd.HAlign = HAlign;
        cmd.VAlign = VAlign;
        cmd.Wrap = Wrap;
        cmd.LineSpacing = LineSpacing;
    }

    private void Parse()
    {
        // White is neutral when multiplied, so text outside tags keeps the label's own colour.
        var (plain, runs) = RichText.Parse(_text, Color.White);
        _plain = plain;
        _runs = runs;
        _runCount = runs.Length;
        // A reveal count left from a longer text is dropped: a count of 10 with a new text of 4
        // characters becomes -1, while a count of 3 stays.
        if (VisibleCharacters > _plain.Length) VisibleCharacters = -1;
    }
}

/// <summary>Colour tags to plain text and coloured runs. Colours in runs multiply the label's colour.</summary>
public static class RichText
{
    /// <summary>
    /// Run positions count characters of the plain text, not of the source. An "a", then a "b" in a
    /// red tag, then a "c" gives "abc" with runs (0, 1, base), (1, 1, red) and (2, 1, base).
    /// </summary>
    public static (string Plain, TextRun[] Runs) Parse(string text, Color baseColor)
    {
        if (text.IndexOf('<') < 0) return (text, text.Length == 0 ? [] : [new TextRun(0, text.Length, baseColor)]);
        var plain = new System.Text.StringBuilder(text.Length);
        var runs = new List<TextRun>();
        var stack = new Stack<Color>();
        var current = baseColor;
        var runStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var close = text.IndexOf('>', i);
                // A bracket that is not closed is ordinary text.
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    Color? push = null;
                    var pop = false;
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryColor(tag[6..], out var c)) push = c;
                    else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) pop = true;
                    // Only recognised tags are removed. A closing tag with nothing open is removed
                    // too and leaves the colour as it was.
                    if (push != null || pop)
                    {
                        // The run so far ends before the colour changes. The length check avoids
                        // empty runs between adjacent tags.
                        if (plain.Length > runStart) runs.Add(new TextRun(runStart, plain.Length - runStart, current));
                        runStart = plain.Length;
                        // The outer colour is saved so that the closing tag can restore it.
                        if (push != null) { stack.Push(current); current = push.Value; }
                        else if (stack.Count > 0) current = stack.Pop();
                        i = close + 1;
                        continue;
                    }
                }
            }
            // For an unknown tag only this one character is taken, so a real tag later on is still
            // found even if a stray bracket before it had matched its closing one.
            plain.Append(text[i]);
            i++;
        }
        if (plain.Length > runStart) runs.Add(new TextRun(runStart, plain.Length - runStart, current));
        return (plain.ToString(), runs.ToArray());
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        // The value may be quoted or padded with spaces.
        value = value.Trim().Trim('"');
        if (Color.TryParseHex(value, out color)) return true;
        color = value.ToString().ToLowerInvariant() switch
        {
            "red" => new Color(220, 40, 40),
            "white" => Color.White,
            "black" => Color.Black,
            "yellow" => new Color(240, 210, 60),
            "green" => new Color(70, 170, 80),
            "grey" or "gray" => new Color(140, 140, 140),
            _ => default,
        };
        // The default colour marks an unknown name, so no named colour may equal it.
        return color != default;
    }
}
