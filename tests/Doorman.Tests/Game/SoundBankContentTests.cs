/*
 * Checks that the voice names written in content files all end up as clips. ContentVoiceNames.Read
 * gathers the names from a content root, and SoundBank.Build makes a clip for each beside its
 * standard voices. The shipped content and the test fixture are checked whole, while small
 * temporary folders cover an unfamiliar record, a broken file and a second folder.
 */
using System.Text.RegularExpressions;
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Tests.Engine;
using Xunit;

namespace Doorman.Tests.Game;

public class SoundBankContentTests
{
    public static TheoryData<string> ContentRoots() => new(Resources.FindContentRoot(), StateTestHost.FixtureRoot);

    [Theory]
    [MemberData(nameof(ContentRoots))]
    public void Every_voice_the_content_names_anywhere_is_in_the_bank(string root)
    {
        // Read the files as text, not through the game's reader, so a voice it overlooks still fails here.
        var named = Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories)
            .SelectMany(f => Regex.Matches(File.ReadAllText(f), "\"VolumeClip\"\\s*:\\s*\"([^\"]+)\"").Select(m => m.Groups[1].Value))
            .ToHashSet();
        // Without this, a pattern that matched nothing would leave an empty set and let both
        // checks below pass.
        Assert.NotEmpty(named);

        var read = ContentVoiceNames.Read(new Resources(root));
        var bank = SoundBank.Build(read).Select(c => c.Name).ToHashSet();

        // Checked before the bank, so a failure shows whether the reader missed the name or the
        // bank left it out.
        Assert.Empty(named.Except(read));
        Assert.Empty(named.Except(bank));
    }

    [Fact]
    public void A_voice_in_a_new_kind_of_record_is_found_and_voiced()
    {
        using var dir = new ServicesTempDirectory();
        // The name sits several levels deep under unfamiliar properties, and the text has a
        // comment and a trailing comma, so the reader must search at any depth and accept both.
        dir.Write("Data/Stranger.json", """
            // a finale speaker nobody wrote a reader for yet
            { "finale": { "speakers": [ { "voice": { "VolumeClip": "VoiceUnheardOf", "Nextsize": 0.8 } } ] }, }
            """);
        dir.Write("Nightmare/Other.json", """{ "voiceClips": [ { "VolumeClip": "VoiceWoman2" } ] }""");

        var names = ContentVoiceNames.Read(new Resources(dir.Path));

        Assert.Equal(["VoiceUnheardOf", "VoiceWoman2"], names);
        var clip = Assert.Single(SoundBank.Build(names), c => c.Name == "VoiceUnheardOf");
        Assert.InRange(clip.Length, 0.2f, 0.5f);
    }

    [Fact]
    public void A_broken_resident_file_stops_the_start_naming_the_file()
    {
        using var dir = new ServicesTempDirectory();
        // The text ends before its array and objects are closed. Write returns the full path,
        // which the exception must carry.
        var file = dir.Write("Data/Broken.json", """{ "voiceClips": [ { "VolumeClip": "VoiceWoman2" """);

        var e = Assert.Throws<ContentException>(() => ContentVoiceNames.Read(new Resources(dir.Path)));

        Assert.Equal(file, e.File);
    }

    [Fact]
    public void Without_content_the_bank_still_has_its_standard_voices()
    {
        // Null means no content at all, and gives an empty list instead of an exception.
        Assert.Empty(ContentVoiceNames.Read(null));
        var bank = SoundBank.Build(ContentVoiceNames.Read(null)).Select(c => c.Name);
        Assert.Empty(ClipNames.Voices.Except(bank));
    }
}
