using Doorman.Game.State;

namespace Doorman.Game.Visitors;

/// <summary>
/// The finale speakers' monologues and voices. The content formats carry no finale template, so the lines
/// live here as phrase keys; their texts are in the languages' endings phrases.
/// </summary>
public static class FinaleLines
{
    public const int LineCount = 4;

    public static IReadOnlyList<string> Monologue(FinaleSpeakerKind kind) =>
        Enumerable.Range(1, LineCount).Select(i => $"Finale_{kind}_{i}").ToList();

    public static IReadOnlyList<TalkVoice> Voices(FinaleSpeakerKind kind) => kind switch
    {
        FinaleSpeakerKind.Duvov => [Voice("VoiceLow1", 0.9f), Voice("VoiceMan2", 0.85f)],
        FinaleSpeakerKind.DDD => [Voice("VoiceGhost1", 0.7f), Voice("VoiceDoppel3", 0.6f)],
        _ => [Voice("VoiceDoppel1", 1f), Voice("VoiceDoppel2", 0.95f)],
    };

    /// <summary>The shipped look each speaker wears.</summary>
    public static string LookName(FinaleSpeakerKind kind) => kind switch
    {
        FinaleSpeakerKind.Duvov => "Richard",
        FinaleSpeakerKind.DDD => "Ghost",
        _ => "Resident",
    };

    private static TalkVoice Voice(string clip, float pitch) => new() { VolumeClip = clip, Nextsize = pitch };
}
