/*
 * Checks the overlay shown when the doorman is killed: its touch blocking, its looping scream, and
 * the bite that its animation sets off. The tests show and hide it through SetVisible in a
 * Campaign scene and follow the sounds by clip name. In every one of them the scream must have a
 * definite end, whether by the bite, by hiding or by leaving the scene.
 */
using Doorman.Game.State;
using Doorman.Game.Visitors;
using Doorman.Tests.Host;
using Xunit;
using static Doorman.Tests.Game.DayLoopHost;

namespace Doorman.Tests.Game;

public class VisitorKilledOverlayTests
{
    private static KilledOverlay Overlay => Ui.KilledOverlay!;

    private static HeadlessHost Scene() => Start(GameMode.Campaign);

    [Fact]
    public void Showing_blocks_touches_screams_in_a_loop_and_plays_the_death()
    {
        var game = Scene();
        Assert.False(Overlay.Group!.BlocksTouches);
        Overlay.SetVisible(true);

        Assert.True(Overlay.Group.IsVisible);
        Assert.True(Overlay.Group.BlocksTouches);
        Assert.Equal("Killed", Overlay.Animator!.CurrentState);
        Assert.Contains(Doorman.Game.Audio.AudioManager.Instance!.BusySources, s => s.Clip?.Name == "ScreamSound" && s.Loop);
        // Still before the bite, which the other tests expect within 2.5 s of showing.
        game.RunFor(1.3f);
        Assert.True(Playing("ScreamSound"), "the scream loops until the bite");
        Assert.False(Playing("BiteSound"));
    }

    [Fact]
    public void The_bite_stops_the_scream_and_bites_once_whether_or_not_the_overlay_is_hidden_after()
    {
        var game = Scene();
        Overlay.SetVisible(true);
        game.RunUntil(() => Playing("BiteSound"), 2.5f, "the bite event");

        Assert.False(Playing("ScreamSound"));
        Assert.Equal(1, PlayingCount("BiteSound"));
        game.RunFor(0.5f);
        Overlay.SetVisible(false);
        Assert.False(Playing("ScreamSound"));
        Assert.Equal("Default", Overlay.Animator!.CurrentState);
        Assert.False(Overlay.Group!.BlocksTouches);
    }

    [Fact]
    public void The_bite_called_directly_stops_the_scream_too()
    {
        Scene();
        Overlay.SetVisible(true);
        // Called without waiting for the animation, so stopping the scream has to be the work of
        // PlayBite itself.
        Overlay.PlayBite();
        Assert.False(Playing("ScreamSound"));
        Assert.True(Playing("BiteSound"));
    }

    [Fact]
    public void Hidden_before_its_bite_the_scream_stops_and_the_next_showing_plays_from_the_start()
    {
        var game = Scene();
        Overlay.SetVisible(true);
        game.RunFor(0.5f);
        Overlay.SetVisible(false);
        Assert.False(Playing("ScreamSound"));
        Assert.Equal("Default", Overlay.Animator!.CurrentState);
        // With the 0.5 s before hiding this makes 2.5 s, by which time a bite left pending would
        // have sounded.
        game.RunFor(2f);
        Assert.False(Playing("BiteSound"), "a hidden overlay does not bite");

        Overlay.SetVisible(true);
        Assert.Equal("Killed", Overlay.Animator.CurrentState);
        // Read before any step: 0 means the animation restarted and did not resume from the 0.5 s
        // it had reached.
        Assert.Equal(0f, Overlay.Animator.StateTime);
        Assert.Equal(1, PlayingCount("ScreamSound"));
        game.RunUntil(() => Playing("BiteSound"), 2.5f, "the second showing bites");
        Assert.False(Playing("ScreamSound"));
    }

    [Fact]
    public void Leaving_the_scene_while_it_screams_stops_the_scream()
    {
        var game = Scene();
        Overlay.SetVisible(true);
        game.RunFor(0.2f);
        // The overlay is not hidden first, so the change of scene alone has to end the scream.
        game.Load("MenuScene");
        game.Step();
        Assert.False(Playing("ScreamSound"));
    }
}
