using DataInfo;

namespace AirCombat.Game.Progress.Storage;

/// <summary>
/// The save file on disk. A save writes a temporary file, flushes it and swaps it in for the old
/// file in one step, keeping the old one as a backup, so an interrupted save leaves the last good
/// file. A file that cannot be read is set aside under a name that is never reused, then the
/// backup is tried, then the game starts fresh. Each of these writes one line to the log.
/// </summary>
public sealed class SaveStore
{
    public const string FileName = "ZarvData.dat";

    /// <summary>Far above any real save (a long-played one is a few hundred kilobytes).</summary>
    public const long MaxFileBytes = 64L << 20;

    private const int MaxAsideNames = 10000;

    private readonly Action<string> log;
    private readonly ISaveFiles files;
    private readonly SaveWriter writer = new();

    public SaveStore(string directory, Action<string> log)
        : this(directory, log, DiskSaveFiles.Instance)
    {
    }

    internal SaveStore(string directory, Action<string> log, ISaveFiles files)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        Directory = directory;
        DataPath = Path.Combine(directory, FileName);
        BackupPath = DataPath + ".bak";
        TempPath = DataPath + ".tmp";
        this.log = log;
        this.files = files;
    }

    public string Directory { get; }

    public string DataPath { get; }

    public string BackupPath { get; }

    public string TempPath { get; }

    /// <summary>The saved graph, from the file or else its backup; null when there is none to use.</summary>
    public GameData? Load()
    {
        bool mainExisted = files.Exists(DataPath);
        if (mainExisted)
        {
            if (TryRead(DataPath, out var data, out var reason))
                return data;
            SetAside(DataPath, reason);
        }

        bool backupExisted = files.Exists(BackupPath);
        if (backupExisted)
        {
            if (TryRead(BackupPath, out var data, out var reason))
            {
                log(mainExisted
                    ? $"[Save] Loaded the backup {BackupPath} instead."
                    : $"[Save] {DataPath} is missing; loaded the backup {BackupPath}.");
                return data;
            }
            SetAside(BackupPath, reason);
        }

        log(mainExisted || backupExisted
            ? "[Save] No readable save is left; starting a new game (the unreadable files are kept beside it)."
            : $"[Save] No save file at {DataPath}; starting a new game.");
        return null;
    }

    /// <summary>Writes the whole graph; false (and one log line) when it could not, the old file then stays.</summary>
    public bool Save(GameData data)
    {
        var bytes = writer.Serialize(data);
        try
        {
            files.CreateDirectory(Directory);
            files.WriteDurable(TempPath, bytes);
            if (files.Exists(DataPath))
                files.Replace(TempPath, DataPath, BackupPath);
            else
                files.Move(TempPath, DataPath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log($"[Save] Could not write {DataPath} ({e.Message}); the previous save is kept.");
            TryDelete(TempPath);
            return false;
        }
    }

    private bool TryRead(string path, out GameData data, out string reason)
    {
        data = null!;
        try
        {
            long length = files.Length(path);
            if (length > MaxFileBytes)
            {
                reason = $"{length} bytes is too large for a save";
                return false;
            }
            data = SaveReader.Read(files.ReadAll(path));
            reason = "";
            return true;
        }
        catch (SaveFormatException e)
        {
            reason = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
        }
        return false;
    }

    /// <summary>Moves an unreadable file to the first free "name.unreadable-N", never over another file.</summary>
    private void SetAside(string path, string reason)
    {
        string? failure = null;
        for (int n = 1; n <= MaxAsideNames; n++)
        {
            var aside = $"{path}.unreadable-{n}";
            if (files.Exists(aside))
                continue;
            try
            {
                files.Move(path, aside);
                log($"[Save] {path} could not be read ({reason}); it is kept as {aside}.");
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Only a name taken meanwhile is worth another try.
                failure = e.Message;
                if (!files.Exists(aside))
                    break;
            }
        }
        log($"[Save] {path} could not be read ({reason}) nor moved aside ({failure ?? "no free name"}).");
    }

    /// <summary>
    /// Copies the save as it is now to the first free "name.before-reset-N", flushed, never over
    /// another file. The copy's path; "" when there is no save to keep; null (logged) when it failed.
    /// </summary>
    public string? KeepCopy()
    {
        try
        {
            if (!files.Exists(DataPath))
                return "";
            var bytes = files.ReadAll(DataPath);
            for (int n = 1; n <= MaxAsideNames; n++)
            {
                var copy = $"{DataPath}.before-reset-{n}";
                if (files.Exists(copy))
                    continue;
                files.WriteDurable(copy, bytes);
                log($"[Save] The save before the reset is kept as {copy}.");
                return copy;
            }
            log($"[Save] No free name to keep {DataPath} before the reset.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"[Save] Could not keep a copy of {DataPath} before the reset ({e.Message}).");
        }
        return null;
    }

    private void TryDelete(string path)
    {
        try
        {
            if (files.Exists(path))
                files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next save truncates it.
        }
    }
}
