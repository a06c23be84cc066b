using System.Numerics;
using AirCombat.Engine.Input;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;

namespace AirCombat.Game.Aircraft;

public sealed partial class Joystick
{
    /// <summary>Stick deflections below this are the stick at rest.</summary>
    private const float StickDeadZone = 0.2f;

    private enum Phase
    {
        None,
        Began,
        Moved,
        Ended,
    }

    // The pointer's events since the last touch handling. Buttons on the display lie above the
    // joystick's area, so presses on them never arrive here.
    private Phase _pointerPhase;
    private bool _pointerDown;
    private Vector2 _pointerPos;

    // The keyboard or stick acts as a finger held on the ring at rest.
    private bool _keysHeld;

    public void OnPointerDown(Vector2 screenPosition)
    {
        _pointerDown = true;
        _pointerPos = screenPosition;
        _pointerPhase = Phase.Began;
    }

    public void OnPointerDrag(Vector2 screenPosition)
    {
        if (screenPosition != _pointerPos && _pointerPhase == Phase.None)
            _pointerPhase = Phase.Moved;
        _pointerPos = screenPosition;
    }

    public void OnPointerUp(Vector2 screenPosition)
    {
        _pointerDown = false;
        _pointerPos = screenPosition;
        _pointerPhase = Phase.Ended;
    }

    /// <summary>Touch handling, after everything else of the frame.</summary>
    protected override void LateUpdate()
    {
        var phase = _pointerPhase;
        _pointerPhase = Phase.None;
        bool paused = GameManager.Instance is { isPause: true };
        if (!isJoystick || paused)
        {
            // A finger lifted meanwhile still ends the drag, so the knob does not stay deflected.
            if (phase == Phase.Ended || _keysHeld && !KeysActive())
                ClearTouch();
            return;
        }
        if (_pointerDown || phase != Phase.None)
            HandleTouch(phase, _pointerPos);
        else
            HandleKeys();
        currCoolTime = JoystickMath.NextCoolTime(currCoolTime, coolTime, world.Time.deltaTime);
        planeDir = JoystickMath.Direction(Coordinates);
    }

    private void HandleTouch(Phase phase, Vector2 position)
    {
        if (_keysHeld)
        {
            // The finger takes over from the keys.
            _keysHeld = false;
            touchStart = false;
            setPos = false;
        }
        switch (phase)
        {
            case Phase.Began:
                TouchBegan(position);
                break;
            case Phase.Moved:
                if (!setPos)
                    TouchBegan(position);
                touchStart = true;
                pointB = ToCanvas(position);
                break;
            case Phase.Ended:
                TouchEnded();
                break;
        }
    }

    private void TouchBegan(Vector2 position)
    {
        pointA = ToCanvas(position);
        if (handle != null)
            handle.anchoredPosition = Vector2.Zero;
        if (outerCircle != null)
            outerCircle.anchoredPosition = JoystickMath.BasePosition(position, CanvasSize(), ScreenSize(), joyGroup?.anchoredPosition ?? Vector2.Zero);
        setPos = true;
        GameManager.Instance?.TimeSlow(false);
    }

    private void TouchEnded()
    {
        touchStart = false;
        setPos = false;
        if (currCoolTime >= coolTime)
        {
            GameManager.Instance?.TimeSlow(true);
            currCoolTime = 0f;
        }
    }

    /// <summary>WASD, the arrows or the left stick: a finger on the ring at rest, dragged by the deflection; letting go is lifting it.</summary>
    private void HandleKeys()
    {
        var v = KeyDeflection();
        if (v != Vector2.Zero)
        {
            if (!_keysHeld)
            {
                _keysHeld = true;
                if (outerCircle != null)
                    outerCircle.anchoredPosition = originPos;
                pointA = Vector2.Zero;
                if (handle != null)
                    handle.anchoredPosition = Vector2.Zero;
                setPos = true;
                GameManager.Instance?.TimeSlow(false);
            }
            touchStart = true;
            pointB = v * radius;
        }
        else if (_keysHeld)
        {
            _keysHeld = false;
            TouchEnded();
        }
    }

    private bool KeysActive() => KeyDeflection() != Vector2.Zero;

    /// <summary>The keys' direction at full deflection, else the stick's (keeping its strength), else zero.</summary>
    private Vector2 KeyDeflection()
    {
        var input = world.Input;
        float x = 0f, y = 0f;
        if (input.GetKey(Key.D) || input.GetKey(Key.Right))
            x += 1f;
        if (input.GetKey(Key.A) || input.GetKey(Key.Left))
            x -= 1f;
        if (input.GetKey(Key.W) || input.GetKey(Key.Up))
            y += 1f;
        if (input.GetKey(Key.S) || input.GetKey(Key.Down))
            y -= 1f;
        if (x != 0f || y != 0f)
            return Vector2.Normalize(new Vector2(x, y));
        var stick = input.gamepadStick;
        float len = stick.Length();
        if (len < StickDeadZone)
            return Vector2.Zero;
        return len > 1f ? stick / len : stick;
    }

    private void ClearTouch()
    {
        touchStart = false;
        setPos = false;
        _keysHeld = false;
        _pointerPhase = Phase.None;
    }

    private Vector2 ScreenSize() => new(world.Screen.width, world.Screen.height);

    // The drag is measured in the canvas units the ring and knob are placed in, whatever the window.
    private Vector2 ToCanvas(Vector2 screen)
    {
        var canvas = CanvasSize();
        var size = ScreenSize();
        return new Vector2(size.X > 0f ? screen.X * canvas.X / size.X : screen.X, size.Y > 0f ? screen.Y * canvas.Y / size.Y : screen.Y);
    }

    /// <summary>The in-flight canvas in its own units: its reference height, its width by the screen's shape.</summary>
    private Vector2 CanvasSize()
    {
        var canvas = world.UI.CanvasOf(gameObject);
        float h = canvas?.referenceResolution.Y ?? 1280f;
        return JoystickMath.CanvasSize(h, world.Screen.width, world.Screen.height);
    }
}
