/*
 * Covers delayed callbacks and coroutine-style routines, both driven by scaled game time. Each
 * test builds a headless host that starts in scene A, schedules work through Engine.Timers or
 * Engine.Routines, and then advances frames by hand with Step or RunFor, so no real time passes.
 * Scene B exists to show what a scene load does to pending timers. Callbacks run inside a step, so
 * their effects can be checked as soon as the call returns.
 */
using Doorman.Engine;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Engine;

public class TimerTests
{
    private static HeadlessHost TwoScenes() => HeadlessHost.Create(e =>
    {
        e.Scenes.Register("A", _ => new SceneObject("InA"));
        e.Scenes.Register("B", _ => new SceneObject("InB"));
    }, "A");

    [Theory]
    [InlineData(1f, 1f, 60)]     // one second at normal speed
    [InlineData(0.5f, 1f, 120)]  // half speed: twice the frames
    [InlineData(2f, 1f, 30)]
    [InlineData(1f, 0f, 1)]      // no delay: the next frame
    public void RunAfter_counts_scaled_game_time(float timeScale, float delay, int expectedFrame)
    {
        var host = TwoScenes();
        host.Engine.Clock.TimeScale = timeScale;
        var firedAt = -1;
        var frame = 0;
        host.Engine.Timers.RunAfter(delay, () => firedAt = frame);
        // The callback runs inside Step and stores the value frame has at that moment, before the
        // increment. The limit of 200 ends the loop if the timer fails to fire, leaving firedAt at
        // -1.
        for (frame = 1; frame <= 200 && firedAt < 0; frame++) host.Step();
        Assert.Equal(expectedFrame, firedAt);
    }

    [Fact]
    public void Time_scale_zero_holds_every_timer()
    {
        var host = TwoScenes();
        var fired = false;
        host.Engine.Timers.RunAfter(0.1f, () => fired = true);
        // Set after the timer was started, so the scale must also hold timers that are already
        // running. Five seconds at scale 0 add nothing to the 0.1 s delay.
        host.Engine.Clock.TimeScale = 0f;
        host.RunFor(5f);
        Assert.False(fired);
        host.Engine.Clock.TimeScale = 1f;
        host.RunFor(0.2f);
        Assert.True(fired);
    }

    [Fact]
    public void A_cancelled_timer_never_runs_and_cancelling_is_idempotent()
    {
        var host = TwoScenes();
        var runs = 0;
        var handle = host.Engine.Timers.RunAfter(0.5f, () => runs++);
        // Adds 10 where the other adds 1, so the total shows which of them ran. After 0.2 s this
        // one has fired and the first still has 0.3 s to go.
        var done = host.Engine.Timers.RunAfter(0.1f, () => runs += 10);
        host.RunFor(0.2f);
        handle.Cancel();
        handle.Cancel();
        done.Cancel(); // already ran: nothing changes
        host.RunFor(1f);
        Assert.Equal(10, runs);
        Assert.True(handle.IsCancelled);
        // Cancelling a timer that has already run does not mark it as cancelled; it is simply no
        // longer pending.
        Assert.False(done.IsCancelled);
        Assert.False(done.IsPending);
    }

    [Fact]
    public void Timers_due_in_the_same_frame_run_earliest_first_and_one_may_cancel_another()
    {
        var host = TwoScenes();
        var order = new List<string>();
        TimerHandle? late = null;
        host.Engine.Timers.RunAfter(0.02f, () => order.Add("second"));
        // The single step of 0.1 s below makes all three timers due together. They run by due
        // time, not by the order they were added: 0.01 comes first and cancels the one at 0.015
        // before its turn, then 0.02 runs. The variable late is assigned before the step, so it is
        // not null here.
        host.Engine.Timers.RunAfter(0.01f, () => { order.Add("first"); late!.Cancel(); });
        late = host.Engine.Timers.RunAfter(0.015f, () => order.Add("cancelled"));
        host.Engine.Step(0.1f);
        Assert.Equal(new[] { "first", "second" }, order);
    }

    [Fact]
    public void A_scene_load_cancels_the_scenes_timers_but_owned_timers_live_with_their_owner()
    {
        var host = TwoScenes();
        var fired = new List<string>();
        host.Engine.Timers.RunAfter(1f, () => fired.Add("scene"));
        var kept = new SceneObject("Kept");
        kept.KeepAcrossLoads();
        host.Engine.Timers.RunAfter(1f, () => fired.Add("kept"), owner: kept);
        // InA goes away with scene A, and this timer must go with it.
        host.Engine.Timers.RunAfter(1f, () => fired.Add("owned"), owner: host.Find("InA"));

        host.Engine.Scenes.LoadScene("B");
        host.Step();
        Assert.Equal("B", host.Scene.Name);
        // A timer started in the new scene runs as usual.
        host.Engine.Timers.RunAfter(0.5f, () => fired.Add("new"));
        host.RunFor(2f);
        // Times count from the load: "new" is due after 0.5 s and "kept" after about 1 s. The
        // timer without an owner and the one owned by InA are gone.
        Assert.Equal(new[] { "new", "kept" }, fired);
    }

    [Fact]
    public void A_timer_that_touches_an_object_destroyed_meanwhile_cannot_crash()
    {
        var host = TwoScenes();
        var panel = new SceneObject("Panel");
        var label = new SceneObject("Text", panel).Add<Label>();
        var group = panel.Add<PanelGroup>();
        var ran = false;
        // Has no owner, so destroying the panel does not cancel it and the callback really does
        // touch destroyed objects.
        host.Engine.Timers.RunAfter(1f, () =>
        {
            ran = true;
            panel.SetActive(true);
            group.SetVisible(false);
            label.Text = "late";
            panel.TweenFade(1f, 0.3f);
            panel.Find("Text")?.SetActive(false);
            SceneObject.Instantiate(panel).Destroy();
        });
        panel.Destroy();
        host.RunFor(2f);
        Assert.True(ran);
        Assert.True(panel.IsDestroyed);
        Assert.Null(host.TryFind("Panel"));
    }

    [Fact]
    public void Routines_wait_game_time_and_conditions_and_stop_with_their_owner()
    {
        var host = TwoScenes();
        var owner = host.Find("InA");
        var steps = new List<string>();
        var gate = false;
        // Start runs the body up to its first yield straight away, which is why "begin" is there
        // before any frame has passed.
        host.Engine.Routines.Start(owner, Body());
        System.Collections.IEnumerator Body()
        {
            steps.Add("begin");
            yield return Wait.Seconds(0.5f);
            steps.Add("half a second");
            yield return Wait.Until(() => gate);
            steps.Add("gate");
            yield return Nested();
            steps.Add("after nested");
            yield return Wait.Seconds(10f);
            steps.Add("never");
        }
        System.Collections.IEnumerator Nested()
        {
            yield return null;
            steps.Add("nested");
        }

        Assert.Equal(new[] { "begin" }, steps);
        // 0.45 s is short of the half second; the next 0.1 s brings the total to 0.55 s and passes
        // it.
        host.RunFor(0.45f);
        Assert.Single(steps);
        host.RunFor(0.1f);
        Assert.Equal("half a second", steps[^1]);
        host.RunFor(1f);
        Assert.Equal(2, steps.Count);
        gate = true;
        // Three frames are enough to see the open gate, sit out the one-frame yield in Nested and
        // return to the outer body.
        host.Step(3);
        Assert.Equal(new[] { "begin", "half a second", "gate", "nested", "after nested" }, steps);
        // The routine is now in its 10 s wait. Running 11 s goes past that, so "never" would
        // appear if the routine had outlived its owner.
        owner.Destroy();
        host.RunFor(11f);
        Assert.Equal(5, steps.Count);
        Assert.Equal(0, host.Engine.Routines.Count);
    }
}
