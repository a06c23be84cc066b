using System.Numerics;

namespace AirCombat.Engine.Rendering;

/// <summary>
/// Builds low-poly flat-shaded meshes from simple solids. Every solid is placed by a local
/// transform (position, rotation, scale) so models read as a list of parts.
/// Front faces wind clockwise seen from outside (left-handed, Y up, +Z forward).
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Color> _colors = new();
    private Matrix4x4 _placement = Matrix4x4.Identity;

    public int TriangleCount => _colors.Count;

    /// <summary>Sets the placement applied to every following solid (scale, then rotation, then position).</summary>
    public MeshBuilder Place(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        _placement = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        return this;
    }

    public MeshBuilder Place(Vector3 position) => Place(position, Quaternion.Identity, Vector3.One);

    public MeshBuilder ResetPlacement()
    {
        _placement = Matrix4x4.Identity;
        return this;
    }

    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var pa = Vector3.Transform(a, _placement);
        var pb = Vector3.Transform(b, _placement);
        var pc = Vector3.Transform(c, _placement);
        // A mirroring placement turns the winding inside out; swap to keep faces outward.
        if (_placement.GetDeterminant() < 0)
            (pb, pc) = (pc, pb);
        _vertices.Add(pa);
        _vertices.Add(pb);
        _vertices.Add(pc);
        _colors.Add(color);
        return this;
    }

    /// <summary>A quad a-b-c-d, corners in clockwise order seen from the front.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
        return this;
    }

    /// <summary>An axis-aligned box centred on <paramref name="center"/> (before placement).</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color color) => Box(center, size, color, color, color);

    /// <summary>A box with its own colours for the top, the sides and the bottom.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color top, Color sides, Color bottom)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), top);
        Quad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), bottom);
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), sides);
        Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), sides);
        Quad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), sides);
        Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), sides);
        return this;
    }

    /// <summary>
    /// A frustum along +Z from z0 to z1 with elliptic ends (radii rx, ry at each end); a radius
    /// of 0 makes a cone point. Caps are closed.
    /// </summary>
    public MeshBuilder Frustum(float z0, Vector2 radius0, float z1, Vector2 radius1, int sides, Color color, Color? capColor = null)
    {
        sides = System.Math.Max(3, sides);
        var cap = capColor ?? color;
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            var p00 = new Vector3(MathF.Cos(a0) * radius0.X, MathF.Sin(a0) * radius0.Y, z0);
            var p01 = new Vector3(MathF.Cos(a1) * radius0.X, MathF.Sin(a1) * radius0.Y, z0);
            var p10 = new Vector3(MathF.Cos(a0) * radius1.X, MathF.Sin(a0) * radius1.Y, z1);
            var p11 = new Vector3(MathF.Cos(a1) * radius1.X, MathF.Sin(a1) * radius1.Y, z1);
            if (radius0 != Vector2.Zero || radius1 != Vector2.Zero)
            {
                if (radius1 == Vector2.Zero)
                    Triangle(p00, p01, p10, color);
                else if (radius0 == Vector2.Zero)
                    Triangle(p00, p11, p10, color);
                else
                    Quad(p00, p01, p11, p10, color);
            }
            if (radius0 != Vector2.Zero)
                Triangle(new Vector3(0, 0, z0), p01, p00, cap);
            if (radius1 != Vector2.Zero)
                Triangle(new Vector3(0, 0, z1), p10, p11, cap);
        }
        return this;
    }

    /// <summary>A cylinder along +Z.</summary>
    public MeshBuilder Cylinder(float z0, float z1, float radius, int sides, Color color) =>
        Frustum(z0, new Vector2(radius), z1, new Vector2(radius), sides, color);

    /// <summary>A low-poly ellipsoid centred on the origin (before placement).</summary>
    public MeshBuilder Ellipsoid(Vector3 radii, int rings, int segments, Color color)
    {
        rings = System.Math.Max(2, rings);
        segments = System.Math.Max(3, segments);
        Vector3 P(int ring, int seg)
        {
            float v = MathF.PI * ring / rings;
            float u = MathF.Tau * seg / segments;
            return new Vector3(MathF.Sin(v) * MathF.Cos(u) * radii.X, MathF.Cos(v) * radii.Y, MathF.Sin(v) * MathF.Sin(u) * radii.Z);
        }
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                var a = P(r, s);
                var b = P(r, s + 1);
                var c = P(r + 1, s + 1);
                var d = P(r + 1, s);
                if (r == 0)
                    Triangle(a, c, d, color);
                else if (r == rings - 1)
                    Triangle(a, b, d, color);
                else
                    Quad(a, b, c, d, color);
            }
        }
        return this;
    }

    /// <summary>
    /// A flat wing panel: a quadrilateral outline in the XZ plane (root leading, tip leading,
    /// tip trailing, root trailing) given a thickness, closed on every side.
    /// </summary>
    public MeshBuilder Panel(Vector3 rootLead, Vector3 tipLead, Vector3 tipTrail, Vector3 rootTrail, float thickness, Color top, Color bottom)
    {
        var up = new Vector3(0, thickness * 0.5f, 0);
        Vector3[] t = { rootLead + up, tipLead + up, tipTrail + up, rootTrail + up };
        Vector3[] b = { rootLead - up, tipLead - up, tipTrail - up, rootTrail - up };
        // Orient the top so its normal points up whichever side the tip lies on.
        var n = Vector3.Cross(t[1] - t[0], t[2] - t[0]);
        bool flip = n.Y < 0;
        if (flip)
        {
            Quad(t[0], t[3], t[2], t[1], top);
            Quad(b[0], b[1], b[2], b[3], bottom);
        }
        else
        {
            Quad(t[0], t[1], t[2], t[3], top);
            Quad(b[0], b[3], b[2], b[1], bottom);
        }
        for (int i = 0; i < 4; i++)
        {
            int j = (i + 1) % 4;
            if (flip)
                Quad(t[j], b[j], b[i], t[i], bottom);
            else
                Quad(t[i], b[i], b[j], t[j], bottom);
        }
        return this;
    }

    /// <summary>
    /// A hull lofted along +Z through elliptic stations, each (z, half width, half height, centre y),
    /// in rising z. Faces above a station's centre take <paramref name="top"/>, faces below take
    /// <paramref name="bottom"/>; a non-clear entry of <paramref name="bands"/> paints segment i
    /// (between station i and i + 1) whole. Ends with a radius are capped.
    /// </summary>
    public MeshBuilder Loft(ReadOnlySpan<Vector4> stations, int sides, Color top, Color bottom, ReadOnlySpan<Color> bands = default)
    {
        sides = System.Math.Max(3, sides);
        if (stations.Length < 2)
            throw new ArgumentException("a loft needs at least two stations", nameof(stations));
        Vector3 P(Vector4 s, int k)
        {
            float a = MathF.Tau * k / sides;
            return new Vector3(MathF.Cos(a) * s.Y, s.W + MathF.Sin(a) * s.Z, s.X);
        }
        Color SegmentColor(ReadOnlySpan<Color> b, int seg, bool upper)
        {
            if (seg < b.Length && b[seg].a > 0f)
                return b[seg];
            return upper ? top : bottom;
        }
        for (int i = 0; i + 1 < stations.Length; i++)
        {
            var s0 = stations[i];
            var s1 = stations[i + 1];
            bool flat0 = s0.Y <= 0f && s0.Z <= 0f;
            bool flat1 = s1.Y <= 0f && s1.Z <= 0f;
            for (int k = 0; k < sides; k++)
            {
                float mid = MathF.Tau * (k + 0.5f) / sides;
                var color = SegmentColor(bands, i, MathF.Sin(mid) >= 0f);
                var p00 = P(s0, k);
                var p01 = P(s0, k + 1);
                var p10 = P(s1, k);
                var p11 = P(s1, k + 1);
                if (flat0 && flat1)
                    continue;
                if (flat1)
                    Triangle(p00, p01, p10, color);
                else if (flat0)
                    Triangle(p00, p11, p10, color);
                else
                    Quad(p00, p01, p11, p10, color);
            }
        }
        var first = stations[0];
        var last = stations[^1];
        for (int k = 0; k < sides; k++)
        {
            float mid = MathF.Tau * (k + 0.5f) / sides;
            bool upper = MathF.Sin(mid) >= 0f;
            if (first.Y > 0f || first.Z > 0f)
                Triangle(new Vector3(0, first.W, first.X), P(first, k + 1), P(first, k), SegmentColor(bands, 0, upper));
            if (last.Y > 0f || last.Z > 0f)
                Triangle(new Vector3(0, last.W, last.X), P(last, k), P(last, k + 1), SegmentColor(bands, stations.Length - 2, upper));
        }
        return this;
    }

    /// <summary>A flat disc in the XZ plane facing +Y (one-sided; turn it with the placement).</summary>
    public MeshBuilder Disc(Vector3 center, float radius, int sides, Color color)
    {
        sides = System.Math.Max(3, sides);
        for (int k = 0; k < sides; k++)
        {
            float a0 = MathF.Tau * k / sides, a1 = MathF.Tau * (k + 1) / sides;
            var p0 = center + new Vector3(MathF.Cos(a0) * radius, 0, MathF.Sin(a0) * radius);
            var p1 = center + new Vector3(MathF.Cos(a1) * radius, 0, MathF.Sin(a1) * radius);
            Triangle(center, p1, p0, color);
        }
        return this;
    }

    /// <summary>A flat ring between two radii in the XZ plane facing +Y (roundels, rim bands).</summary>
    public MeshBuilder Annulus(Vector3 center, float innerRadius, float outerRadius, int sides, Color color)
    {
        sides = System.Math.Max(3, sides);
        for (int k = 0; k < sides; k++)
        {
            float a0 = MathF.Tau * k / sides, a1 = MathF.Tau * (k + 1) / sides;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            Quad(center + d0 * innerRadius, center + d1 * innerRadius, center + d1 * outerRadius, center + d0 * outerRadius, color);
        }
        return this;
    }

    /// <summary>A flat star with <paramref name="points"/> tips in the XZ plane facing +Y, first tip toward +Z.</summary>
    public MeshBuilder Star(Vector3 center, float outerRadius, float innerRadius, int points, Color color)
    {
        points = System.Math.Max(3, points);
        int n = points * 2;
        for (int k = 0; k < n; k++)
        {
            float a0 = MathF.PI * 0.5f + MathF.Tau * k / n, a1 = MathF.PI * 0.5f + MathF.Tau * (k + 1) / n;
            float r0 = k % 2 == 0 ? outerRadius : innerRadius;
            float r1 = k % 2 == 0 ? innerRadius : outerRadius;
            var p0 = center + new Vector3(MathF.Cos(a0) * r0, 0, MathF.Sin(a0) * r0);
            var p1 = center + new Vector3(MathF.Cos(a1) * r1, 0, MathF.Sin(a1) * r1);
            Triangle(center, p1, p0, color);
        }
        return this;
    }

    /// <summary>A low-poly torus around the Y axis: tube of <paramref name="minorRadius"/> at <paramref name="majorRadius"/>.</summary>
    public MeshBuilder Torus(float majorRadius, float minorRadius, int segments, int tubeSides, Color outer, Color inner)
    {
        segments = System.Math.Max(3, segments);
        tubeSides = System.Math.Max(3, tubeSides);
        Vector3 P(int seg, int side)
        {
            float u = MathF.Tau * seg / segments;
            float v = MathF.Tau * side / tubeSides;
            float r = majorRadius + MathF.Cos(v) * minorRadius;
            return new Vector3(MathF.Cos(u) * r, MathF.Sin(v) * minorRadius, MathF.Sin(u) * r);
        }
        for (int s = 0; s < segments; s++)
        {
            for (int t = 0; t < tubeSides; t++)
            {
                float vMid = MathF.Tau * (t + 0.5f) / tubeSides;
                var color = MathF.Cos(vMid) >= 0f ? outer : inner;
                Quad(P(s, t), P(s, t + 1), P(s + 1, t + 1), P(s + 1, t), color);
            }
        }
        return this;
    }

    /// <summary>Appends another mesh's triangles under the current placement.</summary>
    public MeshBuilder Append(Mesh mesh)
    {
        var v = mesh.Vertices;
        for (int i = 0; i < v.Length; i += 3)
            Triangle(v[i], v[i + 1], v[i + 2], mesh.TriangleColors[i / 3]);
        return this;
    }

    public Mesh Build(string name) => new(name, _vertices.ToArray(), _colors.ToArray());
}
