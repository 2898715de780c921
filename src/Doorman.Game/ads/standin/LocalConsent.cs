using Doorman.Engine;
using Doorman.Engine.Ads;

namespace Doorman.Game.Ads.StandIn;

/// <summary>
/// The local network's consent facility: the form is shown until the player has answered, the answer is kept in
/// the store, and the privacy options form asks again. Ads may be requested only after the player accepted.
/// </summary>
public sealed class LocalConsent(LocalAdNetwork network) : IConsentFacility
{
    public const string StoredAnswer = "AdNetworkConsent";
    public const string Accepted = "accepted", Declined = "declined";

    private readonly List<Action<string?>> _waiting = new();

    private static string Answer => Doorman.Engine.Engine.Current.Store.GetString(StoredAnswer, "");

    public bool CanRequestAds => Answer == Accepted;

    public ConsentStatus ConsentStatus => Answer is Accepted or Declined ? ConsentStatus.Obtained : ConsentStatus.Required;

    public bool FormShowing => _waiting.Count > 0;

    public void GatherConsent(Action<string?> completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        if (ConsentStatus == ConsentStatus.Obtained && !FormShowing)
        {
            network.Post(0f, () => completion(null));
            return;
        }
        Ask(completion);
    }

    public void ShowPrivacyOptionsForm(Action<string?> completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        if (ConsentStatus != ConsentStatus.Obtained && !FormShowing)
        {
            network.Post(0f, () => completion("There is no answer to change yet."));
            return;
        }
        Ask(completion);
    }

    private void Ask(Action<string?> completion)
    {
        _waiting.Add(completion);
        if (_waiting.Count == 1) network.ShowConsentForm(true);
    }

    /// <summary>The player's press on the form.</summary>
    public void Answered(bool accept)
    {
        if (!FormShowing) return;
        Doorman.Engine.Engine.Current.Store.SetString(StoredAnswer, accept ? Accepted : Declined);
        network.ShowConsentForm(false);
        var waiting = _waiting.ToList();
        _waiting.Clear();
        foreach (var completion in waiting) network.Post(0f, () => completion(null));
    }
}
