using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Aircraft;

namespace AirCombat.Game.Tests.Look;

/// <summary>Where an aircraft's drawn model lies on the screen, from its meshes' bounds as the play camera sees them.</summary>
internal static class ModelOnScreen
{
    /// <summary>The model's bounds in viewport units (0..1 across and up the screen).</summary>
    public static (Vector2 min, Vector2 max) Viewport(PlaneBase plane, Camera cam)
    {
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        var renderers = new List<MeshRenderer>();
        plane.planeTr!.gameObject.GetComponentsInChildren(renderers);
        foreach (var r in renderers)
        {
            if (r.mesh == null || !r.gameObject.activeInHierarchy)
                continue;
            var a = r.mesh.BoundsMin;
            var b = r.mesh.BoundsMax;
            if (r.gameObject.GetComponent<PropSpin>() != null)
            {
                // A spinning rotor or propeller shows as its whole disc.
                float radius = MathF.Max(MathF.Max(MathF.Abs(a.X), MathF.Abs(b.X)), MathF.Max(MathF.Abs(a.Z), MathF.Abs(b.Z)));
                a = new Vector3(-radius, a.Y, -radius);
                b = new Vector3(radius, b.Y, radius);
            }
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? a.X : b.X, (i & 2) == 0 ? a.Y : b.Y, (i & 4) == 0 ? a.Z : b.Z);
                var v = cam.WorldToViewportPoint(r.transform.TransformPoint(corner));
                lo = Vector2.Min(lo, new Vector2(v.X, v.Y));
                hi = Vector2.Max(hi, new Vector2(v.X, v.Y));
            }
        }
        return (lo, hi);
    }

    /// <summary>The model's bounds as a rectangle of a canvas of <paramref name="canvasSize"/> (origin bottom-left).</summary>
    public static RectF OnCanvas(PlaneBase plane, Camera cam, Vector2 canvasSize)
    {
        var (lo, hi) = Viewport(plane, cam);
        return new RectF(lo.X * canvasSize.X, lo.Y * canvasSize.Y, (hi.X - lo.X) * canvasSize.X, (hi.Y - lo.Y) * canvasSize.Y);
    }
}
