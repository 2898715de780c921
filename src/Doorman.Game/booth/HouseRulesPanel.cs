namespace Doorman.Game.Booth;

/// <summary>The doorman's sheet of house rules, opened from the desk's extra item; closing it unlocks the desk.</summary>
public sealed class HouseRulesPanel : PaperPanel
{
}
