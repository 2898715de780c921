using Doorman.Engine;

namespace Doorman.Game.Scenes;

/// <summary>Every scene of the game by name, registered with the engine in one place.</summary>
public static class GameScenes
{
    public const string Boot = "Boot";
    public const string Menu = MenuScene.Name;
    public const string Game = GameScene.Name;

    /// <summary>The scenes a player can be sent to by name (the command line's --scene).</summary>
    public static readonly IReadOnlyList<string> Playable = [Menu, Game];

    /// <summary>The scene a fresh start loads.</summary>
    public const string First = Boot;

    public static void RegisterAll(Engine.Engine engine)
    {
        engine.Scenes.Register(Boot, BootScene.Build);
        engine.Scenes.Register(Menu, MenuScene.Build);
        engine.Scenes.Register(Game, GameScene.Build);
    }
}
