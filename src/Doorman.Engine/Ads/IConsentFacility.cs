namespace Doorman.Engine.Ads;

/// <summary>The ad network's consent facility: asks the player once, remembers the answer, can ask again.</summary>
public interface IConsentFacility
{
    /// <summary>Whether ads may be requested now, read at the moment of the call.</summary>
    bool CanRequestAds { get; }

    ConsentStatus ConsentStatus { get; }

    /// <summary>Updates what is known, shows the consent form when one is required, then calls back once (an error text, or null).</summary>
    void GatherConsent(Action<string?> completion);

    /// <summary>Shows the privacy options form, where the player can change the answer; calls back once it is closed.</summary>
    void ShowPrivacyOptionsForm(Action<string?> completion);
}
