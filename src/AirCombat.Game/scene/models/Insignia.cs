/*
 * Draws the flat markings on an aircraft's wings and flanks, taking their shape from the look's
 * marking style and their colours from its paint. Both entry points loop over side -1 and 1, so
 * one call marks left and right. Each finds a point on the skin and a rotation that turns +Y out
 * of it, then leaves the drawing to ModelKit, or to Chevron, which joins two stripes.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Scene.Models;

/// <summary>Paints the aircraft's insignia on wing tops and body sides, by its marking style.</summary>
internal static class Insignia
{
    /// <summary>
    /// Gap between skin and marking in model units; at zero the flat shapes would share the wing
    /// panel's plane and flicker against it.
    /// </summary>
    private const float Lift = 0.004f;

    /// <summary>Insignia on both wing tops around <paramref name="spanFraction"/>.</summary>
    public static void OnWing(MeshBuilder b, ModelInput m, in WingPlan w, float spanFraction, float size)
    {
        var p = m.paint;
        for (int side = -1; side <= 1; side += 2)
        {
            var skin = w.SkinRotation(side);
            var at = w.TopPoint(side, spanFraction, 0.5f) + Vector3.Transform(new Vector3(0, Lift, 0), skin);
            switch (m.look.marking)
            {
                case MarkingStyle.Roundel:
                    ModelKit.Roundel(b, at, skin, size, p.marking, p.trim, p.accent);
                    break;
                case MarkingStyle.Star:
                    ModelKit.StarMark(b, at, skin, size, p.trim, p.marking);
                    break;
                case MarkingStyle.Chevron:
                    Chevron(b, w, side, spanFraction, size, skin, p.marking);
                    break;
                // Both styles give one chordwise stripe from 2% to 98% chord, set 0.1 of the span
                // further out than the other marks: 0.7 puts it at 0.8.
                case MarkingStyle.Band:
                case MarkingStyle.Checker:
                    var lead = w.TopPoint(side, spanFraction + 0.1f, 0.02f) + Vector3.Transform(new Vector3(0, Lift, 0), skin);
                    var trail = w.TopPoint(side, spanFraction + 0.1f, 0.98f) + Vector3.Transform(new Vector3(0, Lift, 0), skin);
                    ModelKit.Stripe(b, lead, trail, size * 0.5f, skin, p.marking);
                    break;
            }
        }
    }

    /// <summary>Insignia on both sides of the body at a point of its right side.</summary>
    public static void OnSide(MeshBuilder b, ModelInput m, Vector3 rightSide, float size)
    {
        var p = m.paint;
        for (int side = -1; side <= 1; side += 2)
        {
            // Turning by -90 degrees about Z for the right side takes +Y to +X, and the opposite
            // turn takes it to -X, so the mark faces outward on both flanks.
            var skin = ModelKit.Axis(Vector3.UnitZ, -90f * side);
            var at = new Vector3(side * (MathF.Abs(rightSide.X) + Lift), rightSide.Y, rightSide.Z);
            // Chevron, Band and Checker have no case here, so those styles leave the flanks bare.
            switch (m.look.marking)
            {
                case MarkingStyle.Roundel:
                    ModelKit.Roundel(b, at, skin, size, p.marking, p.trim, p.accent);
                    break;
                case MarkingStyle.Star:
                    ModelKit.StarMark(b, at, skin, size, p.trim, p.marking);
                    break;
            }
        }
    }

    private static void Chevron(MeshBuilder b, in WingPlan w, int side, float spanFraction, float size, Quaternion skin, Color color)
    {
        var lift = Vector3.Transform(new Vector3(0, Lift, 0), skin);
        var apex = w.TopPoint(side, spanFraction, 0.25f) + lift;
        // The arms run back from quarter chord to 80% chord, 0.22 of the span to each side,
        // clamped to stay on the wing: 0.7 gives 0.48 and 0.92.
        var inner = w.TopPoint(side, System.Math.Max(0f, spanFraction - 0.22f), 0.8f) + lift;
        var outer = w.TopPoint(side, System.Math.Min(1f, spanFraction + 0.22f), 0.8f) + lift;
        ModelKit.Stripe(b, inner, apex, size * 0.35f, skin, color);
        ModelKit.Stripe(b, apex, outer, size * 0.35f, skin, color);
    }
}
