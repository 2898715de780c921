using Doorman.Game.Content;
using Doorman.Engine;

namespace Doorman.Game.Scenes;

/// <summary>The content catalogue, read and checked once per process: every day reloads the game scene.</summary>
public static class GameContent
{
    private static ContentCatalog? _catalog;

    /// <summary>Set by tests that play over a small fixture world; the game always loads a whole one.</summary>
    public static bool PartialWorld { get; set; }

    /// <summary>Loaded from the engine's content root on first use.</summary>
    public static ContentCatalog Catalog => _catalog ??= ContentCatalog.Load(
        Doorman.Engine.Engine.Current.Resources ?? throw new ContentException("No content folder is set, so the game scene cannot be built."),
        PartialWorld);

    /// <summary>Hands over a catalogue read at start-up, so the first night does not read it again.</summary>
    public static void Use(ContentCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        _catalog = catalog;
    }

    internal static void Reset()
    {
        _catalog = null;
        PartialWorld = false;
    }
}
