namespace Doorman.Engine;

public enum HttpOutcome
{
    /// <summary>A 2xx answer.</summary>
    Success,

    /// <summary>The server answered with any other status.</summary>
    HttpError,

    /// <summary>No answer: refused, unreachable, name not found, connection dropped, or a reply over the caller's size cap.</summary>
    NetworkError,

    /// <summary>No full answer within the time allowed.</summary>
    Timeout,

    /// <summary>The body was longer than <see cref="HttpService.MaxBodyBytes"/>; it was not read further.</summary>
    TooLarge,
}
