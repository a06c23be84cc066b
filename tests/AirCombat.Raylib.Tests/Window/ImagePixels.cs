/*
 * Decodes a picture through Raylib's native memory and returns a managed copy, so callers have
 * nothing to free.
 */
using Raylib_cs;

namespace AirCombat.Raylib.Tests.Window;

/// <summary>Reads a picture file (the window's screenshots) into RGBA bytes with Raylib's own loader.</summary>
internal static class ImagePixels
{
    public static unsafe (int width, int height, byte[] rgba) Read(string path)
    {
        var image = Raylib_cs.Raylib.LoadImage(path);
        // This check comes before the try, so a failed load is never passed to UnloadImage.
        if (image.Data == null)
            throw new InvalidDataException($"{path} is not a picture Raylib can read");
        try
        {
            var colours = Raylib_cs.Raylib.LoadImageColors(image);
            try
            {
                int n = image.Width * image.Height;
                var rgba = new byte[n * 4];
                // Four bytes per pixel; the copy must finish before the finally blocks release
                // both native buffers.
                new ReadOnlySpan<byte>(colours, rgba.Length).CopyTo(rgba);
                return (image.Width, image.Height, rgba);
            }
            finally
            {
                Raylib_cs.Raylib.UnloadImageColors(colours);
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
