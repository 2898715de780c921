using System.Text.Json.Serialization;
using Doorman.Game.Content;

namespace Doorman.Game.State;

/// <summary>
/// A resident, special visitor or the host, as one file of a resident folder. The file's name is the
/// resident's identity: queues, lists and the kill list refer to it by that name.
/// </summary>
public sealed class ResidentProfile
{
    public string firstName { get; init; } = "";
    public string lastName { get; init; } = "";
    public string idNumber { get; init; } = "";
    /// <summary>The date line of the ID card.</summary>
    public string idDate { get; init; } = "";
    /// <summary>1 to 3; 0 with <see cref="room"/> 0 for someone who has no flat here.</summary>
    public int floor { get; init; }
    /// <summary>1 to 4 on its floor.</summary>
    public int room { get; init; }
    /// <summary>The flat's phone number, as the directory shows it.</summary>
    public int phoneNumber { get; init; }
    /// <summary>Phrase key of the directory card's occupation line.</summary>
    public string occupation { get; init; } = "";
    /// <summary>Phrase key of the directory card's last line.</summary>
    public string directoryNote { get; init; } = "";
    /// <summary>Look of the ID card photo (and of the killed-resident notice).</summary>
    public string? idPhoto { get; init; }
    /// <summary>Look of the entry request photo.</summary>
    public string? requestPhoto { get; init; }
    /// <summary>Look of the directory card and of today's list row.</summary>
    public string? portrait { get; init; }
    /// <summary>What comes to the door when this name is called.</summary>
    public VisitorTemplate visitorTemplate { get; init; } = null!;

    /// <summary>The file name without ".json".</summary>
    [JsonIgnore]
    public string AssetName { get; internal set; } = "";
}
