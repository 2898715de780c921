using System.Text.Json.Serialization;
using Doorman.Game.State;

namespace Doorman.Game.Content;

/// <summary>The card opponent's lines, faces, voices and props; parts are part names of the visitor's look.</summary>
public sealed class CardOpponentTemplate
{
    [JsonPropertyName("introLines")] public List<string> IntroLines { get; init; } = new();
    [JsonPropertyName("rulesLines")] public List<string> RulesLines { get; init; } = new();
    [JsonPropertyName("secondRoundLines")] public List<string> SecondRoundLines { get; init; } = new();
    [JsonPropertyName("thirdRoundLines")] public List<string> ThirdRoundLines { get; init; } = new();
    [JsonPropertyName("opponentWinsLines")] public List<string> OpponentWinsLines { get; init; } = new();
    [JsonPropertyName("playerWinsLines")] public List<string> PlayerWinsLines { get; init; } = new();
    [JsonPropertyName("normalFace")] public string NormalFace { get; init; } = "";
    [JsonPropertyName("sadFace")] public string SadFace { get; init; } = "";
    [JsonPropertyName("angryFace")] public string AngryFace { get; init; } = "";
    [JsonPropertyName("sadVoice")] public TalkVoice SadVoice { get; init; } = new();
    [JsonPropertyName("angryVoice")] public TalkVoice AngryVoice { get; init; } = new();
    [JsonPropertyName("laughVoice")] public TalkVoice LaughVoice { get; init; } = new();
    /// <summary>One card back per hand slot, on the opponent's side of the table.</summary>
    [JsonPropertyName("cardBacks")] public List<string> CardBacks { get; init; } = new();
    /// <summary>Shown until the opponent wins the match.</summary>
    [JsonPropertyName("usualProp")] public string UsualProp { get; init; } = "";
    /// <summary>Shown once the opponent has won.</summary>
    [JsonPropertyName("winnerProp")] public string WinnerProp { get; init; } = "";
}
