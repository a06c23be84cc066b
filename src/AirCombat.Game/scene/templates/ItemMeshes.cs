/*
 * Models the pickups in code, one mesh per item type, built on first request and then shared. For
 * looks in the cache and on a miss runs Build, which picks the shape methods for the type; these
 * append primitives to one MeshBuilder. The builder's placement is state they share: Place
 * replaces the current one and holds for the primitives that follow, until the next Place or
 * ResetPlacement. A shape method that sets a placement therefore resets it before returning, since
 * others draw without setting one. ConvexPrism and Face supply the flat outlined parts.
 */
using System.Numerics;
using AirCombat.Engine.Math;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Items;

namespace AirCombat.Game.Scene.Templates;

/// <summary>
/// The pickups' low-poly models, about 1.4 units across, front toward -Z (the item's card is
/// tilted to face the play camera). Each kind has its own silhouette and colour: red hearts,
/// gold coins, cyan gems, a blue shield, brass ammunition, a black bomb, green, orange and
/// violet upgrades.
/// </summary>
public static class ItemMeshes
{
    /// <summary>
    /// Read and written only under its own lock in For. Meshes stay here once built.
    /// </summary>
    private static readonly Dictionary<Item.ITEMTYPE, Mesh> Cache = new();

    /// <summary>
    /// The public colours also tint the pickups' halos and badges in the item templates, so
    /// changing one shifts both the model and its glow.
    /// </summary>
    public static readonly Color HeartRed = Color.Hex("#ff3355");
    public static readonly Color Gold = Color.Hex("#ffc61a");
    public static readonly Color GemCyan = Color.Hex("#4fe3ff");
    public static readonly Color ShieldBlue = Color.Hex("#2f8cff");
    public static readonly Color Brass = Color.Hex("#e8a93a");
    public static readonly Color Green = Color.Hex("#39e26a");
    public static readonly Color Orange = Color.Hex("#ff8a1f");
    public static readonly Color Violet = Color.Hex("#b07cff");
    private static readonly Color White = Color.Hex("#f4f7fb");
    private static readonly Color Dark = Color.Hex("#1c2230");

    /// <summary>
    /// Callers receive the same Mesh instance for a type, so a change made to it would show on all
    /// the items using it.
    /// </summary>
    public static Mesh For(Item.ITEMTYPE type)
    {
        // The build runs inside the lock, so two threads asking for the same new type cannot both
        // build it.
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out var m))
            {
                var b = new MeshBuilder();
                Build(b, type);
                m = b.Build("item_" + type);
                // Stored only after the build succeeds; if it throws, nothing is cached and the
                // next call tries again.
                Cache[type] = m;
            }
            return m;
        }
    }

    private static void Build(MeshBuilder b, Item.ITEMTYPE type)
    {
        switch (type)
        {
            case Item.ITEMTYPE.BULLET: Cartridges(b, 1f); break;
            case Item.ITEMTYPE.HEART: Heart(b, 1f); break;
            case Item.ITEMTYPE.HEARTFULL:
                Heart(b, 1.05f);
                // The ring's outer radius is 0.78 + 0.07 = 0.85, clear of the heart, whose lobes
                // reach 0.6 * 1.05 = 0.63. Its placement is left set, which touches nothing
                // because the mesh is finished next.
                b.Place(Vector3.Zero, MathEx.Euler(-90f, 0f, 0f), Vector3.One).Torus(0.78f, 0.07f, 18, 4, Gold, Color.Hex("#c28a00"));
                break;
            case Item.ITEMTYPE.HPUP:
                Heart(b, 0.95f);
                // Depth 0.14 around z -0.3 puts the plus's front at -0.37, ahead of the heart's
                // deepest point at about -0.25, so the heart does not swallow it.
                Plus(b, new Vector3(0.42f, -0.38f, -0.3f), 0.26f, Green);
                break;
            case Item.ITEMTYPE.COIN: Coin(b); break;
            case Item.ITEMTYPE.GEM: Gem(b, GemCyan); break;
            case Item.ITEMTYPE.GLISTIUM: Crystals(b); break;
            case Item.ITEMTYPE.SHIELD: Shield(b); break;
            case Item.ITEMTYPE.BOMB: Bomb(b); break;
            case Item.ITEMTYPE.INFINITE: Infinity(b); break;
            case Item.ITEMTYPE.BULLETUP:
                Crate(b);
                // The arrow's shaft ends 0.26 below its origin, at y 0.36 - 0.26 = 0.1, inside the
                // crate's lid (0.07 to 0.13), so it seems to stand on the crate.
                Arrow(b, new Vector3(0f, 0.36f, -0.28f), Green);
                break;
            case Item.ITEMTYPE.POWUP: Bolt(b); break;
            case Item.ITEMTYPE.RANGEUP: Crosshair(b); break;
            case Item.ITEMTYPE.SPEEDUP: Chevrons(b); break;
            case Item.ITEMTYPE.ROTUP: TurnRing(b); break;
            case Item.ITEMTYPE.MAGNET: Magnet(b); break;
            case Item.ITEMTYPE.TIMER15: Clock(b, Green); break;
            case Item.ITEMTYPE.TIMER30: Clock(b, ShieldBlue); break;
            case Item.ITEMTYPE.TIMER60: Clock(b, Gold); break;
            // A type without a model of its own gets a plain white ball instead of an empty mesh.
            default: b.Ellipsoid(new Vector3(0.5f), 4, 8, White); break;
        }
    }

    private static void Cartridges(MeshBuilder b, float s)
    {
        for (int i = -1; i <= 1; i++)
        {
            // The middle round stands 0.12 higher than its neighbours, which sit 0.3 to either
            // side.
            float x = i * 0.3f * s, y = i == 0 ? 0.08f : -0.04f;
            // Upright case, copper tip, dark rim at the base.
            b.Place(new Vector3(x, y - 0.45f * s, 0f), MathEx.Euler(-90f, 0f, 0f), Vector3.One * s);
            // Frustums run along local Z, which the placement turned to point up. Each section
            // starts at the height and, from the case on, the radius where the last one ended, so
            // the round has no gaps.
            b.Frustum(0f, new Vector2(0.15f), 0.07f, new Vector2(0.15f), 8, Color.Hex("#9c6414"));
            b.Frustum(0.07f, new Vector2(0.13f), 0.62f, new Vector2(0.13f), 8, Brass);
            b.Frustum(0.62f, new Vector2(0.13f), 0.8f, new Vector2(0.09f), 8, Color.Hex("#d9743a"));
            b.Frustum(0.8f, new Vector2(0.09f), 0.95f, Vector2.Zero, 8, Color.Hex("#e8895a"));
        }
        b.ResetPlacement();
    }

    /// <summary>
    /// Places both offsets and sizes by s, so the heart scales as a whole about the origin. At s =
    /// 1 the lobes reach x 0.26 + 0.34 = 0.6 and the tip lies at y 0.12 - 0.72 = -0.6.
    /// </summary>
    private static void Heart(MeshBuilder b, float s)
    {
        var light = Color.Hex("#ff6680");
        b.Place(new Vector3(-0.26f * s, 0.16f * s, 0f), Quaternion.Identity, Vector3.One * s).Ellipsoid(new Vector3(0.34f, 0.32f, 0.26f), 5, 10, light);
        b.Place(new Vector3(0.26f * s, 0.16f * s, 0f), Quaternion.Identity, Vector3.One * s).Ellipsoid(new Vector3(0.34f, 0.32f, 0.26f), 5, 10, light);
        // The point: a cone from under the lobes down to the tip.
        b.Place(new Vector3(0f, 0.12f * s, 0f), MathEx.Euler(90f, 0f, 0f), Vector3.One * s)
            .Frustum(0f, new Vector2(0.58f, 0.24f), 0.72f, Vector2.Zero, 12, HeartRed);
        b.ResetPlacement();
    }

    private static void Plus(MeshBuilder b, Vector3 at, float r, Color c)
    {
        b.Place(at).Box(Vector3.Zero, new Vector3(r * 2f, r * 0.7f, 0.14f), c).Box(Vector3.Zero, new Vector3(r * 0.7f, r * 2f, 0.14f), c);
        b.ResetPlacement();
    }

    private static void Coin(MeshBuilder b)
    {
        var rim = Color.Hex("#d99a00");
        b.Cylinder(-0.08f, 0.08f, 0.55f, 16, rim);
        // The gold discs are narrower than the rim and stand 0.02 proud of it, which leaves a
        // raised face inside a darker edge.
        b.Frustum(-0.1f, new Vector2(0.46f), -0.08f, new Vector2(0.46f), 16, Gold);
        b.Frustum(0.08f, new Vector2(0.46f), 0.1f, new Vector2(0.46f), 16, Gold);
        var star = Color.Hex("#fff1a8");
        // Each star floats 0.005 off its disc, because coplanar faces would flicker. Both sides
        // get one, turned opposite ways, since the coin spins and shows its back.
        b.Place(new Vector3(0f, 0f, -0.105f), MathEx.Euler(-90f, 0f, 0f), Vector3.One).Star(Vector3.Zero, 0.3f, 0.13f, 5, star);
        b.Place(new Vector3(0f, 0f, 0.105f), MathEx.Euler(90f, 0f, 0f), Vector3.One).Star(Vector3.Zero, 0.3f, 0.13f, 5, star);
        b.ResetPlacement();
    }

    private static void Gem(MeshBuilder b, Color c)
    {
        var top = Color.Lerp(c, Color.white, 0.45f);
        b.Place(new Vector3(0f, 0.12f, 0f), MathEx.Euler(-90f, 0f, 0f), Vector3.One);
        // Crown and point meet at local height 0 with the same radius 0.5. Placed at y 0.12, the
        // gem runs from -0.5 up to 0.36.
        b.Frustum(0f, new Vector2(0.5f), 0.24f, new Vector2(0.3f), 8, top);
        b.Frustum(-0.62f, Vector2.Zero, 0f, new Vector2(0.5f), 8, c);
        b.ResetPlacement();
    }

    private static void Crystals(MeshBuilder b)
    {
        var c = Color.Hex("#d27cff");
        (Vector3 at, float tilt, float h)[] shards = { (Vector3.Zero, 0f, 0.9f), (new(-0.25f, -0.1f, 0f), 25f, 0.6f), (new(0.25f, -0.12f, 0f), -22f, 0.65f) };
        // Each shard is a six-sided column of height h with a 0.22 tip on top. The middle one
        // starts at y -0.4 and ends at -0.4 + 0.9 + 0.22 = 0.72.
        foreach (var (at, tilt, h) in shards)
        {
            b.Place(at + new Vector3(0f, -0.4f, 0f), MathEx.Euler(-90f, 0f, tilt), Vector3.One);
            b.Frustum(0f, new Vector2(0.14f), h, new Vector2(0.14f), 6, c);
            b.Frustum(h, new Vector2(0.14f), h + 0.22f, Vector2.Zero, 6, Color.Lerp(c, Color.white, 0.4f));
        }
        b.ResetPlacement();
    }

    /// <summary>
    /// Has to stay convex, as ConvexPrism fills it from its centre.
    /// </summary>
    private static readonly Vector2[] ShieldOutline =
        { new(-0.55f, 0.6f), new(0f, 0.7f), new(0.55f, 0.6f), new(0.55f, 0.05f), new(0.32f, -0.42f), new(0f, -0.72f), new(-0.32f, -0.42f), new(-0.55f, 0.05f) };

    private static void Shield(MeshBuilder b)
    {
        ConvexPrism(b, ShieldOutline, 0.18f, ShieldBlue, Color.Hex("#1a4fa0"));
        var inner = new Vector2[ShieldOutline.Length];
        // Shrinks the outline to 70 percent and lifts it by 0.02: the bottom point goes from -0.72
        // to about -0.48.
        for (int i = 0; i < inner.Length; i++)
            inner[i] = ShieldOutline[i] * 0.7f + new Vector2(0f, 0.02f);
        // The layers step toward the viewer: the outer plate's front is at z -0.09, the inner
        // plate's at -0.13 and the white cross's at -0.18. Thickening one without moving the next
        // would bury it.
        b.Place(new Vector3(0f, 0f, -0.1f));
        ConvexPrism(b, inner, 0.06f, Color.Hex("#6fc3ff"), Color.Hex("#2f8cff"));
        b.Place(new Vector3(0f, 0f, -0.15f)).Box(new Vector3(0f, 0.02f, 0f), new Vector3(0.12f, 0.78f, 0.06f), White).Box(new Vector3(0f, 0.15f, 0f), new Vector3(0.55f, 0.12f, 0.06f), White);
        b.ResetPlacement();
    }

    private static void Bomb(MeshBuilder b)
    {
        b.Place(new Vector3(0f, -0.08f, 0f)).Ellipsoid(new Vector3(0.5f), 6, 12, Color.Hex("#262b36"));
        b.Place(new Vector3(0.28f, 0.36f, 0f), MathEx.Euler(-90f, 0f, -35f), Vector3.One).Cylinder(0f, 0.16f, 0.13f, 8, Color.Hex("#8a93a6"));
        b.Place(new Vector3(0.36f, 0.48f, 0f), MathEx.Euler(-90f, 0f, -35f), Vector3.One).Cylinder(0f, 0.22f, 0.035f, 5, Color.Hex("#d9b27c"));
        // The highlight is a flattened blob mostly sunk in the ball: its front reaches z -0.43,
        // where the ball's surface lies near -0.42.
        b.Place(new Vector3(-0.2f, 0.1f, -0.38f)).Ellipsoid(new Vector3(0.1f, 0.08f, 0.05f), 3, 6, Color.Hex("#8a93a6"));
        b.ResetPlacement();
    }

    private static void Infinity(MeshBuilder b)
    {
        var light = Color.Hex("#ffe066");
        // Each ring's outer radius is 0.26 + 0.09 = 0.35 but its centre is only 0.3 from the
        // middle, so the two overlap by 0.1 and read as one figure eight.
        b.Place(new Vector3(-0.3f, 0f, 0f), MathEx.Euler(-90f, 0f, 0f), Vector3.One).Torus(0.26f, 0.09f, 14, 5, light, Gold);
        b.Place(new Vector3(0.3f, 0f, 0f), MathEx.Euler(-90f, 0f, 0f), Vector3.One).Torus(0.26f, 0.09f, 14, 5, light, Gold);
        b.ResetPlacement();
    }

    /// <summary>
    /// Draws at the builder's current placement and so needs it unset. The strap and the lid stick
    /// out slightly beyond the box, so their faces never share a plane with its sides.
    /// </summary>
    private static void Crate(MeshBuilder b)
    {
        b.Box(new Vector3(0f, -0.22f, 0f), new Vector3(1.0f, 0.62f, 0.5f), Color.Hex("#6f8a3a"), Color.Hex("#556b2f"), Color.Hex("#3d4d22"));
        b.Box(new Vector3(0f, -0.22f, -0.26f), new Vector3(0.86f, 0.12f, 0.04f), Color.Hex("#e8a93a"));
        b.Box(new Vector3(0f, 0.1f, 0f), new Vector3(1.04f, 0.06f, 0.54f), Color.Hex("#3d4d22"));
    }

    private static void Arrow(MeshBuilder b, Vector3 at, Color c)
    {
        b.Place(at);
        ConvexPrism(b, new[] { new Vector2(0f, 0.42f), new Vector2(0.32f, 0.05f), new Vector2(-0.32f, 0.05f) }, 0.14f, c, Color.Lerp(c, Color.black, 0.35f));
        // The shaft's top, at y 0.06, goes 0.01 into the head, which starts at 0.05, so no seam
        // shows.
        b.Box(new Vector3(0f, -0.1f, 0f), new Vector3(0.24f, 0.32f, 0.14f), c);
        b.ResetPlacement();
    }

    private static void Bolt(MeshBuilder b)
    {
        var yellow = Color.Hex("#ffe23d");
        var side = Color.Hex("#ff9f1c");
        // A lightning bolt is not convex, so it is made of two convex pieces that overlap between
        // y 0 and 0.16. Equal depth and colours hide the join.
        ConvexPrism(b, new[] { new Vector2(-0.45f, 0f), new Vector2(0.05f, 0.8f), new Vector2(0.45f, 0.8f), new Vector2(0.12f, 0.05f) }, 0.2f, yellow, side);
        ConvexPrism(b, new[] { new Vector2(-0.12f, 0.16f), new Vector2(0.48f, 0.16f), new Vector2(-0.26f, -0.82f) }, 0.2f, yellow, side);
    }

    private static void Crosshair(MeshBuilder b)
    {
        var dark = Color.Hex("#c25a00");
        b.Place(Vector3.Zero, MathEx.Euler(-90f, 0f, 0f), Vector3.One).Torus(0.46f, 0.07f, 20, 4, Orange, dark);
        // Without this the bars below would be turned along with the ring.
        b.ResetPlacement();
        // The bars span 0.39 to 0.71 from the centre, so they start at the ring's inner edge (0.46
        // - 0.07) and stick out past it.
        b.Box(new Vector3(0f, 0.55f, 0f), new Vector3(0.1f, 0.32f, 0.12f), Orange).Box(new Vector3(0f, -0.55f, 0f), new Vector3(0.1f, 0.32f, 0.12f), Orange);
        b.Box(new Vector3(0.55f, 0f, 0f), new Vector3(0.32f, 0.1f, 0.12f), Orange).Box(new Vector3(-0.55f, 0f, 0f), new Vector3(0.32f, 0.1f, 0.12f), Orange);
        b.Ellipsoid(new Vector3(0.12f), 3, 8, Color.Hex("#ff4d3d"));
    }

    private static void Chevrons(MeshBuilder b)
    {
        var dark = Color.Hex("#1e8f44");
        foreach (float x in new[] { -0.28f, 0.22f })
        {
            // Turned by -45 and 45 degrees, the two bars meet at their right ends: half a bar is
            // 0.26, or about 0.18 along each axis, which brings both from y 0.2 and -0.2 to nearly
            // 0. The chevron thus points along +X.
            b.Place(new Vector3(x, 0.2f, 0f), MathEx.Euler(0f, 0f, -45f), Vector3.One).Box(Vector3.Zero, new Vector3(0.52f, 0.16f, 0.16f), Green, dark, dark);
            b.Place(new Vector3(x, -0.2f, 0f), MathEx.Euler(0f, 0f, 45f), Vector3.One).Box(Vector3.Zero, new Vector3(0.52f, 0.16f, 0.16f), Green, dark, dark);
        }
        b.ResetPlacement();
    }

    private static void TurnRing(MeshBuilder b)
    {
        var dark = Color.Hex("#6a3fc0");
        b.Place(Vector3.Zero, MathEx.Euler(-90f, 0f, 0f), Vector3.One).Torus(0.42f, 0.09f, 18, 5, Violet, dark);
        // The cone starts on the ring's right side and points up along its tangent, turning the
        // ring into a circular arrow.
        b.Place(new Vector3(0.42f, 0.05f, 0f), MathEx.Euler(-90f, 0f, 0f), Vector3.One).Frustum(0f, new Vector2(0.2f, 0.14f), 0.32f, Vector2.Zero, 6, Color.Hex("#e0c8ff"));
        b.ResetPlacement();
    }

    private static void Magnet(MeshBuilder b)
    {
        var red = Color.Hex("#ff3b4f");
        var dark = Color.Hex("#a81a2b");
        var steel = Color.Hex("#dfe5ee");
        b.Box(new Vector3(-0.36f, 0.02f, 0f), new Vector3(0.24f, 0.66f, 0.24f), red, dark, dark);
        b.Box(new Vector3(0.36f, 0.02f, 0f), new Vector3(0.24f, 0.66f, 0.24f), red, dark, dark);
        b.Box(new Vector3(0f, -0.4f, 0f), new Vector3(0.96f, 0.24f, 0.24f), red, dark, dark);
        // The steel tips start at y 0.35, just where the red arms end, and are 0.01 wider so the
        // joint reads as a cap.
        b.Box(new Vector3(-0.36f, 0.46f, 0f), new Vector3(0.25f, 0.22f, 0.25f), steel);
        b.Box(new Vector3(0.36f, 0.46f, 0f), new Vector3(0.25f, 0.22f, 0.25f), steel);
    }

    /// <summary>
    /// The timers differ only in rim colour; the hands show the same time on each.
    /// </summary>
    private static void Clock(MeshBuilder b, Color rim)
    {
        b.Place(Vector3.Zero, MathEx.Euler(-90f, 0f, 0f), Vector3.One).Torus(0.5f, 0.1f, 18, 5, rim, Color.Lerp(rim, Color.black, 0.3f));
        b.ResetPlacement();
        b.Cylinder(-0.06f, 0.06f, 0.46f, 16, White);
        // The hands span z -0.11 to -0.07, just ahead of the dial's front at -0.06. Both begin
        // 0.02 past the centre, so they cross there.
        b.Box(new Vector3(0f, 0.15f, -0.09f), new Vector3(0.07f, 0.34f, 0.04f), Dark);
        b.Box(new Vector3(0.1f, 0f, -0.09f), new Vector3(0.24f, 0.07f, 0.04f), Dark);
        b.Box(new Vector3(0f, 0.66f, 0f), new Vector3(0.2f, 0.14f, 0.14f), rim);
    }

    /// <summary>A flat prism of a convex outline (in x, y), <paramref name="depth"/> thick, front toward -Z.</summary>
    public static void ConvexPrism(MeshBuilder b, Vector2[] outline, float depth, Color face, Color side)
    {
        float h = depth * 0.5f;
        var c = Vector2.Zero;
        foreach (var p in outline)
            c += p;
        c /= outline.Length;
        var centre = new Vector3(c, 0f);
        for (int i = 0; i < outline.Length; i++)
        {
            var p0 = outline[i];
            // The modulo closes the loop: in an eight-point outline, point 7 pairs with point 0.
            var p1 = outline[(i + 1) % outline.Length];
            Face(b, new Vector3(c, -h), new Vector3(p0, -h), new Vector3(p1, -h), -Vector3.UnitZ, face);
            Face(b, new Vector3(c, h), new Vector3(p0, h), new Vector3(p1, h), Vector3.UnitZ, side);
            var mid = new Vector3((p0 + p1) * 0.5f, 0f);
            // From the centre to the edge's middle is not the exact normal, but in a convex
            // outline it lies on the outer side, and Face needs only the sign.
            var outward = mid - centre;
            Face(b, new Vector3(p0, -h), new Vector3(p1, -h), new Vector3(p1, h), outward, side);
            Face(b, new Vector3(p0, -h), new Vector3(p1, h), new Vector3(p0, h), outward, side);
        }
    }

    // One triangle wound so its front faces along outward.
    private static void Face(MeshBuilder b, Vector3 a, Vector3 p, Vector3 q, Vector3 outward, Color color)
    {
        // The cross product gives the triangle's facing. For the shield's first edge its z is
        // about -0.35: the front (outward -Z) gives a positive dot and keeps the order, while the
        // back gives a negative one and swaps p and q.
        if (Vector3.Dot(Vector3.Cross(p - a, q - a), outward) >= 0f)
            b.Triangle(a, p, q, color);
        else
            b.Triangle(a, q, p, color);
    }
}
