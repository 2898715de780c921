using Doorman.Engine;
using Doorman.Game.Scenes;
using Doorman.Game.State;
using Doorman.Tests.Host;

namespace Doorman.Tests.Game;

/// <summary>A headless engine over the fixture content (or a copy of it), with the game state fresh.</summary>
internal static class StateTestHost
{
    public static string FixtureRoot { get; } = Path.Combine(AppContext.BaseDirectory, "Fixtures", "content");

    public static HeadlessHost Start(KeyValueStore? store = null, string? contentRoot = null)
    {
        GameData.ResetForTests();
        var root = contentRoot ?? FixtureRoot;
        GameContent.PartialWorld = root != Resources.FindContentRoot();
        return HeadlessHost.Create(seed: 1, store: store, localization: Localization.Load(Path.Combine(root, "lang")),
            resources: new Resources(root));
    }

    /// <summary>A copy of the fixture content under <paramref name="target"/>, for tests that break a file.</summary>
    public static void CopyFixture(string target)
    {
        foreach (var file in Directory.EnumerateFiles(FixtureRoot, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(target, Path.GetRelativePath(FixtureRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
    }
}
