/*
 * Pins down when LateWork runs its function and how the outcome comes out. The first Begin or the
 * first read of Result starts it, later calls share that one run, and Completion carries the value
 * or the fault.
 */
using Doorman.Engine;
using Xunit;

namespace Doorman.Tests.Engine;

public class LateWorkTests
{
    [Fact]
    public async Task Work_waits_for_begin_and_runs_once()
    {
        var runs = 0;
        // A second run would return 20, so the expected 10 and the run count both show that the
        // function ran once.
        var work = new LateWork<int>(() => Interlocked.Increment(ref runs) * 10);

        Assert.False(work.IsBegun);
        Assert.False(work.Completion.IsCompleted);
        Assert.Equal(0, runs);

        var a = work.Begin();
        var b = work.Begin();
        Assert.Same(a, b);
        Assert.Equal(10, work.Result);
        Assert.Equal(10, await work.Completion);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Asking_for_the_result_of_work_nobody_began_begins_it_instead_of_hanging()
    {
        var work = new LateWork<string>(() => "done");
        Assert.Equal("done", work.Result);
        Assert.True(work.IsBegun);
    }

    [Fact]
    public void A_fault_in_the_work_is_thrown_where_its_result_is_asked_for()
    {
        var work = new LateWork<int>(() => throw new ContentException("Data/x.json: floor: is missing"));
        // Assert.Throws wants the exact type, so a ContentException wrapped in an
        // AggregateException would fail here.
        var e = Assert.Throws<ContentException>(() => work.Result);
        Assert.Equal("Data/x.json: floor: is missing", e.Message);
        Assert.True(work.Completion.IsFaulted);
    }

    [Fact]
    public async Task Work_already_done_counts_as_begun_and_ended()
    {
        var done = LateWork<int>.FromResult(3);
        Assert.True(done.IsBegun);
        Assert.Equal(3, await done.Completion);
        Assert.Equal(3, done.Result);
    }
}
