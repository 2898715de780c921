/*
 * Keeps the typed text and shows it through a label and a placeholder. Typed characters, Backspace
 * and assigned values meet in the Text setter, which limits, stores, shows and then notifies;
 * SetTextWithoutNotify stores and shows only. Enter and Escape give the keyboard back through the
 * engine's input, and OnFocusChanged reports the end of an edit. Draw adds just the caret, because
 * the label draws the text itself.
 */
using System.Globalization;
using System.Numerics;

namespace Doorman.Engine;

/// <summary>
/// A one-line text field. A click gives it the keyboard; it takes any Unicode text the window delivers,
/// Backspace removes the last character (a whole surrogate pair or combined character), Enter submits.
/// </summary>
public sealed class InputField : Selectable, ITextInputHandler, IDrawable
{
    private string _text = "";
    private readonly Shape _caret = Shape.Rect(new Vector2(2f, 1f), Color.White);

    /// <summary>Shows the text.</summary>
    public Label? TextLabel { get; set; }
    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; set; }
    /// <summary>Most characters (text elements) kept; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    public bool IsFocused { get; private set; }
    public Color CaretColor { get; set; } = Color.White;

    public UiEvent<string> OnValueChanged { get; private set; } = new();
    public UiEvent<string> OnSubmit { get; private set; } = new();
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            // Cut before the comparison, so typing into a full field changes nothing and raises no
            // event: with a limit of 3, "abc" plus "d" is cut back to "abc" and returns below.
            if (CharacterLimit > 0) value = Truncate(value, CharacterLimit);
            if (value == _text) return;
            _text = value;
            Show();
            OnValueChanged.Invoke(_text);
        }
    }

    public void SetTextWithoutNotify(string value)
    {
        _text = value ?? "";
        Show();
    }

    protected internal override void Awake() => Show();

    private void Show()
    {
        if (TextLabel != null) TextLabel.Text = _text;
        Placeholder?.Owner.SetActive(_text.Length == 0);
    }

    public override void OnPointerClick(PointerEvent e) { }

    public void OnTextInput(string text)
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        // Control characters are dropped here because Enter and Backspace are handled as keys in
        // OnKey.
        var clean = new string(text.Where(ch => !char.IsControl(ch)).ToArray());
        if (clean.Length > 0) Text = _text + clean;
    }

    public void OnKey(Key key)
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        switch (key)
        {
            case Key.Backspace when _text.Length > 0:
            {
                // Gives the start index of each text element. For "abe" followed by a combining
                // accent the starts are 0, 1, 2, so cutting at 2 removes the letter with its
                // accent. The length guard ensures there is a last start.
                var starts = StringInfo.ParseCombiningCharacters(_text);
                Text = _text[..starts[^1]];
                break;
            }
            case Key.Enter:
                // Listeners run while the field has not yet been told to give up the keyboard.
                OnSubmit.Invoke(_text);
                Engine.Current.Input.SetFocus(null);
                break;
            case Key.Escape:
                Engine.Current.Input.SetFocus(null);
                break;
        }
    }

    public void OnFocusChanged(bool focused)
    {
        var was = IsFocused;
        IsFocused = focused;
        // Raised only on the change from focused to unfocused, so a repeated loss of focus does
        // not end the edit twice.
        if (was && !focused) OnEndEdit.Invoke(_text);
    }

    /// <summary>Takes the keyboard as a click would.</summary>
    public void Focus() => Engine.Current.Input.SetFocus(this);

    public void Draw(DrawList list, in Matrix3x2 toDesign, float opacity)
    {
        // A blinking caret after the text while focused.
        if (!IsFocused || TextLabel == null) return;
        // The parity flips every half second: at 0.3 s the product truncates to 0 and the caret is
        // drawn, at 0.7 s to 1 and it is hidden.
        if ((long)(Engine.Current.Clock.UnscaledTime * 2) % 2 == 1) return;
        var size = Engine.Current.Renderer.MeasureText(TextLabel.PlainText, TextLabel.Font, TextLabel.FontSize);
        var w = TextLabel.Owner.Size.X;
        // The end of the text, measured from the label's centre. In a box 200 wide with text 50
        // wide: left gives -50, centre 25, right 100.
        var x = TextLabel.HAlign switch
        {
            HAlign.Left => -w / 2f + size.X,
            HAlign.Center => size.X / 2f,
            _ => w / 2f,
        };
        _caret.Size = new Vector2(2f, TextLabel.FontSize * 1.1f);
        // The label's local position turns that into the field's own space, which holds when the
        // label is a direct child of the field.
        _caret.Offset = TextLabel.Owner.LocalPosition + new Vector2(x + 2f, 0f);
        list.AddShape(_caret, toDesign, CaretColor.WithOpacity(opacity));
    }

    private static string Truncate(string s, int limit)
    {
        var starts = StringInfo.ParseCombiningCharacters(s);
        // The start of the first element past the limit is the cut, so no surrogate pair is split.
        return starts.Length <= limit ? s : s[..starts[limit]];
    }
}
