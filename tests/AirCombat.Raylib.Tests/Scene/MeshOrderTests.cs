/*
 * Checks the choices made about a mesh's triangles before they are uploaded, using small meshes
 * built in code, so no window is needed. SolidOrder and TranslucentOrder return triangle indices,
 * and Fill then writes the picked triangles into flat arrays in that order. IsLevel and IsClosed
 * answer yes or no about the whole mesh, and see-through triangles do not count against either
 * answer.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Raylib.Rendering;

namespace AirCombat.Raylib.Tests.Scene;

/// <summary>How a mesh's triangles are split and ordered for the solid and the blended passes.</summary>
public class MeshOrderTests
{
    /// <summary>
    /// The alpha below 1 is what puts a triangle in the see-through list; the tests below rely on
    /// it.
    /// </summary>
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.3f);

    // A layered tile: ground, a field over it, a second field at the field's height, a road on
    // top, a shadow, and an upright wall standing on it.
    private static Mesh Tile() => new MeshBuilder()
        .Triangle(new Vector3(0, 0f, 0), new Vector3(0, 0f, 9), new Vector3(9, 0f, 0), Color.green)          // 0 ground
        .Triangle(new Vector3(0, 0.1f, 0), new Vector3(0, 0.1f, 5), new Vector3(5, 0.1f, 0), Color.yellow)   // 1 field
        .Triangle(new Vector3(1, 0.3f, 1), new Vector3(1, 0.3f, 4), new Vector3(4, 0.3f, 1), Color.grey)     // 2 road
        .Triangle(new Vector3(2, 0.4f, 2), new Vector3(2, 0.4f, 3), new Vector3(3, 0.4f, 2), Shadow)         // 3 shadow
        .Triangle(new Vector3(0, 0.1f, 1), new Vector3(0, 0.1f, 6), new Vector3(6, 0.1f, 1), Color.red)      // 4 field, same height as 1
        .Triangle(new Vector3(5, 0f, 5), new Vector3(5, 2f, 5), new Vector3(6, 0f, 5), Color.white)          // 5 wall
        .Build("tile");

    [Fact]
    public void Solid_triangles_go_upright_first_then_level_layers_from_the_highest_down_keeping_ties_in_order()
    {
        // Triangle 3 is missing because it is see-through. The wall, 5, comes first, then the
        // level ones by height: 0.3, 0.1, 0.1 and 0. Triangles 1 and 4 tie, so the sort has to be
        // stable.
        var order = MeshUpload.SolidOrder(Tile());

        // The road hides the fields and the fields the ground by the depth test; the two fields at
        // one height keep their order, so the later still wins where they overlap.
        Assert.Equal(new[] { 5, 2, 1, 4, 0 }, order);
    }

    [Fact]
    public void See_through_triangles_are_kept_apart_in_their_order()
    {
        var mesh = new MeshBuilder()
            .Triangle(new Vector3(0, 1, 0), new Vector3(0, 1, 1), new Vector3(1, 1, 0), Shadow)
            .Triangle(new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 0), Color.green)
            .Triangle(new Vector3(0, 2, 0), new Vector3(0, 2, 1), new Vector3(1, 2, 0), Shadow with { a = 0.9f })
            .Build("mixed");

        // An alpha of 0.9 is still see-through. The pair stays in mesh order although triangle 2
        // lies higher than triangle 0; sorting by height as for solids would give 2, 0.
        Assert.Equal(new[] { 0, 2 }, MeshUpload.TranslucentOrder(mesh));
        Assert.Equal(new[] { 1 }, MeshUpload.SolidOrder(mesh));
    }

    [Fact]
    public void Uploaded_parts_hold_every_triangle_once()
    {
        var mesh = Tile();
        var solid = MeshUpload.SolidOrder(mesh);
        var translucent = MeshUpload.TranslucentOrder(mesh);

        // Sorting the joined lists and comparing them with 0, 1, 2 and so on catches both a
        // triangle that was dropped and one that landed in both lists.
        var all = solid.Concat(translucent).Order().ToArray();
        Assert.Equal(Enumerable.Range(0, mesh.TriangleCount), all);
    }

    [Theory]
    [InlineData(false, true)]   // layers and a shadow only: ground
    [InlineData(true, false)]   // a wall among them: not ground
    public void A_mesh_is_level_when_every_solid_triangle_lies_at_one_height(bool withWall, bool level)
    {
        // The shadow is deliberately tilted, from 0.4 up to 0.9, so the level case passes only if
        // see-through triangles are left out of the check. The two solid layers lie at different
        // heights, which is allowed: each triangle has to be flat in itself.
        var b = new MeshBuilder()
            .Triangle(new Vector3(0, 0f, 0), new Vector3(0, 0f, 9), new Vector3(9, 0f, 0), Color.green)
            .Triangle(new Vector3(0, 0.2f, 0), new Vector3(0, 0.2f, 5), new Vector3(5, 0.2f, 0), Color.grey)
            .Triangle(new Vector3(2, 0.4f, 2), new Vector3(2, 0.9f, 3), new Vector3(3, 0.4f, 2), Shadow);
        if (withWall)
            b.Triangle(new Vector3(5, 0f, 5), new Vector3(5, 2f, 5), new Vector3(6, 0f, 5), Color.white);

        Assert.Equal(level, MeshUpload.IsLevel(b.Build("m")));
    }

    [Fact]
    public void Filling_chosen_triangles_lays_them_out_in_the_given_order()
    {
        var mesh = Tile();
        int[] pick = { 2, 0 };
        // A triangle takes 9 floats (three corners of x, y, z) and 12 bytes of colour (three
        // corners of four channels). The arrays are sized for the picked triangles, not for the
        // whole mesh.
        var positions = new float[pick.Length * 9];
        var normals = new float[pick.Length * 9];
        var colors = new byte[pick.Length * 12];

        MeshUpload.Fill(mesh, pick, positions, normals, colors);

        for (int j = 0; j < pick.Length; j++)
        {
            // Slot j must hold triangle pick[j], so slot 0 gets the road and slot 1 the ground.
            // Expected values go through RaylibSpace because Fill writes Raylib's colours and
            // coordinates, not the engine's.
            var c = RaylibSpace.Color(mesh.TriangleColors[pick[j]]);
            Assert.Equal(c.R, colors[j * 12]);
            Assert.Equal(c.G, colors[j * 12 + 1]);
            Assert.Equal(RaylibSpace.Point(mesh.Vertices[pick[j] * 3]).Y, positions[j * 9 + 1]);
        }
    }

    /// <summary>
    /// The names are matched by the switch in the test below, where a name it doesn't know silently
    /// becomes the quad.
    /// </summary>
    public static TheoryData<string, bool> Solids => new()
    {
        { "box", true },
        { "ellipsoid", true },
        { "box with a face missing", false },
        { "box turned inside out", false },
        { "box with a shadow under it", true },
        { "quad", false },
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Only_a_mesh_closed_round_a_volume_and_wound_outward_may_hide_its_far_side(string shape, bool closed)
    {
        // Vertices holds three corners per triangle with no sharing, and a face is two triangles.
        // Removing a face therefore takes 6 vertices and 2 colours together, or the two arrays
        // would no longer match.
        var box = new MeshBuilder().Box(new Vector3(1, 2, 3), new Vector3(2, 1, 3), Color.red).Build("box");
        Mesh mesh = shape switch
        {
            "box" => box,
            "ellipsoid" => new MeshBuilder().Ellipsoid(new Vector3(1, 2, 1.5f), 4, 6, Color.green).Build("e"),
            "box with a face missing" => new Mesh("open", box.Vertices[6..], box.TriangleColors[2..]),
            "box turned inside out" => new Mesh("inside out", Flipped(box.Vertices), box.TriangleColors),
            "box with a shadow under it" => new Mesh("shadowed", box.Vertices.Concat(new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 5), new Vector3(5, 0, 0) }).ToArray(),
                box.TriangleColors.Append(Shadow).ToArray()),
            _ => new MeshBuilder().Quad(new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 1), new Vector3(1, 0, 0), Color.white).Build("q"),
        };

        Assert.Equal(closed, MeshUpload.IsClosed(mesh));
    }

    private static Vector3[] Flipped(Vector3[] corners)
    {
        // Swapping the second and third corner turns a, b, c into a, c, b, which reverses the
        // winding without moving the surface. The copy leaves the caller's box as it was.
        var v = (Vector3[])corners.Clone();
        for (int t = 0; t < v.Length; t += 3)
            (v[t + 1], v[t + 2]) = (v[t + 2], v[t + 1]);
        return v;
    }
}
