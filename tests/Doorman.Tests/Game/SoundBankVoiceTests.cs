/*
 * Checks that a speaker's name alone decides the voice. VoiceProfiles.For turns a name into
 * settings such as pitch, formants and roughness, while SoundBank.VoiceFor returns a finished clip
 * for any name. The standard voices are read from the shared bank; other names are voiced on the
 * spot.
 */
using Doorman.Game.Audio;
using Xunit;
using static Doorman.Tests.Game.SoundBankMeasure;

namespace Doorman.Tests.Game;

public class SoundBankVoiceTests
{
    public static TheoryData<string> StandardVoices() => new(ClipNames.Voices);

    [Theory]
    [MemberData(nameof(StandardVoices))]
    public void Each_standard_voice_is_a_short_audible_syllable(string name)
    {
        var clip = Clip(name);
        Assert.InRange(clip.Length, 0.2f, 0.5f);
        Assert.InRange(Db(Peak(clip.Samples)), -12f, -2.5f);
        // A saturated voice is held back to the loudness of the clean ones.
        Assert.InRange(Db(Rms(clip.Samples)), -30f, SoundBank.MaxVoiceRmsDb + 0.5f);
    }

    /// <summary>
    /// The names include one without the usual Voice prefix and one that is a single non-Latin
    /// character; neither may throw or come out silent.
    /// </summary>
    [Theory]
    [InlineData("VoiceStranger7")]
    [InlineData("Xyzzy")]
    [InlineData("VoiceWoman9")]
    [InlineData("声")]
    public void Any_name_gets_a_voice_of_its_own_and_the_same_one_every_time(string name)
    {
        var clip = SoundBank.VoiceFor(name);
        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, 0.2f, 0.5f);
        Assert.True(Db(Rms(clip.Samples)) > -30f);
        Assert.Equal(clip.Samples, SoundBank.VoiceFor(name).Samples);
        // One added letter, as in Xyzzy and Xyzzyb, must be enough to change the samples.
        Assert.NotEqual(clip.Samples, SoundBank.VoiceFor(name + "b").Samples);
    }

    [Theory]
    [InlineData("VoiceChild4", "VoiceWoman4")]
    [InlineData("VoiceWoman4", "VoiceMan4")]
    [InlineData("VoiceWoman1", "VoiceDoppel1")]
    [InlineData("ClownLaugh", "ClownAngry")]
    public void The_name_says_who_speaks_higher(string higher, string lower)
    {
        // Strictly greater: two profiles with equal pitch would fail, and the formants must rank
        // the same way as the pitch.
        Assert.True(VoiceProfiles.For(higher).PitchHz > VoiceProfiles.For(lower).PitchHz);
        Assert.True(VoiceProfiles.For(higher).Formants > VoiceProfiles.For(lower).Formants);
    }

    [Theory]
    [InlineData("VoiceDoppel1")]
    [InlineData("VoiceDoppel7")]
    [InlineData("SarahDoppelVoice")]
    public void A_doppelganger_voice_is_made_wrong(string name)
    {
        var voice = VoiceProfiles.For(name);
        Assert.True(voice.Rough > 0f && voice.RingHz > 0f && voice.Swell, $"{name} sounds like anyone else");
        // Swapping only the word, as in SarahDoppelVoice to SarahWomanVoice, must remove the
        // swell, so the mark comes from "Doppel" wherever it stands in the name.
        Assert.False(VoiceProfiles.For(name.Replace("Doppel", "Woman")).Swell);
    }
}
