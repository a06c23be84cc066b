/*
 * Keeps each file as a byte array in a dictionary keyed by its exact, case-sensitive path. Reads,
 * moves and replacements go through Get, which throws FileNotFoundException for an unknown path,
 * as a disk would.
 */
using AirCombat.Game.Progress.Storage;

namespace AirCombat.Game.Tests.Save;

/// <summary>Files in memory, for tests that load thousands of saves.</summary>
internal sealed class MemoryFiles : ISaveFiles
{
    public readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public bool Exists(string path) => files.ContainsKey(path);

    public long Length(string path) => Get(path).Length;

    /// <summary>
    /// Hands out a copy, so a test that changes the returned bytes does not change the stored file.
    /// </summary>
    public byte[] ReadAll(string path) => (byte[])Get(path).Clone();

    public void WriteDurable(string path, ReadOnlySpan<byte> data) => files[path] = data.ToArray();

    public void Replace(string source, string destination, string backup)
    {
        // The backup must be taken before the destination is overwritten; a missing destination
        // throws here, before anything has changed.
        files[backup] = Get(destination);
        files[destination] = Get(source);
        files.Remove(source);
    }

    public void MoveOver(string source, string destination)
    {
        files[destination] = Get(source);
        files.Remove(source);
    }

    public void Move(string source, string destination)
    {
        if (files.ContainsKey(destination))
            throw new IOException($"{destination} exists");
        MoveOver(source, destination);
    }

    public void Delete(string path) => files.Remove(path);

    public void CreateDirectory(string path)
    {
    }

    private byte[] Get(string path) => files.TryGetValue(path, out var b) ? b : throw new FileNotFoundException(path);
}
