using System.Text.Json;
using System.Text.Json.Serialization;
using AirCombat.Game.Progress.Storage;

namespace AirCombat.Game.Services;

/// <summary>
/// The local game services' file beside the save, kept by the same crash-safe file as the save:
/// written whole and swapped in with a backup; an unreadable file is set aside (never deleted or
/// overwritten) and the records start again.
/// </summary>
public sealed class LocalRecordsFile
{
    public const string FileName = "GameServices.json";

    private const long MaxBytes = 1L << 20;

    private readonly DurableFile _file;

    public LocalRecordsFile(string directory, Action<string> log)
    {
        _file = new DurableFile(System.IO.Path.Combine(directory, FileName), MaxBytes, log, "the records start again");
    }

    public string Path => _file.Path;

    public LocalGameRecords Load()
    {
        var records = _file.Load<LocalGameRecords>(Decode) ?? new LocalGameRecords();
        records.MakeRoom();
        return records;
    }

    /// <summary>Writes the records; false (and a log line) when the file could not be written.</summary>
    public bool Save(LocalGameRecords records) =>
        _file.Write(JsonSerializer.SerializeToUtf8Bytes(records, LocalRecordsJson.Default.LocalGameRecords));

    private static bool Decode(byte[] bytes, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out LocalGameRecords? records, out string why)
    {
        records = null;
        try
        {
            records = JsonSerializer.Deserialize(bytes, LocalRecordsJson.Default.LocalGameRecords);
        }
        catch (JsonException e)
        {
            why = $"line {(e.LineNumber ?? 0) + 1}: {e.Message}";
            return false;
        }
        if (records == null)
        {
            why = "it holds no records";
            return false;
        }
        records.Repair();
        why = "";
        return true;
    }
}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(LocalGameRecords))]
internal sealed partial class LocalRecordsJson : JsonSerializerContext
{
}
