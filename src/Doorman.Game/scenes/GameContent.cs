using Doorman.Game.Content;
using Doorman.Engine;

namespace Doorman.Game.Scenes;

/// <summary>The content catalogue, read and checked once per process: every day reloads the game scene.</summary>
public static class GameContent
{
    private static ContentCatalog? _catalog;
    private static LateWork<ContentCatalog>? _loading;

    /// <summary>Set by tests that play over a small fixture world; the game always loads a whole one.</summary>
    public static bool PartialWorld { get; set; }

    /// <summary>The catalogue being read since start-up (waited for, or begun now), else loaded from the engine's content root on first use.</summary>
    public static ContentCatalog Catalog => _catalog ??= _loading?.Result ?? ContentCatalog.Load(
        Doorman.Engine.Engine.Current.Resources ?? throw new ContentException("No content folder is set, so the game scene cannot be built."),
        PartialWorld);

    /// <summary>The catalogue if it has been read already (or start-up's reading has ended well); null otherwise.</summary>
    internal static ContentCatalog? Loaded => _catalog ??= _loading?.Completion is { IsCompletedSuccessfully: true } t ? t.Result : null;

    /// <summary>Hands over the catalogue that start-up is reading, so the first night waits for it instead of reading it again.</summary>
    public static void Use(LateWork<ContentCatalog> loading)
    {
        ArgumentNullException.ThrowIfNull(loading);
        _loading = loading;
    }

    internal static void Reset()
    {
        _catalog = null;
        _loading = null;
        PartialWorld = false;
    }
}
