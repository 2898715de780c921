using System.Globalization;
using System.Text;
using Doorman.Engine;

namespace Doorman.Game.State;

// Small services every part uses: text by key, an action after a delay, the localisation itself.
public static partial class GameData
{
    /// <summary>The phrase of the key in the current language; the key itself when there is none.</summary>
    public static string Localize(string key) => GetLocalization().Get(key);

    public static Localization GetLocalization() => Doorman.Engine.Engine.Current.Localization;

    /// <summary>
    /// Runs the action once after that many seconds of game time (it waits while the clock is
    /// scaled down). Not tied to any object, so it belongs to the scene active now.
    /// </summary>
    public static TimerHandle RunAfter(float seconds, Action action) =>
        Doorman.Engine.Engine.Current.Timers.RunAfter(seconds, action);

    /// <summary>A localised picture: the look named by the key's phrase, or null when the key has none.</summary>
    public static string? LocalizeSprite(string key)
    {
        var localization = GetLocalization();
        return localization.Has(key) ? localization.Get(key) : null;
    }

    /// <summary>Logs the distinct character codes of a text, for cutting a font down to what it needs.</summary>
    public static void LogCharacterSet(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var line = new StringBuilder();
        foreach (var code in text.Distinct().Order())
            line.Append(((int)code).ToString("x", CultureInfo.InvariantCulture)).Append(',');
        Log.Info(line.ToString());
    }
}
