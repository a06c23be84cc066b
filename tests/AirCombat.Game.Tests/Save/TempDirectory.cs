/*
 * Creates a uniquely named folder under the system temp path on construction and deletes it with
 * its contents on disposal.
 */
namespace AirCombat.Game.Tests.Save;

/// <summary>A fresh directory for one test, removed afterwards.</summary>
public sealed class TempDirectory : IDisposable
{
    public TempDirectory()
    {
        // System.IO.Path is spelled out because the Path property hides that class here.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "aircombat-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Sorted ordinally since GetFiles guarantees no order; subdirectories are not listed.
    /// </summary>
    public string[] FileNames() =>
        Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        try
        {
            // An IOException leaves the folder behind without failing the test; other exceptions
            // still propagate.
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
