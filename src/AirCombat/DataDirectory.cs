namespace AirCombat;

/// <summary>Makes sure the save file's directory exists and can hold files, before the game needs it.</summary>
public static class DataDirectory
{
    /// <summary>The full path, created if need be; null with the reason when it cannot be used.</summary>
    public static string? Prepare(string requested, out string? why)
    {
        why = null;
        string full;
        try
        {
            full = Path.GetFullPath(requested);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            why = $"'{requested}' is not a usable path ({e.Message})";
            return null;
        }
        if (File.Exists(full))
        {
            why = $"{full} is a file, not a directory";
            return null;
        }
        if (FileAncestor(full) is string file)
        {
            why = $"{file} is a file, so {full} cannot be a directory";
            return null;
        }
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (UnauthorizedAccessException)
        {
            why = $"{full} cannot be created: no permission to write in {NearestExisting(full)}";
            return null;
        }
        catch (PathTooLongException)
        {
            why = $"{full} is too long a name for this system";
            return null;
        }
        catch (IOException e)
        {
            why = LooksTooLong(full) ? $"{full} is too long a name for this system" : $"{full} cannot be created ({e.Message})";
            return null;
        }
        return full;
    }

    private static string? FileAncestor(string full)
    {
        for (var dir = Path.GetDirectoryName(full); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (File.Exists(dir))
                return dir;
        }
        return null;
    }

    private static string NearestExisting(string full)
    {
        for (var dir = Path.GetDirectoryName(full); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (Directory.Exists(dir))
                return dir;
        }
        return full;
    }

    // Linux allows 255 bytes a name and 4096 a path; the error text of a longer one is vague.
    private static bool LooksTooLong(string full)
    {
        if (full.Length >= 4096)
            return true;
        foreach (var part in full.Split(Path.DirectorySeparatorChar))
        {
            if (System.Text.Encoding.UTF8.GetByteCount(part) > 255)
                return true;
        }
        return false;
    }
}
