using Doorman.Engine;
using Doorman.Game.State;

namespace Doorman.Game.Content;

/// <summary>
/// All of the game's data read and checked at once, including what refers across files (phone
/// directories against residents). Start-up runs it, so a bad file stops the game before a run
/// trips over it.
/// </summary>
public sealed class ContentCatalog
{
    private ContentCatalog(LookLibrary looks, IReadOnlyList<ResidentProfile> data, IReadOnlyList<ResidentProfile> nightmare,
        List<playCall> dataPhone, List<playCall> nightmarePhone, IReadOnlyList<CardData> cards)
    {
        Looks = looks;
        DataResidents = data;
        NightmareResidents = nightmare;
        DataPhoneRecords = dataPhone;
        NightmarePhoneRecords = nightmarePhone;
        Cards = cards;
    }

    public LookLibrary Looks { get; }
    public IReadOnlyList<ResidentProfile> DataResidents { get; }
    public IReadOnlyList<ResidentProfile> NightmareResidents { get; }
    public List<playCall> DataPhoneRecords { get; }
    public List<playCall> NightmarePhoneRecords { get; }
    public IReadOnlyList<CardData> Cards { get; }

    /// <summary>
    /// Throws a <see cref="ContentException"/> naming the file and field of the first fault. A partial world (a test's
    /// small fixture) may leave out names a day could queue; the game's own content never may.
    /// </summary>
    public static ContentCatalog Load(Resources resources, bool partialWorld = false)
    {
        ArgumentNullException.ThrowIfNull(resources);
        var looks = LookLibrary.Load(resources);
        var data = ResidentFolder.Load(resources, GameData.DataFolder, looks);
        var nightmare = ResidentFolder.Load(resources, GameData.NightmareFolder, looks);
        if (!partialWorld)
        {
            ResidentFolder.CheckQueueNames(resources, GameData.DataFolder, data);
            ResidentFolder.CheckQueueNames(resources, GameData.NightmareFolder, nightmare);
        }
        var dataPhone = PhoneBook.Load(resources, GameData.DataFolder);
        PhoneBook.CheckAgainst(resources, GameData.DataFolder, dataPhone, data);
        var nightmarePhone = PhoneBook.Load(resources, GameData.NightmareFolder);
        PhoneBook.CheckAgainst(resources, GameData.NightmareFolder, nightmarePhone, nightmare);
        var cards = CardDeck.Load(resources, looks);
        return new ContentCatalog(looks, data, nightmare, dataPhone, nightmarePhone, cards);
    }
}
