namespace AirCombat.Game.Progress.Storage;

/// <summary>The few file operations a save needs; tests put a crashing or failing one in between.</summary>
internal interface ISaveFiles
{
    bool Exists(string path);

    long Length(string path);

    byte[] ReadAll(string path);

    /// <summary>Creates or truncates the file, writes the bytes and flushes them to the disk.</summary>
    void WriteDurable(string path, ReadOnlySpan<byte> data);

    /// <summary>Puts <paramref name="source"/> in place of <paramref name="destination"/> in one step, the old one becoming <paramref name="backup"/>.</summary>
    void Replace(string source, string destination, string backup);

    /// <summary>Renames in one step, replacing the destination if there is one.</summary>
    void MoveOver(string source, string destination);

    /// <summary>Renames; fails when the destination exists.</summary>
    void Move(string source, string destination);

    void Delete(string path);

    void CreateDirectory(string path);
}
