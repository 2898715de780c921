/*
 * Checks playback timing, mixer gain and what reaches the audio device, with silent clips and no
 * sound hardware. Most tests use Source, a headless scene with a camera and one speaker, and
 * compare the source's IsPlaying with the voices the host lists as sounding. The last test builds
 * an engine around GainDevice to read the final gain and pan of each voice.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Engine;

public class AudioTests
{
    private static (HeadlessHost, AudioSource) Source(float length = 1f)
    {
        var host = HeadlessHost.Create(e => e.Scenes.Register("S", _ =>
        {
            new SceneObject("Camera").Add<Camera>();
            new SceneObject("Speaker").Add<AudioSource>(s => s.Clip = AudioClip.Silent("ClickSound", length));
        }), "S");
        return (host, host.Get<AudioSource>("Speaker"));
    }

    [Fact]
    public void A_one_shot_plays_for_its_length_without_a_sound_device()
    {
        var (host, s) = Source(0.5f);
        s.Play();
        Assert.True(s.IsPlaying);
        Assert.Single(host.Audio.Playing);
        // The clip lasts 0.5 seconds: still playing at 0.45, over at 0.55.
        host.RunFor(0.45f);
        Assert.True(s.IsPlaying);
        host.RunFor(0.1f);
        Assert.False(s.IsPlaying);
        Assert.Empty(host.Audio.Playing);
        Assert.Equal(0, host.Engine.Audio.PlayingCount);
    }

    /// <summary>
    /// A one-shot lasts its length divided by its pitch: 0.5 / 2 = 0.25 seconds and 0.5 / 0.5 = 1
    /// second, each between the two times of its row.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.2f, 0.3f)] // twice as fast: done in half the time
    [InlineData(0.5f, 0.9f, 1.1f)]
    public void Pitch_changes_how_long_a_one_shot_lasts(float pitch, float stillPlayingAt, float doneAt)
    {
        var (host, s) = Source(0.5f);
        s.Pitch = pitch;
        s.Play();
        host.RunFor(stillPlayingAt);
        Assert.True(s.IsPlaying);
        // Host time adds up, so only the difference is run to arrive at doneAt.
        host.RunFor(doneAt - stillPlayingAt);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void A_looping_source_plays_until_stopped_and_a_delayed_one_counts_as_playing_while_it_waits()
    {
        var (host, s) = Source(0.2f);
        s.Loop = true;
        s.Play();
        // Fifteen times the clip's length, so only looping can keep it playing.
        host.RunFor(3f);
        Assert.True(s.IsPlaying);
        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Empty(host.Audio.Playing);

        s.Loop = false;
        s.PlayDelayed(1f);
        Assert.True(s.IsPlaying);
        Assert.Empty(host.Audio.Playing); // nothing sounds yet
        // The delay of 1 second is over and the 0.2 second clip is sounding; the next 0.2 seconds
        // pass its end at 1.2.
        host.RunFor(1.05f);
        Assert.Single(host.Audio.Playing);
        host.RunFor(0.2f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Deactivating_the_sources_object_stops_it()
    {
        var (host, s) = Source(5f);
        s.Play();
        host.Find("Speaker").SetActive(false);
        Assert.False(s.IsPlaying);
        // The source reports stopped at once, while the list of voices is checked only after a
        // frame has run.
        host.Step();
        Assert.Empty(host.Audio.Playing);
    }

    /// <summary>
    /// Gain is 10^(dB / 20): -20 gives 0.1, and -144 gives about 0.00000006, which is 0 to three
    /// places.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-144f, 0f)]
    public void Exposed_mixer_parameters_set_group_gain_in_decibels(float db, float gain)
    {
        var mixer = AudioMixer.CreateDefault();
        Assert.True(mixer.SetFloat("SFXVolume", db));
        Assert.Equal(gain, mixer.Group("SFX")!.Gain, 3);
        // Setting one group's parameter leaves the other groups alone.
        Assert.Equal(1f, mixer.Group("Music")!.Gain);
        Assert.True(mixer.TryGetFloat("SFXVolume", out var back));
        Assert.Equal(db, back, 3);
        // An unknown parameter is refused with false, not with an exception.
        Assert.False(mixer.SetFloat("NoSuchVolume", 0f));
    }

    /// <summary>Remembers the gains a device is told.</summary>
    private sealed class GainDevice : IAudioDevice
    {
        /// <summary>
        /// Keyed by voice number and holding the latest values only. Stop removes the entry, so
        /// looking up a stopped voice throws.
        /// </summary>
        public readonly Dictionary<int, (float Gain, float Pan)> Voices = new();
        public void Start(int voice, AudioClip clip, bool loop, float gain, float pitch, float pan) => Voices[voice] = (gain, pan);
        public void Update(int voice, float gain, float pitch, float pan) => Voices[voice] = (gain, pan);
        public void Stop(int voice) => Voices.Remove(voice);
    }

    [Fact]
    public void The_device_hears_volume_times_group_gain_and_positioned_sources_fade_with_distance()
    {
        var device = new GainDevice();
        var engine = new Doorman.Engine.Engine(new EngineOptions { AudioDevice = device });
        engine.Scenes.Register("S", _ =>
        {
            new SceneObject("Camera").Add<Camera>();
            new SceneObject("Near").Add<AudioSource>(s => { s.Clip = AudioClip.Silent("a", 9f); s.Volume = 0.6f; });
            new SceneObject("Far") { LocalPosition = new Vector2(5, 0) }.Add<AudioSource>(s =>
            {
                s.Clip = AudioClip.Silent("b", 9f);
                s.SpatialBlend = 1f;
                s.MaxDistance = 10f;
            });
        });
        var scene = engine.Scenes.LoadImmediately("S");
        var near = scene.Find("Near")!.Require<AudioSource>();
        var far = scene.Find("Far")!.Require<AudioSource>();
        near.Output = engine.Audio.Mixer.Group("SFX");
        near.Play();
        far.Play();
        // Near is not positioned, so its gain is volume times group gain: 0.6 × 1.
        Assert.Equal(0.6f, device.Voices[near.Voice].Gain, 3);
        // Far is 5 units to the side with a MaxDistance of 10, which gives half gain and half pan.
        Assert.Equal(0.5f, device.Voices[far.Voice].Gain, 3);
        Assert.Equal(0.5f, device.Voices[far.Voice].Pan, 3);

        engine.Audio.Mixer.SetFloat("SFXVolume", -6.0206f);
        // The new group gain is looked for after a step: 0.6 × 0.5 = 0.3.
        engine.Step(1 / 60f);
        Assert.Equal(0.3f, device.Voices[near.Voice].Gain, 3);
    }
}
