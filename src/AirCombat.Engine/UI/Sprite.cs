namespace AirCombat.Engine.UI;

/// <summary>
/// A picture for UI images: RGBA pixels (row 0 at the top), made in code by the game. A border
/// (in pixels: left, bottom, right, top) marks the parts that do not stretch when sliced.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] rgba, float borderLeft = 0, float borderBottom = 0, float borderRight = 0, float borderTop = 0)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"sprite '{name}' needs {width}x{height}x4 bytes");
        this.name = name;
        this.width = width;
        this.height = height;
        pixels = rgba;
        border = new System.Numerics.Vector4(borderLeft, borderBottom, borderRight, borderTop);
    }

    public string name { get; }

    public int width { get; }

    public int height { get; }

    public byte[] pixels { get; }

    public System.Numerics.Vector4 border { get; }

    /// <summary>Set by a backend to keep its texture; the engine never reads it.</summary>
    public object? BackendHandle { get; set; }
}
