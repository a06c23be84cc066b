using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Input;
using AirCombat.Engine.UI;

namespace AirCombat.Game.Autoplay;

/// <summary>
/// The pilot's hands: what is held down is fed to the world's input once a frame, as a device
/// would, and reaches the game on the next frame through the same path as a player's.
/// </summary>
public sealed class PilotHands
{
    /// <summary>How far the finger drags from where it went down, in pixels (the knob's reach is less).</summary>
    public const float DragPixels = 60f;

    private readonly World _world;
    private readonly PilotInput _mode;
    private bool _down;
    private Vector2 _anchor;
    private Vector2 _finger;
    private UIButton? _tapTarget;
    private int _tapFrame;
    private Vector2 _keysDir;
    private float _ditherX;
    private float _ditherY;

    public PilotHands(World world, PilotInput mode)
    {
        _world = world;
        _mode = mode;
    }

    public PilotInput mode => _mode;

    /// <summary>A finger is on the joystick (or a steering key is held).</summary>
    public bool isHolding => _down && _tapTarget == null;

    /// <summary>A tap is under way; steering waits for it.</summary>
    public bool isTapping => _tapTarget != null;

    /// <summary>Holds the joystick toward a world direction (x = world x, y = world z), putting the finger down at <paramref name="anchor"/> first.</summary>
    public void Steer(Vector2 direction, Vector2 anchor)
    {
        if (_tapTarget != null)
            return;
        if (!_down)
        {
            _down = true;
            _anchor = anchor;
            _finger = anchor;
            _keysDir = direction;
            return;
        }
        // Knob up is world +Z: the screen's y (bottom-left origin) carries the world's z.
        _finger = _anchor + direction * DragPixels;
        _keysDir = direction;
    }

    /// <summary>Lifts the finger (or lets go of the keys).</summary>
    public void Lift()
    {
        if (_tapTarget == null)
            _down = false;
    }

    /// <summary>Taps a button: down on its centre, up one frame later. Returns false while another tap runs.</summary>
    public bool Tap(UIButton button)
    {
        if (_tapTarget != null)
            return false;
        _down = false;
        if (_mode == PilotInput.Keys)
        {
            button.Click();
            return true;
        }
        if (ScreenCentre(button) is not Vector2 at)
            return false;
        _tapTarget = button;
        _tapFrame = 0;
        _finger = at;
        _down = true;
        return true;
    }

    /// <summary>The centre of a widget in screen pixels (bottom-left origin), after a fresh layout.</summary>
    public Vector2? ScreenCentre(UIButton button)
    {
        var rect = button.gameObject.GetComponent<UIRect>();
        var canvas = _world.UI.CanvasOf(button.gameObject);
        if (rect == null || canvas == null)
            return null;
        _world.UI.Layout();
        return canvas.CanvasToScreen(rect.rect.center);
    }

    /// <summary>Whether a tap at the button's centre would reach it (nothing lies over it).</summary>
    public bool CanReach(UIButton button)
    {
        if (!button.gameObject.activeInHierarchy || !button.interactable)
            return false;
        if (_mode == PilotInput.Keys)
            return true;
        return ScreenCentre(button) is Vector2 at && ReferenceEquals(_world.UI.HitTest(at), button);
    }

    /// <summary>Feeds this frame's hold to the input; called once at the end of the pilot's frame.</summary>
    public void Feed()
    {
        var input = _world.Input;
        if (_tapTarget != null)
        {
            // Down for one frame, up the next: a short tap.
            _tapFrame++;
            if (_tapFrame >= 2)
            {
                _down = false;
                _tapTarget = null;
            }
            input.FeedPointer(_down, _finger);
            return;
        }
        if (_mode == PilotInput.Touch)
        {
            input.FeedPointer(_down, _finger);
            return;
        }
        FeedKeys(input);
    }

    // Eight key directions; a heading between two of them alternates their keys in proportion.
    private void FeedKeys(InputState input)
    {
        bool up = false, down = false, left = false, right = false;
        if (_down)
        {
            float len = _keysDir.Length();
            var d = len > 1e-4f ? _keysDir / len : Vector2.UnitY;
            // Error diffusion on each axis: over a few frames the keys average to the heading.
            _ditherX += MathF.Abs(d.X) * 2f;
            _ditherY += MathF.Abs(d.Y) * 2f;
            bool x = _ditherX >= 1f;
            bool y = _ditherY >= 1f;
            if (x)
                _ditherX -= 1f;
            if (y)
                _ditherY -= 1f;
            if (!x && !y)
            {
                // Never let go of every key mid-flight: that is the evasion release.
                if (MathF.Abs(d.X) >= MathF.Abs(d.Y))
                    x = true;
                else
                    y = true;
            }
            right = x && d.X > 0f;
            left = x && d.X < 0f;
            up = y && d.Y >= 0f;
            down = y && d.Y < 0f;
        }
        Hold(input, Key.Up, up);
        Hold(input, Key.Down, down);
        Hold(input, Key.Left, left);
        Hold(input, Key.Right, right);
    }

    // Pressed afresh every frame: a window's host reads the real keyboard between frames and would
    // otherwise undo a held key; a press is latched for the next frame whatever comes after it.
    private static void Hold(InputState input, Key key, bool down)
    {
        input.FeedKey(key, false);
        if (down)
            input.FeedKey(key, true);
    }
}
