using System.Globalization;
using System.Text.Json;
using Doorman.Engine;

namespace Doorman.Game.Translation;

// Reading the reply: one translation, or one error line and nothing.
public static partial class TranslationClient
{
    // The service's own words for its common codes, kept as it gives them, with an English line for us.
    private static readonly Dictionary<int, (string Service, string English)> ServiceErrors = new()
    {
        [102] = ("不支持的语言类型", "unsupported language"),
        [103] = ("翻译文本过长", "text too long"),
        [108] = ("应用ID无效 注册账号登录后台创建应用和实例并完成绑定 可获得应用ID和应用密钥等信息", "invalid application key"),
        [113] = ("待翻译文本不能为空", "the text must not be empty"),
    };

    /// <summary>The line logged for a service error code: the service's message, then the code and its English.</summary>
    internal static string ServiceErrorLine(int code) => ServiceErrors.TryGetValue(code, out var known)
        ? $"{known.Service} (errorCode {code}: {known.English})"
        : $"翻译失败 错误代码[{code}] (errorCode {code}: translation failed)";

    /// <summary>The first translation of the reply, or null once the failure has been logged (or there is none).</summary>
    private static string? ReadReply(Task<HttpResult> ended)
    {
        if (!ended.IsCompletedSuccessfully)
            return Fail($"the request could not be sent ({ended.Exception?.InnerException?.GetType().Name ?? "cancelled"})");
        var result = ended.Result;
        switch (result.Outcome)
        {
            case HttpOutcome.NetworkError:
                return Fail("no complete answer from the service (network error, or a reply over the size cap)");
            case HttpOutcome.Timeout:
                return Fail($"no answer from the service within {Timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s");
            case HttpOutcome.HttpError:
                return Fail($"the service answered with HTTP status {result.Status}");
        }

        Response? response;
        try
        {
            response = JsonSerializer.Deserialize<Response>(result.Body);
        }
        catch (JsonException)
        {
            // The parser's message quotes the reply, which may hold the text: it is not passed on.
            return Fail("the reply is not JSON of the expected form");
        }
        if (response is null) return Fail("the reply is not a JSON object");
        if (response.errorCode is null) return Fail("the reply has no errorCode");
        if (!int.TryParse(response.errorCode, NumberStyles.Integer, CultureInfo.InvariantCulture, out var code))
            return Fail("the reply's errorCode is not a decimal integer");
        if (code != 0)
        {
            Log.Error(ServiceErrorLine(code));
            return null;
        }
        // Success with nothing translated: nothing to hand on, and nothing went wrong.
        if (response.translation is not { Count: > 0 }) return null;
        return response.translation[0] ?? Fail("the reply's first translation is null");
    }

    private static string? Fail(string reason)
    {
        Log.Error($"Translation failed: {reason}.");
        return null;
    }
}
