/*
 * Checks which object a touch reaches, in the UI and in the world, and how window pixels map to
 * the design area. The Booth scene puts overlapping buttons, a covering panel and two colliders at
 * known places; tests press points or named objects and read the click list or the events a
 * Touchable wrote down. Coordinates are design pixels with y growing downwards, while world
 * objects are placed in units that the camera turns into pixels.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Engine;

public class PointerTests
{
    /// <summary>Collects pointer events on a world object.</summary>
    public sealed class Touchable : Component, IPointerHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerDown(PointerEvent e) => Events.Add("down");
        /// <summary>
        /// The move is rounded to a whole pixel, so "drag -120" means 120 pixels to the left.
        /// </summary>
        public void OnDrag(PointerEvent e) => Events.Add($"drag {e.Delta.X:0}");
        public void OnPointerUp(PointerEvent e) => Events.Add("up");
        public void OnPointerClick(PointerEvent e) => Events.Add("click");
    }

    /// <summary>
    /// The caption is as large as the button and lies over all of it, so each click on the button
    /// is also a click on the label. The listener adds the button's name to the shared list.
    /// </summary>
    private static SceneObject MakeButton(string name, SceneObject parent, Vector2 at, Vector2 size, List<string> clicks)
    {
        var o = new SceneObject(name, parent) { LocalPosition = at, Size = size };
        o.Add<Image>();
        o.Add<Button>().OnClick.AddListener(() => clicks.Add(name));
        new SceneObject("Caption", o) { Size = size }.Add<Label>(l => l.Text = name);
        return o;
    }

    /// <summary>
    /// World sizes are in units of 100 pixels around the centre (640, 360). The desk covers x 440
    /// to 840 and y 260 to 460, the phone x 690 to 790 and y 310 to 410. The cover spans x 490 to
    /// 790 and y 210 to 510, so it hides the phone and part of the desk.
    /// </summary>
    private static HeadlessHost Booth(List<string> clicks)
    {
        return HeadlessHost.Create(e => e.Scenes.Register("S", _ =>
        {
            var world = new SceneObject("World");
            new SceneObject("Camera", world).Add<Camera>(c => c.OrthographicSize = 3.6f); // 100 px per unit
            var desk = new SceneObject("Desk", world) { Size = new Vector2(4, 2) };
            desk.Add<Touchable>();
            desk.Add<Collider>();
            var phone = new SceneObject("Phone", world) { LocalPosition = new Vector2(1, 0), Size = new Vector2(1, 1) };
            phone.Add<Touchable>();
            // The phone lies wholly inside the desk's area, so the higher order is what lets it
            // take the press.
            phone.Add<Collider>(c => c.Order = 5);

            var ui = new SceneObject("UI");
            ui.Add<Canvas>();
            MakeButton("Back", ui, new Vector2(200, 200), new Vector2(100, 50), clicks);
            MakeButton("Front", ui, new Vector2(220, 200), new Vector2(100, 50), clicks);
            var panel = new SceneObject("Panel", ui) { LocalPosition = new Vector2(640, 360) };
            panel.Add<PanelGroup>();
            var cover = new SceneObject("Cover", panel) { Size = new Vector2(300, 300) };
            cover.Add<Image>();
            MakeButton("Ok", panel, new Vector2(0, 100), new Vector2(80, 40), clicks);
        }), "S");
    }

    [Fact]
    public void The_topmost_target_takes_the_click_and_a_label_on_a_button_does_not_steal_it()
    {
        var clicks = new List<string>();
        var host = Booth(clicks);
        // Back covers x 150 to 250 and Front 170 to 270, so 160 lies on Back alone and 240 on
        // both.
        host.ClickAt(new Vector2(160, 200)); // only Back is here
        host.ClickAt(new Vector2(240, 200)); // both overlap: Front was made later, so it is on top
        host.Click("UI/Front/Caption");
        Assert.Equal(new[] { "Back", "Front", "Front" }, clicks);
    }

    [Fact]
    public void A_hidden_panel_lets_touches_through_and_a_shown_one_blocks_what_lies_under_it()
    {
        var clicks = new List<string>();
        var host = Booth(clicks);
        var desk = host.Get<Touchable>("World/Desk");
        host.ClickAt(new Vector2(560, 360)); // the cover is over the desk's left half
        Assert.Empty(desk.Events);
        Assert.False(host.IsReachable("World/Desk"));

        host.Get<PanelGroup>("UI/Panel").SetVisible(false);
        host.ClickAt(new Vector2(560, 360));
        Assert.Equal(new[] { "down", "up", "click" }, desk.Events);
        // Clicking by path throws when the target cannot be reached, and the hidden button's
        // listener stays silent.
        Assert.Throws<InvalidOperationException>(() => host.Click("UI/Panel/Ok"));
        Assert.Empty(clicks);
    }

    [Fact]
    public void World_colliders_are_hit_by_order_and_the_pressed_object_keeps_the_pointer()
    {
        var clicks = new List<string>();
        var host = Booth(clicks);
        // The cover also lies over the phone, so it has to go before any world object can be
        // touched.
        host.Get<PanelGroup>("UI/Panel").SetVisible(false);
        var desk = host.Get<Touchable>("World/Desk");
        var phone = host.Get<Touchable>("World/Phone");

        host.Click("World/Phone");
        Assert.Equal(new[] { "down", "up", "click" }, phone.Events);
        Assert.Empty(desk.Events);

        // Press the phone, drag off it and let go over the desk: the phone hears it all, no click anywhere.
        phone.Events.Clear();
        // From (740, 360) to (500, 400) is 240 to the left, so two steps give -120 each. The end
        // point is on the desk, which hears nothing because the phone holds the pointer.
        host.DragPoints(host.CenterOf("World/Phone"), new Vector2(500, 400), steps: 2);
        Assert.Equal(new[] { "down", "drag -120", "drag -120", "up" }, phone.Events);
        Assert.Empty(desk.Events);
    }

    [Fact]
    public void Inactive_objects_take_no_touches_and_a_destroyed_capture_is_dropped()
    {
        var clicks = new List<string>();
        var host = Booth(clicks);
        host.Find("UI/Front").SetActive(false);
        // The same point hit Front while it was active; now it falls through to Back.
        host.ClickAt(new Vector2(240, 200));
        Assert.Equal(new[] { "Back" }, clicks);

        host.Get<PanelGroup>("UI/Panel").SetVisible(false);
        host.Engine.Input.PointerDown(host.CenterOf("World/Phone"));
        // The press gets a frame of its own, so the phone holds the pointer when it is destroyed.
        // The move and release then come with no live object to receive them.
        host.Step();
        host.Find("World/Phone").Destroy();
        host.Engine.Input.PointerMove(new Vector2(0, 0));
        host.Engine.Input.PointerUp(new Vector2(0, 0));
        host.Step();
        Assert.Null(host.Engine.Input.Captured);
    }

    [Fact]
    public void Scaled_and_rotated_objects_are_hit_in_their_own_space()
    {
        var host = HeadlessHost.Create(e => e.Scenes.Register("S", _ =>
        {
            var ui = new SceneObject("UI");
            ui.Add<Canvas>();
            var dial = new SceneObject("Dial", ui) { LocalPosition = new Vector2(400, 400), LocalRotation = 90f };
            // Unrotated, the hole would sit at (500, 400). The quarter turn makes its offset (0,
            // -100), which gives (400, 300).
            var hole = new SceneObject("Hole", dial) { LocalPosition = new Vector2(100, 0), Size = new Vector2(20, 20) };
            hole.Add<Image>();
            hole.Add<Touchable>();
        }), "S");
        // Turned a quarter counter-clockwise on screen: the hole is above the centre now.
        Assert.Equal(new Vector2(400, 300), host.CenterOf("UI/Dial/Hole"), new Vec2Comparer());
        host.ClickAt(new Vector2(400, 300));
        Assert.Contains("click", host.Get<Touchable>("UI/Dial/Hole").Events);
    }

    /// <summary>
    /// Allows a distance under 0.001, since the turned centre is a floating-point result. Vectors
    /// that count as equal must share a hash code, which the constant ensures.
    /// </summary>
    private sealed class Vec2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        public int GetHashCode(Vector2 v) => 0;
    }

    [Fact]
    public void The_letterbox_maps_window_pixels_onto_the_design_area()
    {
        var v = new Viewport(1280, 720);
        // The scale is the smaller of 1920/1280 = 1.5 and 1440/720 = 2. The picture is then 1080
        // high, and the 360 left over are split into 180 above and 180 below.
        v.Resize(1920, 1440); // 4:3: bars above and below
        Assert.Equal(1.5f, v.Scale);
        Assert.Equal(new Vector2(0, 180), v.Offset);
        // Takes off the offset, then divides by the scale: 960 / 1.5 = 640 and (720 - 180) / 1.5 =
        // 360.
        Assert.Equal(new Vector2(640, 360), v.WindowToDesign(new Vector2(960, 720)));
        Assert.Equal(new Vector2(0, 180), v.DesignToWindow(Vector2.Zero));
    }
}
