/*
 * Checks that Handoff.When runs an action for an ended task inside engine.Step and not on the
 * thread that completed the task. Each test hands over tasks, steps the engine by hand and looks
 * at what ran, in which order and how often. No scene is loaded, as the handoff needs only the
 * step.
 */
using Doorman.Engine;
using Xunit;

namespace Doorman.Tests.Engine;

using Engine = Doorman.Engine.Engine;

public sealed class FrameHandoffTests
{
    private const float Frame = 1f / 60f;
    private readonly Engine engine = new();

    [Fact]
    public void The_action_runs_once_on_the_first_frame_after_its_task_ends_in_the_order_handed_over()
    {
        var first = new TaskCompletionSource<int>();
        var second = new TaskCompletionSource<int>();
        var seen = new List<int>();
        engine.Handoff.When(first.Task, t => seen.Add(t.Result));
        engine.Handoff.When(second.Task, t => seen.Add(t.Result));

        engine.Step(Frame);
        Assert.Empty(seen);
        // The second task ends first, yet the actions must run in the order they were handed over.
        second.SetResult(2);
        first.SetResult(1);
        Assert.Empty(seen); // not on the thread that ended the task
        engine.Step(Frame);
        // A further step shows that an action is not run again.
        engine.Step(Frame);

        Assert.Equal([1, 2], seen);
        Assert.Equal(0, engine.Handoff.PendingCount);
    }

    [Fact]
    public void A_faulted_or_cancelled_task_is_handed_back_as_it_ended()
    {
        var faulted = Task.FromException<int>(new IOException("gone"));
        // FromCanceled accepts only a token that is already cancelled, hence the true.
        var cancelled = Task.FromCanceled<int>(new CancellationToken(true));
        var seen = new List<TaskStatus>();
        engine.Handoff.When(faulted, t => seen.Add(t.Status));
        engine.Handoff.When(cancelled, t => seen.Add(t.Status));

        engine.Step(Frame);

        Assert.Equal([TaskStatus.Faulted, TaskStatus.Canceled], seen);
    }

    [Fact]
    public void An_action_that_throws_leaves_the_others_for_the_next_frame()
    {
        var seen = new List<string>();
        engine.Handoff.When(Task.FromResult(1), _ => throw new InvalidOperationException("caller's bug"));
        engine.Handoff.When(Task.FromResult(2), _ => seen.Add("second"));

        // The exception leaves Step. The next step does not throw, so the failed action has been
        // taken off the queue while the second one stayed.
        Assert.Throws<InvalidOperationException>(() => engine.Step(Frame));
        engine.Step(Frame);

        Assert.Equal(["second"], seen);
    }

    [Fact]
    public async Task AllEnded_waits_for_every_task_and_does_not_fault()
    {
        var held = new TaskCompletionSource<int>();
        engine.Handoff.When(held.Task, _ => { });
        engine.Handoff.When(Task.FromException<int>(new IOException()), _ => { });

        var all = engine.Handoff.AllEnded();
        // One task has already faulted, but the other is still open, so the combined task must
        // wait.
        Assert.False(all.IsCompleted);
        held.SetResult(0);
        // The limit turns a wait that never ends into a failure instead of a hung test run.
        await all.WaitAsync(TimeSpan.FromSeconds(5));

        Assert.True(all.IsCompletedSuccessfully);
    }
}
