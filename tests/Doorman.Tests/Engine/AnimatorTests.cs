/*
 * Drives an Animator through a headless host, where time moves only when a test runs the host.
 * Mouth builds a face with three parts and three states over them, and the tests read the parts'
 * active flags, scale and opacity to see what the animator did.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Engine;

public class AnimatorTests
{
    private static (HeadlessHost, Animator) Mouth()
    {
        var host = HeadlessHost.Create(e => e.Scenes.Register("S", _ =>
        {
            var face = new SceneObject("Face");
            new SceneObject("Closed", face);
            new SceneObject("Open", face);
            new SceneObject("Teeth", face);
            var anim = face.Add<Animator>();
            anim.AddState("Close").Show("Closed");
            // Pose gets the time spent in the state, so the height of Open grows from 0.5 by 1 a
            // second.
            anim.AddState("Talking").Show("Open").Pose = (o, t) => o.Find("Open")!.LocalScale = new Vector2(1f, 0.5f + t);
            var bite = anim.AddState("Bite").Show("Open", "Teeth");
            // Bite is the one state that does not loop: it lasts 1 second and has its event
            // half-way.
            bite.Loop = false;
            bite.Length = 1f;
            bite.WithEvent(0.5f, "bite");
        }), "S");
        return (host, host.Get<Animator>("Face"));
    }

    [Fact]
    public void A_state_shows_its_parts_and_hides_the_other_states_parts()
    {
        var (host, anim) = Mouth();
        // With a fade of 0 the switch is complete at once, before any frame has run.
        anim.CrossFade("Talking", 0f);
        Assert.Equal("Talking", anim.CurrentState);
        Assert.True(host.Find("Face/Open").ActiveSelf);
        Assert.False(host.Find("Face/Closed").ActiveSelf);
        Assert.False(host.Find("Face/Teeth").ActiveSelf);
        host.RunFor(0.25f);
        // 0.5 + 0.25 seconds in the state.
        Assert.Equal(0.75f, host.Find("Face/Open").LocalScale.Y, 2);
        anim.Play("Close");
        Assert.True(host.Find("Face/Closed").ActiveSelf);
        Assert.False(host.Find("Face/Open").ActiveSelf);
    }

    [Fact]
    public void Timed_events_fire_once_per_pass_and_not_while_disabled()
    {
        var (host, anim) = Mouth();
        var events = new List<string>();
        anim.OnEvent.AddListener(events.Add);
        anim.Play("Bite");
        anim.Enabled = false;
        // Two seconds would carry Bite well past its event if a disabled animator kept time.
        host.RunFor(2f);
        Assert.Empty(events);
        anim.Enabled = true;
        host.RunFor(0.4f);
        Assert.Empty(events);
        // 0.4 + 0.2 = 0.6 seconds of enabled time, now past the event at 0.5.
        host.RunFor(0.2f);
        Assert.Equal(new[] { "bite" }, events);
        host.RunFor(3f); // a one-shot state holds its end: no second bite
        Assert.Single(events);
    }

    [Fact]
    public void A_cross_fade_overlaps_both_states_for_its_duration()
    {
        var (host, anim) = Mouth();
        anim.Play("Close");
        anim.CrossFade("Talking", 0.5f);
        host.RunFor(0.25f);
        Assert.True(host.Find("Face/Closed").ActiveSelf);
        // Half-way through the 0.5 second fade, Open is about half opaque while Closed is still
        // shown.
        Assert.InRange(host.Find("Face/Open").Opacity, 0.4f, 0.6f);
        host.RunFor(0.3f);
        Assert.False(host.Find("Face/Closed").ActiveSelf);
        Assert.Equal(1f, host.Find("Face/Open").Opacity);
    }

    [Fact]
    public void An_unknown_state_is_ignored()
    {
        var (_, anim) = Mouth();
        anim.Play("Close");
        anim.Play("Doppel_Idle");
        // Playing a name that was never added neither throws nor disturbs the current state.
        Assert.Equal("Close", anim.CurrentState);
    }
}
