using Doorman.Engine;
using Doorman.Game.State;

namespace Doorman.Game.Visitors;

/// <summary>What the host says at the start of a day and after a removal, and her altered look.</summary>
public sealed class BriefingLines : Component
{
    public List<string> RemovalLines { get; set; } = new();
    public List<string> CardGameRemovalLines { get; set; } = new();
    public List<string> ArcadeLines { get; set; } = new();
    public List<string> NightmareLines { get; set; } = new();
    public List<playAny> CampaignDayLines { get; set; } = new();
    public List<SceneObject> NormalLook { get; set; } = new();
    public List<SceneObject> AlteredLook { get; set; } = new();

    public List<string> GetDayStartLines()
    {
        switch (GameData.CurrentMode)
        {
            case GameMode.Nightmare or GameMode.Endless: return NightmareLines;
            case GameMode.Campaign:
                var day = GameData.GetCampaignDay();
                // The booth ends the campaign after day 7, so a day outside the list says nothing rather than failing.
                return day >= 1 && day <= CampaignDayLines.Count ? CampaignDayLines[day - 1].playList : new List<string>();
            default: return ArcadeLines;
        }
    }

    public void ApplyAlteredLook()
    {
        foreach (var o in NormalLook) o.SetActive(false);
        foreach (var o in AlteredLook) o.SetActive(true);
    }
}
