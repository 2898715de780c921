namespace Doorman.Tests.Engine;

/// <summary>A fresh folder under the system temp folder, removed afterwards.</summary>
public sealed class ServicesTempDirectory : IDisposable
{
    public ServicesTempDirectory()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "doorman-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string Write(string name, string text)
    {
        var file = File(name);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        System.IO.File.WriteAllText(file, text);
        return file;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system to clean; never worth failing a test over.
        }
    }
}
