/*
 * Boots the game without a display and checks how sound clips reach the AudioManager, and what the
 * boot restores. Tests go through Boot, which loads the first scene and steps it on to the menu.
 * Clips handed to BootScene.UseClips must be set before Boot, because the next boot takes them;
 * otherwise the boot makes its own. AudioManager.Instance is static, so it is read only after the
 * boot under test.
 */
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Scenes;
using Doorman.Game.State;
using Doorman.Tests.Engine;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Game;

public class SoundBankBootTests
{
    /// <summary>
    /// Shared by the tests that only read content; the one that edits a file works on a copy in a
    /// temporary folder.
    /// </summary>
    private static readonly Resources Content = new(Resources.FindContentRoot());

    private static HeadlessHost Boot(KeyValueStore? store = null, Resources? content = null)
    {
        GameData.ResetForTests();
        content ??= Content;
        var host = HeadlessHost.Create(GameScenes.RegisterAll, store: store, localization: Localization.Load(content.FullPath("lang")), resources: content);
        host.Load(GameScenes.First);
        host.Step();
        // The pattern covers both a form that is absent and one that is inactive. Declining it
        // leaves the menu free for the clicks that follow.
        if (host.TryFind(MenuHost.ConsentForm) is { ActiveSelf: true }) host.Click(MenuHost.ConsentForm + "/Card/Decline");
        return host;
    }

    [Fact]
    public void Clips_made_on_a_worker_are_what_the_next_boot_plays_and_only_that_boot()
    {
        var made = SoundBank.Build(ContentVoiceNames.Read(Content));
        BootScene.UseClips(LateWork<List<AudioClip>>.FromResult(made));
        Boot();
        var first = AudioManager.Instance!;
        // Same reference, not just equal names: the boot took the worker's list itself.
        Assert.Same(made, first.ClipList);
        // Except leaves the wanted names that the table lacks. Extra clips in the table do not
        // fail this.
        Assert.Empty(SoundBank.EffectNames.Concat(ContentVoiceNames.Read(Content)).Except(first.ClipTable.Keys));

        // A second boot (a new engine) makes its own again: the worker's clips were handed over once.
        Boot();
        Assert.NotSame(made, AudioManager.Instance!.ClipList);
        Assert.Equal(made.Select(c => c.Name), AudioManager.Instance.ClipList.Select(c => c.Name));
    }

    [Fact]
    public void Clips_still_being_made_do_not_hold_up_the_menu_and_join_the_table_on_the_frame_they_are_done()
    {
        // The gate holds the worker back, so the test decides when the work can end.
        var gate = new ManualResetEventSlim();
        var made = SoundBank.Build(ContentVoiceNames.Read(Content));
        var late = new LateWork<List<AudioClip>>(() => { gate.Wait(); return made; });
        BootScene.UseClips(late);

        var host = Boot();
        var manager = AudioManager.Instance!;
        Assert.Equal(GameScenes.Menu, host.Scene.Name);
        // Boot reached the menu without even starting the work, so the menu cannot have waited for
        // it.
        Assert.False(late.IsBegun);
        host.Step(3);

        late.Begin();
        gate.Set();
        // The work ends on its worker; the table takes it on the next frame, not before.
        SpinWait.SpinUntil(() => late.Completion.IsCompleted);
        // The work is complete but no frame has run since, so the list must still be empty; the
        // Step below lets it in.
        Assert.Empty(manager.ClipList);
        host.Step();
        Assert.Same(made, manager.ClipList);
        Assert.Empty(SoundBank.EffectNames.Except(manager.ClipTable.Keys));
    }

    [Fact]
    public void A_sound_asked_for_before_its_clips_are_made_waits_for_them_and_plays()
    {
        // Nobody has begun the work: the click begins it and waits, rather than playing nothing (or hanging).
        var late = new LateWork<List<AudioClip>>(() => SoundBank.Build(ContentVoiceNames.Read(Content)));
        BootScene.UseClips(late);
        var host = Boot();
        var manager = AudioManager.Instance!;

        host.Click("Menu/Settings");

        Assert.True(late.IsBegun);
        // Assert.Single also returns the element, so this proves that one source is busy and that
        // it plays the click.
        Assert.Equal(ClipNames.Click, Assert.Single(manager.BusySources).Clip!.Name);
    }

    [Fact]
    public void Boot_leaves_one_audio_manager_kept_across_loads_with_every_clip()
    {
        var host = Boot();
        var manager = AudioManager.Instance!;

        Assert.Equal(GameScenes.Menu, host.Scene.Name);
        // Finds the one kept root that carries an AudioManager; a second one left by the boot
        // would fail Assert.Single.
        Assert.Same(manager, Assert.Single(host.Engine.Scenes.KeptScene.Roots, r => r.Get<AudioManager>() != null).Get<AudioManager>());
        Assert.Equal(BootScene.AudioManagerName, manager.Owner.Name);
        Assert.Same(host.Engine.Audio.Mixer, manager.Mixer);
        Assert.Same(host.Engine.Audio.Mixer.Group("SFX"), manager.OutputGroup);
        Assert.Empty(SoundBank.EffectNames.Concat(ContentVoiceNames.Read(Content)).Except(manager.ClipTable.Keys));

        // Loading a scene drops the old scene's objects, but the manager lives in the kept scene
        // and must survive as the same object.
        host.Engine.Scenes.LoadImmediately(GameScenes.Menu);
        host.Step();
        Assert.Same(manager, AudioManager.Instance);
        Assert.Same(manager, host.Find(BootScene.AudioManagerName).Get<AudioManager>());
    }

    [Fact]
    public void Boot_gives_a_voice_to_a_name_only_the_content_uses()
    {
        using var dir = new ServicesTempDirectory();
        StateTestHost.CopyFixture(dir.Path);
        var sarah = Path.Combine(dir.Path, "Data", "Sarah.json");
        // Renames a voice in the copied file to one no other content has, so a clip of that name
        // can only come from reading this folder.
        File.WriteAllText(sarah, File.ReadAllText(sarah).Replace("\"VoiceLow1\"", "\"VoiceOnlyInThisCopy\""));

        Boot(content: new Resources(dir.Path));

        Assert.InRange(AudioManager.Instance!.GetClipLength("VoiceOnlyInThisCopy"), 0.2f, 0.5f);
    }

    [Fact]
    public void A_click_in_the_menu_plays_the_click_through_the_manager()
    {
        var host = Boot();
        var manager = AudioManager.Instance!;

        host.Click("Menu/Settings");

        var source = Assert.Single(manager.BusySources);
        Assert.Equal(ClipNames.Click, source.Clip!.Name);
        Assert.Same(manager.OutputGroup, source.Output);
        // The click lasts at most 0.1 s by the length test in SoundBankTests, so by now its source
        // must have gone back to the idle ones.
        host.RunFor(0.1f);
        Assert.Empty(manager.BusySources);
        Assert.Same(source, Assert.Single(manager.IdleSources));
    }

    [Theory]
    [InlineData(3, "Sharon_Erin", new[] { "Sharon", "Erin" })]
    [InlineData(1, "Sharon_Erin", new string[0])]
    public void Boot_brings_back_the_campaigns_dead_once(int day, string stored, string[] restored)
    {
        var store = KeyValueStore.InMemory();
        // Stored before Boot, since the boot is what reads them. On day 3 "Sharon_Erin" comes back
        // as two names; on day 1 the same text is ignored.
        store.SetInt("CampaignDay", day);
        store.SetString("CampaginBeKillList", stored);

        var host = Boot(store);
        // A second menu load must not restore again on top: the list stays Sharon, Erin rather
        // than growing to four entries.
        host.Engine.Scenes.LoadImmediately(GameScenes.Menu);
        host.Step();

        Assert.Equal(restored, GameData.CampaignKillList);
    }
}
