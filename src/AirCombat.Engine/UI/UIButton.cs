using System.Numerics;
using AirCombat.Engine.Core;

namespace AirCombat.Engine.UI;

/// <summary>A pressable rectangle: a press and release on it calls <see cref="onClick"/>.</summary>
public sealed class UIButton : Component, IPointerHandler
{
    private Vector3 _restScale = Vector3.One;

    public Action? onClick { get; set; }

    public bool interactable { get; set; } = true;

    /// <summary>The keyboard and gamepad focus may land here (off for controls of the flight itself).</summary>
    public bool focusable { get; set; } = true;

    /// <summary>Where the focus lands first when this button's page comes up.</summary>
    public bool isDefaultFocus { get; set; }

    public bool isPressed { get; private set; }

    /// <summary>Clicks since start, for tests and logs.</summary>
    public int clickCount { get; private set; }

    public void OnPointerDown(Vector2 screenPosition)
    {
        isPressed = true;
        _restScale = transform.localScale;
        transform.localScale = _restScale * 0.94f;
    }

    public void OnPointerDrag(Vector2 screenPosition)
    {
    }

    public void OnPointerUp(Vector2 screenPosition)
    {
        if (!isPressed)
            return;
        isPressed = false;
        transform.localScale = _restScale;
        var r = gameObject.GetComponent<UIRect>();
        var canvas = world.UI.CanvasOf(gameObject);
        if (r != null && canvas != null && r.Contains(canvas.ScreenToCanvas(screenPosition)))
            Click();
    }

    /// <summary>Presses the button from code (keyboard shortcuts, tests).</summary>
    public void Click()
    {
        if (!interactable || !gameObject.activeInHierarchy)
            return;
        clickCount++;
        onClick?.Invoke();
    }

    internal override void OnDisableInternal()
    {
        if (isPressed)
        {
            isPressed = false;
            transform.localScale = _restScale;
        }
    }
}
