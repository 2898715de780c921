/*
 * Loads the look files into a dictionary keyed by file name and has LookValidator check and
 * complete each one. Load is the way to get an instance, so a library exists once its looks have
 * passed and their AllParts and AnimatorStates are set.
 */
using Doorman.Engine;

namespace Doorman.Game.Content;

/// <summary>Every look of the content folder "looks", checked and with copies resolved.</summary>
public sealed class LookLibrary
{
    public const string Folder = "looks";

    private readonly Dictionary<string, Look> looks;

    private LookLibrary(Dictionary<string, Look> looks) => this.looks = looks;

    public IReadOnlyDictionary<string, Look> Looks => looks;

    /// <summary>
    /// Names are compared ordinally, so case matters. A null name throws, so check for text first,
    /// as CardDeck does.
    /// </summary>
    public bool Contains(string name) => looks.ContainsKey(name);

    public Look Get(string name) => looks.TryGetValue(name, out var look) ? look : throw new KeyNotFoundException($"no look \"{name}\"");

    public static LookLibrary Load(Resources resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        var assets = resources.LoadAll<Look>(Folder);
        var byName = new Dictionary<string, Look>(StringComparer.Ordinal);
        foreach (var asset in assets)
        {
            // The name must be set before validation, because Check builds the file path for its
            // messages from it.
            asset.Value.Name = asset.Name;
            byName[asset.Name] = asset.Value;
        }
        // Plain looks first, so a copy always finds its base finished.
        foreach (var look in byName.Values.Where(l => l.Base is null))
            LookValidator.CheckPlain(Check(resources, look), look);
        foreach (var look in byName.Values.Where(l => l.Base is not null))
            LookValidator.CheckCopy(Check(resources, look), look, byName);
        return new LookLibrary(byName);
    }

    private static ContentCheck Check(Resources resources, Look look) => new(resources.FullPath($"{Folder}/{look.Name}.json"));
}
