namespace Doorman.Engine;

/// <summary>Content on disk is missing or wrong. The message names the file and, when known, the field.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string message)
        : base(message)
    {
    }

    public ContentException(string message, Exception? inner)
        : base(message, inner)
    {
    }

    public ContentException(string file, string? field, string problem, Exception? inner = null)
        : base(Describe(file, field, problem), inner)
    {
        File = file;
        Field = field;
    }

    /// <summary>The file at fault, when there is one.</summary>
    public string? File { get; }

    /// <summary>The key or JSON path at fault, when there is one.</summary>
    public string? Field { get; }

    private static string Describe(string file, string? field, string problem) =>
        string.IsNullOrEmpty(field) ? $"{file}: {problem}" : $"{file}: {field}: {problem}";
}
