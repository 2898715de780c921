/*
 * Checks when a scene change takes effect and what survives it. Tests start in MenuScene, ask the
 * engine's Scenes for GameScene and call Step, because a load is only carried out as frames pass.
 * Probes in both scenes and on a kept object show through the journal and their update counts what
 * was destroyed, started or left running.
 */
using Doorman.Engine;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Engine;

public class SceneLoadTests
{
    /// <summary>
    /// The journal is static, so entries from an earlier test would otherwise satisfy the Contains
    /// checks.
    /// </summary>
    public SceneLoadTests() => Probe.Journal.Clear();

    private static HeadlessHost Host() => HeadlessHost.Create(e =>
    {
        e.Scenes.Register("MenuScene", _ => new SceneObject("Menu").Add<Probe>(p => p.Id = "menu"));
        e.Scenes.Register("GameScene", _ => new SceneObject("Booth").Add<Probe>(p => p.Id = "booth"));
    }, "MenuScene");

    [Fact]
    public void A_load_happens_at_the_end_of_the_frame_and_keeps_the_kept_objects()
    {
        var host = Host();
        var audio = new SceneObject("AudioManager");
        var child = new SceneObject("AudioSource (Clone)", audio);
        audio.Add<Probe>(p => p.Id = "audio");
        audio.KeepAcrossLoads();
        var menu = host.Find("Menu");
        string? sceneDuringFrame = null;
        menu.Require<Probe>().OnUpdate = _ =>
        {
            host.Engine.Scenes.LoadScene("GameScene");
            // Read right after the request and inside the same frame, when the old scene must
            // still be the active one.
            sceneDuringFrame = host.Engine.Scenes.Active.Name;
        };
        host.Step();

        Assert.Equal("MenuScene", sceneDuringFrame);
        Assert.Equal("GameScene", host.Scene.Name);
        Assert.True(menu.IsDestroyed);
        Assert.False(audio.IsDestroyed);
        // Only the root was marked as kept; its child comes along as the same object.
        Assert.Same(child, host.Find("AudioManager/AudioSource (Clone)"));
        Assert.True(audio.IsKeptAcrossLoads);
        Assert.Contains("menu:destroy", Probe.Journal);
        Assert.DoesNotContain("audio:destroy", Probe.Journal);
        // The new scene has started before its first frame.
        Assert.Contains("booth:start", Probe.Journal);
        host.Step();
        // One update for each of the two steps: the load neither skipped nor repeated a frame for
        // the kept object.
        Assert.Equal(2, audio.Require<Probe>().Updates);
    }

    [Fact]
    public void A_one_shot_loaded_hook_runs_once_and_removes_itself()
    {
        var host = Host();
        var seen = new List<string>();
        void Hook(Scene s)
        {
            seen.Add(s.Name);
            // Unsubscribes while the event is being raised. The second load would otherwise add
            // "MenuScene" to the list.
            host.Engine.Scenes.SceneLoaded -= Hook;
        }
        host.Engine.Scenes.SceneLoaded += Hook;
        host.Engine.Scenes.LoadScene("GameScene");
        host.Step();
        host.Engine.Scenes.LoadScene("MenuScene");
        host.Step();
        Assert.Equal(new[] { "GameScene" }, seen);
    }

    [Fact]
    public void An_async_load_leaves_the_old_scene_running_until_it_completes()
    {
        var host = Host();
        var op = host.Engine.Scenes.LoadSceneAsync("GameScene");
        Scene? completed = null;
        op.Completed += s => completed = s;
        Assert.False(op.IsDone);
        host.Step();
        Assert.Equal("MenuScene", host.Scene.Name);
        // After the first frame the load waits at 0.9 with the old scene still active; the second
        // frame makes the switch and raises Completed.
        Assert.Equal(0.9f, op.Progress);
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal("GameScene", host.Scene.Name);
        Assert.Same(host.Scene, completed);
    }

    [Fact]
    public void Only_registered_scenes_load_and_only_roots_can_be_kept()
    {
        var host = Host();
        // An unknown name fails at the call itself, not at the end of the frame when a load would
        // happen.
        Assert.Throws<ArgumentException>(() => host.Engine.Scenes.LoadScene("Nowhere"));
        var child = new SceneObject("Child", host.Find("Menu"));
        Assert.Throws<InvalidOperationException>(child.KeepAcrossLoads);
    }
}
