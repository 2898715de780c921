using System.Text.Json.Serialization;
using Doorman.Game.Content;

namespace Doorman.Game.State;

/// <summary>A playing card's rank; the number is the card's usual value.</summary>
[JsonConverter(typeof(StrictEnumConverter<CardRank>))]
public enum CardRank
{
    Val_2 = 2,
    Val_3 = 3,
    Val_4 = 4,
    Val_5 = 5,
    Val_6 = 6,
    Val_7 = 7,
    Val_8 = 8,
    Val_9 = 9,
    Val_10 = 10,
    Val_J = 11,
    Val_Q = 12,
    Val_K = 13,
    Val_A = 14,
}
