/*
 * Checks in a small scene of its own that OnOffLabel shows whichever child, On or Off, matches the
 * toggle on the same object, both at the start and after a change.
 */
using Doorman.Engine;
using Doorman.Game.Menus;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Game;

public sealed class MenuOnOffLabelTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_label_matches_the_toggle_from_the_first_frame_and_on_every_change(bool startsOn)
    {
        SceneObject? on = null, off = null;
        Toggle? toggle = null;
        var host = HeadlessHost.Create(e => e.Scenes.Register("T", _ =>
        {
            var o = new SceneObject("Switch");
            on = new SceneObject("On", o);
            off = new SceneObject("Off", o);
            toggle = o.Add<Toggle>();
            // Set silently and before the label is added, so the label has to read the toggle's
            // state itself.
            toggle.SetIsOnWithoutNotify(startsOn);
            o.Add<OnOffLabel>();
        }), "T");

        Assert.Equal(startsOn, on!.ActiveSelf);
        Assert.Equal(!startsOn, off!.ActiveSelf);

        toggle!.IsOn = !startsOn;
        host.Step();
        Assert.Equal(!startsOn, on.ActiveSelf);
        Assert.Equal(startsOn, off.ActiveSelf);
    }
}
