using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;

namespace AirCombat.Game.Garage;

/// <summary>The garage's drag area: hands the pointer's x to the strip.</summary>
public sealed class GarageDragArea : Behaviour, IPointerHandler
{
    public void OnPointerDown(Vector2 screenPosition) => GarageManager.Instance?.FirstTouch(screenPosition.X);

    public void OnPointerDrag(Vector2 screenPosition) => GarageManager.Instance?.DragCtrl(screenPosition.X);

    public void OnPointerUp(Vector2 screenPosition) => GarageManager.Instance?.DragUp();
}
