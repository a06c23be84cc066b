using EngineMesh = AirCombat.Engine.Rendering.Mesh;

namespace AirCombat.Raylib.Rendering;

/// <summary>
/// Lays an engine mesh out as Raylib's vertex arrays: three unshared corners per triangle with
/// the triangle's colour and face normal, Z mirrored, and the 2nd and 3rd corners swapped so
/// the mirrored triangle still winds outward (counter-clockwise from the front).
/// </summary>
public static class MeshUpload
{
    /// <summary>Fills positions and normals (3 floats a corner) and colours (4 bytes a corner).</summary>
    public static void Fill(EngineMesh source, Span<float> positions, Span<float> normals, Span<byte> colors)
    {
        int tris = source.TriangleCount;
        if (positions.Length < tris * 9 || normals.Length < tris * 9 || colors.Length < tris * 12)
            throw new ArgumentException("the arrays are too small for the mesh");
        var src = source.Vertices;
        for (int t = 0; t < tris; t++)
        {
            var normal = RaylibSpace.Direction(source.Normals[t]);
            var color = RaylibSpace.Color(source.TriangleColors[t]);
            for (int k = 0; k < 3; k++)
            {
                // Corner order 0, 2, 1: the mirror turns the winding over, the swap turns it back.
                var p = RaylibSpace.Point(src[t * 3 + (k == 0 ? 0 : 3 - k)]);
                int i = t * 3 + k;
                positions[i * 3] = p.X;
                positions[i * 3 + 1] = p.Y;
                positions[i * 3 + 2] = p.Z;
                normals[i * 3] = normal.X;
                normals[i * 3 + 1] = normal.Y;
                normals[i * 3 + 2] = normal.Z;
                colors[i * 4] = color.R;
                colors[i * 4 + 1] = color.G;
                colors[i * 4 + 2] = color.B;
                colors[i * 4 + 3] = color.A;
            }
        }
    }
}
