using Doorman.Engine;
using Xunit;

namespace Doorman.Tests.Engine;

public class LateWorkTests
{
    [Fact]
    public async Task Work_waits_for_begin_and_runs_once()
    {
        var runs = 0;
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
        var e = Assert.Throws<ContentException>(() => work.Result);
        Assert.Equal("Data/x.json: floor: is missing", e.Message);
        Assert.True(work.Completion.IsFaulted);
    }

    [Fact]
    public async Task Work_from_a_running_task_ends_with_it()
    {
        var source = new TaskCompletionSource<int>();
        var work = LateWork<int>.From(source.Task);
        Assert.True(work.IsBegun);
        Assert.False(work.Completion.IsCompleted);
        source.SetResult(7);
        Assert.Equal(7, work.Result);

        var failed = new TaskCompletionSource<int>();
        var broken = LateWork<int>.From(failed.Task);
        failed.SetException(new InvalidOperationException("no"));
        Assert.Equal("no", Assert.Throws<InvalidOperationException>(() => broken.Result).Message);
        Assert.Equal(3, await LateWork<int>.FromResult(3).Completion);
    }
}
