/*
 * Exports a captured image to a path, creating the folder if needed, and reports the outcome
 * through the log callback and the returned bool.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace AirCombat.Raylib;

/// <summary>Writes a captured frame as PNG and frees it.</summary>
public static class Screenshot
{
    /// <summary>
    /// Takes ownership of the image: the finally block unloads it on success and failure alike, so
    /// the caller must not use it afterwards. Exceptions other than the two caught here still reach
    /// the caller.
    /// </summary>
    public static bool Save(Image image, string path, Action<string> log)
    {
        try
        {
            if (image.Width <= 0 || image.Height <= 0)
            {
                log($"[Window] screenshot: nothing was captured for {path}");
                return false;
            }
            // Made absolute so that a bare file name also yields a folder, the current directory.
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            if (!ExportImage(image, full))
            {
                log($"[Window] screenshot: could not write {full}");
                return false;
            }
            log($"[Window] screenshot saved to {full}");
            return true;
        }
        catch (IOException e)
        {
            log($"[Window] screenshot: {e.Message}");
            return false;
        }
        catch (UnauthorizedAccessException e)
        {
            log($"[Window] screenshot: {e.Message}");
            return false;
        }
        finally
        {
            if (image.Width > 0)
                UnloadImage(image);
        }
    }
}
