using System.Diagnostics.CodeAnalysis;

namespace AirCombat.Game.Progress.Storage;

/// <summary>Turns a file's bytes into its value, or says why they cannot be.</summary>
public delegate bool FileDecoder<T>(byte[] bytes, [NotNullWhen(true)] out T? value, out string why);

/// <summary>
/// One file that survives crashes and damage. A write goes to a temporary file, is flushed and
/// swapped in for the old file in one step, the old one becoming the backup, so an interrupted
/// write leaves the last good file. A file that cannot be read is set aside under a name never
/// used before, then the backup is tried. An unreadable file is never deleted or overwritten:
/// when no aside name is free it stays where it is, and writes go where they harm nothing (the
/// backup's place, or nowhere). Each of these writes one line to the log.
/// </summary>
public sealed class DurableFile
{
    private const int MaxAsideNames = 10000;

    private readonly Action<string> log;
    private readonly ISaveFiles files;
    private readonly long maxBytes;
    private readonly string fresh;

    // Unreadable files that could not be moved aside: nothing may replace them.
    private bool mainHeld;
    private bool backupHeld;

    /// <param name="path">the file; its backup and temporary file sit beside it</param>
    /// <param name="maxBytes">a larger file is refused unread</param>
    /// <param name="fresh">what the log says happens when there is nothing to load, e.g. "starting a new game"</param>
    public DurableFile(string path, long maxBytes, Action<string> log, string fresh = "starting afresh")
        : this(path, maxBytes, log, DiskSaveFiles.Instance, fresh)
    {
    }

    internal DurableFile(string path, long maxBytes, Action<string> log, ISaveFiles files, string fresh = "starting afresh")
    {
        this.fresh = fresh;
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = path;
        Directory = System.IO.Path.GetDirectoryName(path) ?? ".";
        BackupPath = path + ".bak";
        TempPath = path + ".tmp";
        this.maxBytes = maxBytes;
        this.log = log;
        this.files = files;
    }

    public string Path { get; }

    public string Directory { get; }

    public string BackupPath { get; }

    public string TempPath { get; }

    /// <summary>The file's value, or else the backup's; null when neither can be used.</summary>
    public T? Load<T>(FileDecoder<T> decode)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(decode);
        bool mainExisted = files.Exists(Path);
        if (mainExisted)
        {
            if (TryRead(Path, decode, out var value, out var reason))
                return value;
            mainHeld = !SetAside(Path, reason);
        }

        bool backupExisted = files.Exists(BackupPath);
        if (backupExisted)
        {
            if (TryRead(BackupPath, decode, out var value, out var reason))
            {
                log(mainExisted
                    ? $"[Save] Loaded the backup {BackupPath} instead."
                    : $"[Save] {Path} is missing; loaded the backup {BackupPath}.");
                return value;
            }
            backupHeld = !SetAside(BackupPath, reason);
        }

        log(mainExisted || backupExisted
            ? $"[Save] No readable file is left; {fresh} (the unreadable files are kept beside it)."
            : $"[Save] No file at {Path}; {fresh}.");
        return null;
    }

    /// <summary>Writes the bytes whole; false (and one log line) when they could not be, the old file then stays.</summary>
    public bool Write(ReadOnlySpan<byte> bytes)
    {
        if (mainHeld && backupHeld)
        {
            log($"[Save] Could not write {Path}: it and its backup are unreadable files that could not be moved aside, and neither is overwritten.");
            return false;
        }
        try
        {
            files.CreateDirectory(Directory);
            files.WriteDurable(TempPath, bytes);
            if (mainHeld)
                files.MoveOver(TempPath, BackupPath);
            else if (backupHeld || !files.Exists(Path))
                files.MoveOver(TempPath, Path);
            else
                files.Replace(TempPath, Path, BackupPath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log($"[Save] Could not write {Path} ({e.Message}); the previous file is kept.");
            TryDelete(TempPath);
            return false;
        }
    }

    /// <summary>
    /// Copies the file as it is now to the first free "name.SUFFIX-N", flushed, never over another
    /// file. The copy's path; "" when there is no file to keep; null (logged) when it failed.
    /// </summary>
    /// <param name="why">said in the log, e.g. "before the reset"</param>
    public string? KeepCopy(string suffix, string why)
    {
        try
        {
            if (!files.Exists(Path))
                return "";
            var bytes = files.ReadAll(Path);
            for (int n = 1; n <= MaxAsideNames; n++)
            {
                var copy = $"{Path}.{suffix}-{n}";
                if (files.Exists(copy))
                    continue;
                files.WriteDurable(copy, bytes);
                log($"[Save] The file {why} is kept as {copy}.");
                return copy;
            }
            log($"[Save] No free name to keep {Path} {why}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"[Save] Could not keep a copy of {Path} {why} ({e.Message}).");
        }
        return null;
    }

    private bool TryRead<T>(string path, FileDecoder<T> decode, [NotNullWhen(true)] out T? value, out string reason)
        where T : class
    {
        value = null;
        try
        {
            long length = files.Length(path);
            if (length > maxBytes)
            {
                reason = $"{length} bytes is too large";
                return false;
            }
            return decode(files.ReadAll(path), out value, out reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
        }
        return false;
    }

    /// <summary>Moves an unreadable file to the first free "name.unreadable-N", never over another file; false when it stays.</summary>
    private bool SetAside(string path, string reason)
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
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Only a name taken meanwhile is worth another try.
                failure = e.Message;
                if (!files.Exists(aside))
                    break;
            }
        }
        log($"[Save] {path} could not be read ({reason}) nor moved aside ({failure ?? "no free name"}); it stays where it is and is not overwritten.");
        return false;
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
            // A stale temporary file is harmless: the next write truncates it.
        }
    }
}
