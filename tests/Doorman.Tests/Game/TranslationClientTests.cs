/*
 * Runs TranslationClient against loopback test servers and checks the signed form it posts, the
 * translation it hands back and the one line it logs on failure. A test makes an account with
 * Account, starts a headless engine with Start, and sends text through Translate, which waits for
 * the exchange to end and then steps a frame so that the callback can run. Results gather in
 * translations and log lines in log. The client's clock and time-out are static: the constructor
 * fixes the clock, and Dispose restores both.
 */
using System.Text;
using Doorman.Engine;
using Doorman.Game.Translation;
using Doorman.Tests.Engine;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Game;

public sealed class TranslationClientTests : IDisposable
{
    /// <summary>
    /// The key is 16 lower-case hexadecimal digits and the secret 32 letters and digits, the forms
    /// the account check demands. Any other form turns the client off before it sends anything.
    /// </summary>
    private const string Key = "0123456789abcdef";
    private const string Secret = "ABCDEFGHIJKLMNOPQRSTUVWXYZ012345";
    /// <summary>
    /// A full reply with two translations and many fields the client has no use for. Only the first
    /// translation may reach the callback.
    /// </summary>
    private const string Translated = "{\"errorCode\":\"0\",\"query\":\"hello\",\"translation\":[\"你好\",\"喂\"],\"l\":\"en2zh-CHS\"," +
        "\"isWord\":true,\"basic\":{\"phonetic\":\"həˈləʊ\",\"explains\":[\"int. 喂\"]},\"web\":[{\"key\":\"Hello\",\"value\":[\"你好\"]}]," +
        "\"dict\":{\"url\":\"https://dict.example.com/word?q=hello\"},\"webdict\":{\"url\":\"https://dict.example.com/web?q=hello\"}," +
        "\"returnPhrase\":[\"hello\"],\"requestId\":\"9f\",\"tSpeakUrl\":\"\",\"speakUrl\":\"\"}";

    private readonly ServicesLogCapture log = new();
    /// <summary>
    /// Passed to the client as the callback through translations.Add, so its count is the number of
    /// times the callback ran.
    /// </summary>
    private readonly List<string> translations = new();

    public TranslationClientTests()
    {
        // 2023-11-14 22:13:20.123 UTC: curtime 1700000000, salt 123.
        TranslationClient.Clock = new FixedClock(DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_123));
    }

    public void Dispose()
    {
        // Both are static and outlive this instance. The 300 ms time-out set by one test would
        // otherwise apply to later ones as well.
        TranslationClient.Clock = TimeProvider.System;
        TranslationClient.Timeout = TranslationClient.DefaultTimeout;
        log.Dispose();
    }

    /// <summary>
    /// The key and secret default to valid values, so a test normally has to supply only its
    /// server's address.
    /// </summary>
    private static Settings Account(string endpoint, string key = Key, string secret = Secret) => Settings.FromValues(
    [
        new(TranslationAccount.EndpointSetting, endpoint),
        new(TranslationAccount.AppKeySetting, key),
        new(TranslationAccount.AppSecretSetting, secret),
    ]);

    /// <summary>
    /// Without a substitute the real HttpService is used, so the requests pass through actual
    /// sockets.
    /// </summary>
    private static HeadlessHost Start(Settings settings, IHttpClient? http = null) =>
        HeadlessHost.Create(http: http ?? new HttpService(), settings: settings);

    /// <summary>Sends one text, waits for the loopback exchange itself (not for time), then steps one frame.</summary>
    private void Translate(HeadlessHost game, string? text, string from = TranslationClient.English, string to = TranslationClient.SimplifiedChinese)
    {
        TranslationClient.Translate(text, from, to, translations.Add);
        Settle(game);
    }

    /// <summary>
    /// Call it once for each exchange and with translations empty: a result left from an earlier
    /// call fails the check before the step. The 20 seconds only keep a hung exchange from blocking
    /// the run, since the wait ends as soon as the exchange does.
    /// </summary>
    private void Settle(HeadlessHost game)
    {
        Assert.True(game.Engine.Handoff.AllEnded().Wait(TimeSpan.FromSeconds(20)), "the exchange ended");
        Assert.Empty(translations); // handed back on the frame, not on the network's thread
        game.Step();
    }

    /// <summary>
    /// Takes warnings as well as errors, so a test that expects one line also fails on a stray
    /// warning.
    /// </summary>
    private List<string> Errors => log.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message).ToList();

    /// <summary>
    /// ToDictionary throws on a repeated name, so a field sent twice fails the test. The order is
    /// lost here; use FieldList where it matters.
    /// </summary>
    private static Dictionary<string, string> Fields(ServicesTestRequest request) => FieldList(request).ToDictionary();

    /// <summary>
    /// Splits on the raw '&amp;' and '=' before decoding. Inside a value these are sent as %26 and
    /// %3D, so "Tom &amp; Jerry = 1+1" stays in one piece; decoding first would cut it apart.
    /// </summary>
    private static List<KeyValuePair<string, string>> FieldList(ServicesTestRequest request) => Encoding.ASCII.GetString(request.Body)
        .Split('&')
        .Select(pair => pair.Split('='))
        .Select(kv => new KeyValuePair<string, string>(Unescape(kv[0]), Unescape(kv[1])))
        .ToList();

    /// <summary>
    /// In a form a '+' stands for a space, which UnescapeDataString does not know. The replacement
    /// has to come first: afterwards it would also turn a real plus, sent as %2B, into a space.
    /// </summary>
    private static string Unescape(string s) => Uri.UnescapeDataString(s.Replace('+', ' '));

    /// <summary>
    /// Clock, key and secret are fixed, so the signature depends on the text alone and can be
    /// written down as a constant. The second and third texts are 20 and 21 letters long and differ
    /// only by the last letter.
    /// </summary>
    [Theory]
    [InlineData("hello", "BEBB2338C2E4BCE9CBB5ECFC56F52F9B8C7646F91694B9F589AB9A0235D7E3AE")]
    [InlineData("abcdefghijklmnopqrst", "25C4C4F5DE63C70B49379876FF8DA5E99539DB75FD13914AD562A272A0B080F4")]
    [InlineData("abcdefghijklmnopqrstu", "2C968844137E804B74E22864E0E84C48273398C5EA9C0FAC23DB79C971DE5CA7")]
    [InlineData("Tom & Jerry = 1+1, café au lait: 夜班门卫", "B60112B903EE2051A110474C2F3E21EE695B3B4D7838DEAA7D91B9D54BC97923")]
    public void The_request_is_signed_over_the_short_form_of_the_text(string text, string sign)
    {
        using var server = ServicesTestServer.Answering(200, Translated);
        var game = Start(Account(server.Url));

        Translate(game, text);

        Assert.True(server.Requests.TryDequeue(out var request));
        var fields = Fields(request);
        Assert.Equal(sign, fields["sign"]);
        Assert.Equal("1700000000", fields["curtime"]);
        Assert.Equal("123", fields["salt"]);
        Assert.Equal(text, fields["q"]); // the whole text, never the signed short form
    }

    [Fact]
    public void The_form_has_the_eight_fields_in_order_utf8_url_encoded_and_the_text_round_trips()
    {
        const string text = "Tom & Jerry = 1+1, café au lait: 夜班门卫";
        using var server = ServicesTestServer.Answering(200, Translated);
        var game = Start(Account(server.Url));

        Translate(game, text);

        Assert.True(server.Requests.TryDequeue(out var request));
        Assert.Equal("POST", request.Method);
        Assert.Equal("application/x-www-form-urlencoded", request.Headers["Content-Type"]);
        Assert.Equal(request.Body.Length.ToString(), request.Headers["Content-Length"]);
        var body = Encoding.ASCII.GetString(request.Body); // nothing outside ASCII goes on the wire unencoded
        // Spaces become '+', the real plus %2B, and é its two UTF-8 bytes, %C3%A9. The closing '&'
        // shows that the value ends there and another field follows.
        Assert.Contains("q=Tom+%26+Jerry+%3D+1%2B1%2C+caf%C3%A9+au+lait%3A+%E5%A4%9C%E7%8F%AD%E9%97%A8%E5%8D%AB&", body);
        // Comparing lists instead of dictionaries also checks the order and rules out a ninth
        // field.
        Assert.Equal(
            [
                new("from", "en"), new("to", "zh-CHS"), new("signType", "v3"), new("curtime", "1700000000"), new("q", text),
                new("appKey", Key), new("salt", "123"), new("sign", "B60112B903EE2051A110474C2F3E21EE695B3B4D7838DEAA7D91B9D54BC97923"),
            ],
            FieldList(request));
    }

    [Theory]
    [InlineData(true, "en", "zh-CHS")]
    [InlineData(false, "zh-CHS", "en")]
    public void The_shortcuts_go_between_english_and_simplified_chinese(bool toChinese, string from, string to)
    {
        using var server = ServicesTestServer.Answering(200, Translated);
        var game = Start(Account(server.Url));

        // The shortcuts are called directly instead of through Translate, so the test has to
        // settle the exchange itself.
        if (toChinese) TranslationClient.TranslateToChinese("hello", translations.Add);
        else TranslationClient.TranslateToEnglish("你好", translations.Add);
        Settle(game);

        Assert.True(server.Requests.TryDequeue(out var request));
        // The server gives the same reply in both directions, so only the posted language codes
        // show which way the shortcut went.
        Assert.Equal((from, to), (Fields(request)["from"], Fields(request)["to"]));
        Assert.Equal(["你好"], translations);
    }

    [Fact]
    public void A_translation_reaches_the_callback_once_on_the_frame_and_nothing_is_logged()
    {
        using var server = ServicesTestServer.Answering(200, Translated);
        var game = Start(Account(server.Url));

        Translate(game, "hello");
        // Three more frames would bring out a callback that was queued twice.
        game.Step(3);

        Assert.Equal(["你好"], translations);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// An empty list and a missing one both count as success with nothing to hand over. A null
    /// entry in the list is different: it is among the failures below.
    /// </summary>
    [Theory]
    [InlineData("{\"errorCode\":\"0\",\"translation\":[]}")]
    [InlineData("{\"errorCode\":\"0\"}")]
    public void Success_with_no_translation_runs_nothing_and_logs_nothing(string reply)
    {
        using var server = ServicesTestServer.Answering(200, reply);
        var game = Start(Account(server.Url));

        Translate(game, "hello");

        Assert.Empty(translations);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Codes 202 and -1 get the general wording with the code put in, while the others shown have a
    /// text of their own. The -1 case also shows that a negative code is accepted as a number.
    /// </summary>
    [Theory]
    [InlineData("102", "不支持的语言类型 (errorCode 102: unsupported language)")]
    [InlineData("103", "翻译文本过长 (errorCode 103: text too long)")]
    [InlineData("108", "应用ID无效 注册账号登录后台创建应用和实例并完成绑定 可获得应用ID和应用密钥等信息 (errorCode 108: invalid application key)")]
    [InlineData("113", "待翻译文本不能为空 (errorCode 113: the text must not be empty)")]
    [InlineData("202", "翻译失败 错误代码[202] (errorCode 202: translation failed)")]
    [InlineData("-1", "翻译失败 错误代码[-1] (errorCode -1: translation failed)")]
    public void A_service_error_code_is_one_error_line_and_no_callback(string code, string line)
    {
        // A translation beside the error code must not be handed on.
        using var server = ServicesTestServer.Answering(200, $"{{\"errorCode\":\"{code}\",\"translation\":[\"你好\"]}}");
        var game = Start(Account(server.Url));

        Translate(game, "hello");

        Assert.Empty(translations);
        // Comparing the whole sequence checks the level, the text and that there is no second
        // line.
        Assert.Equal([(LogLevel.Error, line)], log.Lines.Where(l => l.Level >= LogLevel.Warning));
    }

    /// <summary>
    /// The servers are given as factories so that each is started, and disposed of, by the test
    /// that uses it. The reasons follow the stages of a reply: HTTP status, complete transfer, JSON
    /// form, then the fields. The reply over the cap holds MaxReplyBytes letters plus the JSON
    /// around them, so it is too long whatever the cap is set to.
    /// </summary>
    public static TheoryData<string, Func<ServicesTestServer>, string> Failures => new()
    {
        { "an error status", () => ServicesTestServer.Answering(500, Translated), "the service answered with HTTP status 500" },
        { "a dropped connection", ServicesTestServer.Dropping, "no complete answer from the service" },
        { "a reply over the cap", () => ServicesTestServer.Answering(200, "{\"errorCode\":\"0\",\"translation\":[\"" + new string('x', TranslationClient.MaxReplyBytes) + "\"]}"), "no complete answer from the service" },
        { "a page, not JSON", () => ServicesTestServer.Answering(200, "<html>hello</html>"), "the reply is not JSON of the expected form" },
        { "cut-off JSON", () => ServicesTestServer.Answering(200, "{\"errorCode\":\"0\",\"translation\":[\"你"), "the reply is not JSON of the expected form" },
        { "a JSON array", () => ServicesTestServer.Answering(200, "[\"你好\"]"), "the reply is not JSON of the expected form" },
        { "a number for the code", () => ServicesTestServer.Answering(200, "{\"errorCode\":0,\"translation\":[\"你好\"]}"), "the reply is not JSON of the expected form" },
        { "JSON null", () => ServicesTestServer.Answering(200, "null"), "the reply is not a JSON object" },
        { "no code", () => ServicesTestServer.Answering(200, "{\"translation\":[\"你好\"]}"), "the reply has no errorCode" },
        { "a code that is no number", () => ServicesTestServer.Answering(200, "{\"errorCode\":\"ok\",\"translation\":[\"你好\"]}"), "the reply's errorCode is not a decimal integer" },
        { "a null translation", () => ServicesTestServer.Answering(200, "{\"errorCode\":\"0\",\"translation\":[null]}"), "the reply's first translation is null" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Every_failure_is_one_error_line_and_no_callback(string what, Func<ServicesTestServer> serve, string reason)
    {
        using var server = serve();
        var game = Start(Account(server.Url));

        Translate(game, "hello");

        // Passing the case's description makes the failure message say which kind of reply was
        // handed on.
        Assert.True(translations.Count == 0, what);
        var line = Assert.Single(Errors);
        // Only the start is compared, so further detail after the reason does not break the test.
        Assert.StartsWith($"Translation failed: {reason}", line);
    }

    [Fact]
    public void A_closed_port_is_one_error_line_and_no_callback()
    {
        var game = Start(Account(ServicesTestServer.ClosedPortUrl()));

        Translate(game, "hello");

        Assert.Empty(translations);
        // A refused connection is reported with the same reason as one dropped halfway.
        Assert.StartsWith("Translation failed: no complete answer from the service", Assert.Single(Errors));
    }

    [Fact]
    public void A_server_that_hangs_ends_at_the_time_out()
    {
        // Has to be set before the request goes out. It is far below the 20 seconds Settle allows,
        // so the client gives up first, and the log shows it in seconds: 300 ms as 0.3 s.
        TranslationClient.Timeout = TimeSpan.FromMilliseconds(300);
        using var server = ServicesTestServer.Silent();
        var game = Start(Account(server.Url));

        Translate(game, "hello");

        Assert.Empty(translations);
        Assert.Equal(["Translation failed: no answer from the service within 0.3 s."], Errors);
    }

    /// <summary>
    /// Fails in the two ways an asynchronous call can: by throwing before there is a task, or by
    /// returning a task that has already failed. Code that guards only the await would miss the
    /// first. The other two methods throw a different exception type, so a client that called them
    /// would not produce the expected log line.
    /// </summary>
    private sealed class BrokenHttp(bool throwAtOnce) : IHttpClient
    {
        public Task<HttpResult> GetAsync(string url, TimeSpan timeout, CancellationToken ct = default) => throw new NotSupportedException();

        public HttpResult PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout) => throw new NotSupportedException();

        public Task<HttpResult> PostFormAsync(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout,
            int maxReplyBytes, CancellationToken ct = default) => throwAtOnce
            ? throw new InvalidOperationException("at once")
            : Task.FromException<HttpResult>(new InvalidOperationException("later"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_http_client_that_throws_is_one_error_line_and_nothing_thrown(bool throwAtOnce)
    {
        // BrokenHttp opens no connection, so the address only has to pass the account check.
        var game = Start(Account("https://translate.invalid/api"), new BrokenHttp(throwAtOnce));

        Translate(game, "hello");

        Assert.Empty(translations);
        // The line names the exception's type and leaves out its message, "at once" or "later".
        Assert.Equal(["Translation failed: the request could not be sent (InvalidOperationException)."], Errors);
    }

    /// <summary>
    /// The malformed values miss by little: upper-case digits, 15 digits instead of 16, 31
    /// characters instead of 32, and 32 characters of which two are neither letter nor digit. The
    /// ftp case shows that a loopback host does not excuse the scheme.
    /// </summary>
    [Theory]
    [InlineData(TranslationAccount.EndpointSetting, "", "TranslationEndpoint is missing")]
    [InlineData(TranslationAccount.EndpointSetting, "http://translate.example.com/api", "TranslationEndpoint is not an https address")]
    [InlineData(TranslationAccount.EndpointSetting, "ftp://127.0.0.1/api", "TranslationEndpoint is not an https address")]
    [InlineData(TranslationAccount.AppKeySetting, "", "TranslationAppKey is missing")]
    [InlineData(TranslationAccount.AppKeySetting, "0123456789ABCDEF", "TranslationAppKey is not 16 lower-case hexadecimal digits")]
    [InlineData(TranslationAccount.AppKeySetting, "0123456789abcde", "TranslationAppKey is not 16 lower-case hexadecimal digits")]
    [InlineData(TranslationAccount.AppSecretSetting, "", "TranslationAppSecret is missing")]
    [InlineData(TranslationAccount.AppSecretSetting, "ABCDEFGHIJKLMNOPQRSTUVWXYZ01234", "TranslationAppSecret is not 32 letters and digits")]
    [InlineData(TranslationAccount.AppSecretSetting, "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123+/", "TranslationAppSecret is not 32 letters and digits")]
    public void A_missing_or_malformed_setting_turns_the_client_off_with_one_message(string setting, string value, string problem)
    {
        using var server = ServicesTestServer.Answering(200, Translated);
        var values = new Dictionary<string, string>
        {
            [TranslationAccount.EndpointSetting] = server.Url,
            [TranslationAccount.AppKeySetting] = Key,
            [TranslationAccount.AppSecretSetting] = Secret,
        };
        // The other two settings stay valid, so the message can only be about this one.
        values[setting] = value;
        var game = Start(Settings.FromValues(values));

        Translate(game, "hello");
        // A second request shows that the message is given once and not for every call.
        Translate(game, "hello again");

        Assert.Empty(translations);
        Assert.True(server.Requests.IsEmpty);
        Assert.Null(TranslationClient.Endpoint);
        var line = Assert.Single(Errors);
        Assert.StartsWith($"The translation client is off: {problem}", line);
        // A malformed value may be a mistyped secret, so the message names the setting without
        // quoting what it holds.
        if (value.Length > 0) Assert.DoesNotContain(value, line);
    }

    [Fact]
    public void The_account_comes_from_settings_json_and_doorman_variables()
    {
        using var server = ServicesTestServer.Answering(200, Translated);
        // The GUID keeps test runs that overlap from sharing a file.
        var file = Path.Combine(Path.GetTempPath(), $"doorman-translation-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, $"{{\"TranslationEndpoint\": \"{server.Url}\", \"TranslationAppKey\": \"{Key}\"}}");
        try
        {
            // The file leaves out the secret, so it can only come from the variable lookup, whose
            // name is DOORMAN_ plus the setting's name in upper case. Null for the other names
            // leaves the file's values in force.
            var settings = Settings.Load(file, name => name == "DOORMAN_TRANSLATIONAPPSECRET" ? Secret : null);
            var game = Start(settings);

            Translate(game, "hello");

            Assert.Equal(["你好"], translations);
            Assert.Equal((server.Url, Key), (TranslationClient.Endpoint, TranslationClient.AppKey));
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Covers a success, a service error and a reply cut off in the middle. The last two echo the
    /// text in their query field, so a log line that quoted the reply would give it away.
    /// </summary>
    [Fact]
    public void Neither_the_secret_nor_the_signature_nor_the_text_is_sent_in_the_clear_or_logged()
    {
        const string text = "the night doorman's secret word";
        using var fine = ServicesTestServer.Answering(200, Translated);
        using var failing = ServicesTestServer.Answering(200, "{\"errorCode\":\"108\",\"query\":\"" + text + "\"}");
        using var broken = ServicesTestServer.Answering(200, "{\"errorCode\":\"0\",\"query\":\"" + text + "\",\"translation\":[");
        foreach (var server in new[] { fine, failing, broken })
        {
            // Settle demands an empty list before its step, and the first server's translation
            // would still be in it.
            translations.Clear();
            var game = Start(Account(server.Url));
            Translate(game, text);

            Assert.True(server.Requests.TryDequeue(out var request));
            // Joins target, headers and body so that one search covers the whole request.
            var sent = request.Target + string.Concat(request.Headers.Select(h => h.Key + h.Value)) + Encoding.UTF8.GetString(request.Body);
            Assert.DoesNotContain(Secret, sent);
            var sign = Fields(request)["sign"];
            // Goes through lines of every level, not just errors, and includes those from earlier
            // rounds of the loop.
            foreach (var (_, message) in log.Lines)
            {
                Assert.DoesNotContain(Secret, message);
                Assert.DoesNotContain(sign, message);
                Assert.DoesNotContain(text, message);
            }
        }
        Assert.Equal(2, Errors.Count); // the service error and the broken reply; the translation logs nothing
        // The account's own text form must leave the secret out too, since it could end up in a
        // message.
        Assert.DoesNotContain(Secret, TranslationAccount.Read(Account(fine.Url), out _)!.ToString());
    }

    /// <summary>
    /// Only the time of day stands still. Timers made through the base class still run in real
    /// time.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
