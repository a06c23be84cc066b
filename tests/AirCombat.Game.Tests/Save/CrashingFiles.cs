using AirCombat.Game.Progress.Storage;

namespace AirCombat.Game.Tests.Save;

/// <summary>Thrown where the process "dies"; nothing in the store catches it, as nothing would run.</summary>
public sealed class SimulatedCrash : Exception
{
    public SimulatedCrash()
        : base("simulated crash")
    {
    }

    public SimulatedCrash(string message)
        : base(message)
    {
    }

    public SimulatedCrash(string message, Exception inner)
        : base(message, inner)
    {
    }
}

/// <summary>
/// The real disk, dying at crash point k. Each changing operation passes through points, and a
/// crash at one leaves the disk as a power cut there would: a temporary file half written, a
/// backup removed but not yet remade, a backup made but the new file not yet renamed in.
/// </summary>
internal sealed class CrashingFiles : ISaveFiles
{
    private readonly ISaveFiles disk = DiskSaveFiles.Instance;
    private readonly int crashAt;
    private int point;

    public CrashingFiles(int crashAt)
    {
        this.crashAt = crashAt;
    }

    /// <summary>True when the run went past its crash point without dying (no more points to try).</summary>
    public bool Survived => point <= crashAt;

    public bool Exists(string path) => disk.Exists(path);

    public long Length(string path) => disk.Length(path);

    public byte[] ReadAll(string path) => disk.ReadAll(path);

    public void WriteDurable(string path, ReadOnlySpan<byte> data)
    {
        if (Reached())
        {
            File.WriteAllBytes(path, data[..(data.Length / 2)].ToArray());
            throw new SimulatedCrash();
        }
        disk.WriteDurable(path, data);
        Point();
    }

    public void Replace(string source, string destination, string backup)
    {
        // The steps a replace with a backup takes on a disk that has no atomic one.
        if (File.Exists(backup))
            File.Delete(backup);
        Point();
        File.Copy(destination, backup);
        Point();
        disk.Replace(source, destination, backup);
        Point();
    }

    public void MoveOver(string source, string destination)
    {
        Point();
        disk.MoveOver(source, destination);
        Point();
    }

    public void Move(string source, string destination)
    {
        Point();
        disk.Move(source, destination);
        Point();
    }

    public void Delete(string path)
    {
        disk.Delete(path);
        Point();
    }

    public void CreateDirectory(string path)
    {
        disk.CreateDirectory(path);
        Point();
    }

    private bool Reached() => point++ == crashAt;

    private void Point()
    {
        if (Reached())
            throw new SimulatedCrash();
    }
}
