using Doorman.Engine;

namespace Doorman.Game.Booth;

/// <summary>Something on the desk the player can touch: shown or not, clickable or not.</summary>
public sealed class DeskItem : Component
{
    public bool Shown { get; private set; } = true;
    public bool Clickable { get; private set; } = true;

    public void SetShown(bool shown)
    {
        Shown = shown;
        SetClickable(shown);
        if (Get<SpriteRenderer>() is { } r) r.Enabled = shown;
        if (Get<Image>() is { } i) i.Enabled = shown;
    }

    public void SetClickable(bool clickable)
    {
        Clickable = clickable;
        if (Get<Collider>() is { } c) c.Enabled = clickable;
    }
}
