using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Content;
using Doorman.Game.DayLoop;
using Doorman.Game.Visitors;

namespace Doorman.Game.Booth;

/// <summary>What the paper panels share: shown and hidden at once with a click, the close button unlocking the desk.</summary>
public abstract class PaperPanel : Component
{
    public PanelGroup? Group { get; set; }
    public Button? CloseButton { get; set; }

    public bool IsOpen => Group is { BlocksTouches: true };

    protected override void Start() => CloseButton?.OnClick.AddListener(OnCloseClicked);

    /// <summary>The paper's coming and going; without one the panel shows and hides at once.</summary>
    public PaperSlide? Slide { get; set; }

    public virtual void SetOpen(bool open)
    {
        if (Slide != null) Slide.SetOpen(open);
        else Group?.SetVisible(open);
        AudioManager.Instance?.PlaySound(ClipNames.Click);
        if (open && this is IdCardPanel or EntryRequestPanel or TodayListPanel) Ads.GoogleMobileAdsController2._instance.ShowAd();
    }

    public void OnCloseClicked()
    {
        if (DeskController.Instance is { } desk) desk.InputLocked = false;
        SetOpen(false);
    }

    /// <summary>A photo of a look by name; a name the library lacks leaves the frame empty.</summary>
    protected static void ShowLook(LookPicture? picture, string? lookName)
    {
        if (picture == null) return;
        LookLibrary? looks = GameController.Instance?.Looks;
        picture.Show(lookName != null && looks != null && looks.Contains(lookName) ? looks.Get(lookName) : null);
    }
}
