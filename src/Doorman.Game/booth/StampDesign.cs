using Doorman.Engine;

namespace Doorman.Game.Booth;

/// <summary>One stamp the entry request can carry: its ink and its word.</summary>
public sealed record StampDesign(Color Ink, string Word);
