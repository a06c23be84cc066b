using System.Numerics;

namespace AirCombat.Game.Autoplay;

/// <summary>
/// The pilot's judgement, apart from the scene: which one thing to chase (the nearest enemy or
/// item, cheaper when it lies ahead), which heading gets there without flying into a mine or a
/// missile, and when a missile is close enough to spend the evasion gauge on. Everything is on
/// the ground plane: x is world x, y is world z; distances in world units.
/// </summary>
public static class FlightPlan
{
    /// <summary>Headings tried each decision, evenly round the circle.</summary>
    public const int Headings = 32;

    /// <summary>A missile nearer than this is worth an evasion roll.</summary>
    public const float MissileEvadeRange = 9f;

    /// <summary>A mine this near on the nose is flown through with an evasion roll.</summary>
    public const float MineEvadeRange = 5f;

    /// <summary>How wide a berth mines get, and how far ahead a heading is checked for them.</summary>
    public const float MineBerth = 7f;

    public const float MineLookAhead = 30f;

    /// <summary>Slimes are flown past this close, and only looked out for this far ahead: near enough to keep shooting.</summary>
    public const float SlimeBerth = 2.6f;

    public const float SlimeLookAhead = 6f;

    /// <summary>A slime this near is flown away from, to come round at it again with the guns.</summary>
    public const float SlimeBackOff = 5f;

    /// <summary>Things further than this are ignored.</summary>
    public const float SightRange = 140f;

    private static readonly Vector2[] Compass = MakeCompass();

    /// <summary>The one enemy or item worth going for, or null when there is none.</summary>
    public static Vector2? PickGoal(Vector2 self, Vector2 forward, ReadOnlySpan<Sighting> seen, Vector2? lastGoal)
    {
        float bestCost = float.MaxValue;
        Vector2? best = null;
        bool bestIsSlime = false;
        for (int i = 0; i < seen.Length; i++)
        {
            var s = seen[i];
            if (s.kind is SightingKind.Missile or SightingKind.Mine)
                continue;
            var to = s.position - self;
            float dist = to.Length();
            if (dist > SightRange)
                continue;
            float ahead = dist > 1e-4f ? Vector2.Dot(forward, to / dist) : 1f;
            // Turning round takes longer than flying on: what lies behind counts as further away.
            float cost = dist * (1.6f - 0.6f * ahead);
            if (s.kind == SightingKind.Item)
                cost *= dist < 30f ? 0.5f : 1.2f;
            else if (s.kind == SightingKind.Boss)
                cost *= 0.8f;
            // Keep after the same thing rather than dither between two alike.
            if (lastGoal is Vector2 g && Vector2.DistanceSquared(g, s.position) < 9f)
                cost *= 0.75f;
            if (cost < bestCost)
            {
                bestCost = cost;
                best = s.position;
                bestIsSlime = s.kind == SightingKind.Slime;
            }
        }
        if (bestIsSlime && best is Vector2 slime && Vector2.Distance(slime, self) is var d && d < SlimeBackOff && d > 1e-4f)
            return self + (self - slime) / d * 20f;
        return best;
    }

    /// <summary>The world direction to steer toward (unit length).</summary>
    public static Vector2 ChooseHeading(Vector2 self, Vector2 forward, Vector2? goal, ReadOnlySpan<Sighting> seen)
    {
        var best = forward;
        float bestScore = float.MinValue;
        for (int i = 0; i < Compass.Length; i++)
        {
            var d = Compass[i];
            float score = Score(d, self, forward, goal, seen);
            if (score > bestScore)
            {
                bestScore = score;
                best = d;
            }
        }
        return best;
    }

    /// <summary>How good heading <paramref name="d"/> is: toward the goal, clear of mines and missiles, not too far a turn.</summary>
    public static float Score(Vector2 d, Vector2 self, Vector2 forward, Vector2? goal, ReadOnlySpan<Sighting> seen)
    {
        float score = 0.3f * Vector2.Dot(d, forward);
        if (goal is Vector2 g)
        {
            var to = g - self;
            float len = to.Length();
            if (len > 1e-4f)
                score += 1.5f * Vector2.Dot(d, to / len);
        }
        for (int i = 0; i < seen.Length; i++)
        {
            var s = seen[i];
            if (s.kind is not (SightingKind.Mine or SightingKind.Missile or SightingKind.Slime))
                continue;
            var to = s.position - self;
            float dist = to.Length();
            if (dist < 1e-4f || dist > SightRange)
                continue;
            if (s.kind == SightingKind.Slime)
            {
                float along = Vector2.Dot(to, d);
                if (along > 0f && along < SlimeLookAhead)
                {
                    float side = MathF.Abs(to.X * d.Y - to.Y * d.X);
                    if (side < SlimeBerth)
                        score -= 3f * (1f - side / SlimeBerth) * (1f - along / SlimeLookAhead);
                }
            }
            else if (s.kind == SightingKind.Mine)
            {
                // Would this heading pass within the berth in the next stretch of flight?
                float along = Vector2.Dot(to, d);
                if (along > 0f && along < MineLookAhead)
                {
                    float side = MathF.Abs(to.X * d.Y - to.Y * d.X);
                    if (side < MineBerth)
                        score -= 4f * (1f - side / MineBerth) * (1f - along / MineLookAhead);
                }
            }
            else
            {
                // A homing missile cannot be outrun for long, but meeting it head-on is worse.
                score -= 1.5f * MathF.Max(0f, Vector2.Dot(d, to / dist)) / (1f + dist / 15f);
            }
        }
        return score;
    }

    /// <summary>
    /// Whether to roll now: under fire (<paramref name="underFire"/>: enemies have the aircraft in
    /// their gun cones), or with a missile close or a mine on the nose.
    /// </summary>
    public static bool ShouldEvade(Vector2 self, Vector2 forward, ReadOnlySpan<Sighting> seen, bool underFire)
    {
        if (underFire)
            return true;
        for (int i = 0; i < seen.Length; i++)
        {
            var s = seen[i];
            var to = s.position - self;
            float dist = to.Length();
            if (s.kind == SightingKind.Missile && dist < MissileEvadeRange)
                return true;
            if (s.kind == SightingKind.Mine && dist < MineEvadeRange && Vector2.Dot(to, forward) > 0f)
                return true;
        }
        return false;
    }

    private static Vector2[] MakeCompass()
    {
        var c = new Vector2[Headings];
        for (int i = 0; i < Headings; i++)
        {
            // Heading 0 is +Z (y here), 90 degrees is +X.
            float a = i * MathF.Tau / Headings;
            c[i] = new Vector2(MathF.Sin(a), MathF.Cos(a));
        }
        return c;
    }
}
