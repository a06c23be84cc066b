using EngineColor = AirCombat.Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace AirCombat.Raylib;

/// <summary>Engine colours (0..1 floats) to Raylib's bytes.</summary>
public static class ColorConvert
{
    public static RlColor ToRaylib(EngineColor c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    /// <summary>The colour with its alpha multiplied by <paramref name="alpha"/>.</summary>
    public static RlColor ToRaylib(EngineColor c, float alpha) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a * alpha));

    public static byte Byte(float v) => float.IsNaN(v) ? (byte)0 : (byte)(System.Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
