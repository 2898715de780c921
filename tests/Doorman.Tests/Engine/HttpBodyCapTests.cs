/*
 * Checks how much of a reply HttpService takes in, by status check, GET and form POST. Each test
 * starts a local server, makes one call with a long timeout and compares the whole HttpResult or
 * its outcome and body length. Against an endless body the tests also read the allocated-byte
 * counter before and after the call, so a body buffered far past the limit fails even when the
 * result looks right.
 */
using Doorman.Engine;
using Xunit;

namespace Doorman.Tests.Engine;

/// <summary>What the HTTP service reads of a reply is capped; a status check reads none of it.</summary>
public sealed class HttpBodyCapTests
{
    private static readonly TimeSpan Generous = TimeSpan.FromSeconds(10);
    // Far below what an endless body would cost in the time these calls take, far above what the service needs.
    private const long FlatMemory = 32L * 1024 * 1024;
    private readonly HttpService http = new();

    [Fact]
    public async Task A_status_check_against_an_endless_body_answers_at_once_and_reads_none_of_it()
    {
        using var server = new EndlessBodyServer();
        var before = GC.GetTotalAllocatedBytes(precise: true);

        var result = await http.GetStatusAsync(server.Url, Generous);

        Assert.Equal(new HttpResult(HttpOutcome.Success, 200, ""), result);
        // The counter covers the whole process, so what the test server allocates counts too; 32
        // MiB has to hold both sides.
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, FlatMemory);
    }

    [Theory]
    [InlineData("GET")]
    [InlineData("POST")]
    public async Task An_endless_body_is_read_only_up_to_the_cap(string method)
    {
        using var server = new EndlessBodyServer();
        var before = GC.GetTotalAllocatedBytes(precise: true);

        var result = method == "GET"
            ? await http.GetAsync(server.Url, Generous)
            : http.PostForm(server.Url, [new("q", "1")], Generous);

        // Past the cap the status is kept, but what was read of the body is dropped, leaving an
        // empty string.
        Assert.Equal(new HttpResult(HttpOutcome.TooLarge, 200, ""), result);
        Assert.False(result.Succeeded);
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, FlatMemory);
    }

    /// <summary>
    /// The cap is inclusive: exactly MaxBodyBytes letters succeed, and one more gives TooLarge with
    /// an empty body.
    /// </summary>
    [Theory]
    [InlineData(0, HttpOutcome.Success)]
    [InlineData(HttpService.MaxBodyBytes, HttpOutcome.Success)]
    [InlineData(HttpService.MaxBodyBytes + 1, HttpOutcome.TooLarge)]
    public async Task A_body_up_to_the_cap_is_read_whole(int length, HttpOutcome expected)
    {
        using var server = ServicesTestServer.Answering(200, new string('a', length));

        var result = await http.GetAsync(server.Url, Generous);

        Assert.Equal(expected, result.Outcome);
        Assert.Equal(expected == HttpOutcome.Success ? length : 0, result.Body.Length);
    }

    [Fact]
    public async Task A_status_check_still_tells_an_error_status()
    {
        using var server = ServicesTestServer.Answering(404, "no such page");

        var result = await http.GetStatusAsync(server.Url, Generous);

        Assert.Equal(new HttpResult(HttpOutcome.HttpError, 404, ""), result);
    }
}
