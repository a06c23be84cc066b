/*
 * Compares positions, directions and triangles computed in the engine's own terms with what
 * RaylibSpace and MeshUpload produce from the same input. The matrix, the camera and the mesh
 * upload are tested separately, yet all three must agree on the mirror. If one of them changed
 * alone, models would appear misplaced, flipped or inside out. No window is opened, as the checks
 * are plain arithmetic.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Raylib.Rendering;

namespace AirCombat.Game.Tests.Roster;

/// <summary>The engine's left-handed space reaches Raylib through one Z mirror; these pin it down.</summary>
public class MirrorTests
{
    /// <summary>
    /// The columns are position, Euler angles in degrees and a local point. In the second row the
    /// point (0, 0, 1) is scaled to (0, 0, 2), turned by 90 degrees of yaw to (2, 0, 0) and moved
    /// to (3, 2, 3), which mirrors to (3, 2, -3).
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Transforms => new()
    {
        { new Vector3(0, 0, 0), new Vector3(0, 0, 0), new Vector3(0.3f, -0.2f, 1.5f) },
        { new Vector3(1, 2, 3), new Vector3(0, 90, 0), new Vector3(0, 0, 1) },
        { new Vector3(-4, 1, 7), new Vector3(30, -45, 10), new Vector3(1, 0.5f, -2) },
        { new Vector3(2, -3, -5), new Vector3(-80, 170, 60), new Vector3(-0.7f, 0.1f, 0.4f) },
    };

    [Theory]
    [MemberData(nameof(Transforms))]
    public void The_model_matrix_places_points_where_the_engine_does_seen_in_the_mirror(Vector3 position, Vector3 euler, Vector3 local)
    {
        var rotation = Quaternion.CreateFromYawPitchRoll(euler.Y * MathF.PI / 180f, euler.X * MathF.PI / 180f, euler.Z * MathF.PI / 180f);
        // The scale differs per axis so that scaling after the rotation, instead of before it,
        // would give another point.
        var scale = new Vector3(1.5f, 0.5f, 2f);
        var engineWorld = Vector3.Transform(local * scale, rotation) + position;

        var m = RaylibSpace.ModelMatrix(position, rotation, scale);
        // Raylib multiplies column vectors: its matrix is the transpose of a row-vector one.
        var raylibWorld = Vector3.Transform(RaylibSpace.Point(local), Matrix4x4.Transpose(m));

        Assert.True(Vector3.Distance(RaylibSpace.Point(engineWorld), raylibWorld) < 1e-4f, $"{raylibWorld} vs {RaylibSpace.Point(engineWorld)}");
    }

    [Fact]
    public void A_camera_looking_along_plus_z_sees_plus_x_on_its_right()
    {
        var cam = RaylibSpace.Camera(new Vector3(0, 0, -5), Quaternion.Identity, 60f);
        var forward = Vector3.Normalize(cam.Target - cam.Position);
        // In Raylib's right-handed space the screen's right is forward x up.
        var right = Vector3.Cross(forward, cam.Up);

        // Without the mirror, forward would be +Z, and forward x up would give -X, turning this
        // dot product to -1.
        Assert.True(Vector3.Dot(right, RaylibSpace.Point(Vector3.UnitX)) > 0.99f);
    }

    [Fact]
    public void Uploaded_triangles_wind_counter_clockwise_around_their_mirrored_normal()
    {
        var mesh = new MeshBuilder()
            .Box(new Vector3(0.5f, 0, 2), new Vector3(1, 2, 3), Color.red)
            .Ellipsoid(new Vector3(1, 0.5f, 2), 4, 6, Color.green)
            .Build("probe");
        // Each triangle has three corners of its own: 3 x 3 floats for positions and normals, and
        // 3 x 4 bytes for colours.
        var positions = new float[mesh.TriangleCount * 9];
        var normals = new float[mesh.TriangleCount * 9];
        var colors = new byte[mesh.TriangleCount * 12];

        MeshUpload.Fill(mesh, positions, normals, colors);

        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            Vector3 P(int k) => new(positions[t * 9 + k * 3], positions[t * 9 + k * 3 + 1], positions[t * 9 + k * 3 + 2]);
            var n = new Vector3(normals[t * 9], normals[t * 9 + 1], normals[t * 9 + 2]);
            // Corners in counter-clockwise order make this cross product point along the normal.
            // The opposite order would give a dot product near -1.
            var ccw = Vector3.Normalize(Vector3.Cross(P(1) - P(0), P(2) - P(0)));
            Assert.True(Vector3.Dot(ccw, n) > 0.999f, $"triangle {t}");
            // Normal and colour are compared at the triangle's first corner, and for colour only
            // the red byte.
            Assert.Equal(RaylibSpace.Direction(mesh.Normals[t]), n);
            Assert.Equal(RaylibSpace.Color(mesh.TriangleColors[t]).R, colors[t * 12]);
        }
    }
}
