using Doorman.Engine;
using Doorman.Game.State;

namespace Doorman.Game.Scenes;

/// <summary>On the first frame: brings back the campaign's dead from the last launch, then loads the menu.</summary>
public sealed class BootLoader : Component
{
    protected override void Start()
    {
        // Boot runs once per launch, so the kill list is read back exactly once.
        GameData.RestoreCampaignKillList();
        Engine.Engine.Current.Scenes.LoadScene(GameScenes.Menu);
    }
}
