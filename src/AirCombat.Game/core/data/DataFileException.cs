namespace AirCombat.Game.Core.Data;

/// <summary>
/// A data file under Assets/Data that is missing or broken. The message reads
/// "FILE, line N, at $.json.path: why" (no line when the file could not be read at all).
/// </summary>
public sealed class DataFileException : Exception
{
    public DataFileException(string file, int line, string path, string why, Exception? inner = null)
        : base(Describe(file, line, path, why), inner)
    {
        this.file = file;
        this.line = line;
        this.path = path;
        this.why = why;
    }

    /// <summary>The file as it was named or found.</summary>
    public string file { get; }

    /// <summary>The line the fault is on, from 1; 0 when not known.</summary>
    public int line { get; }

    /// <summary>Where in the file: a JSON path such as "$.planes[3].maxHP" ("$" for the whole file).</summary>
    public string path { get; }

    public string why { get; }

    private static string Describe(string file, int line, string path, string why) =>
        line > 0 ? $"{file}, line {line}, at {path}: {why}" : $"{file}, at {path}: {why}";
}
