using System.Numerics;
using AirCombat.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace AirCombat.Raylib.Input;

/// <summary>
/// Copies the keyboard, mouse and gamepad into the world's input before each logic step: the
/// mouse is the touch (y flipped to bottom-up), Escape and the gamepad's back button are the
/// back key, and a change of window focus is the application going to the background and back.
/// </summary>
public sealed class InputFeeder
{
    private const float StickDeadZone = 0.15f;

    private static readonly (KeyboardKey native, Key key)[] Keys =
    {
        (KeyboardKey.W, Key.W),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.P, Key.P),
        (KeyboardKey.K, Key.K),
        (KeyboardKey.F1, Key.F1),
        (KeyboardKey.F2, Key.F2),
        (KeyboardKey.F3, Key.F3),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.Tab, Key.Tab),
    };

    // Several native keys and pad buttons feed one key; it is down while any is.
    private readonly bool[] _down = new bool[(int)Key.Count];
    private bool _focused = true;
    private bool _focusKnown;

    /// <summary>Reads the devices once; call after the window has polled its events.</summary>
    public void Feed(InputState input, int renderHeight)
    {
        Array.Clear(_down);
        for (int i = 0; i < Keys.Length; i++)
        {
            if (IsKeyDown(Keys[i].native))
                _down[(int)Keys[i].key] = true;
        }
        input.FeedPointer(IsMouseButtonDown(MouseButton.Left), PointerPosition(renderHeight));
        input.FeedWheel(GetMouseWheelMove());

        if (IsGamepadAvailable(0))
        {
            var stick = new Vector2(GetGamepadAxisMovement(0, GamepadAxis.LeftX), -GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            input.FeedGamepad(ApplyDeadZone(stick));
            if (IsGamepadButtonPressed(0, GamepadButton.MiddleLeft) || IsGamepadButtonPressed(0, GamepadButton.RightFaceRight))
                input.FeedBack();
            // The d-pad moves the focus as the arrows do, A presses as Enter, Start pauses as P.
            Pad(GamepadButton.LeftFaceUp, Key.Up);
            Pad(GamepadButton.LeftFaceDown, Key.Down);
            Pad(GamepadButton.LeftFaceLeft, Key.Left);
            Pad(GamepadButton.LeftFaceRight, Key.Right);
            Pad(GamepadButton.RightFaceDown, Key.Enter);
            Pad(GamepadButton.MiddleRight, Key.P);
        }
        else
        {
            input.FeedGamepad(Vector2.Zero);
        }

        for (int i = 0; i < (int)Key.Count; i++)
            input.FeedKey((Key)i, _down[i]);

        bool focused = IsWindowFocused();
        if (!_focusKnown)
        {
            // The state at start is the baseline; only later changes send the game to the background.
            _focusKnown = true;
            _focused = focused;
        }
        else if (focused != _focused)
        {
            _focused = focused;
            input.FeedFocus(focused);
        }
    }

    private void Pad(GamepadButton button, Key key)
    {
        if (IsGamepadButtonDown(0, button))
            _down[(int)key] = true;
    }

    /// <summary>A stick position with a radial dead zone, rescaled so it still reaches 1 at the rim.</summary>
    public static Vector2 ApplyDeadZone(Vector2 stick)
    {
        float len = stick.Length();
        if (len <= StickDeadZone || float.IsNaN(len))
            return Vector2.Zero;
        float scaled = MathF.Min(1f, (len - StickDeadZone) / (1f - StickDeadZone));
        return stick / len * scaled;
    }

    // The mouse comes in window units, top-down; the engine wants render pixels, bottom-up.
    private static Vector2 PointerPosition(int renderHeight)
    {
        var m = GetMousePosition();
        int sw = GetScreenWidth();
        int sh = GetScreenHeight();
        if (sw > 0 && sh > 0)
            m *= new Vector2(GetRenderWidth() / (float)sw, renderHeight / (float)sh);
        return new Vector2(m.X, renderHeight - m.Y);
    }
}
