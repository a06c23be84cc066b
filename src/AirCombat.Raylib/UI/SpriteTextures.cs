using AirCombat.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace AirCombat.Raylib.UI;

/// <summary>
/// GPU copies of UI sprites, uploaded once from their pixels and kept on the sprite
/// (<see cref="Sprite.BackendHandle"/>); all are unloaded together when the window closes.
/// </summary>
public sealed unsafe class SpriteTextures : IDisposable
{
    private readonly List<(Sprite sprite, Uploaded texture)> _uploaded = new();

    public int Count => _uploaded.Count;

    /// <summary>Uploads the sprite if this host has not yet; call between frames.</summary>
    public void Ensure(Sprite sprite)
    {
        if (sprite.BackendHandle is Uploaded u && u.Owner == this)
            return;
        Texture2D tex;
        fixed (byte* p = sprite.pixels)
        {
            // Sprite rows run top to bottom, as Raylib images do.
            var image = new Image
            {
                Data = p,
                Width = sprite.width,
                Height = sprite.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            tex = LoadTextureFromImage(image);
        }
        GenTextureMipmaps(ref tex);
        SetTextureFilter(tex, TextureFilter.Bilinear);
        SetTextureWrap(tex, TextureWrap.Clamp);
        var handle = new Uploaded(this, tex);
        sprite.BackendHandle = handle;
        _uploaded.Add((sprite, handle));
    }

    /// <summary>The sprite's texture; false when it was not uploaded (drawn as a plain rectangle).</summary>
    public bool TryGet(Sprite sprite, out Texture2D texture)
    {
        if (sprite.BackendHandle is Uploaded u && u.Owner == this)
        {
            texture = u.Texture;
            return true;
        }
        texture = default;
        return false;
    }

    public void Dispose()
    {
        foreach (var (sprite, handle) in _uploaded)
        {
            UnloadTexture(handle.Texture);
            if (ReferenceEquals(sprite.BackendHandle, handle))
                sprite.BackendHandle = null;
        }
        _uploaded.Clear();
    }

    private sealed record Uploaded(SpriteTextures Owner, Texture2D Texture);
}
