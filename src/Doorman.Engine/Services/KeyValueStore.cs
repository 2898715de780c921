using System.Globalization;

namespace Doorman.Engine;

/// <summary>
/// The player's stored progress: ints, floats and strings by key. A file-backed store writes every
/// change at once, atomically, so a crash or power cut leaves either the old file or the new one.
/// </summary>
public sealed class KeyValueStore
{
    private readonly object gate = new();
    private readonly KeyValueStoreData data;
    private bool writeFailureReported;

    private KeyValueStore(string? path, KeyValueStoreData data)
    {
        FilePath = path;
        this.data = data;
    }

    /// <summary>The backing file, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    public static KeyValueStore InMemory() => new(null, new KeyValueStoreData());

    /// <summary>
    /// Opens the store at <paramref name="path"/>. A missing file is an empty store; a damaged one is
    /// moved aside (named with the <paramref name="clock"/>'s UTC time) and the store starts empty.
    /// </summary>
    public static KeyValueStore Open(string path, Func<DateTime>? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var full = Path.GetFullPath(path);
        return new KeyValueStore(full, Load(full, clock ?? (() => DateTime.UtcNow)));
    }

    // Bitwise, so that storing -0 over 0 is a change and NaN over NaN is not.
    private static readonly IEqualityComparer<float> SameFloat = EqualityComparer<float>.Create(
        (a, b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b),
        f => f.GetHashCode());

    public int GetInt(string key, int defaultValue = 0) => Get(data.Ints, key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => Get(data.Floats, key, defaultValue);
    public string GetString(string key, string defaultValue = "") => Get(data.Strings, key, defaultValue);

    public void SetInt(string key, int value) => Set(data.Ints, key, value, EqualityComparer<int>.Default);
    public void SetFloat(string key, float value) => Set(data.Floats, key, value, SameFloat);
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(data.Strings, key, value, StringComparer.Ordinal);
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
            return data.Contains(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (data.Remove(key))
                Save();
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            data.Clear();
            Save();
        }
    }

    /// <summary>The temporary file a write goes through before it replaces <paramref name="path"/>.</summary>
    internal static string TempPathFor(string path) => path + ".tmp";

    private T Get<T>(Dictionary<string, T> section, string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
            return section.TryGetValue(key, out var value) ? value : defaultValue;
    }

    private void Set<T>(Dictionary<string, T> section, string key, T value, IEqualityComparer<T> same)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            // Games set the same value every frame; only a real change costs a disk write.
            if (section.TryGetValue(key, out var old) && same.Equals(old, value))
                return;
            data.Remove(key);
            section[key] = value;
            Save();
        }
    }

    private void Save()
    {
        if (FilePath is null)
            return;
        var tmp = TempPathFor(FilePath);
        try
        {
            var dir = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            var bytes = KeyValueStoreFormat.Serialize(data);
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, FilePath, overwrite: true);
            writeFailureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(tmp);
            // Once per run of failures: a full disk would otherwise flood the log every frame.
            if (!writeFailureReported)
                Log.Warning($"Progress could not be saved to {FilePath}: {e.Message}");
            writeFailureReported = true;
        }
    }

    private static KeyValueStoreData Load(string path, Func<DateTime> clock)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new KeyValueStoreData();
        }
        var parsed = KeyValueStoreFormat.TryParse(bytes, out var problem);
        if (parsed is not null)
            return parsed;
        MoveAside(path, problem, clock());
        return new KeyValueStoreData();
    }

    private static void MoveAside(string path, string problem, DateTime time)
    {
        if (time.Kind == DateTimeKind.Local)
            time = time.ToUniversalTime();
        var aside = $"{path}.damaged-{time.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
        // Two damaged files in one second must not overwrite each other.
        var target = aside;
        for (var n = 2; File.Exists(target); n++)
            target = $"{aside}-{n}";
        try
        {
            File.Move(path, target);
            Log.Warning($"Progress file {path} was damaged ({problem}); moved to {target}, starting from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Progress file {path} was damaged ({problem}) and could not be moved aside ({e.Message}); starting from defaults.");
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next write to overwrite.
        }
    }
}
