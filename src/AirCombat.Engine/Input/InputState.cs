using System.Numerics;

namespace AirCombat.Engine.Input;

/// <summary>
/// The input of one frame. A backend (or a test) feeds raw state between frames; the world
/// turns it into phases, presses and releases at the start of each frame.
/// </summary>
public sealed class InputState
{
    private readonly bool[] _raw = new bool[(int)Key.Count];
    private readonly bool[] _now = new bool[(int)Key.Count];
    private readonly bool[] _before = new bool[(int)Key.Count];
    private readonly bool[] _pressedLatch = new bool[(int)Key.Count];
    private bool _rawPointerDown;
    private bool _pointerPressLatch;
    private bool _pointerReleaseLatch;
    private Vector2 _rawPointer;
    private bool _pointerDown;
    private Vector2 _pointer;
    private Touch _touch;
    private bool _backLatch;
    private float _rawWheel;
    private bool? _focusChange;

    public int touchCount { get; private set; }

    public Touch GetTouch(int index) =>
        index == 0 && touchCount > 0 ? _touch : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The pointer in screen pixels (bottom-left origin), pressed or not.</summary>
    public Vector2 pointerPosition => _pointer;

    public bool pointerHeld => _pointerDown;

    public bool GetKey(Key k) => _now[(int)k];

    public bool GetKeyDown(Key k) => _now[(int)k] && !_before[(int)k];

    public bool GetKeyUp(Key k) => !_now[(int)k] && _before[(int)k];

    /// <summary>The gamepad's left stick, each axis -1..1, y up.</summary>
    public Vector2 gamepadStick { get; private set; }

    private Vector2 _rawStick;

    /// <summary>Mouse-wheel notches turned this frame; positive away from the user (scroll up).</summary>
    public float wheelDelta { get; private set; }

    /// <summary>The back key (Escape, a gamepad's back button) went down this frame.</summary>
    public bool backPressed { get; private set; }

    /// <summary>Set for the frame in which the window lost (true) or regained (false) focus.</summary>
    public bool? focusChanged { get; private set; }

    // ---- feeding (backend or test), between frames ----

    public void FeedPointer(bool down, Vector2 screenPosition)
    {
        if (down && !_rawPointerDown)
            _pointerPressLatch = true;
        if (!down && _rawPointerDown)
            _pointerReleaseLatch = true;
        _rawPointerDown = down;
        _rawPointer = screenPosition;
    }

    public void FeedKey(Key k, bool down)
    {
        bool pressed = down && !_raw[(int)k];
        if (pressed)
            _pressedLatch[(int)k] = true;
        _raw[(int)k] = down;
        // Held down, Escape is still one press of the back key.
        if (k == Key.Escape && pressed)
            _backLatch = true;
    }

    public void FeedGamepad(Vector2 stick) => _rawStick = stick;

    public void FeedBack() => _backLatch = true;

    /// <summary>Adds wheel notches; they all arrive in the next frame.</summary>
    public void FeedWheel(float notches) => _rawWheel += notches;

    public void FeedFocus(bool focused) => _focusChange = !focused;

    /// <summary>Turns fed state into this frame's input.</summary>
    internal void BeginFrame()
    {
        for (int i = 0; i < _raw.Length; i++)
        {
            _before[i] = _now[i];
            // A tap shorter than a frame still counts as one frame held.
            _now[i] = _raw[i] || _pressedLatch[i];
            _pressedLatch[i] = false;
        }
        gamepadStick = _rawStick;
        wheelDelta = _rawWheel;
        _rawWheel = 0f;
        backPressed = _backLatch;
        _backLatch = false;
        focusChanged = _focusChange;
        _focusChange = null;

        var last = _pointer;
        bool wasDown = _pointerDown;
        bool down = _rawPointerDown || _pointerPressLatch;
        bool releasedBetween = _pointerReleaseLatch && wasDown;
        _pointerPressLatch = false;
        _pointerReleaseLatch = false;
        _pointer = _rawPointer;
        if (!wasDown && down)
        {
            _touch = new Touch(0, _pointer, Vector2.Zero, TouchPhase.Began);
            touchCount = 1;
        }
        else if (wasDown && (!down || releasedBetween && !_rawPointerDown))
        {
            _touch = new Touch(0, _pointer, _pointer - last, TouchPhase.Ended);
            touchCount = 1;
            down = false;
        }
        else if (wasDown)
        {
            var d = _pointer - last;
            _touch = new Touch(0, _pointer, d, d.LengthSquared() > 0f ? TouchPhase.Moved : TouchPhase.Stationary);
            touchCount = 1;
        }
        else
        {
            touchCount = 0;
        }
        _pointerDown = down;
    }
}
