using Doorman.Engine;
using Doorman.Game.State;

namespace Doorman.Game.Content;

/// <summary>Reads and checks the cards of the "CardData" folder.</summary>
public static class CardDeck
{
    /// <summary>A table card and two full hands can be out of the deck at once.</summary>
    public const int LeastPlainCards = 13;

    /// <summary>The opponent's exchange always needs a high card left in the deck.</summary>
    public const int LeastHighCards = 14;

    /// <summary>Every card in file order. The folder must hold exactly one special card.</summary>
    public static IReadOnlyList<CardData> Load(Resources resources, LookLibrary looks)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(looks);
        var folder = GameData.CardFolder;
        var cards = new List<CardData>();
        var seen = new HashSet<(CardRank, CardSuit)>();
        foreach (var asset in resources.LoadAll<CardData>(folder))
        {
            var card = asset.Value;
            card.AssetName = asset.Name;
            var check = new ContentCheck(resources.FullPath($"{folder}/{asset.Name}.json"));
            check.That(Enum.IsDefined(card.rank), "rank", "must be one of Val_2 to Val_10, Val_J, Val_Q, Val_K, Val_A");
            check.That(Enum.IsDefined(card.suit), "suit", "must be one of Diamonds, Clubs, Hearts, Spades");
            check.Text(card.face, "face");
            check.That(looks.Contains(card.face!), "face", $"no look \"{card.face}\"");
            if (!card.isSpecial)
            {
                check.That(card.value == (int)card.rank, "value", $"is {card.value}, but {card.rank} is worth {(int)card.rank}");
                check.That(seen.Add((card.rank, card.suit)), "rank", $"{card.rank} of {card.suit} is in the deck twice");
            }
            else
            {
                check.Range(card.value, 0, 14, "value");
            }
            cards.Add(card);
        }
        var whole = new ContentCheck(resources.FullPath(folder));
        whole.That(cards.Count(c => c.isSpecial) == 1, "isSpecial", "the deck needs exactly one special card");
        whole.That(cards.Count(c => !c.isSpecial) >= LeastPlainCards, "value", $"the deck needs at least {LeastPlainCards} cards besides the special one");
        whole.That(cards.Count(c => !c.isSpecial && c.value > 10) >= LeastHighCards, "value", $"the deck needs at least {LeastHighCards} cards above 10");
        return cards;
    }
}
