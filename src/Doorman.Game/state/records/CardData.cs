namespace Doorman.Game.State;

/// <summary>
/// One card of the deck, a file of the "CardData" folder. The rules read only <see cref="isSpecial"/>,
/// <see cref="value"/> and <see cref="face"/>; rank and suit say which card it is.
/// </summary>
public sealed class CardData
{
    public CardRank rank { get; init; }
    public CardSuit suit { get; init; }
    public bool isSpecial { get; init; }
    /// <summary>What every rule compares; above 10 is a high card.</summary>
    public int value { get; init; }
    /// <summary>The look drawn for the card's face.</summary>
    public string? face { get; init; }

    /// <summary>The file name the card was loaded from.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string AssetName { get; internal set; } = "";
}
