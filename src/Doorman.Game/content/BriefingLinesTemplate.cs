using System.Text.Json.Serialization;
using Doorman.Game.State;

namespace Doorman.Game.Content;

/// <summary>What the host says at the start of a day and after a removal, and her altered look.</summary>
public sealed class BriefingLinesTemplate
{
    [JsonPropertyName("removalLines")] public List<string> RemovalLines { get; init; } = new();
    /// <summary>After a removal once the card game has been offered that day.</summary>
    [JsonPropertyName("cardGameRemovalLines")] public List<string> CardGameRemovalLines { get; init; } = new();
    [JsonPropertyName("arcadeLines")] public List<string> ArcadeLines { get; init; } = new();
    /// <summary>Nightmare and Endless.</summary>
    [JsonPropertyName("nightmareLines")] public List<string> NightmareLines { get; init; } = new();
    /// <summary>Entry day - 1 holds that campaign day's lines; the names are for the reader only.</summary>
    [JsonPropertyName("campaignDayLines")] public List<playAny> CampaignDayLines { get; init; } = new();
    /// <summary>Parts hidden by the altered look.</summary>
    [JsonPropertyName("normalLook")] public List<string> NormalLook { get; init; } = new();
    /// <summary>Parts shown by the altered look.</summary>
    [JsonPropertyName("alteredLook")] public List<string> AlteredLook { get; init; } = new();
}
