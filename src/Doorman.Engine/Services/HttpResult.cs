namespace Doorman.Engine;

/// <summary>What a request came to. <see cref="Status"/> is 0 when no response arrived.</summary>
public sealed record HttpResult(HttpOutcome Outcome, int Status, string Body)
{
    public bool Succeeded => Outcome == HttpOutcome.Success;
}
