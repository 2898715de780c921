using Doorman.Desktop.Text;
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Content;

namespace Doorman.Desktop.Hosting;

/// <summary>
/// Everything the game reads from disk before its first frame: content, phrases, progress, settings and
/// fonts. It is loaded on a worker thread while the main thread opens the window and the GL device,
/// which is where most of start-up goes.
/// </summary>
internal sealed class StartupData
{
    public required Resources Resources { get; init; }
    public required Localization Localization { get; init; }
    public required KeyValueStore Store { get; init; }
    public required Settings Settings { get; init; }
    public required FontLibrary Fonts { get; init; }
    /// <summary>
    /// Residents, looks, phone books and cards, read and checked from the start so that a content fault
    /// stops the program at once, not when a night begins. It takes longer than opening the window, so
    /// the first frame does not wait for it; the first night does.
    /// </summary>
    public required Task<ContentCatalog> Catalog { get; init; }

    /// <summary>Every sound the game plays, synthesised on a worker of its own while the window opens.</summary>
    public required Task<List<AudioClip>> Clips { get; init; }

    public static Task<StartupData> LoadAsync(StartupPaths paths)
    {
        var catalog = Task.Run(() => ContentCatalog.Load(new Resources(paths.ContentRoot)));
        var clips = Task.Run(() => SoundBank.Build(ContentVoiceNames.Read(new Resources(paths.ContentRoot))));
        return Task.Run(() => Load(paths, catalog, clips));
    }

    private static StartupData Load(StartupPaths paths, Task<ContentCatalog> catalog, Task<List<AudioClip>> clips)
    {
        Log.OpenFile(paths.LogFile);
        var resources = new Resources(paths.ContentRoot);
        var fonts = new FontLibrary(resources.ReadAllBytes);
        // Measuring a little text now compiles the font code and reads the glyph outlines the menu needs first.
        fonts.Warm();
        return new StartupData
        {
            Resources = resources,
            Localization = Localization.Load(Path.Combine(resources.Root, "lang")),
            Store = KeyValueStore.Open(paths.StoreFile),
            Settings = Settings.Load(),
            Fonts = fonts,
            Catalog = catalog,
            Clips = clips,
        };
    }
}
