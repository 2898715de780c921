/*
 * Checks the order in which the engine calls components and what happens to them when they are
 * inactive, disabled, failing or destroyed. Most tests build a small scene in a HeadlessHost,
 * advance it frame by frame with Step and compare the static Probe.Journal, or a probe's update
 * count, with what the engine should have called. The last test covers name paths instead. The
 * journal is shared by all probes, so it is emptied before each test.
 */
using Doorman.Engine;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Engine;

public class LifecycleTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the constructor runs before every
    /// one of them.
    /// </summary>
    public LifecycleTests() => Probe.Journal.Clear();

    [Fact]
    public void Scene_components_wake_after_the_whole_scene_exists_and_start_before_the_first_frame()
    {
        SceneObject? seenLater = null;
        var host = HeadlessHost.Create(e => e.Scenes.Register("S", s =>
        {
            var a = new SceneObject("A");
            a.Add<Probe>(p =>
            {
                p.Id = "a";
                // Awake may look at objects the builder creates after this one.
                p.OnAwake = _ => seenLater = s.Find("B");
            });
            var b = new SceneObject("B");
            b.Add<Probe>(p => p.Id = "b");
        }));
        host.Load("S");

        Assert.NotNull(seenLater);
        // Wake and enable go object by object in creation order, and the starts follow in a second
        // pass. All of it is done by Load, before any Step.
        Assert.Equal(new[] { "a:awake", "a:enable", "b:awake", "b:enable", "a:start", "b:start" }, Probe.Journal);
        host.Step();
        Assert.Equal(1, host.Find("A").Require<Probe>().Updates);
    }

    [Fact]
    public void Inactive_and_disabled_components_get_no_updates_and_hear_about_it()
    {
        var host = HeadlessHost.Create(e => e.Scenes.Register("S", _ =>
        {
            var parent = new SceneObject("P");
            new SceneObject("C", parent).Add<Probe>(p => p.Id = "c");
        }), "S");
        var probe = host.Get<Probe>("P/C");
        host.Step();
        // Drops the notes from loading, so that only the changes below are compared.
        Probe.Journal.Clear();

        host.Find("P").SetActive(false);
        Assert.False(host.Find("P/C").ActiveInHierarchy);
        // ActiveSelf is the object's own flag and stays true; ActiveInHierarchy turns false
        // because the parent is off.
        Assert.True(host.Find("P/C").ActiveSelf);
        host.Step(3);
        Assert.Equal(1, probe.Updates);

        host.Find("P").SetActive(true);
        probe.Enabled = false;
        host.Step(3);
        Assert.Equal(1, probe.Updates);
        // Parent off, parent on and Enabled = false give one note each. The frames in between add
        // none, and the update count stays at 1 from the first Step.
        Assert.Equal(new[] { "c:disable", "c:enable", "c:disable" }, Probe.Journal);
    }

    /// <summary>
    /// Each name selects both how the probe is held back while the scene is built and which change
    /// releases it later.
    /// </summary>
    public static TheoryData<string> WaysToBecomeActive => new() { "object", "parent", "enabled", "reparented" };

    [Theory]
    [MemberData(nameof(WaysToBecomeActive))]
    public void A_component_that_waits_inactive_starts_on_the_frame_it_becomes_active(string how)
    {
        // Frames pass in between, so the registry has long stopped looking at the waiting component.
        var host = HeadlessHost.Create(e => e.Scenes.Register("S", _ =>
        {
            var off = new SceneObject("Off");
            off.SetActive(false);
            new SceneObject("On");
            var parent = new SceneObject("P");
            parent.SetActive(how != "parent");
            // For "reparented" the object itself is active but sits under the inactive Off, and
            // later moves to the active On.
            var o = new SceneObject("C", how == "reparented" ? off : parent);
            if (how == "object") o.SetActive(false);
            o.Add<Probe>(p =>
            {
                p.Id = "c";
                if (how == "enabled") p.Enabled = false;
            });
        }), "S");
        var probe = host.Get<Probe>(how == "reparented" ? "Off/C" : "P/C");
        host.Step(5);
        Assert.DoesNotContain("c:start", Probe.Journal);

        switch (how)
        {
            case "object": probe.Owner.SetActive(true); break;
            case "parent": host.Find("P").SetActive(true); break;
            case "enabled": probe.Enabled = true; break;
            case "reparented": probe.Owner.SetParent(host.Find("On")); break;
        }
        host.Step();
        Assert.Contains("c:start", Probe.Journal);
        // The start and the first update fall in the same frame, so one Step after the change
        // gives exactly one update.
        Assert.Equal(1, probe.Updates);
    }

    [Fact]
    public void A_start_that_throws_leaves_the_others_to_start_on_the_next_frame()
    {
        var host = HeadlessHost.Create(e => e.Scenes.Register("S", _ => { }), "S");
        host.Step();
        new SceneObject("Bad").Add<Probe>(p => { p.Id = "bad"; p.OnStart = _ => throw new InvalidOperationException("bad start"); });
        var good = new SceneObject("Good").Add<Probe>(p => p.Id = "good");
        // The exception leaves Step before Good, which was added after Bad, has started. The next
        // Step does not throw, so Bad's failed start is not tried again, and Good then gets its
        // start and its single update.
        Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.DoesNotContain("good:start", Probe.Journal);
        host.Step();
        Assert.Contains("good:start", Probe.Journal);
        Assert.Equal(1, good.Updates);
    }

    [Fact]
    public void A_component_created_at_run_time_wakes_at_once_and_starts_before_its_first_update()
    {
        var host = HeadlessHost.Create(e => e.Scenes.Register("S", _ => { }), "S");
        var o = new SceneObject("Late");
        var p = o.Add<Probe>(x => x.Id = "late");
        // Both notes are there before any Step and carry the id, so the configuring callback ran
        // before Awake.
        Assert.Equal(new[] { "late:awake", "late:enable" }, Probe.Journal);
        host.Step();
        Assert.Equal(new[] { "late:awake", "late:enable", "late:start" }, Probe.Journal);
        Assert.Equal(1, p.Updates);
    }

    [Fact]
    public void A_destroyed_object_is_inert_and_late_calls_on_it_do_nothing()
    {
        var host = HeadlessHost.Create(e => e.Scenes.Register("S", _ =>
        {
            var o = new SceneObject("O");
            new SceneObject("Child", o).Add<Probe>(p => p.Id = "child");
        }), "S");
        var o = host.Find("O");
        var child = host.Find("O/Child");
        var probe = child.Require<Probe>();
        o.Destroy();

        Assert.True(o.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.True(probe.IsDestroyed);
        // Destroying the parent reaches the child's probe, which is disabled first and destroyed
        // after. Clearing nothing beforehand keeps the whole life in the journal.
        Assert.Equal(new[] { "child:awake", "child:enable", "child:start", "child:disable", "child:destroy" }, Probe.Journal);
        Assert.Null(host.TryFind("O"));

        // What a late callback might do to it: nothing happens, nothing throws.
        o.SetActive(false);
        o.Destroy();
        // Add still returns a component, so a late caller gets no null, but it is already
        // destroyed and never wakes.
        var added = o.Add<Probe>(p => p.Id = "ghost");
        Assert.True(added.IsDestroyed);
        Assert.Null(o.Find("Child"));
        o.TweenFade(0f, 1f).OnComplete(() => throw new Exception("must not run"));
        child.TweenMoveX(3f, 0.5f);
        host.Engine.Routines.Start(o, Forever());
        // Sixty frames would run the tweens and the endless routine if any had been accepted; both
        // counts must be zero.
        host.Step(60);
        Assert.Equal(0, host.Engine.Tweens.Count);
        Assert.Equal(0, host.Engine.Routines.Count);
        Assert.DoesNotContain("ghost:awake", Probe.Journal);
        Assert.Equal(0, probe.Updates);
    }

    /// <summary>
    /// Never ends by itself, so had it been accepted it would still be counted after the sixty
    /// frames.
    /// </summary>
    private static System.Collections.IEnumerator Forever()
    {
        while (true) yield return null;
    }

    [Fact]
    public void Find_follows_paths_of_names()
    {
        var host = HeadlessHost.Create(e => e.Scenes.Register("S", _ =>
        {
            var booth = new SceneObject("Booth");
            var desk = new SceneObject("Desk", booth);
            new SceneObject("Phone", desk);
            new SceneObject("Phone", booth);
        }), "S");
        Assert.Equal("Booth/Desk/Phone", host.Find("Booth/Desk/Phone").Path);
        // Two objects are named Phone. A single name matches the direct child of Booth, not the
        // one under Desk, although that one was made first.
        Assert.Equal("Booth/Phone", host.Find("Booth").Find("Phone")!.Path);
        Assert.Null(host.TryFind("Booth/Desk/Nothing"));
        // An empty path finds nothing; it does not stand for the object itself.
        Assert.Null(host.Find("Booth").Find(""));
        Assert.Equal("Booth/Desk/Phone", host.Find("Booth").FindDeep("Desk")!.Find("Phone")!.Path);
    }
}
