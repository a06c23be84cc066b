using System.Diagnostics.CodeAnalysis;
using DataInfo;

namespace AirCombat.Game.Progress.Storage;

/// <summary>
/// The save file on disk: the <see cref="GameData"/> graph in a <see cref="DurableFile"/>, which
/// keeps it through crashes, damage and failed writes.
/// </summary>
public sealed class SaveStore
{
    public const string FileName = "ZarvData.dat";

    /// <summary>Far above any real save (a long-played one is a few hundred kilobytes).</summary>
    public const long MaxFileBytes = 64L << 20;

    private readonly DurableFile file;
    private readonly SaveWriter writer = new();

    public SaveStore(string directory, Action<string> log)
        : this(directory, log, DiskSaveFiles.Instance)
    {
    }

    internal SaveStore(string directory, Action<string> log, ISaveFiles files)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        Directory = directory;
        file = new DurableFile(Path.Combine(directory, FileName), MaxFileBytes, log, files, "starting a new game");
    }

    public string Directory { get; }

    public string DataPath => file.Path;

    public string BackupPath => file.BackupPath;

    public string TempPath => file.TempPath;

    /// <summary>The saved graph, from the file or else its backup; null when there is none to use.</summary>
    public GameData? Load() => file.Load<GameData>(Decode);

    /// <summary>Writes the whole graph; false (and one log line) when it could not, the old file then stays.</summary>
    public bool Save(GameData data) => file.Write(writer.Serialize(data));

    /// <summary>The graph as the file's bytes, valid until the next call (on the logic thread: the graph is only ever read there).</summary>
    public ReadOnlySpan<byte> Encode(GameData data) => writer.Serialize(data);

    /// <summary>Writes bytes made by <see cref="Encode"/>; any thread, one at a time.</summary>
    public bool Write(ReadOnlyMemory<byte> bytes) => file.Write(bytes.Span);

    /// <summary>
    /// Copies the save as it is now to the first free "name.before-reset-N", flushed, never over
    /// another file. The copy's path; "" when there is no save to keep; null (logged) when it failed.
    /// </summary>
    public string? KeepCopy() => file.KeepCopy("before-reset", "before the reset");

    private static bool Decode(byte[] bytes, [NotNullWhen(true)] out GameData? data, out string why)
    {
        try
        {
            data = SaveReader.Read(bytes);
            why = "";
            return true;
        }
        catch (SaveFormatException e)
        {
            data = null;
            why = e.Message;
            return false;
        }
    }
}
