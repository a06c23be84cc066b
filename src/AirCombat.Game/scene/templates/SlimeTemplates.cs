using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Physics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Enemies;
using AirCombat.Game.Scene.Pages;

namespace AirCombat.Game.Scene.Templates;

/// <summary>
/// The slime: a glossy green blob with a wobbling crown and a pair of eyes, facing the way it
/// walks. The body is pale in its vertices and takes its green from the tint, so a hit can
/// flash it white. Its three parts wobble out of step.
/// <code>
/// Enemy_Slime (EnemySlime, trigger sphere, tag "EnemySlime")
///   Body    anim1, the renderer that flashes
///   Crown   anim2
///   Face    anim3: eyes and pupils
/// </code>
/// </summary>
public static class SlimeTemplates
{
    public static Prefab? For(string pool) => pool == "Enemy_Slime" ? new Prefab(pool, Slime) : null;

    /// <summary>One whole family: 1 + 2 + 4 + 8 + 16.</summary>
    public static int AmountFor(string pool) => 31;

    public static readonly Color BodyColor = Color.Hex("#62d64a");

    /// <summary>
    /// The slime's hit points, on this game's scale: about a tough plane's, so a family of 31
    /// takes the starting aircraft about a minute of fire.
    /// </summary>
    public const float MaxHP = 30f;

    private static readonly object Gate = new();
    private static Mesh? _body, _crown, _face;

    private static GameObject Slime()
    {
        var root = new GameObject("Enemy_Slime") { tag = "EnemySlime" };
        var coll = root.AddComponent<SphereCollider>();
        coll.radius = 2f;
        var slime = root.AddComponent<EnemySlime>();
        slime.maxHP = MaxHP;
        slime.collider = coll;
        slime.eIconSource = MarkerTemplates.Slime;

        var body = Part(root.transform, "Body", Body, Vector3.Zero);
        var rend = body.GetComponent<MeshRenderer>()!;
        rend.tint = BodyColor;
        slime.rend = rend;
        slime.anim1 = HudAnims.Add(body, BodyWobble());

        var crown = Part(root.transform, "Crown", Crown, new Vector3(0f, 1.35f, -0.2f));
        crown.GetComponent<MeshRenderer>()!.tint = BodyColor;
        slime.anim2 = HudAnims.Add(crown, PartWobble(AnimProperty.LocalPosY, 1.35f, 0.18f));

        var face = Part(root.transform, "Face", Face, new Vector3(0f, 0.35f, 1.7f));
        slime.anim3 = HudAnims.Add(face, PartWobble(AnimProperty.ScaleY, 1f, 0.12f));
        return root;
    }

    // Three squash-and-stretch rhythms and a squish when hit.
    private static AnimatorController BodyWobble()
    {
        var ctrl = new AnimatorController("Idle");
        for (int i = 1; i <= 3; i++)
        {
            float period = 0.7f + 0.18f * i;
            float depth = 0.05f + 0.02f * i;
            var clip = new AnimClip("W" + i, period, loop: true)
                .Track("", AnimProperty.ScaleY, new AnimKey(0f, 1f, Ease.EaseInOut), new AnimKey(period * 0.5f, 1f - depth, Ease.EaseInOut), new AnimKey(period, 1f))
                .Track("", AnimProperty.ScaleX, new AnimKey(0f, 1f, Ease.EaseInOut), new AnimKey(period * 0.5f, 1f + depth, Ease.EaseInOut), new AnimKey(period, 1f));
            ctrl.Clip("Tri_" + i, clip);
        }
        ctrl.Clip("Tri_Hit", new AnimClip("Hit", 0.22f)
            .Track("", AnimProperty.ScaleY, new AnimKey(0f, 0.78f, Ease.EaseOut), new AnimKey(0.22f, 1f))
            .Track("", AnimProperty.ScaleX, new AnimKey(0f, 1.18f, Ease.EaseOut), new AnimKey(0.22f, 1f)), next: "W1");
        return ctrl;
    }

    private static AnimatorController PartWobble(AnimProperty property, float rest, float swing)
    {
        var ctrl = new AnimatorController("Idle");
        for (int i = 1; i <= 3; i++)
        {
            float period = 0.6f + 0.25f * i;
            var clip = new AnimClip("W" + i, period, loop: true).Track("", property,
                new AnimKey(0f, rest, Ease.EaseInOut), new AnimKey(period * 0.5f, rest + swing * (i == 2 ? -1f : 1f), Ease.EaseInOut), new AnimKey(period, rest));
            ctrl.Clip("Tri_" + i, clip);
        }
        return ctrl;
    }

    private static GameObject Part(Transform parent, string name, Mesh mesh, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.AddComponent<MeshRenderer>().mesh = mesh;
        return go;
    }

    // Pale vertices, lighter on top: the tint gives the colour.
    private static Mesh Body => Cached(ref _body, () =>
    {
        var b = new MeshBuilder();
        b.Place(new Vector3(0f, -0.1f, 0f));
        b.Ellipsoid(new Vector3(2f, 1.45f, 2f), 8, 16, new Color(0.92f, 0.95f, 0.9f, 1f));
        b.Place(new Vector3(0.7f, 0.95f, 0.6f));
        b.Ellipsoid(new Vector3(0.35f, 0.2f, 0.3f), 3, 8, Color.white);
        b.ResetPlacement();
        return b.Build("slime_body");
    });

    private static Mesh Crown => Cached(ref _crown, () =>
        new MeshBuilder().Ellipsoid(new Vector3(0.75f, 0.6f, 0.75f), 5, 10, new Color(0.85f, 0.9f, 0.82f, 1f)).Build("slime_crown"));

    private static Mesh Face => Cached(ref _face, () =>
    {
        var b = new MeshBuilder();
        for (int side = -1; side <= 1; side += 2)
        {
            b.Place(new Vector3(0.55f * side, 0f, 0f));
            b.Ellipsoid(new Vector3(0.36f, 0.44f, 0.22f), 4, 10, Color.white);
            b.Place(new Vector3(0.55f * side, -0.04f, 0.17f));
            b.Ellipsoid(new Vector3(0.17f, 0.22f, 0.1f), 3, 8, Color.Hex("#1b2430"));
        }
        b.ResetPlacement();
        return b.Build("slime_face");
    });

    private static Mesh Cached(ref Mesh? slot, Func<Mesh> make)
    {
        lock (Gate)
            return slot ??= make();
    }
}
