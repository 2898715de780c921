namespace Doorman.Tests.Engine;

/// <summary>A content type as the game writes them: public fields and properties, names as in C#.</summary>
public sealed class ServicesSampleAsset
{
    public string Id = "";
    public int Weight;

    public List<string> Tags { get; set; } = new();
}
