using Doorman.Engine;

namespace Doorman.Game.Scenes;

/// <summary>Loads the menu on the first frame.</summary>
public sealed class BootLoader : Component
{
    protected override void Start() => Engine.Engine.Current.Scenes.LoadScene(GameScenes.Menu);
}
