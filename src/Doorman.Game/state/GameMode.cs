namespace Doorman.Game.State;

/// <summary>The four ways to play a run. The numbers are stored nowhere, but keep them stable anyway.</summary>
public enum GameMode
{
    Arcade = 0,
    Nightmare = 1,
    Endless = 2,
    Campaign = 3,
}
