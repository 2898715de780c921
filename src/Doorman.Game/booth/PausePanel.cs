using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.State;

namespace Doorman.Game.Booth;

/// <summary>
/// The in-game menu behind the pause button: the two volumes, resume and back to the menu. It stops
/// nothing; it only lies over the booth and takes the touches while the night goes on.
/// </summary>
public sealed class PausePanel : Component
{
    public const string MenuSceneName = "MenuScene";

    public PanelGroup? Panel { get; set; }
    public Button? HomeButton { get; set; }
    public Button? ResumeButton { get; set; }
    public Slider? SoundSlider { get; set; }
    public Slider? MusicSlider { get; set; }

    /// <summary>The desk's input lock as it stood when the panel opened; resuming puts it back.</summary>
    public bool LockWhenOpened { get; private set; }

    public bool IsVisible => Panel is { IsVisible: true };

    protected override void Awake()
    {
        HomeButton?.OnClick.AddListener(() => Doorman.Engine.Engine.Current.Scenes.LoadScene(MenuSceneName));
        ResumeButton?.OnClick.AddListener(Resume);
        SoundSlider?.OnValueChanged.AddListener(GameData.SetSoundVolume);
        MusicSlider?.OnValueChanged.AddListener(GameData.SetMusicVolume);
    }

    // A slider that differs from the store moves like a player's hand, so the mixer hears the stored value too.
    protected override void Start()
    {
        if (SoundSlider != null) SoundSlider.Value = GameData.GetSoundVolume();
        if (MusicSlider != null) MusicSlider.Value = GameData.GetMusicVolume();
    }

    public void SetVisible(bool visible)
    {
        // Opening twice must not take the panel's own state for the desk's.
        if (visible && !IsVisible) LockWhenOpened = DeskController.Instance?.InputLocked ?? false;
        Panel?.SetVisible(visible);
        AudioManager.Instance?.PlaySound(ClipNames.Click);
    }

    /// <summary>
    /// Puts the desk lock back as it was: clearing it outright would free the desk under a panel that was
    /// open when the pause came.
    /// </summary>
    public void Resume()
    {
        if (DeskController.Instance is { } desk) desk.InputLocked = LockWhenOpened;
        SetVisible(false);
    }
}
