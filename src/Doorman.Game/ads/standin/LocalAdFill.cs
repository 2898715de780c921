namespace Doorman.Game.Ads.StandIn;

/// <summary>How the local network answers: every load filled, no load filled (as offline), or ads that load but fail to open.</summary>
public enum LocalAdFill { All, None, FailOpen }
