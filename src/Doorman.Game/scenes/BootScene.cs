using Doorman.Engine;

namespace Doorman.Game.Scenes;

/// <summary>The first scene: nothing on screen, it only hands over to the menu once the engine runs.</summary>
public static class BootScene
{
    public static void Build(Scene scene) => new SceneObject("Boot").Add<BootLoader>();
}
