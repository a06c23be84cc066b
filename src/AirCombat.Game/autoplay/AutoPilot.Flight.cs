using System.Numerics;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;

namespace AirCombat.Game.Autoplay;

// In flight: look round, pick a goal, steer, and roll through close missiles with a full gauge.
public sealed partial class AutoPilot
{
    // Frames between two looks round; steering follows the last look in between.
    private const int LookEvery = 3;

    // Held this long (real seconds) before a release counts as a deliberate one.
    private const float MinHoldBeforeEvasion = 0.3f;

    // Longest the finger stays off waiting for the slow motion to end.
    private const float MaxEvasionLift = 2.5f;

    // Where the finger may go down on the joystick, as fractions of the screen (bottom-left origin).
    private static readonly Vector2[] AnchorCandidates =
    {
        new(0.5f, 0.3f), new(0.5f, 0.45f), new(0.3f, 0.3f), new(0.7f, 0.3f), new(0.5f, 0.6f),
    };

    private Vector2? _goal;
    private Vector2 _heading = Vector2.UnitY;
    private bool _evading;
    private float _held;
    private int _lookCountdown;
    private Vector2? _anchor;

    private void Fly(GameManager gm, PlaneBase pc)
    {
        Begin(Task.Fly);
        var joystick = gm.joyStick ?? pc.joyStick;
        float dt = world.Time.unscaledDeltaTime;
        if (_evading)
        {
            // Touching now would end the slow motion: hands off until the gauge has drained.
            bool slowRunning = gm.isSlow && gm.currSlowVal > 0f && world.Time.timeScale < 1f;
            if (slowRunning && _since < MaxEvasionLift)
                return;
            _evading = false;
        }
        if (joystick == null || !joystick.isJoystick)
        {
            // Touches are ignored until the joystick wakes; a finger already down would miss its start.
            Hands.Lift();
            _held = 0f;
            return;
        }
        var p3 = pc.transform.position;
        var f3 = pc.transform.forward;
        var self = new Vector2(p3.X, p3.Z);
        var forward = new Vector2(f3.X, f3.Z);
        forward = forward.LengthSquared() > 1e-6f ? Vector2.Normalize(forward) : Vector2.UnitY;
        if (--_lookCountdown <= 0)
        {
            _lookCountdown = LookEvery;
            Eyes.Look(p3);
            var seen = Eyes.seen;
            _goal = FlightPlan.PickGoal(self, forward, seen, _goal);
            _heading = FlightPlan.ChooseHeading(self, forward, _goal, seen);
            if (Hands.isHolding && _held >= MinHoldBeforeEvasion && GaugeFull(gm)
                && joystick.currCoolTime >= joystick.coolTime && FlightPlan.ShouldEvade(self, forward, seen, gm.hitAreaInEnemyCnt > 0))
            {
                Hands.Lift();
                _held = 0f;
                _evading = true;
                _since = 0f;
                record.evasions++;
                return;
            }
        }
        Hands.Steer(_heading, _anchor ??= FindAnchor(joystick));
        _held += dt;
    }

    private static bool GaugeFull(GameManager gm) => gm.currSlowVal >= gm.slowVal && !gm.isEvasion;

    // A point on the screen where a finger lands on the joystick and on no button.
    private Vector2 FindAnchor(Joystick joystick)
    {
        var size = new Vector2(world.Screen.width, world.Screen.height);
        world.UI.Layout();
        for (int i = 0; i < AnchorCandidates.Length; i++)
        {
            var at = AnchorCandidates[i] * size;
            if (ReferenceEquals(world.UI.HitTest(at), joystick))
                return at;
        }
        world.Log("[AutoPilot] no free spot for the joystick found; using the lower middle");
        return AnchorCandidates[0] * size;
    }
}
