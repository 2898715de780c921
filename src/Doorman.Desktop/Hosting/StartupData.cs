using Doorman.Desktop.Text;
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Content;

namespace Doorman.Desktop.Hosting;

/// <summary>
/// Everything the game reads from disk before its first frame: content, phrases, progress, settings and
/// fonts. It is loaded on a worker thread while the main thread opens the window and the GL device,
/// which is where most of start-up goes; the catalogue and the sounds follow once the first frame is up.
/// </summary>
internal sealed class StartupData
{
    public required Resources Resources { get; init; }
    public required Localization Localization { get; init; }
    public required KeyValueStore Store { get; init; }
    public required Settings Settings { get; init; }
    public required FontLibrary Fonts { get; init; }
    /// <summary>
    /// Residents, looks, phone books and cards, read and checked so that a content fault stops the program
    /// soon after the window opens, not when a night begins. Begun once the first frame is up, so that it
    /// does not compete with opening the window; the first night waits for it.
    /// </summary>
    public required LateWork<ContentCatalog> Catalog { get; init; }

    /// <summary>Every sound the game plays, synthesised on a worker once the first frame is up.</summary>
    public required LateWork<List<AudioClip>> Clips { get; init; }

    public static Task<StartupData> LoadAsync(StartupPaths paths)
    {
        var catalog = new LateWork<ContentCatalog>(() => ContentCatalog.Load(new Resources(paths.ContentRoot)));
        var clips = new LateWork<List<AudioClip>>(() => SoundBank.Build(ContentVoiceNames.Read(new Resources(paths.ContentRoot))));
        return Task.Run(() => Load(paths, catalog, clips));
    }

    private static StartupData Load(StartupPaths paths, LateWork<ContentCatalog> catalog, LateWork<List<AudioClip>> clips)
    {
        Log.OpenFile(paths.LogFile);
        var resources = new Resources(paths.ContentRoot);
        // The phrases are read while the fonts are parsed.
        var localization = Task.Run(() => Localization.Load(Path.Combine(resources.Root, "lang")));
        var fonts = new FontLibrary(resources.ReadAllBytes);
        // Measuring a little text now compiles the font code and reads the glyph outlines the menu needs first.
        fonts.Warm();
        return new StartupData
        {
            Resources = resources,
            Localization = localization.GetAwaiter().GetResult(),
            Store = KeyValueStore.Open(paths.StoreFile),
            Settings = Settings.Load(),
            Fonts = fonts,
            Catalog = catalog,
            Clips = clips,
        };
    }
}
