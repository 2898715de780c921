using Doorman.Engine;

namespace Doorman.Game.Booth;

/// <summary>Something on the desk the player can touch: shown or not, clickable or not.</summary>
public sealed class DeskItem : Component, IPointerHandler
{
    public bool Shown { get; private set; } = true;
    public bool Clickable { get; private set; } = true;

    /// <summary>The desk controller adds its listener at creation; the scene may add more.</summary>
    public UiEvent Clicked { get; private set; } = new();

    /// <summary>A touch on the item. A locked desk ignores it without a trace.</summary>
    public void SendBtn()
    {
        if (DeskController.Instance is { InputLocked: true }) return;
        Clicked.Invoke();
        Log.Info("Click" + Owner.Name);
    }

    void IPointerHandler.OnPointerClick(PointerEvent e)
    {
        if (Clickable && Shown) SendBtn();
    }

    public void SetShown(bool shown)
    {
        Shown = shown;
        SetClickable(shown);
        if (Get<SpriteRenderer>() is { } r) r.Enabled = shown;
        if (Get<Image>() is { } i) i.Enabled = shown;
    }

    /// <summary>Never clickable while hidden.</summary>
    public void SetClickable(bool clickable)
    {
        Clickable = clickable && Shown;
        if (Get<Collider>() is { } c) c.Enabled = Clickable;
    }

    public void PauseSet() => SetShown(!Shown);

    public void RemoveTest() => SetClickable(!Clickable);
}
