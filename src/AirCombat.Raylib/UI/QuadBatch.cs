using System.Numerics;
using Raylib_cs;

namespace AirCombat.Raylib.UI;

/// <summary>
/// Textured quads and triangles in window pixels through Raylib's batch. The current matrix
/// (rotation about a pivot) applies to every vertex; texture changes batch themselves.
/// </summary>
public static class QuadBatch
{
    /// <summary>An axis-aligned quad: (x0, y0) top-left, (x1, y1) bottom-right, with its texture corners.</summary>
    public static void Quad(uint texture, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Color c)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        // Counter-clockwise on screen, as Raylib's own shapes, so culling keeps them.
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(x1, y0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A textured triangle, sent as a quad with its last corner doubled: a change of draw mode
    /// would make Raylib's batch forget the texture.
    /// </summary>
    public static void Triangle(uint texture, Vector2 a, Vector2 ua, Vector2 b, Vector2 ub, Vector2 c, Vector2 uc, Color color)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(ua.X, ua.Y);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(ub.X, ub.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.TexCoord2f(uc.X, uc.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.TexCoord2f(uc.X, uc.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Starts drawing about a pivot turned by <paramref name="degreesCcw"/> (y up, as the engine measures).</summary>
    public static bool PushRotation(float pivotX, float pivotY, float degreesCcw)
    {
        if (MathF.Abs(degreesCcw) < 0.001f)
            return false;
        Rlgl.PushMatrix();
        Rlgl.Translatef(pivotX, pivotY, 0f);
        // Screen y points down, so a counter-clockwise turn is a negative angle here.
        Rlgl.Rotatef(-degreesCcw, 0f, 0f, 1f);
        Rlgl.Translatef(-pivotX, -pivotY, 0f);
        return true;
    }

    public static void PopRotation(bool pushed)
    {
        if (pushed)
            Rlgl.PopMatrix();
    }
}
