using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Ground;

/// <summary>
/// Soft dark patches under props, cast away from the scene's sun, so trees and houses sit on the
/// ground instead of floating over it. Drawn into the props mesh before the props themselves.
/// </summary>
public static class Shadows
{
    /// <summary>Where shadows fall on the ground (x, z), for the sun the main scene sets.</summary>
    public static readonly Vector2 Direction = Vector2.Normalize(new Vector2(-0.353f, 0.504f));

    /// <summary>Shadow length per unit of height.</summary>
    public const float Reach = 0.78f;

    public static readonly Color Shade = new(0.05f, 0.08f, 0.05f, 0.26f);

    /// <summary>A stretched hexagon from the foot of a prop of this footprint radius and height.</summary>
    public static void Cast(MeshBuilder b, Vector3 foot, float radius, float height, float y = TileSketch.ShadowY)
    {
        float reach = height * Reach * 0.5f;
        var centre = new Vector2(foot.X, foot.Z) + Direction * reach;
        var along = Direction * (radius + reach);
        var across = new Vector2(-Direction.Y, Direction.X) * radius;
        Vector3 Rim(int i)
        {
            float a = MathF.Tau * i / 6f;
            var p = centre + along * MathF.Cos(a) + across * MathF.Sin(a);
            return new Vector3(p.X, y, p.Y);
        }
        var first = Rim(0);
        for (int i = 1; i < 5; i++)
            b.Triangle(first, Rim(i), Rim(i + 1), Shade);
    }
}
