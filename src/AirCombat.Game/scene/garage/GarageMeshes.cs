using System.Numerics;
using AirCombat.Engine.Math;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Garage;

/// <summary>The hangar's meshes, built once and shared by every world.</summary>
public static class GarageMeshes
{
    private static readonly Color Steel = Color.Hex("#3a4656");
    private static readonly Color SteelDark = Color.Hex("#222b36");
    private static readonly Color Rim = Color.Hex("#ff9f1c");
    private static readonly Color Floor = Color.Hex("#2b3440");
    private static readonly Color FloorLine = Color.Hex("#3d4a5a");
    private static readonly Color Wall = Color.Hex("#1d2f45");
    private static readonly Color WallRib = Color.Hex("#2a4262");
    private static readonly Color Lamp = Color.Hex("#fff3c4");
    private static readonly Color Stripe = Color.Hex("#e0a030");

    private static readonly Lazy<Mesh> TurntableMesh = new(BuildTurntable);
    private static readonly Lazy<Mesh> ShadowMesh = new(() => new MeshBuilder().Disc(Vector3.Zero, 0.5f, 18, new Color(0f, 0f, 0f, 0.35f)).Build("GarageShadow"));
    private static readonly Lazy<Mesh> PedestalMesh = new(BuildPedestal);
    private static readonly Lazy<Mesh> HangarMesh = new(BuildHangar);

    /// <summary>How far below the table's origin its top lies: the aircraft's centre stands at the origin.</summary>
    public const float TableDrop = 0.25f;

    /// <summary>One turntable at strip size: a low disc with a warm rim, its top <see cref="TableDrop"/> below the origin.</summary>
    public static Mesh Turntable => TurntableMesh.Value;

    public static Mesh Shadow => ShadowMesh.Value;

    /// <summary>The showcase's stand under the lifted table.</summary>
    public static Mesh Pedestal => PedestalMesh.Value;

    public static Mesh Hangar => HangarMesh.Value;

    private static Mesh BuildTurntable()
    {
        var b = new MeshBuilder();
        float y = -TableDrop;
        b.Place(new Vector3(0f, y - 0.06f, 0f), MathEx.Euler(-90f, 0f, 0f), Vector3.One);
        b.Frustum(0f, new Vector2(0.47f), 0.06f, new Vector2(0.45f), 20, SteelDark, Steel);
        b.ResetPlacement();
        b.Annulus(new Vector3(0f, y + 0.002f, 0f), 0.38f, 0.43f, 20, Rim);
        b.Disc(new Vector3(0f, y + 0.004f, 0f), 0.1f, 12, Rim);
        return b.Build("GarageTurntable");
    }

    private static Mesh BuildPedestal()
    {
        var b = new MeshBuilder();
        // From the floor up to just under the lifted table.
        b.Place(Vector3.Zero, MathEx.Euler(-90f, 0f, 0f), Vector3.One);
        b.Frustum(0f, new Vector2(1.1f), 0.25f, new Vector2(1.0f), 20, SteelDark, Steel);
        b.Frustum(0.25f, new Vector2(0.45f), 4.28f, new Vector2(0.35f), 14, SteelDark, Steel);
        return b.Build("GaragePedestal");
    }

    // Half the hangar's width: wide enough for a landscape window.
    private const float W = 70f;

    private static Mesh BuildHangar()
    {
        var b = new MeshBuilder();
        // Floor with lines running into the depth and hazard stripes along the strip.
        b.Quad(new Vector3(-W, -0.02f, -20f), new Vector3(-W, -0.02f, 14f), new Vector3(W, -0.02f, 14f), new Vector3(W, -0.02f, -20f), Floor);
        for (int i = -17; i <= 17; i++)
        {
            float x = i * 4f;
            b.Quad(new Vector3(x - 0.04f, -0.01f, -20f), new Vector3(x - 0.04f, -0.01f, 14f), new Vector3(x + 0.04f, -0.01f, 14f), new Vector3(x + 0.04f, -0.01f, -20f), FloorLine);
        }
        b.Quad(new Vector3(-W, -0.005f, -0.9f), new Vector3(-W, -0.005f, -0.8f), new Vector3(W, -0.005f, -0.8f), new Vector3(W, -0.005f, -0.9f), Stripe);
        b.Quad(new Vector3(-W, -0.005f, 0.8f), new Vector3(-W, -0.005f, 0.9f), new Vector3(W, -0.005f, 0.9f), new Vector3(W, -0.005f, 0.8f), Stripe);
        // Back wall with ribs, and a row of lamps high up.
        b.Quad(new Vector3(-W, 0f, 14f), new Vector3(-W, 16f, 14f), new Vector3(W, 16f, 14f), new Vector3(W, 0f, 14f), Wall);
        for (int i = -15; i <= 15; i++)
        {
            float x = i * 4.5f;
            b.Box(new Vector3(x, 8f, 13.8f), new Vector3(0.5f, 16f, 0.4f), WallRib);
            b.Box(new Vector3(x + 2.25f, 9.5f, 13.7f), new Vector3(1.4f, 0.3f, 0.2f), Lamp);
        }
        b.Box(new Vector3(0f, 1.2f, 13.7f), new Vector3(2f * W, 0.3f, 0.3f), Stripe);
        return b.Build("GarageHangar");
    }
}
