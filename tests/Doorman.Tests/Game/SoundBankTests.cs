/*
 * Holds the sound bank to figures that can be measured: length, loudness, pitch, pulse timing and
 * clean ends. Most tests read clips through SoundBankMeasure, which builds the bank once on first
 * use and shares it, so they must not change any samples. Levels are in decibels relative to full
 * scale, where 0 dB is a sample of 32767. Tests about the set of names or about repeatable builds
 * call SoundBank.Build themselves.
 */
using Doorman.Game.Audio;
using Xunit;
using static Doorman.Tests.Game.SoundBankMeasure;

namespace Doorman.Tests.Game;

public class SoundBankTests
{
    [Theory]
    [InlineData("ClickSound", 0.01, 0.1)]
    [InlineData("AchievementSound", 0.5, 2)]
    [InlineData("FootstepsSound", 0.5, 2)]
    [InlineData("ScreamSound", 1, 3)]
    [InlineData("BiteSound", 0.2, 1)]
    [InlineData("SirenSound", 1, 3)]
    [InlineData("ShutterSound", 1, 1.6)]
    [InlineData("ShutterRattleSound", 0.5, 1)]
    [InlineData("ToggleSound", 0.05, 0.3)]
    [InlineData("DoorOpenSound", 0.5, 1.5)]
    [InlineData("DoorCloseSound", 0.4, 1.2)]
    [InlineData("PhonePickUpSound", 0.2, 0.6)]
    [InlineData("PhoneHangUpSound", 0.2, 0.8)]
    [InlineData("PhoneRingSound", 3.5, 4.5)]
    [InlineData("BusyToneSound", 0.5, 1)]
    [InlineData("WarningSound", 1, 2.5)]
    [InlineData("GameOverSound1", 1.5, 3.5)]
    [InlineData("GameOverSound2", 1.5, 3.5)]
    [InlineData("EndingSound1", 1, 3)]
    [InlineData("EndingSound2", 2, 4)]
    [InlineData("AmbienceCalm", 8, 12)]
    [InlineData("AmbienceDark", 8, 12)]
    [InlineData("DialDrag", 0.2, 0.8)]
    [InlineData("RainGlassSound", 8, 12)]
    [InlineData("LampHumSound", 1.5, 2.5)]
    [InlineData("LampCrackleSound", 0.3, 1)]
    [InlineData("DialDigit1", 0.15, 0.4)]
    [InlineData("DialDigit9", 0.9, 1.3)]
    [InlineData("PhoneVoice1", 0.8, 1.6)]
    [InlineData("PhoneVoice2", 0.8, 1.6)]
    [InlineData("PhoneVoice3", 0.8, 1.6)]
    [InlineData("VanArriveSound", 2.5, 3.5)]
    [InlineData("VanIdleSound", 1, 3)]
    [InlineData("VanLeaveSound", 0.8, 1.05)]
    [InlineData("VanDoorSound", 0.4, 1)]
    [InlineData("VanSlamSound", 0.5, 1.2)]
    [InlineData("RemovalStepsSound", 0.8, 1.2)]
    [InlineData("StruggleSound", 1.5, 3)]
    public void Each_effect_is_there_audible_and_as_long_as_its_moment(string name, double minSeconds, double maxSeconds)
    {
        // Clip throws with the name when the bank lacks it, so this line is the check that the
        // effect exists.
        var clip = Clip(name);
        Assert.Equal(22050, clip.SampleRate);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        // As a share of full scale, -9 dB is about 0.35 and -2.5 dB about 0.75: loud enough to
        // hear, with room left before clipping.
        Assert.InRange(Db(Peak(clip.Samples)), -9f, -2.5f);
        // A single spike could satisfy the peak check, so the average level must also exceed about
        // 0.018 of full scale.
        Assert.True(Db(Rms(clip.Samples)) > -35f, $"{name} is all but silent");
    }

    [Fact]
    public void The_bank_holds_every_name_the_game_plays_by_and_each_once()
    {
        string[] table =
        [
            "ClickSound", "AchievementSound", "FootstepsSound", "ScreamSound", "BiteSound", "SirenSound", "ShutterSound", "ToggleSound",
            "DoorOpenSound", "DoorCloseSound", "PhonePickUpSound", "PhoneHangUpSound", "PhoneRingSound", "BusyToneSound", "WarningSound",
            "GameOverSound1", "GameOverSound2", "EndingSound1", "EndingSound2", "AmbienceCalm", "AmbienceDark", "DialDrag",
            "VanArriveSound", "VanIdleSound", "VanLeaveSound", "VanDoorSound", "VanSlamSound", "RemovalStepsSound", "StruggleSound",
            "RainGlassSound", "LampHumSound", "LampCrackleSound",
        ];
        var expected = table.Concat(Enumerable.Range(1, 9).Select(d => "DialDigit" + d)).Concat(ClipNames.PhoneVoices).Concat(ClipNames.Voices);
        // A list keeps duplicates, so the count check below can see them; the shared Bank is keyed
        // by name and could not hold two.
        var built = SoundBank.Build().Select(c => c.Name).ToList();

        Assert.Equal(built.Count, built.Distinct().Count());
        // One way only: the bank may hold clips beyond the expected names.
        Assert.Empty(expected.Except(built));
    }

    [Fact]
    public void One_shots_start_and_end_on_silence()
    {
        // A clip that starts or stops away from zero is heard as a click. The limit of 0.01 lets
        // through samples up to 327. Loops are left out because their ends meet each other, which
        // the next test checks.
        var loud = Bank.Values.Where(c => !ClipNames.Loops.Contains(c.Name))
            .Where(c => Math.Abs(Full(c.Samples[0])) > 0.01f || Math.Abs(Full(c.Samples[^1])) > 0.01f)
            .Select(c => $"{c.Name} ({c.Samples[0]} .. {c.Samples[^1]})");
        Assert.Empty(loud);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_wraps_from_its_end_to_its_start_without_a_seam(string name)
    {
        var s = Clip(name).Samples;
        var jump = Math.Abs(Full(s[0]) - Full(s[^1]));
        // Two near-silent ends pass whatever the clip's usual steps are, as the jump between them
        // is then below 0.02 of full scale.
        var quiet = Math.Abs(Full(s[0])) < 0.01f && Math.Abs(Full(s[^1])) < 0.01f;
        // The wrap may jump no more than the sound itself usually moves from one sample to the next.
        Assert.True(quiet || jump <= StepQuantile(s, 0.99f), $"{name} jumps by {jump:F3} at the wrap");
    }

    public static TheoryData<string> Loops() => new(ClipNames.Loops);

    [Theory]
    [InlineData("ClickSound")]
    [InlineData("ToggleSound")]
    [InlineData("BiteSound")]
    [InlineData("PhoneHangUpSound")]
    [InlineData("GameOverSound1")]
    [InlineData("EndingSound2")]
    public void A_struck_sound_dies_away(string name)
    {
        var s = Clip(name).Samples;
        var quarter = s.Length / 4;
        var head = Peak(s.AsSpan(0, quarter));
        // Integer division can leave up to three samples over, and this slice runs to the end to
        // include them.
        var tail = Peak(s.AsSpan(3 * quarter));
        // A quarter of the first peak is a drop of about 12 dB.
        Assert.True(tail < head / 4, $"{name}: {head:F2} at first, still {tail:F2} at the end");
    }

    [Fact]
    public void The_siren_alternates_two_tones_every_half_second_and_stays_bearable_at_its_volume()
    {
        var siren = Clip("SirenSound");
        // Each window lies well inside one half-second tone, clear of the changeovers at 0.5 s and
        // 1.0 s, because ToneHz averages over its window and would blend two pitches.
        var high = ToneHz(siren, 0.1f, 0.45f);
        var low = ToneHz(siren, 0.6f, 0.95f);
        Assert.InRange(high, 560f, 600f);
        Assert.InRange(low, 420f, 450f);
        // The third half second must return to the first tone, which shows alternation rather than
        // a single fall.
        Assert.InRange(ToneHz(siren, 1.1f, 1.45f), high - 5f, high + 5f);
        // Played at 0.6, its average level sits with the busy tone's at 0.5, not above.
        Assert.True(Db(0.6f * Rms(siren.Samples)) <= Db(0.5f * Rms(Clip("BusyToneSound").Samples)) + 1f);
        // -12 dB is about 0.25 of full scale, so the siren's own average must stay below roughly
        // 0.42 before the 0.6 volume.
        Assert.True(Db(0.6f * Rms(siren.Samples)) < -12f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(9)]
    public void The_dial_returning_from_digit_k_clicks_k_pulses_ten_a_second(int digit)
    {
        var clip = Clip(ClipNames.DialDigit(digit));
        // Only blocks that reach 0.75 of the clip's peak count, so quieter sound between pulses is
        // ignored. Pulses 100 ms apart are about 20 blocks of 5 ms, well over the gap of 6 that
        // separates two bursts.
        var pulses = Bursts(clip, 0.75f);
        Assert.Equal(digit, pulses.Count);
        // Starts are rounded to blocks of about 5 ms, hence the 5 ms of tolerance. Digit 1 has one
        // pulse and no gap to check.
        for (var k = 1; k < pulses.Count; k++) Assert.InRange(pulses[k] - pulses[k - 1], 0.095f, 0.105f);
        // The clip has to last as long as DialSounds says the dial takes to return, within 10 ms.
        Assert.InRange(clip.Length, DialSounds.ReturnSeconds(digit) - 0.01f, DialSounds.ReturnSeconds(digit) + 0.01f);
    }

    [Fact]
    public void The_busy_tone_is_400_hz_on_for_half_of_its_loop()
    {
        var busy = Clip("BusyToneSound");
        Assert.InRange(ToneHz(busy, 0.05f, 0.33f), 395f, 405f);
        // Skips 200 samples, about 9 ms, past the middle so that the end of the tone is not
        // counted as sound.
        Assert.True(Peak(busy.Samples.AsSpan(busy.Samples.Length / 2 + 200)) < 0.001f, "the second half should be silent");
    }

    [Fact]
    public void Two_builds_give_the_same_samples_whatever_voices_are_asked_for()
    {
        var first = SoundBank.Build(["VoiceStranger7"]);
        // VoiceOther is placed ahead of VoiceStranger7, so any state carried from one voice to the
        // next would change the latter's samples. Clips are matched by name because their
        // positions differ.
        var second = SoundBank.Build(["VoiceOther", "VoiceStranger7"]).ToDictionary(c => c.Name);
        foreach (var clip in first) Assert.Equal(clip.Samples, second[clip.Name].Samples);
    }
}
