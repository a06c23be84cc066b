using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.Physics;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Enemies;
using AirCombat.Game.Items;
using AirCombat.Game.Scene.Effects;
using AirCombat.Game.Scene.Pages;
using AirCombat.Game.Scene.UI;

namespace AirCombat.Game.Scene.Templates;

/// <summary>
/// The pickup templates: a model on a card tilted toward the play camera, bobbing and swaying
/// (coins and gems spin) over a soft halo of its colour with a few sparkles; it blinks when its
/// life runs low. Upgrades carry the badge they leave in the upgrade group, and the rarer kinds
/// an off-screen marker.
/// <code>
/// root (Item, trigger sphere)
///   Body     the animator: bob, sway, blink
///     Tilt   turned to face the camera
///       Spin the model and its halo
///   Sparkles
/// </code>
/// </summary>
public static class ItemTemplates
{
    /// <summary>Tilt that turns a model's front (-Z) up toward the play camera.</summary>
    public const float CardTilt = 61f;

    /// <summary>Models are drawn this much larger than their meshes, to read from the play camera's height.</summary>
    public const float ModelScale = 1.35f;

    // info: the key of the pick-up's text under the language files' in-flight section.
    private sealed record Kind(Item.ITEMTYPE type, string info, Color glow, Sprite? badge, bool marker, int amount);

    private static readonly Dictionary<string, Kind> Kinds = new()
    {
        ["ItemBullet"] = new(Item.ITEMTYPE.BULLET, "itemAmmo", ItemMeshes.Brass, null, false, 4),
        ["ItemHeart"] = new(Item.ITEMTYPE.HEART, "itemHeart", ItemMeshes.HeartRed, null, true, 3),
        ["ItemHeartFull"] = new(Item.ITEMTYPE.HEARTFULL, "itemHeartFull", ItemMeshes.HeartRed, null, true, 2),
        ["ItemHeartUp"] = new(Item.ITEMTYPE.HPUP, "itemHpUp", ItemMeshes.Green, null, true, 2),
        // A coin burst is eight, and bursts overlap in the heaviest wave.
        ["ItemCoin"] = new(Item.ITEMTYPE.COIN, "", ItemMeshes.Gold, null, false, 16),
        ["ItemGem"] = new(Item.ITEMTYPE.GEM, "itemGem", ItemMeshes.GemCyan, null, false, 4),
        ["ItemGlistium"] = new(Item.ITEMTYPE.GLISTIUM, "itemGlistium", Color.Hex("#d27cff"), null, false, 1),
        ["ItemShield"] = new(Item.ITEMTYPE.SHIELD, "itemShield", ItemMeshes.ShieldBlue, null, true, 2),
        ["ItemBomb"] = new(Item.ITEMTYPE.BOMB, "itemBomb", Color.Hex("#ff6b3d"), null, true, 5),
        ["ItemBulletInfi"] = new(Item.ITEMTYPE.INFINITE, "itemInfinite", ItemMeshes.Gold, null, true, 2),
        ["ItemBulletUp"] = new(Item.ITEMTYPE.BULLETUP, "itemBulletUp", ItemMeshes.Green, null, true, 2),
        ["ItemPowUp"] = new(Item.ITEMTYPE.POWUP, "itemPowUp", Color.Hex("#ffd23d"), IconSprites.Power, true, 2),
        ["ItemRangeUp"] = new(Item.ITEMTYPE.RANGEUP, "itemRangeUp", ItemMeshes.Orange, IconSprites.Range, true, 2),
        ["ItemSpeedUp"] = new(Item.ITEMTYPE.SPEEDUP, "itemSpeedUp", ItemMeshes.Green, IconSprites.Speed, true, 2),
        ["ItemRotUp"] = new(Item.ITEMTYPE.ROTUP, "itemRotUp", ItemMeshes.Violet, IconSprites.Turn, true, 1),
        ["ItemTimer15"] = new(Item.ITEMTYPE.TIMER15, "itemTimer15", ItemMeshes.Green, null, true, 1),
        ["ItemTimer30"] = new(Item.ITEMTYPE.TIMER30, "itemTimer30", ItemMeshes.ShieldBlue, null, true, 1),
        ["ItemTimer60"] = new(Item.ITEMTYPE.TIMER60, "itemTimer60", ItemMeshes.Gold, null, true, 1),
    };

    /// <summary>The template of an item pool, or null for a pool these templates do not make.</summary>
    public static Prefab? For(string pool) => Kinds.TryGetValue(pool, out var k) ? new Prefab(pool, () => Build(pool, k)) : null;

    /// <summary>The upgrade-line icon that an item of <paramref name="pool"/> adds, or null when it adds none.</summary>
    public static Prefab? UpgradeIconFor(string pool) =>
        Kinds.TryGetValue(pool, out var k) && k.badge != null ? HudWidgets.UpgradeIcon("Up_" + pool, k.badge, k.glow) : null;

    /// <summary>Every upgrade-line icon an item can add.</summary>
    public static List<Prefab> UpgradeIcons()
    {
        var icons = new List<Prefab>();
        foreach (var pool in Kinds.Keys)
        {
            if (UpgradeIconFor(pool) is { } icon)
                icons.Add(icon);
        }
        return icons;
    }

    public static int AmountFor(string pool) => Kinds.TryGetValue(pool, out var k) ? k.amount : 2;

    private static GameObject Build(string name, Kind k)
    {
        var root = new GameObject(name);
        var coll = root.AddComponent<SphereCollider>();
        coll.radius = 1.1f;
        coll.isTrigger = true;
        var item = root.AddComponent<Item>();
        item.type = k.type;
        item.itemInfo = k.info;
        item.itemColl = coll;
        if (k.marker)
            item.itemIconSource = Marker(name, k);
        item.itemIconSource2 = UpgradeIconFor(name);

        var body = Child(root.transform, "Body");
        body.localScale = new Vector3(ModelScale);
        var tilt = Child(body, "Tilt");
        tilt.localRotation = MathEx.Euler(CardTilt, 0f, 0f);
        var spin = Child(tilt, "Spin");
        var model = spin.gameObject.AddComponent<MeshRenderer>();
        model.mesh = ItemMeshes.For(k.type);
        item.msRenderer = model;
        var halo = Child(tilt, "Halo");
        halo.localPosition = new Vector3(0f, 0f, 0.35f);
        halo.localRotation = MathEx.Euler(-90f, 0f, 0f);
        var glow = halo.gameObject.AddComponent<MeshRenderer>();
        glow.mesh = HaloMesh;
        glow.unlit = true;
        glow.tint = k.glow.WithAlpha(0.42f);
        item.smsRenderer = glow;
        HudAnims.Add(body.gameObject, Motion(k.type is Item.ITEMTYPE.COIN or Item.ITEMTYPE.GEM));
        Sparkles(root.transform, k.glow);
        return root;
    }

    private static Transform Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.transform;
    }

    /// <summary>Idle: bob and sway (or spin); blinking at two speeds for the last two thirds of the life.</summary>
    private static AnimatorController Motion(bool spins)
    {
        var idle = new AnimClip("Idle", 2f, loop: true)
            .Track("", AnimProperty.LocalPosY, new AnimKey(0f, 0f, Ease.EaseInOut), new AnimKey(1f, 0.22f, Ease.EaseInOut), new AnimKey(2f, 0f));
        if (spins)
            idle.Track("Tilt/Spin", AnimProperty.LocalRotY, new AnimKey(0f, 0f), new AnimKey(2f, 360f));
        else
            idle.Track("", AnimProperty.LocalRotY, new AnimKey(0f, -22f, Ease.EaseInOut), new AnimKey(1f, 22f, Ease.EaseInOut), new AnimKey(2f, -22f));
        var ctrl = new AnimatorController("Idle");
        ctrl.State("Idle", idle);
        // A fresh life shows the model again (a blink may have left it hidden), then idles.
        ctrl.State("Show", new AnimClip("Show", 0f).Track("Tilt", AnimProperty.Active, new AnimKey(0f, 1f)), next: "Idle");
        ctrl.OnTrigger("Tri_Idle", "Show");
        ctrl.Clip("Tri_Blink", Blinking("Blink", idle, 0.5f));
        ctrl.Clip("Tri_BlinkEnd", Blinking("BlinkEnd", idle, 0.18f));
        return ctrl;
    }

    private static AnimClip Blinking(string name, AnimClip idle, float period)
    {
        // Keep moving as in idle, with the model dropping out for a part of each blink.
        var c = new AnimClip(name, idle.length, loop: true);
        foreach (var t in idle.tracks)
        {
            if (t.property != AnimProperty.Active)
                c.Track(t.path, t.property, t.keys);
        }
        var keys = new List<AnimKey>();
        for (float t = 0f; t < idle.length - 1e-3f; t += period)
        {
            keys.Add(new AnimKey(t, 1f, Ease.Step));
            keys.Add(new AnimKey(t + period * 0.62f, 0f, Ease.Step));
        }
        keys.Add(new AnimKey(idle.length, 1f));
        return c.Track("Tilt", AnimProperty.Active, keys.ToArray());
    }

    private static void Sparkles(Transform root, Color color)
    {
        var ps = EffectPresets.Current["Item/Sparkles"].AddTo(root, "Sparkles");
        ps.transform.localPosition = new Vector3(0f, 0.1f, 0f);
        // Each item glitters in its own colour.
        ps.colorStart = Color.Lerp(color, Color.white, 0.6f);
        ps.colorEnd = color.WithAlpha(0f);
    }

    private static Mesh? _halo;

    // Rings of fading colour: a soft disc behind the model (in the card's plane).
    private static Mesh HaloMesh
    {
        get
        {
            lock (Kinds)
            {
                if (_halo == null)
                {
                    var b = new MeshBuilder();
                    b.Disc(Vector3.Zero, 0.55f, 20, Color.white);
                    b.Annulus(Vector3.Zero, 0.55f, 0.78f, 20, new Color(1f, 1f, 1f, 0.55f));
                    b.Annulus(Vector3.Zero, 0.78f, 0.95f, 20, new Color(1f, 1f, 1f, 0.22f));
                    _halo = b.Build("item_halo");
                }
                return _halo;
            }
        }
    }

    /// <summary>The item's off-screen marker: a badge of its picture at the screen border.</summary>
    private static Prefab Marker(string name, Kind k) => new("Icon_" + name, () =>
    {
        var go = new GameObject("Icon_" + name);
        go.AddComponent<UIRect>().At(new Vector2(0.5f, 0.5f), new Vector2(54, 54), Vector2.Zero);
        var img = go.AddComponent<UIImage>();
        img.sprite = IconSprites.Badge(BadgeOf(k.type), k.glow);
        go.AddComponent<IconMov>().etype = EnemyBase.ENEMYTYPE.BASIC;
        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_Idle", new AnimClip("Idle", 0f).Track("", AnimProperty.Alpha, new AnimKey(0f, 1f)));
        ctrl.Clip("Tri_Blink", HudAnims.Blink("Blink", "", 0.5f, 0.3f));
        ctrl.Clip("Tri_BlinkEnd", HudAnims.Blink("BlinkEnd", "", 0.18f, 0.2f));
        HudAnims.Add(go, ctrl);
        return go;
    });

    private static Sprite BadgeOf(Item.ITEMTYPE t) => t switch
    {
        Item.ITEMTYPE.HEART => IconSprites.Heart,
        Item.ITEMTYPE.HEARTFULL => IconSprites.HeartFull,
        Item.ITEMTYPE.HPUP => IconSprites.HeartPlus,
        Item.ITEMTYPE.SHIELD => IconSprites.Shield,
        Item.ITEMTYPE.BOMB => IconSprites.Bomb,
        Item.ITEMTYPE.INFINITE => IconSprites.Infinite,
        Item.ITEMTYPE.BULLETUP => IconSprites.BulletPlus,
        Item.ITEMTYPE.POWUP => IconSprites.Power,
        Item.ITEMTYPE.RANGEUP => IconSprites.Range,
        Item.ITEMTYPE.SPEEDUP => IconSprites.Speed,
        Item.ITEMTYPE.ROTUP => IconSprites.Turn,
        Item.ITEMTYPE.MAGNET => IconSprites.Magnet,
        Item.ITEMTYPE.COIN => IconSprites.Coin,
        Item.ITEMTYPE.GEM => IconSprites.Gem,
        _ => IconSprites.Clock,
    };
}
