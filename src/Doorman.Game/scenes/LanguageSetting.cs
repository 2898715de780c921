using Doorman.Engine;

namespace Doorman.Game.Scenes;

/// <summary>
/// The localisation's own setting: it starts in the player's last choice, else in the system's language
/// when it is one of ours, else English, and remembers every later choice across launches.
/// </summary>
public static class LanguageSetting
{
    /// <summary>Ours, not one of the game's stored keys.</summary>
    public const string StoreKey = "Language";

    private static Localization? remembering;

    /// <summary>Called once per launch, before any text is shown.</summary>
    public static void Apply(Engine.Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var localization = engine.Localization;
        var stored = engine.Store.GetString(StoreKey, "");
        localization.CurrentLanguage = Localization.Languages.Contains(stored) ? stored : Localization.SystemLanguage();
        // Subscribed after the start-up choice, so only the player's own choice is remembered.
        if (remembering == localization) return;
        remembering = localization;
        var store = engine.Store;
        localization.LanguageChanged += () => store.SetString(StoreKey, localization.CurrentLanguage);
    }
}
