using Doorman.Engine;

namespace Doorman.Game.State;

/// <summary>
/// What outlives a scene: the mode, the run's records, the campaign and Endless progress, the
/// resident registry, and the way to the store. Static on purpose: both scenes and every panel
/// reach it without being handed anything, and scene loads leave it alone.
/// </summary>
public static partial class GameData
{
    /// <summary>The mixer parameter and the stored key of the music volume.</summary>
    public const string BGMVolume = SaveKeys.BGMVolume;

    /// <summary>The mixer parameter and the stored key of the sound volume.</summary>
    public const string SFXVolume = SaveKeys.SFXVolume;

    /// <summary>Set by the mode selection just before the game scene loads.</summary>
    public static GameMode CurrentMode { get; set; } = GameMode.Arcade;

    /// <summary>One record per doppelganger let in during the run (or the campaign day).</summary>
    public static List<EnterDoppelDetails> LetInDoppelgangers { get; } = new();

    /// <summary>The shown name of each innocent the player had removed during the run.</summary>
    public static List<string> RemovedInnocents { get; } = new();

    private static KeyValueStore Store => Doorman.Engine.Engine.Current.Store;

    /// <summary>
    /// Back to the state of a fresh process. The fields are process-wide, so tests start from here;
    /// nothing in the game calls it.
    /// </summary>
    internal static void ResetForTests()
    {
        ThrowOnUnknownAchievement = true;
        CurrentMode = GameMode.Arcade;
        LetInDoppelgangers.Clear();
        RemovedInnocents.Clear();
        ResetCampaignState();
        ForgetStoredWarnings();
        ClearResidents();
        Audio.AudioManager.Instance = null;
        DayLoop.GameController.Instance = null;
        Booth.DeskController.Instance = null;
        Booth.GameUiManager.Instance = null;
        Scenes.GameContent.Reset();
        Menus.MainMenuController.Instance = null;
        Ads.GoogleMobileAdsController2.ResetForTests();
    }
}
