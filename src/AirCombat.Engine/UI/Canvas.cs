using System.Numerics;
using AirCombat.Engine.Core;

namespace AirCombat.Engine.UI;

/// <summary>
/// A page of UI drawn over the 3D view. It scales from its reference resolution by the
/// screen's height, so the layout keeps its proportions in any window; higher sorting orders
/// draw on top and take pointer events first.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 referenceResolution { get; set; } = new(720, 1280);

    public int sortingOrder { get; set; }

    /// <summary>Canvas units per screen pixel's inverse: screen pixels = canvas units x scaleFactor.</summary>
    public float scaleFactor { get; internal set; } = 1f;

    /// <summary>The canvas's size in its own units (height = reference height).</summary>
    public Vector2 size { get; internal set; }

    /// <summary>Order of going live, to keep canvases of the same sorting order stable.</summary>
    internal long LiveOrder { get; set; }

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / scaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * scaleFactor;

    internal override void Register() => world.UI.AddCanvas(this);

    internal override void Unregister() => world.UI.RemoveCanvas(this);
}
