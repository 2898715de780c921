/*
 * Checks the registry of residents kept in the static GameData, and how the mode chooses both the
 * cast list and the folder. StateTestHost.Start gives a test its starting state with an empty
 * registry. The first lookup loads the folder of the current mode, and later lookups reuse it
 * until ClearResidents is called, so a change of mode takes effect only after a clear.
 */
using Doorman.Engine;
using Doorman.Game.State;
using Doorman.Tests.Engine;
using Xunit;

namespace Doorman.Tests.Game;

public sealed class StateRegistryTests
{
    [Theory]
    [InlineData(GameMode.Arcade, "Natasha")]
    [InlineData(GameMode.Campaign, "Natasha")]
    [InlineData(GameMode.Nightmare, "Orcus_Dis Pater")]
    [InlineData(GameMode.Endless, "Orcus_Dis Pater")]
    public void The_cast_follows_the_mode(GameMode mode, string thirteenth)
    {
        StateTestHost.Start();
        GameData.CurrentMode = mode;

        var cast = GameData.CurrentCast;

        Assert.Equal(20, cast.Count);
        Assert.Equal(20, cast.Distinct().Count());
        // The index counts from zero, so this is the twentyfold list's fourteenth entry, one where
        // the two casts differ.
        Assert.Equal(thirteenth, cast[13]);
        Assert.Same(mode is GameMode.Nightmare or GameMode.Endless ? GameData.NightmareCast : GameData.ResidentCast, cast);
    }

    [Fact]
    public void The_tables_hold_the_names_and_numbers_the_game_relies_on()
    {
        Assert.Equal("Sharon", GameData.ResidentCast[0]);
        Assert.Equal("Katherine", GameData.ResidentCast[19]);
        Assert.Equal("Yog_Sothoth", GameData.NightmareCast[17]);
        // This agrees with the content loader, which refuses an underscore in the name of a
        // campaign resident; the Nightmare cast is free of that rule.
        Assert.DoesNotContain(GameData.ResidentCast, name => name.Contains('_'));
        Assert.Equal("Babbie", GameData.QuizVisitorName);
        Assert.Equal([3312, 1152, 6431, 4258, 6996, 7332, 5123, 2668, 1425, 5513, 4122, 1346, 4242], GameData.ValidPhoneNumbers);
    }

    [Fact]
    public void The_registry_loads_the_folder_of_the_mode_and_reloads_only_after_it_is_cleared()
    {
        StateTestHost.Start();
        // Reading Residents loads nothing; the lookup on the next line is what fills it.
        Assert.Empty(GameData.Residents);

        var sharon = GameData.FindResident("Sharon");
        Assert.NotNull(sharon);
        Assert.Equal("Sharon", sharon.AssetName);
        Assert.Equal("Miller", sharon.lastName);
        Assert.Equal(["Babbie", "Erin", "Lisa", "Natasha", "Sarah", "Sharon"], GameData.Residents.Keys);

        // Switching mode alone keeps the folder; the mode selection clears it.
        GameData.CurrentMode = GameMode.Nightmare;
        Assert.NotNull(GameData.FindResident("Sharon"));
        GameData.ClearResidents();
        Assert.Empty(GameData.Residents);

        // After the clear this lookup loads the Nightmare folder, where Sharon has no profile.
        Assert.Null(GameData.FindResident("Sharon"));
        Assert.Equal("Yog", GameData.FindResident("Yog_Sothoth")?.firstName);
        Assert.NotNull(GameData.FindResident("Orcus_Dis Pater"));
        Assert.Contains("Clownba", GameData.Residents.Keys);
    }

    [Fact]
    public void A_name_without_a_profile_finds_nobody()
    {
        StateTestHost.Start();

        Assert.Null(GameData.FindResident("Nobody"));
        // Names are matched whole, so the suffix is not cut off to find Sharon.
        Assert.Null(GameData.FindResident("Sharon_Doppel"));
    }

    [Fact]
    public void ResidentsAt_yields_the_flat_s_residents_in_load_order_every_time_it_is_walked()
    {
        StateTestHost.Start();
        var flat = GameData.ResidentsAt(2, 3);
        // Making the sequence does not load the folder; the first walk below does.
        Assert.Empty(GameData.Residents);

        Assert.Equal(["Erin", "Sharon"], flat.Select(p => p.AssetName));
        Assert.Equal(["Erin", "Sharon"], flat.Select(p => p.AssetName));
        Assert.Equal(["Natasha"], GameData.ResidentsAt(2, 4).Select(p => p.AssetName));
        Assert.Equal(["Sarah"], GameData.ResidentsAt(3, 2).Select(p => p.AssetName));
        Assert.Empty(GameData.ResidentsAt(3, 3));
    }

    [Fact]
    public void A_sequence_made_before_a_mode_change_walks_the_registry_of_the_time_it_is_walked()
    {
        StateTestHost.Start();
        var flat = GameData.ResidentsAt(2, 3);
        Assert.Equal(2, flat.Count());

        GameData.CurrentMode = GameMode.Endless;
        GameData.ClearResidents();

        // The sequence keeps its floor and room but no residents, so the same object now gives the
        // Nightmare resident of that flat.
        Assert.Equal(["Yog_Sothoth"], flat.Select(p => p.AssetName));
    }

    [Fact]
    public void A_bad_file_stops_loading_and_leaves_the_registry_empty()
    {
        using var temp = new ServicesTempDirectory();
        StateTestHost.CopyFixture(temp.Path);
        var sarah = Path.Combine(temp.Path, "Data", "Sarah.json");
        // The edit depends on the exact spacing in the fixture. It is made before Start, and the
        // folder is read only at the first lookup.
        File.WriteAllText(sarah, File.ReadAllText(sarah).Replace("\"floor\": 3", "\"floor\": 9"));
        StateTestHost.Start(contentRoot: temp.Path);

        // Asking for Sharon fails over Sarah's file because the folder is loaded as a whole.
        // Residents sorted before Sarah must not remain either, so the registry ends up empty, not
        // half filled.
        var e = Assert.Throws<ContentException>(() => GameData.FindResident("Sharon"));

        Assert.Contains("Sarah.json", e.Message);
        Assert.Contains("floor", e.Message);
        Assert.Empty(GameData.Residents);
    }
}
