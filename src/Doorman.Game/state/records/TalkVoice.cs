namespace Doorman.Game.State;

/// <summary>One voice clip and the pitch it is played at. The next clip follows after the clip's
/// length at pitch 1, whatever the pitch.</summary>
public sealed class TalkVoice
{
    /// <summary>The clip's name, as the audio manager knows it.</summary>
    public string VolumeClip = "";
    public float Nextsize = 1f;
}
