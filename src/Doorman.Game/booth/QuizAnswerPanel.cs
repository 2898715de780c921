using Doorman.Engine;
using Doorman.Game.DayLoop;

namespace Doorman.Game.Booth;

/// <summary>Where the player types the answer to a news quiz question. The quiz keeps the desk locked.</summary>
public sealed class QuizAnswerPanel : Component
{
    public PanelGroup? Group { get; set; }
    public Button? SubmitButton { get; set; }
    public InputField? Input { get; set; }

    public bool IsOpen => Group is { BlocksTouches: true };

    protected override void Start() => SubmitButton?.OnClick.AddListener(OnSubmitClicked);

    public void SetOpen(bool open)
    {
        Group?.SetVisible(open);
        if (Input != null) Input.Text = "";
    }

    public void OnSubmitClicked()
    {
        var text = Input?.Text ?? "";
        GameController.Instance?.CurrentVisitor?.Owner.Get<IQuizAnswerTaker>()?.SubmitAnswer(text);
        SetOpen(false);
    }
}
