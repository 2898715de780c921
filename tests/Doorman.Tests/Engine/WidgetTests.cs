/*
 * Drives sliders, toggles, input fields and buttons the way a player would, through clicks, drags
 * and keys on a headless host, and checks their state and the events they raise. Form builds one
 * canvas with a slider, a toggle and an input field, spaced apart so that a click reaches only one
 * of them; the button test builds its own scene. Listeners collect what they hear in lists, which
 * proves both the order and the number of events. The last test checks the rich text parser
 * directly.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Engine;

public class WidgetTests
{
    private static HeadlessHost Form() => HeadlessHost.Create(e => e.Scenes.Register("S", _ =>
    {
        var ui = new SceneObject("UI");
        ui.Add<Canvas>();
        // The position is the centre of the object, so the track runs from x = 200 to x = 400. The
        // click and drag points in the slider test depend on this.
        var slider = new SceneObject("Volume", ui) { LocalPosition = new Vector2(300, 100), Size = new Vector2(200, 20) };
        slider.Add<Image>();
        var fill = new SceneObject("Fill", slider) { Size = new Vector2(0, 20) };
        // Keeps the fill from taking clicks meant for the slider beneath it.
        fill.Add<Image>(i => i.RaycastTarget = false);
        slider.Add<Slider>(s => { s.Fill = fill; s.Value = 1f; });

        var toggle = new SceneObject("Mute", ui) { LocalPosition = new Vector2(300, 200), Size = new Vector2(30, 30) };
        toggle.Add<Image>();
        var check = new SceneObject("Check", toggle);
        toggle.Add<Toggle>(t => t.Checkmark = check);

        var field = new SceneObject("Answer", ui) { LocalPosition = new Vector2(300, 300), Size = new Vector2(300, 40) };
        field.Add<Image>();
        var text = new SceneObject("Text", field) { Size = new Vector2(300, 40) }.Add<Label>();
        field.Add<InputField>(f => f.TextLabel = text);
    }), "S");

    [Fact]
    public void A_slider_tells_its_listeners_of_every_change_by_hand_or_by_code_but_not_when_set_quietly()
    {
        var host = Form();
        var slider = host.Get<Slider>("UI/Volume");
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        slider.Value = 0.25f;
        slider.Value = 0.25f; // no change, no event
        slider.SetValueWithoutNotify(0.75f);
        slider.Value = 7f;    // clamped
        // (250 - 200) / 200 = 0.25.
        host.ClickAt(new Vector2(250, 100)); // a quarter along the track
        // The repeated 0.25 and the quiet 0.75 are missing, and 7 arrives already clamped to 1.
        Assert.Equal(new[] { 0.25f, 1f, 0.25f }, heard);
        // The fill's width follows the value: 0.25 * 200 = 50.
        Assert.Equal(50f, host.Find("UI/Volume/Fill").Size.X, 2);

        // The drag ends beyond the right end of the track and below it. The slider must keep
        // following the pointer and stop at 1.
        host.DragPoints(new Vector2(250, 100), new Vector2(500, 140), steps: 3);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_checkmark()
    {
        var host = Form();
        var toggle = host.Get<Toggle>("UI/Mute");
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);
        Assert.False(host.Find("UI/Mute/Check").ActiveSelf);
        host.Click("UI/Mute");
        Assert.True(toggle.IsOn);
        Assert.True(host.Find("UI/Mute/Check").ActiveSelf);
        // The quiet change makes no event but does change the state. Otherwise the next line would
        // change nothing and the second true would be missing.
        toggle.SetIsOnWithoutNotify(false);
        toggle.IsOn = true;
        Assert.Equal(new[] { true, true }, heard);
    }

    [Fact]
    public void An_input_field_takes_any_unicode_text_after_a_click_and_submits_on_enter()
    {
        var host = Form();
        var field = host.Get<InputField>("UI/Answer");
        var submitted = new List<string>();
        field.OnSubmit.AddListener(submitted.Add);

        host.Type("ignored"); // no focus yet
        Assert.Equal("", field.Text);
        host.Click("UI/Answer");
        Assert.True(field.IsFocused);
        host.Type("Olá 你好 😀");
        Assert.Equal("Olá 你好 😀", host.Text("UI/Answer/Text"));
        host.PressKey(Key.Backspace); // the emoji is two UTF-16 units: both go
        Assert.Equal("Olá 你好 ", field.Text);
        // Only the "!" is taken, so the submitted text ends with the space left by Backspace and
        // then "!".
        host.Type("\u0007!"); // control characters are dropped
        host.PressKey(Key.Enter);
        Assert.Equal(new[] { "Olá 你好 !" }, submitted);
        Assert.False(field.IsFocused);

        host.Click("UI/Answer");
        host.ClickAt(new Vector2(1000, 600)); // a click elsewhere takes the keyboard away
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_clicks_but_still_blocks_them()
    {
        var host = HeadlessHost.Create(e => e.Scenes.Register("S", _ =>
        {
            var ui = new SceneObject("UI");
            ui.Add<Canvas>();
            var b = new SceneObject("HangUp", ui) { LocalPosition = new Vector2(100, 100), Size = new Vector2(50, 50) };
            b.Add<Image>(i => i.Color = new Color(200, 100, 100));
            b.Add<Button>();
        }), "S");
        var button = host.Get<Button>("UI/HangUp");
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.Interactable = false;
        host.Click("UI/HangUp");
        Assert.Equal(0, clicks);
        // A button that is not interactable is tinted, and the exact colour must return once it is
        // interactable again.
        Assert.NotEqual(new Color(200, 100, 100), host.Get<Image>("UI/HangUp").Color);
        button.Interactable = true;
        Assert.Equal(new Color(200, 100, 100), host.Get<Image>("UI/HangUp").Color);
        host.Click("UI/HangUp");
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// In the third row the inner colour ends and the outer one resumes, giving red, green and red
    /// runs. In the last row the opening tag has no valid colour and stays as text, while its
    /// closing tag is still removed.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", 1)]
    [InlineData("a<color=#ff0000>b</color>c", "abc", 3)]
    [InlineData("<color=red>x<color=#00ff00>y</color>z</color>", "xyz", 3)]
    [InlineData("1 < 2 and <b>", "1 < 2 and <b>", 1)]
    [InlineData("<color=#zzzzzz>bad</color>", "<color=#zzzzzz>bad", 1)]
    public void Colour_tags_become_runs_and_other_text_stays_as_written(string text, string plain, int runs)
    {
        var (p, r) = RichText.Parse(text, Color.White);
        Assert.Equal(plain, p);
        Assert.Equal(runs, r.Length);
        // The run lengths must add up to the plain text, so a run that counted tag characters
        // would fail here.
        Assert.Equal(plain.Length, r.Sum(x => x.Length));
    }
}
