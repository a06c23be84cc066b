/*
 * Lets a test make chosen save operations fail while the others reach the real disk. The
 * constructor takes method names, and each method that can fail passes its own name to Fail, which
 * throws an IOException if that name was given. Length and Delete go straight to the disk, so
 * naming them has no effect. "AsideTaken" names no method: it changes the answer of Exists instead
 * of throwing.
 */
using AirCombat.Game.Progress.Storage;

namespace AirCombat.Game.Tests.Save;

/// <summary>The real disk, except that the named operations fail as a full or read-only disk would.</summary>
internal sealed class FailingFiles : ISaveFiles
{
    private readonly ISaveFiles disk = DiskSaveFiles.Instance;
    private readonly HashSet<string> failing;

    public FailingFiles(params string[] failing)
    {
        this.failing = new HashSet<string>(failing, StringComparer.Ordinal);
    }

    // "AsideTaken": every set-aside name looks taken.
    public bool Exists(string path) =>
        (failing.Contains("AsideTaken") && path.Contains(".unreadable-", StringComparison.Ordinal)) || disk.Exists(path);

    public long Length(string path) => disk.Length(path);

    public byte[] ReadAll(string path)
    {
        Fail(nameof(ReadAll));
        return disk.ReadAll(path);
    }

    public void WriteDurable(string path, ReadOnlySpan<byte> data)
    {
        // The first half of the data really lands at the path, so the caller has a damaged file to
        // deal with as well as the exception.
        if (failing.Contains(nameof(WriteDurable)))
        {
            // Half written, then the disk is full.
            disk.WriteDurable(path, data[..(data.Length / 2)]);
            // This throws whenever the branch is entered, so the full write below runs only when
            // no failure was asked for.
            Fail(nameof(WriteDurable));
        }
        disk.WriteDurable(path, data);
    }

    public void Replace(string source, string destination, string backup)
    {
        Fail(nameof(Replace));
        disk.Replace(source, destination, backup);
    }

    public void MoveOver(string source, string destination)
    {
        Fail(nameof(MoveOver));
        disk.MoveOver(source, destination);
    }

    public void Move(string source, string destination)
    {
        Fail(nameof(Move));
        disk.Move(source, destination);
    }

    public void Delete(string path) => disk.Delete(path);

    public void CreateDirectory(string path)
    {
        Fail(nameof(CreateDirectory));
        disk.CreateDirectory(path);
    }

    private void Fail(string operation)
    {
        if (failing.Contains(operation))
            throw new IOException($"{operation} failed: No space left on device");
    }
}
