using AirCombat.Engine.Math;
using AirCombat.Game.Enemies;

namespace AirCombat.Game.Aircraft;

public sealed partial class PlaneBase
{
    /// <summary>Degrees a second the aircraft circles at when the ground has no target point for it.</summary>
    private const float TitleCircleRate = 20f;

    /// <summary>The demonstration flight behind the menus: toward the ground's roaming target point, banking softly.</summary>
    public void TitleMove()
    {
        float dt = world.Time.deltaTime;
        pastRotY = MathEx.Heading(transform.forward);
        pastDir = transform.forward;
        transform.position += transform.forward * (currSpeed * dt);
        var target = BackGroundManager.Instance?.pcTargetTr;
        if (target != null)
        {
            var to = target.position - transform.position;
            to.Y = 0f;
            if (to.LengthSquared() > 1e-6f)
                transform.rotation = MathEx.Slerp(transform.rotation, MathEx.LookRotation(to), dt);
        }
        else
        {
            // No target point yet: a steady circle keeps the backdrop alive.
            transform.rotation *= MathEx.Euler(0f, TitleCircleRate * dt, 0f);
        }
        if (camTarget != null)
        {
            var p = camTarget.localPosition;
            camTarget.localPosition = new System.Numerics.Vector3(p.X, p.Y, 0f);
        }
        currRotY = MathEx.Heading(transform.forward);
        TitleRollCtrl();
        TrailCtrl(MathF.Abs(MathEx.DeltaAngle(pastRotY, currRotY)));
    }

    /// <summary>A gentler bank than in play: 70 degrees at most, eased at one per second.</summary>
    public void TitleRollCtrl()
    {
        float a = TurnAngle(transform.InverseTransformDirection(pastDir));
        float goal = a < -0.1f ? 70f : a > 0.1f ? -70f : 0f;
        rotVal = MathEx.Lerp(rotVal, goal, world.Time.deltaTime);
        if (planeTr != null)
            planeTr.localRotation = MathEx.Euler(rotVal, 90f, pitchVal);
    }
}
