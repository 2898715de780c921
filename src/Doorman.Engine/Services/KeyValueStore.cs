using System.Globalization;

namespace Doorman.Engine;

/// <summary>
/// The player's stored progress: ints, floats and strings by key. A file-backed store writes each
/// change atomically (temporary file, then rename), so a crash or power cut leaves either the old
/// file or the new one. Inside <see cref="DeferWrites"/> (the engine wraps every frame in one) the
/// changes of the batch are written together when it ends, so a burst of changes costs one write.
/// </summary>
public sealed class KeyValueStore
{
    /// <summary>Far above anything play can store; a larger file is not progress and is not read.</summary>
    internal const long MaxFileBytes = 16 * 1024 * 1024;

    private readonly object gate = new();
    private readonly KeyValueStoreData data;
    private readonly bool writable;
    private bool writeFailureReported;
    private int batchDepth;
    private bool dirty;

    private KeyValueStore(string? path, KeyValueStoreData data, bool writable)
    {
        FilePath = path;
        this.data = data;
        this.writable = writable;
    }

    /// <summary>The backing file, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>False when the file could not be read and could not be moved aside, or the path is a folder: nothing is written.</summary>
    public bool KeepsProgress => FilePath is not null && writable;

    /// <summary>How many times the file has been written; for checks that a burst costs one write.</summary>
    internal int WriteCount { get; private set; }

    public static KeyValueStore InMemory() => new(null, new KeyValueStoreData(), writable: false);

    /// <summary>
    /// Opens the store at <paramref name="path"/>. A missing file is an empty store; a damaged or
    /// unreadable one is moved aside (named with the <paramref name="clock"/>'s UTC time) and the
    /// store starts empty. Where that cannot be done the store runs in memory, so that a file that
    /// might still be good is never overwritten; either way one warning says so. Never throws for
    /// what is on disk.
    /// </summary>
    public static KeyValueStore Open(string path, Func<DateTime>? clock = null) => Open(path, clock, ReadFile);

    /// <summary>As <see cref="Open(string, Func{DateTime}?)"/> with the file read injected, for faults a test cannot make on disk.</summary>
    internal static KeyValueStore Open(string path, Func<DateTime>? clock, Func<string, byte[]> read)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var full = Path.GetFullPath(path);
        var (data, writable) = Load(full, clock ?? (() => DateTime.UtcNow), read);
        return new KeyValueStore(full, data, writable);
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
                Changed();
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            data.Clear();
            Changed();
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
            Changed();
        }
    }

    /// <summary>
    /// Holds writes back until the returned batch is disposed, then writes once if anything changed.
    /// Batches nest; only the outermost one writes.
    /// </summary>
    public WriteBatch DeferWrites()
    {
        lock (gate)
            batchDepth++;
        return new WriteBatch(this);
    }

    /// <summary>Writes a change that is still held back (at exit, say). Does nothing when there is none.</summary>
    public void Flush()
    {
        lock (gate)
        {
            if (dirty)
                Save();
        }
    }

    /// <summary>The end of a <see cref="DeferWrites"/> batch.</summary>
    public readonly struct WriteBatch : IDisposable
    {
        private readonly KeyValueStore? store;

        internal WriteBatch(KeyValueStore store) => this.store = store;

        public void Dispose() => store?.EndBatch();
    }

    private void EndBatch()
    {
        lock (gate)
        {
            if (batchDepth > 0)
                batchDepth--;
            if (batchDepth == 0 && dirty)
                Save();
        }
    }

    private void Changed()
    {
        dirty = true;
        if (batchDepth == 0)
            Save();
    }

    private void Save()
    {
        // A failed write is tried again at the next change, not at every frame.
        dirty = false;
        if (FilePath is null || !writable)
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
            WriteCount++;
            writeFailureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(tmp);
            // Once per run of failures: a full disk would otherwise flood the log every frame.
            if (!writeFailureReported)
                Log.Warning($"Progress could not be saved to {FilePath} ({e.Message}); it will not be kept until a save succeeds.");
            writeFailureReported = true;
        }
    }

    private static (KeyValueStoreData Data, bool Writable) Load(string path, Func<DateTime> clock, Func<string, byte[]> read)
    {
        if (Directory.Exists(path))
        {
            Log.Warning($"Progress file {path} is a folder; progress will not be kept this time.");
            return (new KeyValueStoreData(), false);
        }
        byte[] bytes;
        try
        {
            bytes = read(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return (new KeyValueStoreData(), true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return (new KeyValueStoreData(), MoveAside(path, $"could not be read: {e.Message}", clock()));
        }
        var parsed = KeyValueStoreFormat.TryParse(bytes, out var problem);
        if (parsed is not null)
            return (parsed, true);
        return (new KeyValueStoreData(), MoveAside(path, $"was damaged ({problem})", clock()));
    }

    private static byte[] ReadFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MaxFileBytes)
            throw new IOException($"it is {stream.Length} bytes, far more than progress takes");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>True when the file is out of the way and a fresh one may be written in its place.</summary>
    private static bool MoveAside(string path, string problem, DateTime time)
    {
        if (time.Kind == DateTimeKind.Local)
            time = time.ToUniversalTime();
        var aside = $"{path}.damaged-{time.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
        // Two damaged files in one second must not overwrite each other.
        var target = aside;
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
            target = $"{aside}-{n}";
        try
        {
            File.Move(path, target);
            Log.Warning($"Progress file {path} {problem}; moved to {target}, starting from defaults.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Left where it is, and never overwritten: it may be good and only unreadable for now.
            Log.Warning($"Progress file {path} {problem} and could not be moved aside ({e.Message}); starting from defaults, progress will not be kept this time.");
            return false;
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
