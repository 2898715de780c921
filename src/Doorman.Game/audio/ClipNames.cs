namespace Doorman.Game.Audio;

/// <summary>The names the game plays its sounds by; the bank makes a clip under each.</summary>
public static class ClipNames
{
    public const string Click = "ClickSound";
    public const string Achievement = "AchievementSound";
    public const string Footsteps = "FootstepsSound";
    public const string Scream = "ScreamSound";
    public const string Bite = "BiteSound";
    public const string Siren = "SirenSound";
    public const string Shutter = "ShutterSound";
    public const string ShutterRattle = "ShutterRattleSound";
    public const string Toggle = "ToggleSound";
    public const string DoorOpen = "DoorOpenSound";
    public const string DoorClose = "DoorCloseSound";
    public const string PhonePickUp = "PhonePickUpSound";
    public const string PhoneHangUp = "PhoneHangUpSound";
    public const string PhoneRing = "PhoneRingSound";
    public const string BusyTone = "BusyToneSound";
    public const string Warning = "WarningSound";
    public const string GameOver1 = "GameOverSound1";
    public const string GameOver2 = "GameOverSound2";
    public const string Ending1 = "EndingSound1";
    public const string Ending2 = "EndingSound2";
    public const string AmbienceCalm = "AmbienceCalm";
    public const string AmbienceDark = "AmbienceDark";
    public const string DialDrag = "DialDrag";
    public const string RainGlass = "RainGlassSound";
    public const string LampHum = "LampHumSound";
    public const string LampCrackle = "LampCrackleSound";

    // The removal service's van and men, heard through the shutter.
    public const string VanArrive = "VanArriveSound";
    public const string VanIdle = "VanIdleSound";
    public const string VanLeave = "VanLeaveSound";
    public const string VanDoor = "VanDoorSound";
    public const string VanSlam = "VanSlamSound";
    public const string RemovalSteps = "RemovalStepsSound";
    public const string Struggle = "StruggleSound";

    /// <summary>The dial's return after digit <paramref name="digit"/> (1 to 9): that many pulses.</summary>
    public static string DialDigit(int digit) =>
        digit is >= 1 and <= 9 ? "DialDigit" + digit : throw new ArgumentOutOfRangeException(nameof(digit));

    public static readonly string[] PhoneVoices = ["PhoneVoice1", "PhoneVoice2", "PhoneVoice3"];

    /// <summary>Played looping: each wraps from its end to its start without a seam.</summary>
    public static readonly string[] Loops = [Footsteps, Scream, Siren, BusyTone, AmbienceCalm, AmbienceDark, VanIdle, RemovalSteps, RainGlass, LampHum];

    /// <summary>Visitor voices the bank always has, whatever the content names.</summary>
    public static readonly string[] Voices =
    [
        "VoiceWoman1", "VoiceWoman2", "VoiceWoman3", "VoiceMan1", "VoiceMan2", "VoiceMan3", "VoiceLow1",
        "VoiceOld1", "VoiceChild1", "VoiceGhost1", "VoiceClown1", "VoiceDoppel1", "VoiceDoppel2", "VoiceDoppel3",
        "ClownLaugh", "ClownSad", "ClownAngry",
    ];
}
