/*
 * Checks how the sound manager pools its audio sources, puts volumes on the mixer and lives
 * through scene loads, all on a headless engine. Start resets the game data, registers two scenes
 * and loads the menu, which builds a manager with a few silent clips. Tests then reach that
 * manager through its static instance and let time pass with RunFor. The click lasts 0.1 s and the
 * siren 2 s, and the waits are chosen against those lengths to decide which sources have moved
 * from the busy list to the idle one.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.State;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Game;

public class AudioManagerTests
{
    /// <summary>
    /// Game data is static and outlives a test, so it is reset before the host is built. With
    /// second set, loading GameScene builds another manager beside the one from the menu.
    /// </summary>
    private static HeadlessHost Start(KeyValueStore? store = null, bool second = false)
    {
        GameData.ResetForTests();
        var host = HeadlessHost.Create(e =>
        {
            e.Scenes.Register("MenuScene", _ => Manager(e));
            e.Scenes.Register("GameScene", _ => { if (second) Manager(e, "Second"); });
        }, store: store);
        host.Load("MenuScene");
        return host;
    }

    private static void Manager(Doorman.Engine.Engine e, string name = "AudioManager") =>
        new SceneObject(name).Add<AudioManager>(m =>
        {
            m.Mixer = e.Audio.Mixer;
            m.OutputGroup = e.Audio.Mixer.Group("SFX");
            m.ClipList.Add(AudioClip.Silent("ClickSound", 0.1f));
            m.ClipList.Add(AudioClip.Silent("SirenSound", 2f));
            m.ClipList.Add(AudioClip.Silent("ClickSound", 9f)); // a second clip of a known name is ignored
        });

    private static AudioManager M => AudioManager.Instance!;

    /// <summary>
    /// The decibels are 20 times the base-10 logarithm of the volume: 0.5 gives -6.0206 and 0.1
    /// gives -20. Zero has no logarithm and is expected at -144, and a volume that was never stored
    /// counts as full, 0 dB.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0f, 0f)]
    [InlineData(0.5f, 0f, -6.0206f, -144f)]
    [InlineData(1f, 0.1f, 0f, -20f)]
    public void Start_up_puts_the_stored_volumes_on_the_mixer_in_decibels(float? music, float? sound, float musicDb, float soundDb)
    {
        var store = KeyValueStore.InMemory();
        if (music is { } m) store.SetFloat("BGMVolume", m);
        if (sound is { } s) store.SetFloat("SFXVolume", s);
        var host = Start(store);
        host.Engine.Audio.Mixer.TryGetFloat("BGMVolume", out var gotMusic);
        host.Engine.Audio.Mixer.TryGetFloat("SFXVolume", out var gotSound);
        Assert.Equal(musicDb, gotMusic, 3);
        Assert.Equal(soundDb, gotSound, 3);
        // A length of 0.1 s and not 9 s shows that the first clip registered under the name was
        // kept. An unknown name has length 0.
        Assert.Equal(0.1f, M.GetClipLength("ClickSound"), 3);
        Assert.Equal(0f, M.GetClipLength("NoSuchSound"));
    }

    [Fact]
    public void Two_clicks_take_two_sources_and_the_first_released_is_the_first_reused()
    {
        var host = Start();
        M.PlaySound("ClickSound");
        M.PlaySound("ClickSound");
        var first = M.BusySources[0];
        Assert.Equal(2, M.BusySources.Count);
        // 0.2 s outlasts both 0.1 s clips, so both sources go idle in the order they were started.
        // The next play takes the front one, and its object, switched off while idle, is switched
        // on again.
        host.RunFor(0.2f);
        Assert.Empty(M.BusySources);
        Assert.Equal(2, M.IdleSources.Count);
        Assert.Same(first, M.IdleSources[0]);
        Assert.False(first.Owner.ActiveSelf);
        M.PlaySound("ClickSound", pitch: 1.5f, loop: false);
        Assert.Same(first, Assert.Single(M.BusySources));
        Assert.Equal(1.5f, first.Pitch);
        Assert.True(first.Owner.ActiveSelf);
    }

    [Fact]
    public void A_looping_siren_stays_busy_until_stopped_and_stop_takes_only_the_oldest()
    {
        var host = Start();
        M.PlaySound("SirenSound", loop: true, volume: 0.6f);
        M.PlaySound("SirenSound", loop: true);
        var (older, newer) = (M.BusySources[0], M.BusySources[1]);
        Assert.Equal(0.6f, older.Volume);
        // Ten seconds is five times the clip's length, so a source released at the end of its clip
        // would be gone by now.
        host.RunFor(10f);
        Assert.Equal(2, M.BusySources.Count);
        M.StopSound("SirenSound");
        Assert.False(older.IsPlaying);
        Assert.True(newer.IsPlaying);
        Assert.Same(newer, Assert.Single(M.BusySources));
        // Neither an unknown name nor a known clip that is not playing may touch the siren that is
        // left.
        M.StopSound("NoSuchSound");
        M.StopSound("ClickSound");
        Assert.Single(M.BusySources);
    }

    [Fact]
    public void Stopping_a_one_shot_releases_it_at_once_and_its_waiting_routine_then_does_nothing()
    {
        var host = Start();
        M.PlaySound("SirenSound");
        var s = M.BusySources[0];
        M.StopSound("SirenSound");
        Assert.Same(s, Assert.Single(M.IdleSources));
        // Runs past the siren's 2 s end. If the routine waiting for that end released the source
        // again, the idle list would hold it twice.
        host.RunFor(3f);
        Assert.Single(M.IdleSources);
        Assert.Empty(M.BusySources);
    }

    [Fact]
    public void The_pool_keeps_at_most_twenty_idle_sources()
    {
        var host = Start();
        for (var i = 0; i < 21; i++) M.PlaySound("ClickSound");
        // Index 20 is the twenty-first source. When it is released the idle list is already full,
        // so its object is destroyed and the manager keeps twenty children.
        var last = M.BusySources[20];
        host.RunFor(0.2f);
        Assert.Equal(AudioManager.MaxIdleSources, M.IdleSources.Count);
        Assert.True(last.Owner.IsDestroyed);
        Assert.Equal(20, M.Owner.Children.Count);
    }

    [Fact]
    public void Unknown_names_take_no_source_and_delayed_and_positioned_plays_get_their_settings()
    {
        var host = Start();
        M.PlaySound("NoSuchSound");
        M.PlaySound("NoSuchSound", loop: true, volume: 1f);
        Assert.Empty(M.BusySources);

        // The source is busy for the 1 s delay plus the 0.1 s clip. It is checked at 0.5 s, while
        // it still waits, and at 1.2 s, when it is over.
        M.PlaySoundDelayed("ClickSound", 1f);
        var delayed = M.BusySources[0];
        host.RunFor(0.5f);
        Assert.True(delayed.IsPlaying); // waiting counts as playing: not released early
        host.RunFor(0.7f);
        Assert.Empty(M.BusySources);

        M.PlaySoundAt("SirenSound", new Vector3(3f, 1f, 0f), maxDistance: 12f, volume: 0.8f, loop: true);
        var at = M.BusySources[0];
        Assert.Equal(1f, at.SpatialBlend);
        Assert.Equal(12f, at.MaxDistance);
        // The object's position is two-dimensional, so only x and y of the given point are kept.
        Assert.Equal(new Vector2(3f, 1f), at.Owner.Position);
        Assert.Equal(0.8f, at.Volume);
    }

    [Fact]
    public void The_manager_survives_scene_loads_and_a_second_one_stays_inert()
    {
        var host = Start(second: true);
        var first = M;
        M.PlaySound("SirenSound", loop: true);
        host.Engine.Scenes.LoadScene("GameScene");
        host.Step();
        Assert.Same(first, AudioManager.Instance);
        Assert.False(first.Owner.IsDestroyed);
        Assert.True(first.BusySources[0].IsPlaying);
        var second = host.Get<AudioManager>("Second");
        // The second manager never fills its clip table, so its PlaySound finds no clip and takes
        // no source. It is not kept across loads either, so it goes with its scene.
        Assert.Empty(second.ClipTable);
        second.PlaySound("ClickSound");
        Assert.Empty(second.BusySources);
        Assert.False(second.Owner.IsKeptAcrossLoads);
    }

    /// <summary>
    /// These fractions do not undo the conversion used at start-up: there -20 dB stands for a
    /// stored volume of 0.1, while here it reads as 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.5f)]
    [InlineData(-60f, 0f)]
    public void The_volume_fractions_read_the_mixer_once(float db, float fraction)
    {
        Start();
        M.SetMixerValue(db, "SFXVolume");
        M.SetMixerValue(db, "BGMVolume");
        Assert.Equal(fraction, M.AddSound(), 3);
        Assert.Equal(fraction, M.GetSound(), 3);
        M.SetMixerValue(0f, "SFXVolume");
        // The mixer now stands at 0 dB, which would read as 1 if it were asked again.
        Assert.Equal(fraction, M.AddSound(), 3); // remembered from the first call
    }

    [Fact]
    public void The_volume_setters_reach_the_mixer_through_the_manager()
    {
        var host = Start();
        GameData.SetSoundVolume(0f);
        GameData.SetMusicVolume(1f);
        host.Engine.Audio.Mixer.TryGetFloat("SFXVolume", out var sfx);
        host.Engine.Audio.Mixer.TryGetFloat("BGMVolume", out var bgm);
        Assert.Equal(-144f, sfx);
        Assert.Equal(0f, bgm);
        // The fallback of 1 tells a stored zero from a key that was never written.
        Assert.Equal(0f, host.Store.GetFloat("SFXVolume", 1f));
    }
}
