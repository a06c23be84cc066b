using System.Numerics;

namespace AirCombat.Game.UI;

/// <summary>An axis-aligned box in canvas units from the canvas centre, y up: what the screen layouts keep apart.</summary>
public readonly record struct ScreenBox(Vector2 min, Vector2 max)
{
    public Vector2 center => (min + max) * 0.5f;

    public Vector2 size => max - min;

    public bool Overlaps(in ScreenBox o) => min.X < o.max.X && o.min.X < max.X && min.Y < o.max.Y && o.min.Y < max.Y;

    public ScreenBox Grow(float g) => new(min - new Vector2(g), max + new Vector2(g));

    public ScreenBox Grow(Vector2 g) => new(min - g, max + g);

    public ScreenBox Moved(Vector2 by) => new(min + by, max + by);

    public static ScreenBox Around(Vector2 c, Vector2 half) => new(c - half, c + half);
}
