using Doorman.Engine;

namespace Doorman.Game.Scenes;

/// <summary>
/// A phrase in a language other than the current one, read from that language's own table. The menu
/// shows one line in every language at once, which labels following the current language cannot do.
/// </summary>
public static class LanguagePhrases
{
    /// <summary>The phrase of <paramref name="key"/> in <paramref name="language"/>; the key itself when there is none.</summary>
    public static string Get(Engine.Engine engine, string language, string key)
    {
        if (language == engine.Localization.CurrentLanguage) return engine.Localization.Get(key);
        var resources = engine.Resources;
        var file = $"lang/{language}.json";
        if (resources == null || !resources.Exists(file)) return key;
        var table = resources.LoadOne<Dictionary<string, string>>(file);
        return table.TryGetValue(key, out var phrase) ? phrase : key;
    }
}
