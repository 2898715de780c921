using System.Text.Json.Serialization;

namespace Doorman.Game.Content;

/// <summary>Enums in content are written by name only: a bare number is too easy to get wrong by hand.</summary>
public sealed class StrictEnumConverter<T> : JsonStringEnumConverter<T>
    where T : struct, Enum
{
    public StrictEnumConverter()
        : base(namingPolicy: null, allowIntegerValues: false)
    {
    }
}
