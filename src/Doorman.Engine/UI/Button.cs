namespace Doorman.Engine;

public sealed class Button : Selectable
{
    public UiEvent OnClick { get; private set; } = new();

    public override void OnPointerClick(PointerEvent e)
    {
        if (Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }

    /// <summary>Presses the button as a click would (for keyboard shortcuts).</summary>
    public void Press()
    {
        if (Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }
}
