namespace AirCombat.Raylib.UI;

/// <summary>A rectangle in window pixels, Raylib's way: left, top, width, height, y down.</summary>
public readonly record struct ScreenRect(float left, float top, float width, float height)
{
    public float right => left + width;

    public float bottom => top + height;
}
