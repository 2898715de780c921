using Doorman.Engine;
using Doorman.Game.Visitors;

namespace Doorman.Game.Booth;

/// <summary>One row of today's list: a portrait and the name with the flat.</summary>
public sealed class TodayListEntry : Component
{
    public LookPicture? Portrait { get; set; }
    public Label? Text { get; set; }

    public void Set(string? portrait, string text)
    {
        if (Text != null) Text.Text = text;
        if (Portrait == null) return;
        var looks = DayLoop.GameController.Instance?.Looks;
        Portrait.Show(portrait != null && looks != null && looks.Contains(portrait) ? looks.Get(portrait) : null);
    }
}
