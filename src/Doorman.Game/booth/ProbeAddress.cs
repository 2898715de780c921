using System.Net;
using Doorman.Engine;

namespace Doorman.Game.Booth;

/// <summary>The page the connection watch fetches: the ProbeUrl setting, https only (plain http only to this machine, for tests).</summary>
public static class ProbeAddress
{
    public const string SettingName = "ProbeUrl";
    public const string Default = "https://www.example.com/";

    // Every probe resolves the setting; a bad value is worth one warning per run of the program, not one per probe.
    private static string? warnedAbout;

    /// <summary>The address to probe, or null when the setting names one that is not allowed.</summary>
    public static string? Resolve(Settings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var url = settings.Get(SettingName, Default).Trim();
        if (IsAllowed(url)) return url;
        if (warnedAbout != url)
            Log.Warning($"The {SettingName} setting is not an https address and was not used; every probe counts as failed.");
        warnedAbout = url;
        return null;
    }

    public static bool IsAllowed(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !string.IsNullOrEmpty(uri.UserInfo)) return false;
        if (uri.Scheme == Uri.UriSchemeHttps) return true;
        return uri.Scheme == Uri.UriSchemeHttp && (uri.IsLoopback || (IPAddress.TryParse(uri.Host, out var ip) && IPAddress.IsLoopback(ip)));
    }
}
