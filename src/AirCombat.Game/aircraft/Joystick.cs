using System.Collections;
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Time;
using AirCombat.Engine.UI;
using AirCombat.Game.Progress;

namespace AirCombat.Game.Aircraft;

/// <summary>
/// The on-screen joystick. Wherever the finger goes down the base ring jumps under it; the knob's
/// offset from the base is the world direction the player's aircraft turns toward (knob up = +Z).
/// Lifting the finger starts the slow-motion evasion when the cool-down allows; touching again
/// ends it. The keyboard and a gamepad's left stick drive the same knob by the same rules.
/// Offsets are canvas units; the pointer's pixel drag is converted to canvas units.
/// </summary>
public sealed partial class Joystick : Behaviour, IPointerHandler
{
    private static readonly WaitForSeconds StartDelay = new(1.5f);

    /// <summary>The knob, a child of the base ring.</summary>
    public UIRect? handle;

    /// <summary>The base ring, a child of the joystick group.</summary>
    public UIRect? outerCircle;

    /// <summary>The group the layout option moves; the ring's positions are relative to it.</summary>
    public UIRect? joyGroup;

    /// <summary>Per second: how fast the released knob springs back.</summary>
    public float returnSpeed = 30f;

    /// <summary>Largest knob offset, canvas units.</summary>
    public float radius = 40f;

    public bool touchStart;
    public Vector2 pointA;
    public Vector2 pointB;
    public Vector2 Coordinates;
    public float currCoolTime;
    public float coolTime = 1.5f;
    public Vector3 planeDir;
    public bool isJoystick;
    public UIImage[] joyImgs = Array.Empty<UIImage>();
    public bool setPos;
    public Vector2 originPos;

    private RoutineHandle? _delay;

    protected override void Awake()
    {
        if (outerCircle != null)
            originPos = outerCircle.anchoredPosition;
        ApplySavedPosition();
    }

    /// <summary>At every run start: off and hidden for 1.5 s, the ring back at rest, the knob centred.</summary>
    public void StartJoystick()
    {
        isJoystick = false;
        JoyDisplay(false);
        ClearTouch();
        ApplySavedPosition();
        if (outerCircle != null)
            outerCircle.anchoredPosition = originPos;
        if (handle != null)
            handle.anchoredPosition = Vector2.Zero;
        Coordinates = Vector2.Zero;
        planeDir = Vector3.Zero;
        _waitingStart = true;
        StopCoroutine(_delay);
        // The flight page usually shows a moment after the run starts; the wait then starts with it.
        _delay = gameObject.activeInHierarchy ? StartCoroutine(JoystickDelay()) : null;
    }

    /// <summary>Set from a run start until the joystick wakes.</summary>
    private bool _waitingStart;

    protected override void OnEnable()
    {
        if (_waitingStart && _delay is not { IsRunning: true })
            _delay = StartCoroutine(JoystickDelay());
    }

    private IEnumerator JoystickDelay()
    {
        yield return StartDelay;
        _waitingStart = false;
        isJoystick = true;
        JoyDisplay(true);
    }

    /// <summary>Shows or hides every joystick image together.</summary>
    public void JoyDisplay(bool isOn)
    {
        for (int i = 0; i < joyImgs.Length; i++)
        {
            if (joyImgs[i] != null)
                joyImgs[i].enabled = isOn;
        }
    }

    /// <summary>Puts the group where the saved layout option says (left, right or middle).</summary>
    private void ApplySavedPosition()
    {
        var data = DataManager.Instance?.gameData;
        if (data != null && joyGroup != null)
            joyGroup.anchoredPosition = joyGroup.anchoredPosition with { X = JoysticOption.PositionX(data.joyPos) };
    }
}
