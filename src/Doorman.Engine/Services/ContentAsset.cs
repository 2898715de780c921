namespace Doorman.Engine;

/// <summary>One loaded content file: its name without extension and what it held.</summary>
public sealed record ContentAsset<T>(string Name, T Value);
