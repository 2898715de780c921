using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.Scenes;
using Doorman.Game.State;
using Doorman.Tests.Host;

namespace Doorman.Tests.Game;

/// <summary>The real game from its boot scene over the shipped content, headless, until the menu stands.</summary>
internal static class MenuHost
{
    public static readonly Resources Content = new(Resources.FindContentRoot());
    public const string ConsentForm = "AdNetwork/Consent";

    /// <param name="http">What the game scene's connection watch reaches; left out, nothing answers.</param>
    /// <param name="answerConsent">Whether the player declines the ads network's consent form first, so that no ad ever comes.</param>
    public static HeadlessHost Boot(KeyValueStore? store = null, IHttpClient? http = null, int seed = 1, bool answerConsent = true,
        Settings? settings = null, IRenderer? renderer = null)
    {
        GameData.ResetForTests();
        var host = HeadlessHost.Create(GameScenes.RegisterAll, store: store,
            localization: Localization.Load(Content.FullPath("lang")), resources: Content, http: http, seed: seed,
            settings: settings ?? (http == null ? null : Settings.FromValues([new("ProbeUrl", "http://127.0.0.1:9/")])), renderer: renderer);
        host.Load(GameScenes.First);
        host.RunUntil(() => host.Scene.Name == GameScenes.Menu, 1f, "the menu");
        host.Step();
        if (answerConsent && host.TryFind(ConsentForm) is { ActiveSelf: true }) host.Click(ConsentForm + "/Card/Decline");
        return host;
    }
}
