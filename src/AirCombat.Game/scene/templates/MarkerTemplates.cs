using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Enemies;
using AirCombat.Game.Scene.UI;

namespace AirCombat.Game.Scene.Templates;

/// <summary>
/// The off-screen markers and their group "Group_EIcon" on the play canvas: an arrowhead that
/// points the way its object flies, in the enemy kind's colour (bosses with a distance ring and
/// readout), amber for missiles, green for slimes, blue for items.
/// </summary>
public static class MarkerTemplates
{
    public const string GroupName = "Group_EIcon";

    private static Sprite? _arrow;

    public static Sprite Arrow => _arrow ??= MakeArrow(64);

    /// <summary>Homing missiles stay marked however far they are: they are coming.</summary>
    public static readonly Prefab Missile = new("Icon_Missile", () => Marker("Icon_Missile", 38f, Color.Hex("#ffd23f"), EnemyBase.ENEMYTYPE.ITEM, ring: false));

    public static readonly Prefab Slime = new("Icon_Slime", () => Marker("Icon_Slime", 42f, Color.Hex("#7ddc4a"), EnemyBase.ENEMYTYPE.MIDDLE, ring: false));

    public static readonly Prefab Item = new("Icon_Item", () => Marker("Icon_Item", 40f, Color.Hex("#4cc9f0"), EnemyBase.ENEMYTYPE.BASIC, ring: false));

    /// <summary>The marker an enemy of this type makes for itself, in its kind's colour.</summary>
    public static Prefab ForEnemy(EnemyBase.ENEMYTYPE t, Color color) => EnemyBase.IsBoss(t)
        ? new Prefab("Icon_Boss", () => Marker("Icon_Boss", 60f, color, EnemyBase.ENEMYTYPE.BOSS1, ring: true))
        : new Prefab("Icon_Enemy", () => Marker("Icon_Enemy", 46f, color, EnemyBase.ENEMYTYPE.BASIC, ring: false));

    /// <summary>The markers' group over the whole play canvas, drawn under the display's widgets.</summary>
    public static Transform BuildGroup(Transform canvasMain)
    {
        var group = UiKit.Stretch(canvasMain, GroupName);
        group.transform.SetSiblingIndex(1);
        group.gameObject.AddComponent<MarkerLayout>();
        return group.transform;
    }

    private static GameObject Marker(string name, float size, Color color, EnemyBase.ENEMYTYPE etype, bool ring)
    {
        var go = new GameObject(name);
        go.AddComponent<UIRect>().At(new Vector2(0.5f, 0.5f), new Vector2(size, size), Vector2.Zero);
        var img = go.AddComponent<UIImage>();
        img.sprite = Arrow;
        img.color = color;
        go.AddComponent<IconMov>().etype = etype;
        go.AddComponent<CanvasGroup>();
        go.AddComponent<Animator>().controller = MarkerMotion;
        if (ring)
        {
            var fill = UiKit.Image(go.transform, "Image_Fill", new Vector2(0.5f, 0.5f), new Vector2(size * 1.55f, size * 1.55f), Vector2.Zero,
                color.WithAlpha(0.85f), SpriteFactory.Ring);
            fill.type = ImageType.Filled;
            fill.fillMethod = FillMethod.Radial360;
            var text = UiKit.Text(go.transform, "Text_Dist", "", new Vector2(0.5f, 0.5f), new Vector2(110f, 28f), new Vector2(0f, -size * 0.95f), 22f, color: color);
            text.outline = 2f;
        }
        return go;
    }

    /// <summary>
    /// At rest; an incoming missile's marker throbs ("Tri_Warning"), a fleeing carrier's blinks
    /// fast ("Tri_BlinkEnd"). A marker shown again starts at rest.
    /// </summary>
    private static readonly AnimatorController MarkerMotion = BuildMotion();

    private static AnimatorController BuildMotion()
    {
        var c = new AnimatorController("Idle");
        c.State("Idle", new AnimClip("Idle", 0.01f).Tween("", AnimProperty.Alpha, 1f, 1f).Tween("", AnimProperty.Scale, 1f, 1f));
        c.Clip("Tri_Warning", new AnimClip("Warning", 0.45f, loop: true).Track("", AnimProperty.Scale,
            new AnimKey(0f, 1f, Ease.EaseOut), new AnimKey(0.15f, 1.45f, Ease.EaseInOut), new AnimKey(0.45f, 1f)));
        c.Clip("Tri_BlinkEnd", new AnimClip("BlinkEnd", 0.24f, loop: true).Track("", AnimProperty.Alpha,
            new AnimKey(0f, 1f, Ease.Step), new AnimKey(0.12f, 0.2f, Ease.Step), new AnimKey(0.24f, 1f)));
        return c;
    }

    /// <summary>A white arrowhead pointing up with a dark rim (tinted by the image colour), smoothed by supersampling.</summary>
    private static Sprite MakeArrow(int size)
    {
        var px = new byte[size * size * 4];
        var tip = new Vector2(0.5f, 0.06f);
        var left = new Vector2(0.1f, 0.86f);
        var notch = new Vector2(0.5f, 0.66f);
        var right = new Vector2(0.9f, 0.86f);
        const int ss = 4;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float fill = 0f, rim = 0f;
                for (int sy = 0; sy < ss; sy++)
                {
                    for (int sx = 0; sx < ss; sx++)
                    {
                        var p = new Vector2((x + (sx + 0.5f) / ss) / size, (y + (sy + 0.5f) / ss) / size);
                        if (InArrow(p, tip, left, notch, right, 0f))
                            fill++;
                        else if (InArrow(p, tip, left, notch, right, 0.055f))
                            rim++;
                    }
                }
                fill /= ss * ss;
                rim /= ss * ss;
                float a = fill + rim;
                float shade = a > 0f ? fill / a : 0f;
                byte v = (byte)(40 + 215 * shade);
                int i = (y * size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = v;
                px[i + 3] = (byte)(System.Math.Clamp(a, 0f, 1f) * 255f);
            }
        }
        return new Sprite("marker_arrow", size, size, px);
    }

    // The arrow is the union of two triangles (tip-left-notch and tip-notch-right), grown by a margin for the rim.
    private static bool InArrow(Vector2 p, Vector2 tip, Vector2 left, Vector2 notch, Vector2 right, float margin) =>
        InTriangle(p, tip, left, notch, margin) || InTriangle(p, tip, notch, right, margin);

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c, float margin)
    {
        float s = Side(c, a, b) >= 0f ? 1f : -1f;
        return s * Side(p, a, b) >= -margin && s * Side(p, b, c) >= -margin && s * Side(p, c, a) >= -margin;
    }

    // Signed distance of p from the line a-b (positive on the left).
    private static float Side(Vector2 p, Vector2 a, Vector2 b)
    {
        var e = b - a;
        return (e.X * (p.Y - a.Y) - e.Y * (p.X - a.X)) / e.Length();
    }
}
