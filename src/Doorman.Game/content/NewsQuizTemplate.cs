using System.Text.Json.Serialization;
using Doorman.Game.State;

namespace Doorman.Game.Content;

/// <summary>The news quiz: its questions in order and what the quiz visitor says about the answers.</summary>
public sealed class NewsQuizTemplate
{
    [JsonPropertyName("items")] public List<News> Items { get; init; } = new();
    [JsonPropertyName("rightLines")] public List<string> RightLines { get; init; } = new();
    [JsonPropertyName("wrongLines")] public List<string> WrongLines { get; init; } = new();
    [JsonPropertyName("failLines")] public List<string> FailLines { get; init; } = new();
    [JsonPropertyName("winLines")] public List<string> WinLines { get; init; } = new();
}
