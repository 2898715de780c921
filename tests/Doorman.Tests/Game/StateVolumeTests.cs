/*
 * Checks how GameData turns a slider fraction into decibels and where a volume change lands: in
 * the key-value store, and also in the audio mixer when AudioManager.Instance is set. That
 * instance is static, so the two tests that replace it keep the previous one and put it back in a
 * finally block; one left behind would carry over into later tests.
 */
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.State;
using Xunit;

namespace Doorman.Tests.Game;

public sealed class StateVolumeTests
{
    /// <summary>
    /// The expected values follow 20 * log10(fraction): 0.5 gives 20 * -0.30103 = -6.0206. Zero has
    /// no logarithm and becomes -144.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0f, -144f)]
    public void A_slider_fraction_becomes_decibels(float fraction, float db)
    {
        Assert.Equal(db, GameData.LinearToDecibels(fraction), 3);
    }

    [Fact]
    public void Without_an_audio_manager_a_volume_change_only_reaches_the_store()
    {
        var host = StateTestHost.Start();
        var previous = AudioManager.Instance;
        AudioManager.Instance = null;
        try
        {
            GameData.SetSoundVolume(0.5f);
            GameData.SetMusicVolume(0f);

            Assert.Equal(0.5f, host.Store.GetFloat("SFXVolume"));
            // The default of -1 would come back if the key had not been written, so a stored 0 is
            // told apart from no value.
            Assert.Equal(0f, host.Store.GetFloat("BGMVolume", -1f));
            Assert.True(host.Engine.Audio.Mixer.TryGetFloat("SFXVolume", out var sfx));
            // A mixer that had followed would read -6.0206 here.
            Assert.Equal(0f, sfx);
        }
        finally
        {
            AudioManager.Instance = previous;
        }
    }

    [Theory]
    [InlineData(0f, 1f, -144f, 0f)]
    [InlineData(0.5f, 0.1f, -6.0206f, -20f)]
    public void With_an_audio_manager_the_mixer_follows_in_decibels(float sound, float music, float sfxDb, float bgmDb)
    {
        var host = StateTestHost.Start();
        var previous = AudioManager.Instance;
        var manager = new SceneObject("AudioManager").Add<AudioManager>();
        manager.Mixer = host.Engine.Audio.Mixer;
        AudioManager.Instance = manager;
        try
        {
            GameData.SetSoundVolume(sound);
            GameData.SetMusicVolume(music);

            host.Engine.Audio.Mixer.TryGetFloat("SFXVolume", out var sfx);
            host.Engine.Audio.Mixer.TryGetFloat("BGMVolume", out var bgm);
            Assert.Equal(sfxDb, sfx, 3);
            Assert.Equal(bgmDb, bgm, 3);
            Assert.Equal(sound, GameData.GetSoundVolume());
            Assert.Equal(music, GameData.GetMusicVolume());
        }
        finally
        {
            AudioManager.Instance = previous;
        }
    }
}
