using System.Text.RegularExpressions;
using Doorman.Engine;
using Doorman.Game.Booth;

namespace Doorman.Game.Translation;

/// <summary>
/// The service account the client signs with, read from the settings. None of it ships with the game:
/// a publisher sets it in settings.json or DOORMAN_ variables. The secret never leaves this type but
/// inside a signature, and never appears in its text.
/// </summary>
public sealed partial class TranslationAccount
{
    public const string EndpointSetting = "TranslationEndpoint";
    public const string AppKeySetting = "TranslationAppKey";
    public const string AppSecretSetting = "TranslationAppSecret";

    private TranslationAccount(string endpoint, string appKey, string appSecret)
    {
        Endpoint = endpoint;
        AppKey = appKey;
        AppSecret = appSecret;
    }

    /// <summary>The text translation address: https, or plain http to this machine only.</summary>
    public string Endpoint { get; }

    /// <summary>The application key: 16 lower-case hexadecimal digits.</summary>
    public string AppKey { get; }

    /// <summary>The application secret: 32 letters and digits. Used only inside the signature.</summary>
    internal string AppSecret { get; }

    /// <summary>
    /// The account the settings give, or null with <paramref name="problem"/> saying which settings are
    /// missing or malformed (by name; a value is never quoted, it may be a secret).
    /// </summary>
    public static TranslationAccount? Read(Settings settings, out string problem)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var problems = new List<string>();
        var endpoint = Check(settings, EndpointSetting, ProbeAddress.IsAllowed, "is not an https address (plain http is allowed to this machine only)", problems);
        var appKey = Check(settings, AppKeySetting, AppKeyPattern().IsMatch, "is not 16 lower-case hexadecimal digits", problems);
        var appSecret = Check(settings, AppSecretSetting, AppSecretPattern().IsMatch, "is not 32 letters and digits", problems);
        problem = string.Join(", ", problems);
        return problems.Count == 0 ? new TranslationAccount(endpoint!, appKey!, appSecret!) : null;
    }

    public override string ToString() => $"TranslationAccount {{ Endpoint = {Endpoint}, AppKey = {AppKey} }}";

    private static string? Check(Settings settings, string name, Func<string, bool> valid, string malformed, List<string> problems)
    {
        var value = settings.Get(name, "").Trim();
        if (value.Length == 0) problems.Add($"{name} is missing");
        else if (!valid(value)) problems.Add($"{name} {malformed}");
        else return value;
        return null;
    }

    [GeneratedRegex(@"^[0-9a-f]{16}\z")]
    private static partial Regex AppKeyPattern();

    [GeneratedRegex(@"^[A-Za-z0-9]{32}\z")]
    private static partial Regex AppSecretPattern();
}
