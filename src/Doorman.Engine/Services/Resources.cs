/*
 * Finds the content folder and reads JSON, text and bytes from it. An instance is tied to one
 * root, and its loading methods pass the caller's relative path through FullPath before touching
 * the disk. LoadAll and LoadOne then go through Deserialize, while ReadAllText and ReadAllBytes go
 * through Read. Missing files and malformed JSON surface as ContentException naming the file,
 * whereas a path that is not allowed is an ArgumentException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Doorman.Engine;

/// <summary>
/// Reads the game's content under one root folder. Content is authored by hand, so JSON is
/// strict about names (a misspelt field is an error) and lenient about comments and trailing commas.
/// </summary>
public sealed class Resources
{
    public const string ContentVariable = "DOORMAN_CONTENT";

    internal static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        // A key written twice would silently keep the last value; a hand-written file means one of them.
        AllowDuplicateProperties = false,
    };

    public Resources(string root)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        // Without a trailing separator, FullPath can append exactly one when it tests whether a
        // path lies under the root.
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
    }

    public string Root { get; }

    /// <summary>DOORMAN_CONTENT, else the nearest <c>content</c> folder (with a <c>lang</c> folder) above the program.</summary>
    public static string FindContentRoot() => FindContentRoot(Environment.GetEnvironmentVariable, AppContext.BaseDirectory);

    /// <summary>
    /// A variable that is set but names no folder throws instead of falling back to the search, so
    /// a mistyped setting is noticed. A folder named this way is not required to hold a lang
    /// folder.
    /// </summary>
    public static string FindContentRoot(Func<string, string?> env, string startDirectory)
    {
        ArgumentNullException.ThrowIfNull(env);
        var fromEnv = env(ContentVariable);
        if (!string.IsNullOrEmpty(fromEnv))
        {
            var full = Path.GetFullPath(fromEnv);
            if (!Directory.Exists(full))
                throw new ContentException($"{ContentVariable} is {full}, which is not a folder.");
            return full;
        }

        // The start folder itself is tried first, then each parent until there is none. From
        // /game/bin/app the candidates are /game/bin/app/content, /game/bin/content, /game/content
        // and /content.
        for (var dir = new DirectoryInfo(Path.GetFullPath(startDirectory)); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "lang")))
                return candidate;
        }
        throw new ContentException(
            $"No content folder (one holding a lang folder) was found above {startDirectory}; set {ContentVariable} to it.");
    }

    /// <summary>Every <c>*.json</c> directly in <paramref name="folder"/>, in ordinal file-name order.</summary>
    public IReadOnlyList<ContentAsset<T>> LoadAll<T>(string folder)
    {
        var dir = FullPath(folder);
        if (!Directory.Exists(dir))
            throw new ContentException(dir, null, "folder not found");
        // The extension is compared without regard to case, so "A.JSON" is loaded too. ToList
        // reads the files at once: one bad file throws here, and the caller gets no partial list.
        return Directory.EnumerateFiles(dir)
            .Where(f => string.Equals(Path.GetExtension(f), ".json", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal)
            .Select(f => new ContentAsset<T>(Path.GetFileNameWithoutExtension(f), Deserialize<T>(f)))
            .ToList();
    }

    public T LoadOne<T>(string relativePath) => Deserialize<T>(FullPath(relativePath));

    public string ReadAllText(string relativePath) => Read(relativePath, File.ReadAllText);

    public byte[] ReadAllBytes(string relativePath) => Read(relativePath, File.ReadAllBytes);

    /// <summary>
    /// True for folders as well as files. A path that FullPath rejects still throws rather than
    /// giving false.
    /// </summary>
    public bool Exists(string relativePath)
    {
        var full = FullPath(relativePath);
        return File.Exists(full) || Directory.Exists(full);
    }

    /// <summary>The absolute path of <paramref name="relativePath"/>; rejects anything that could leave the root.</summary>
    public string FullPath(string relativePath)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        // A leading backslash is tested by hand because Path.IsPathRooted does not treat it as
        // rooted on Linux.
        if (Path.IsPathRooted(relativePath) || relativePath.StartsWith('/') || relativePath.StartsWith('\\'))
            throw new ArgumentException($"Content path must be relative: {relativePath}", nameof(relativePath));
        // Both separators count, so a Windows-style "..\" is caught on Linux too.
        if (relativePath.Split('/', '\\').Any(part => part == ".."))
            throw new ArgumentException($"Content path must stay inside the content folder: {relativePath}", nameof(relativePath));
        var full = Path.GetFullPath(Path.Combine(Root, relativePath));
        // The separator in the prefix matters: with root /game/content, a bare prefix test would
        // let /game/content-old through. Equality with the root is allowed, so an empty path means
        // the content folder itself.
        if (full != Root && !full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"Content path must stay inside the content folder: {relativePath}", nameof(relativePath));
        return full;
    }

    /// <summary>
    /// Translates a missing file or folder alone; other failures, such as denied access, reach the
    /// caller unchanged.
    /// </summary>
    private TResult Read<TResult>(string relativePath, Func<string, TResult> read)
    {
        var full = FullPath(relativePath);
        try
        {
            return read(full);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ContentException(full, null, "file not found", e);
        }
    }

    private static T Deserialize<T>(string file)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ContentException(file, null, "file not found", e);
        }
        try
        {
            // A file holding just the JSON literal null deserializes to null for a reference type,
            // so it is refused here rather than handed on to fail later.
            return JsonSerializer.Deserialize<T>(bytes, JsonOptions)
                ?? throw new ContentException(file, null, "holds null");
        }
        catch (JsonException e)
        {
            // The exception's Path locates the fault inside the document, in the form
            // $.items[2].name, and goes where the key is given elsewhere.
            throw new ContentException(file, e.Path, e.Message, e);
        }
    }
}
