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
        Panel?.SetVisible(visible);
        AudioManager.Instance?.PlaySound(ClipNames.Click);
        if (visible) Ads.GoogleMobileAdsController2._instance.ShowAd();
    }

    /// <summary>
    /// Closes the panel. The pause never touches the desk lock, and what went on behind it (a briefing that
    /// ended, a call still up) has set the lock as it must be now, so resuming leaves it as it stands.
    /// </summary>
    public void Resume() => SetVisible(false);
}
