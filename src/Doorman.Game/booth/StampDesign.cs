using Doorman.Engine;

namespace Doorman.Game.Booth;

/// <summary>One stamp the entry request can carry: its ink and the phrase key of its word.</summary>
public sealed record StampDesign(Color Ink, string Word);
