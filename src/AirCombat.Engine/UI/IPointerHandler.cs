using System.Numerics;

namespace AirCombat.Engine.UI;

/// <summary>
/// A component that follows a press on its rectangle: down, every frame of dragging, and up.
/// Positions are in screen pixels (origin bottom-left).
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(Vector2 screenPosition);

    void OnPointerDrag(Vector2 screenPosition);

    void OnPointerUp(Vector2 screenPosition);
}
