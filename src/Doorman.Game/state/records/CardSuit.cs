/*
 * Names a card's four suits, which StrictEnumConverter handles in JSON.
 */
using System.Text.Json.Serialization;
using Doorman.Game.Content;

namespace Doorman.Game.State;

[JsonConverter(typeof(StrictEnumConverter<CardSuit>))]
public enum CardSuit
{
    Diamonds = 0,
    Clubs = 1,
    Hearts = 2,
    Spades = 3,
}
