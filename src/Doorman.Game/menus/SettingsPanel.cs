using Doorman.Engine;
using Doorman.Game.State;

namespace Doorman.Game.Menus;

/// <summary>The settings drawer: it slides in from the right with the two volumes and the six languages.</summary>
public sealed class SettingsPanel : Component
{
    public const float ShownX = 20f;
    public const float HiddenX = 550f;
    public const float SlideSeconds = 0.5f;

    public PanelGroup? Group { get; set; }
    public SceneObject? Drawer { get; set; }
    public Slider? SoundSlider { get; set; }
    public Slider? MusicSlider { get; set; }
    public Button? CloseButton { get; set; }
    /// <summary>One per language, in <see cref="Localization.Languages"/> order.</summary>
    public List<Button> LanguageButtons { get; set; } = new();
    public SceneObject? Extra { get; set; }

    protected override void Awake()
    {
        CloseButton?.OnClick.AddListener(() => SetVisible(false));
        for (var i = 0; i < LanguageButtons.Count && i < Localization.Languages.Count; i++)
        {
            var language = Localization.Languages[i];
            LanguageButtons[i].OnClick.AddListener(() =>
            {
                SetVisible(false);
                SetLanguage(language);
            });
        }
        SoundSlider?.OnValueChanged.AddListener(GameData.SetSoundVolume);
        MusicSlider?.OnValueChanged.AddListener(GameData.SetMusicVolume);
    }

    protected override void Start()
    {
        // A hand-edited value out of range is mended in the store and the mixer before the sliders show it.
        StoredVolumes.Mend();
        SoundSlider?.SetValueWithoutNotify(GameData.GetSoundVolume());
        MusicSlider?.SetValueWithoutNotify(GameData.GetMusicVolume());
        Extra?.SetActive(false);
    }

    public void SetVisible(bool show)
    {
        if (Group != null) Group.BlocksTouches = show;
        if (Drawer == null) return;
        Doorman.Engine.Engine.Current.Tweens.KillAll(Drawer);
        Drawer.TweenLocalMoveX(show ? ShownX : HiddenX, SlideSeconds);
    }

    public void SetLanguage(string language) => GameData.GetLocalization().CurrentLanguage = language;
}
