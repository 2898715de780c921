namespace Doorman.Game.State;

/// <summary>A doppelganger the doorman let in, for the records panel and the campaign's deaths.</summary>
public sealed class EnterDoppelDetails
{
    /// <summary>The resident whose face it wore; in the campaign, that resident's flat dies.</summary>
    public string charDataName = "";
    /// <summary>The first name it showed.</summary>
    public string characterName = "";
    /// <summary>Phrase key of what gave it away, from its disguise.</summary>
    public string details = "";
}
