/*
 * Copies the built program's directory into a uniquely named temp folder, so a test can edit or
 * delete data files without touching the build output that other runs use. The path properties
 * point inside that copy, and disposing it deletes the folder.
 */
namespace AirCombat.Game.Tests.Program;

/// <summary>A private copy of the built program whose data files a test may break.</summary>
internal sealed class ProgramCopy : IDisposable
{
    public ProgramCopy()
    {
        Root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "aircombat-program-" + Guid.NewGuid().ToString("N"));
        Copy(System.IO.Path.GetDirectoryName(ProgramRun.Built)!, Root);
    }

    public string Root { get; }

    public string Program => System.IO.Path.Combine(Root, System.IO.Path.GetFileName(ProgramRun.Built));

    public string Assets => System.IO.Path.Combine(Root, "Assets");

    public void Dispose()
    {
        // A delete that fails with an IOException leaves the folder behind instead of failing the
        // test.
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from))
            File.Copy(f, System.IO.Path.Combine(to, System.IO.Path.GetFileName(f)));
        foreach (var d in Directory.GetDirectories(from))
            Copy(d, System.IO.Path.Combine(to, System.IO.Path.GetFileName(d)));
    }
}
