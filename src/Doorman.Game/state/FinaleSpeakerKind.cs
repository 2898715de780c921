namespace Doorman.Game.State;

/// <summary>Who comes to the door to close a campaign.</summary>
public enum FinaleSpeakerKind
{
    Doppelganger = 0,
    Duvov = 1,
    DDD = 2,
}
