using Doorman.Engine;
using Doorman.Game.Menus;
using Doorman.Game.State;

namespace Doorman.Game.Scenes;

/// <summary>On the first frame: the language, the volumes and the campaign's dead from the last launch, then the menu.</summary>
public sealed class BootLoader : Component
{
    protected override void Start()
    {
        var engine = Engine.Engine.Current;
        LanguageSetting.Apply(engine);
        // The audio manager has already set the mixer from the store; a hand-edited value is mended here.
        StoredVolumes.Mend();
        // Boot runs once per launch, so the kill list is read back exactly once.
        GameData.RestoreCampaignKillList();
        engine.Scenes.LoadScene(GameScenes.Menu);
    }
}
