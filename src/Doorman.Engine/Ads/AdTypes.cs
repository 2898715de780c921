namespace Doorman.Engine.Ads;

/// <summary>Where the player's consent stands, as the consent facility knows it.</summary>
public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }

/// <summary>Whether a mediation adapter is ready to serve.</summary>
public enum AdapterState { NotReady, Ready }

/// <summary>Where a banner sits on the screen.</summary>
public enum AdPosition { Bottom }

/// <summary>A banner's size in design pixels.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The standard phone banner.</summary>
    public static readonly AdSize Banner = new(320, 50);
}

/// <summary>What an ad earned: a whole value in micros of the currency, and the currency's code.</summary>
public sealed record AdValue(long Value, string CurrencyCode);

/// <summary>What a rewarded ad grants once watched to its end.</summary>
public sealed record Reward(double Amount, string Type);

/// <summary>An error the network reports; its text form is the network's own message.</summary>
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}

/// <summary>A request for an ad. The game sends plain ones; it carries no options.</summary>
public sealed class AdRequest;

/// <summary>The outcome of initialisation: each mediation adapter by name with its state, in the network's order.</summary>
public sealed class InitializationStatus(IReadOnlyList<KeyValuePair<string, AdapterState>>? adapterStatusMap)
{
    public IReadOnlyList<KeyValuePair<string, AdapterState>>? AdapterStatusMap { get; } = adapterStatusMap;
}
