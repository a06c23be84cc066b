using System.Text.Json;
using System.Text.Json.Serialization;

namespace AirCombat.Game.Services;

/// <summary>
/// The local game services' file beside the save. Written whole to a temporary file, flushed and
/// swapped in (the old one kept as a backup); a file that cannot be read is set aside under a
/// free name and the records start again. An unreadable file is never deleted or overwritten:
/// with no free name it stays where it is and the records live in memory only.
/// </summary>
public sealed class LocalRecordsFile
{
    public const string FileName = "GameServices.json";

    private const long MaxBytes = 1L << 20;
    private const int MaxAsideNames = 1000;

    private readonly Action<string> _log;
    private bool _writable = true;

    public LocalRecordsFile(string directory, Action<string> log)
    {
        Path = System.IO.Path.Combine(directory, FileName);
        _log = log;
    }

    public string Path { get; }

    private string BackupPath => Path + ".bak";

    private string TempPath => Path + ".tmp";

    public LocalGameRecords Load()
    {
        foreach (var file in new[] { Path, BackupPath })
        {
            if (!File.Exists(file))
                continue;
            if (TryRead(file, out var records, out var why))
                return records;
            if (!SetAside(file, why) && file == Path)
                _writable = false;
        }
        return new LocalGameRecords();
    }

    /// <summary>Writes the records; false (and a log line) when the file could not be written.</summary>
    public bool Save(LocalGameRecords records)
    {
        if (!_writable)
            return false;
        try
        {
            var bytes = JsonSerializer.SerializeToUtf8Bytes(records, LocalRecordsJson.Default.LocalGameRecords);
            using (var s = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                s.Write(bytes);
                s.Flush(true);
            }
            if (File.Exists(Path))
                File.Replace(TempPath, Path, BackupPath);
            else
                File.Move(TempPath, Path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _log($"[GameServices] Could not write {Path} ({e.Message}); the previous file is kept.");
            return false;
        }
    }

    private static bool TryRead(string file, out LocalGameRecords records, out string why)
    {
        records = null!;
        try
        {
            var info = new FileInfo(file);
            if (info.Length > MaxBytes)
            {
                why = $"{info.Length} bytes is too large";
                return false;
            }
            var r = JsonSerializer.Deserialize(File.ReadAllBytes(file), LocalRecordsJson.Default.LocalGameRecords);
            if (r == null)
            {
                why = "it holds no records";
                return false;
            }
            r.Repair();
            records = r;
            why = "";
            return true;
        }
        catch (JsonException e)
        {
            why = $"line {(e.LineNumber ?? 0) + 1}: {e.Message}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            why = e.Message;
        }
        return false;
    }

    private bool SetAside(string file, string why)
    {
        for (int n = 1; n <= MaxAsideNames; n++)
        {
            var aside = $"{file}.unreadable-{n}";
            if (File.Exists(aside))
                continue;
            try
            {
                File.Move(file, aside);
                _log($"[GameServices] {file} could not be read ({why}); it is kept as {aside} and the records start again.");
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!File.Exists(aside))
                    break;
            }
        }
        _log($"[GameServices] {file} could not be read ({why}) nor moved aside; it is left as it is and the records are kept in memory.");
        return false;
    }
}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(LocalGameRecords))]
internal sealed partial class LocalRecordsJson : JsonSerializerContext
{
}
