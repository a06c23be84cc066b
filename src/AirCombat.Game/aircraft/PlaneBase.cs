using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Game.Core;

namespace AirCombat.Game.Aircraft;

/// <summary>The player's aircraft.</summary>
public sealed partial class PlaneBase : Plane
{
    public Joystick? joyStick;
    public Transform? camTarget;
    public Animator? mainCamAnim;
    public float targetFov = 80f;
    public bool isMissPlane;
    public bool isEvasionFlight;

    private float _titleAngle;

    protected override void OnEnable()
    {
        state = PLANESTATE.TITLE;
        _titleAngle = 0f;
    }

    protected override void Update()
    {
        var gm = GameManager.Instance;
        float dt = world.Time.deltaTime;
        if (state == PLANESTATE.TITLE || state == PLANESTATE.RESET)
        {
            // The demonstration circle behind the menu.
            _titleAngle += 25f * dt;
            transform.rotation = MathEx.Euler(0f, _titleAngle, -25f);
        }
        else if (state == PLANESTATE.LIVE && gm is { isPause: false })
        {
            var dir = joyStick != null ? joyStick.worldDirection : Vector3.Zero;
            if (dir.LengthSquared() > 0.01f)
            {
                var goal = MathEx.LookRotation(dir);
                transform.rotation = MathEx.Slerp(transform.rotation, goal, rotSpeed * dt);
            }
        }
        if (state != PLANESTATE.DEAD && gm is not { isPause: true })
            transform.position += transform.forward * currSpeed * dt;
    }

    /// <summary>Shakes the play camera as the run starts.</summary>
    public void PCCamShake() => mainCamAnim?.SetTrigger("Tri_Shake");

    public void EvasionFlight(bool isOn) => isEvasionFlight = isOn;

    /// <summary>Destroys the aircraft at once (debug key, until enemies can).</summary>
    public void DebugDestroy()
    {
        if (state != PLANESTATE.LIVE)
            return;
        state = PLANESTATE.DEAD;
        GameManager.Instance?.PCDestroied();
    }
}
