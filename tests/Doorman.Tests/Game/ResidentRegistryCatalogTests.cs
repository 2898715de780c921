/*
 * Proves that a night uses the residents of the catalogue already loaded. A copy of the fixture is
 * read into a catalogue, its resident files are then overwritten with broken JSON, and
 * LoadResidents must still succeed.
 */
using Doorman.Engine;
using Doorman.Game.Content;
using Doorman.Game.Scenes;
using Doorman.Game.State;
using Xunit;

namespace Doorman.Tests.Game;

public sealed class ResidentRegistryCatalogTests
{
    [Theory]
    [InlineData(GameMode.Arcade)]
    [InlineData(GameMode.Nightmare)]
    public void A_night_takes_its_residents_from_the_catalogue_read_at_start_up_instead_of_reading_the_folder_again(GameMode mode)
    {
        var root = Path.Combine(Path.GetTempPath(), "doorman-registry-" + Guid.NewGuid().ToString("N"));
        StateTestHost.CopyFixture(root);
        GameData.ResetForTests();
        var catalog = ContentCatalog.Load(new Resources(root), partialWorld: true);
        GameContent.Use(LateWork<ContentCatalog>.FromResult(catalog));
        // Were the folder read again, this would stop the night.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, GameData.ResidentFolderFor(mode))))
            File.WriteAllText(file, "{ not json");

        // Set before LoadResidents, since the mode decides which of the two resident lists is
        // used.
        GameData.CurrentMode = mode;
        GameData.LoadResidents();

        var expected = mode == GameMode.Nightmare ? catalog.NightmareResidents : catalog.DataResidents;
        Assert.NotEmpty(expected);
        Assert.Equal(expected.Select(p => p.AssetName).Order(), GameData.Residents.Keys.Order());
        // Same compares references: an equal profile parsed a second time would fail.
        Assert.All(expected, p => Assert.Same(p, GameData.Residents[p.AssetName]));
        // GameData is static, so what was loaded here is cleared for the tests that follow.
        GameData.ResetForTests();
    }
}
