using System.Numerics;
using AirCombat.Engine.Core;

namespace AirCombat.Engine.UI;

/// <summary>
/// A rectangle laid out inside its parent's, in canvas units (origin bottom-left, y up):
/// anchors as fractions of the parent, a pivot as a fraction of itself, an offset of the pivot
/// from the anchors' reference point, and a size added to the anchors' span.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 anchoredPosition { get; set; }

    public Vector2 sizeDelta { get; set; } = new(100, 100);

    /// <summary>The laid-out rectangle in canvas units, valid after the last layout.</summary>
    public RectF rect { get; internal set; }

    /// <summary>Scale from this rectangle's units to canvas units (the product of the local scales above it).</summary>
    public Vector2 worldScale { get; internal set; } = Vector2.One;

    /// <summary>Rotation about the pivot in degrees, counter-clockwise, from the parents' z rotations.</summary>
    public float worldRotation { get; internal set; }

    /// <summary>Sets anchors to stretch over the parent with a margin on each side.</summary>
    public UIRect Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return this;
    }

    /// <summary>Anchors at one point of the parent (0..1 each), with a size and an offset of its centre (or of <paramref name="pivotAt"/>).</summary>
    public UIRect At(Vector2 anchor, Vector2 size, Vector2 offset, Vector2? pivotAt = null)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = pivotAt ?? new Vector2(0.5f, 0.5f);
        sizeDelta = size;
        anchoredPosition = offset;
        return this;
    }

    public bool Contains(Vector2 canvasPoint) => rect.Contains(canvasPoint);
}
