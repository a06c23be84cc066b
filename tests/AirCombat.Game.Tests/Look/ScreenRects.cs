using AirCombat.Engine.UI;

namespace AirCombat.Game.Tests.Look;

internal static class ScreenRects
{
    /// <summary>The area two screen rectangles share (0 when they only touch or lie apart).</summary>
    public static float Overlap(RectF a, RectF b)
    {
        var i = a.Intersect(b);
        return i.width * i.height;
    }
}
