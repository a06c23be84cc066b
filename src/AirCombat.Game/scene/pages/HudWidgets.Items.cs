/*
 * Builds three pieces of the HUD in code and hands them to the singletons that drive them: the
 * held-item gauges to UseItemGroup, the upgrade lines to UpItemGroup and the pick-up icon layer to
 * ItemManager. A singleton that is null at build time is skipped, but its nodes are made all the
 * same. Motion lives in animator controllers whose clips find children by path, so node names such
 * as Body and Halo must match the clip tracks. PickupIcons takes the rectangles of the other two
 * groups as flight targets, so both have to exist before it runs.
 */
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Items;
using AirCombat.Game.Scene.Templates;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

// The held-item gauges, the upgrade lines and the pick-up icons that fly to them.
public static partial class HudWidgets
{
    /// <summary>Distance between two gauges side by side.</summary>
    public const float GaugeSpacing = 100f;

    /// <summary>
    /// All three gauges are created on the group's centre. Their places in the row come only from
    /// the slides in GaugeController. The group is returned whether or not a UseItemGroup exists.
    /// </summary>
    private static UIRect HeldItems(Transform hud)
    {
        var group = UiKit.Node(hud, "Group_UseItem").At(new Vector2(0f, 1f), new Vector2(90, 90), new Vector2(130, -362));
        var useGroup = UseItemGroup.Instance;
        var shield = Gauge(group.transform, "Gauge_Shield", IconSprites.Shield, Color.Hex("#4fc3ff"));
        var bullet = Gauge(group.transform, "Gauge_Bullet", IconSprites.Infinite, Ammo);
        var magnet = Gauge(group.transform, "Gauge_PowMag", IconSprites.Magnet, Color.Hex("#ff6b7a"));
        if (useGroup != null)
        {
            // Each gauge is handed over twice, as its UseItem and as that item's animator, so the
            // two sets of fields must stay paired.
            useGroup.shieldIcon = shield;
            useGroup.bulletIcon = bullet;
            useGroup.powMagIcon = magnet;
            useGroup.animShieldIcon = shield.anim;
            useGroup.animBulletIcon = bullet.anim;
            useGroup.animPoWMagIcon = magnet.anim;
        }
        return group;
    }

    /// <summary>
    /// The root carries the movement along the row and Body carries the effects, so a gauge can pop
    /// or shrink without disturbing its x position. Clip paths are relative to the root, where the
    /// animator sits.
    /// </summary>
    private static UseItem Gauge(Transform parent, string name, Sprite icon, Color color)
    {
        var root = UiKit.Node(parent, name).At(new Vector2(0.5f, 0.5f), new Vector2(90, 90), Vector2.Zero);
        var body = Body(root.transform);
        UiKit.Image(body.transform, "Image_Back", new Vector2(0.5f, 0.5f), new Vector2(90, 90), Vector2.Zero, Color.Hex("#0d1b2ad0"), SpriteFactory.Circle);
        UiKit.Image(body.transform, "Track", new Vector2(0.5f, 0.5f), new Vector2(90, 90), Vector2.Zero, color.WithAlpha(0.25f), IconSprites.GaugeRing);
        Icon(body.transform, "Icon", icon, new Vector2(0.5f, 0.5f), 56f, Vector2.Zero);
        // The full-colour ring has the same size and place as the dim track beneath it, so
        // lowering its fill uncovers the track.
        var front = UiKit.Image(body.transform, "Image_Front", new Vector2(0.5f, 0.5f), new Vector2(90, 90), Vector2.Zero, color, IconSprites.GaugeRing);
        front.type = ImageType.Filled;
        front.fillMethod = FillMethod.Radial360;
        var item = root.gameObject.AddComponent<UseItem>();
        item.frontImg = front;
        item.anim = HudAnims.Add(root.gameObject, GaugeController());
        // Hidden last, once the item and its animator are attached. The slide and resting clips
        // have no Active track, so they do not bring the gauge into view.
        root.gameObject.SetActive(false);
        return item;
    }

    /// <summary>
    /// The gauge's motions: five resting places along the row (middle, half and full left and
    /// right), the slides between them that the group's triggers ask for from wherever the gauge
    /// is, and its own effects (create, use, hit, delete) played where it stands.
    /// </summary>
    public static AnimatorController GaugeController()
    {
        // With a spacing of 100 the places are x = 0, -50, 50, -100 and 100. Two gauges at HalfL
        // and HalfR are 100 apart, and so are neighbours among three at FullL, Mid and FullR.
        var places = new (string name, float x)[]
        {
            ("Mid", 0f), ("HalfL", -GaugeSpacing * 0.5f), ("HalfR", GaugeSpacing * 0.5f), ("FullL", -GaugeSpacing), ("FullR", GaugeSpacing),
        };
        var ctrl = new AnimatorController("Mid");
        // A resting state is a zero-length clip with a single key, which pins the root's x to that
        // place.
        foreach (var (name, x) in places)
            ctrl.State(name, new AnimClip(name, 0f).Track("", AnimProperty.AnchoredX, new AnimKey(0f, x)));
        // Slides: from each place to each other place.
        foreach (var (from, fx) in places)
        {
            // Five places give 20 ordered pairs. "Mid>HalfL", for example, moves x from 0 to -50
            // in 0.25 seconds and then rests in HalfL. Slide rebuilds these names as strings, so
            // the "from>to" pattern has to match there.
            foreach (var (to, tx) in places)
            {
                if (from != to)
                    ctrl.State(from + ">" + to, new AnimClip(from + ">" + to, 0.25f).Tween("", AnimProperty.AnchoredX, fx, tx), next: to);
            }
        }
        // The tracks written out here touch Body and leave the root alone, so Hold can add the
        // root's x without a clash. Create sets alpha to 1 at its first key because Delete ends
        // with both scale and alpha at 0.
        var effects = new (string trigger, AnimClip clip)[]
        {
            ("Tri_Create", new AnimClip("Create", 0.4f)
                .Track("Body", AnimProperty.Scale, new AnimKey(0f, 0f, Ease.Back), new AnimKey(0.25f, 1.2f, Ease.EaseInOut), new AnimKey(0.4f, 1f))
                .Track("Body", AnimProperty.Alpha, new AnimKey(0f, 1f))),
            ("Tri_Use", HudAnims.Pop("Use", "Body/Icon", 1f, 1.35f, 0.3f)),
            ("Tri_Damage", new AnimClip("Damage", 0.35f)
                .Track("Body", AnimProperty.Scale, new AnimKey(0f, 1.3f, Ease.EaseOut), new AnimKey(0.35f, 1f))
                .Track("Body", AnimProperty.LocalRotZ, new AnimKey(0f, 0f), new AnimKey(0.08f, 12f), new AnimKey(0.18f, -9f), new AnimKey(0.35f, 0f))),
            ("Tri_Delete", new AnimClip("Delete", 0.3f)
                .Track("Body", AnimProperty.Scale, new AnimKey(0f, 1.1f, Ease.EaseIn), new AnimKey(0.3f, 0f))
                .Track("Body", AnimProperty.Alpha, new AnimKey(0f, 1f, Ease.EaseIn), new AnimKey(0.3f, 0f))),
        };
        foreach (var (name, _) in places)
        {
            // Each effect gets one state per place, such as "Use@HalfR", because a state must know
            // where to hold the gauge and which resting place to return to afterwards.
            foreach (var (trigger, clip) in effects)
                ctrl.State(clip.name + "@" + name, Hold(clip, name, places), next: name);
        }
        // Where the gauge is, or is going: its resting place, a slide's end, an effect's place.
        foreach (var (at, _) in places)
        {
            // Collects the states that count as being at this place. For HalfL that is the resting
            // state, four slides ending there and four effects played there, nine in all, and each
            // gets the same transitions. A trigger that arrives in mid-slide is therefore answered
            // as if the slide had already ended.
            var states = new List<string> { at };
            foreach (var (from, _) in places)
            {
                if (from != at)
                    states.Add(from + ">" + at);
            }
            foreach (var (_, clip) in effects)
                states.Add(clip.name + "@" + at);
            foreach (var s in states)
            {
                Slide(ctrl, s, at, "Tri_MToL", "HalfL");
                Slide(ctrl, s, at, "Tri_MToR", "HalfR");
                // Moves outward from a half place to the full place on the same side. From Mid,
                // FullL or FullR the target equals the current place, so Slide adds no transition.
                Slide(ctrl, s, at, "Tri_Move", at == "HalfL" ? "FullL" : at == "HalfR" ? "FullR" : at);
                // Moves one step inward: FullL goes to HalfL, and a second trigger takes HalfL to
                // Mid. At Mid nothing is added.
                Slide(ctrl, s, at, "Tri_returnM", at switch { "FullL" => "HalfL", "FullR" => "HalfR", _ => "Mid" });
                // The list includes the effect states themselves, so a second hit during Damage
                // starts Damage again at the same place.
                foreach (var (trigger, clip) in effects)
                    ctrl.OnTrigger(trigger, clip.name + "@" + at, from: s);
            }
        }
        // Registered without a source state, unlike the transitions above, and it goes straight to
        // Mid without a slide.
        ctrl.OnTrigger("Tri_Reset", "Mid");
        return ctrl;
    }

    /// <summary>
    /// Adds the transition to the ready-made slide from one place to another. The slide is chosen
    /// by the place, not by the state being left: "Use@HalfL" with target FullL leads to
    /// "HalfL&gt;FullL". Equal places are skipped because no such slide state was created.
    /// </summary>
    private static void Slide(AnimatorController ctrl, string fromState, string at, string trigger, string to)
    {
        if (at != to)
            ctrl.OnTrigger(trigger, at + ">" + to, from: fromState);
    }

    // An effect clip that also holds the gauge at its place.
    private static AnimClip Hold(AnimClip effect, string place, (string name, float x)[] places)
    {
        // The name must come from the same table. Array.Find gives a default tuple for an unknown
        // name, which would silently put the gauge at x = 0.
        float x = Array.Find(places, p => p.name == place).x;
        var c = new AnimClip(effect.name + "@" + place, effect.length).Track("", AnimProperty.AnchoredX, new AnimKey(0f, x));
        // The tracks go into a new clip because the same effect is used for all five places;
        // adding the x track to the effect itself would pile up five of them.
        foreach (var t in effect.tracks)
            c.Track(t.path, t.property, t.keys);
        return c;
    }

    // A run rarely takes more of one upgrade than this; more are made when picked.
    private const int SparesPerUpgrade = 3;

    /// <summary>
    /// Makes one node per line, 50 units apart going down, so the first line sits at y = 0 and the
    /// sixth at -250. The group is returned even when there is no UpItemGroup to fill.
    /// </summary>
    private static UIRect Upgrades(Transform hud)
    {
        var group = UiKit.Node(hud, "Group_UpItem").At(new Vector2(1f, 0.56f), new Vector2(44, 44), new Vector2(-40, 0));
        var up = UpItemGroup.Instance;
        var lines = new GameObject[UpItemGroup.LineCount];
        for (int i = 0; i < lines.Length; i++)
            lines[i] = UiKit.Node(group.transform, "Line" + (i + 1)).At(new Vector2(0.5f, 0.5f), new Vector2(44, 44), new Vector2(0, -i * 50f)).gameObject;
        if (up != null)
        {
            // The lines are separate fields, not an array, so LineCount must be at least 6 or
            // these reads go out of range. A further line needs its own assignment here.
            up.line1 = lines[0];
            up.line2 = lines[1];
            up.line3 = lines[2];
            up.line4 = lines[3];
            up.line5 = lines[4];
            up.line6 = lines[5];
            up.iconStep = -28f;
            // Prepares the spares only after the lines and the icon step have been set.
            foreach (var icon in ItemTemplates.UpgradeIcons())
                up.Prepare(icon, SparesPerUpgrade);
        }
        return group;
    }

    /// <summary>The small badge an upgrade leaves in its line: a coloured disc with the upgrade's picture.</summary>
    public static Prefab UpgradeIcon(string name, Sprite sprite, Color color) => new(name, () =>
    {
        // The badge is built inside the delegate, so each run of it yields a separate object with
        // its own animator controller.
        var go = new GameObject(name);
        go.AddComponent<UIRect>().At(new Vector2(0.5f, 0.5f), new Vector2(44, 44), Vector2.Zero);
        var body = Body(go.transform);
        UiKit.Image(body.transform, "Disc", new Vector2(0.5f, 0.5f), new Vector2(44, 44), Vector2.Zero, Color.Hex("#0d1b2a"), SpriteFactory.Circle);
        UiKit.Image(body.transform, "Ring", new Vector2(0.5f, 0.5f), new Vector2(44, 44), Vector2.Zero, color, SpriteFactory.Ring);
        Icon(body.transform, "Icon", sprite, new Vector2(0.5f, 0.5f), 32f, Vector2.Zero);
        var ctrl = new AnimatorController("Idle");
        // The badge lands from 2.2 times its size, dips to 0.85 and settles at 1, while alpha
        // reaches 1 within the first 0.15 seconds.
        ctrl.Clip("Tri_In", new AnimClip("In", 0.4f)
            .Track("Body", AnimProperty.Scale, new AnimKey(0f, 2.2f, Ease.EaseOut), new AnimKey(0.25f, 0.85f, Ease.EaseInOut), new AnimKey(0.4f, 1f))
            .Track("Body", AnimProperty.Alpha, new AnimKey(0f, 0f, Ease.EaseOut), new AnimKey(0.15f, 1f)), next: "Idle");
        HudAnims.Add(go, ctrl);
        return go;
    });

    /// <summary>
    /// Reads its targets from fields of the UI manager, so the health, ammo, coin, gem and time
    /// widgets must be in place first. A missing widget gives a null target, and the icon is still
    /// created.
    /// </summary>
    private static void PickupIcons(Transform hud, UIManager ui, UIRect held, UIRect upgrades)
    {
        var cam = UiKit.Stretch(hud, "Cam_GetItem");
        var im = ItemManager.Instance;
        if (im != null)
            im.secondCam = cam.gameObject;
        var hearts = ui.groupHpTr?.gameObject.GetComponent<UIRect>();
        var ammo = ui.bulletBarGroup?.transform.Find("Icon")?.gameObject.GetComponent<UIRect>();
        // The value text's parent is the target, so the icon heads for the whole coin counter and
        // not just its digits. The gem counter works the same way.
        var coin = ui.textCoinVal?.transform.parent?.gameObject.GetComponent<UIRect>();
        var gem = ui.textGemVal?.transform.parent?.gameObject.GetComponent<UIRect>();
        var time = ui.timeAttBar?.GetComponent<UIRect>();
        GetIcon(cam.transform, "GetItem_Bullet", IconSprites.Bullet, ammo);
        GetIcon(cam.transform, "GetItem_BulletUp", IconSprites.BulletPlus, ammo);
        GetIcon(cam.transform, "GetItem_HP", IconSprites.Heart, hearts);
        GetIcon(cam.transform, "GetItem_HPFull", IconSprites.HeartFull, hearts);
        GetIcon(cam.transform, "GetItem_HPUp", IconSprites.HeartPlus, hearts);
        GetIcon(cam.transform, "GetItem_Coin", IconSprites.Coin, coin);
        GetIcon(cam.transform, "GetItem_Gem", IconSprites.Gem, gem);
        GetIcon(cam.transform, "GetItem_RotUp", IconSprites.Turn, upgrades);
        GetIcon(cam.transform, "GetItem_RangeUp", IconSprites.Range, upgrades);
        GetIcon(cam.transform, "GetItem_PowUp", IconSprites.Power, upgrades);
        GetIcon(cam.transform, "GetItem_SpeedUp", IconSprites.Speed, upgrades);
        GetIcon(cam.transform, "GetItem_Magnet", IconSprites.Magnet, upgrades);
        GetIcon(cam.transform, "GetItem_Shield", IconSprites.Shield, held);
        GetIcon(cam.transform, "GetItem_BullInfi", IconSprites.Infinite, held);
        GetIcon(cam.transform, "GetItem_Timer15", IconSprites.Clock, time);
        GetIcon(cam.transform, "GetItem_Timer30", IconSprites.Clock, time);
        GetIcon(cam.transform, "GetItem_Timer60", IconSprites.Clock, time);
    }

    // Copies of each pick-up icon, so pick-ups close together each fly their own.
    private const int GetIconCopies = 4;

    /// <summary>
    /// All copies carry the same name, so a search by name alone does not single one out. With 17
    /// icons and four copies, the layer holds 68 nodes.
    /// </summary>
    private static void GetIcon(Transform parent, string name, Sprite sprite, UIRect? target)
    {
        for (int i = 0; i < GetIconCopies; i++)
            GetIconCopy(parent, name, sprite, target);
    }

    /// <summary>
    /// Builds one hidden icon with its own flight component and controller, so copies can play at
    /// the same time without sharing state.
    /// </summary>
    private static void GetIconCopy(Transform parent, string name, Sprite sprite, UIRect? target)
    {
        var root = UiKit.Node(parent, name).At(new Vector2(0.5f, 0.5f), new Vector2(84, 84), Vector2.Zero);
        Icon(root.transform, "Halo", IconSprites.Halo, new Vector2(0.5f, 0.5f), 170f, Vector2.Zero, Color.Hex("#fff3b0").WithAlpha(0.8f));
        Icon(root.transform, "Icon", sprite, new Vector2(0.5f, 0.5f), 84f, Vector2.Zero);
        var flight = root.gameObject.AddComponent<PickupIconFlight>();
        flight.target = target;
        // The clip changes scale and alpha but not position, which is left to the flight
        // component. Its length is Item.GetDelay, and that must stay above 0.4 to keep the scale
        // keys in ascending order.
        var pop = new AnimClip("Get", Item.GetDelay)
            .Track("", AnimProperty.Scale, new AnimKey(0f, 0.3f, Ease.EaseOut), new AnimKey(0.14f, 1.45f, Ease.EaseInOut), new AnimKey(0.4f, 1f, Ease.EaseIn), new AnimKey(Item.GetDelay, 0.55f))
            .Track("Halo", AnimProperty.Alpha, new AnimKey(0f, 1f, Ease.EaseIn), new AnimKey(Item.GetDelay, 0f));
        var ctrl = new AnimatorController("Idle");
        ctrl.State("Get", pop, next: "Idle");
        // The six triggers share one pop, so whichever kind of item is picked up, the icon moves
        // the same way.
        foreach (var trigger in new[] { "Tri_GetBullet", "Tri_GetHP", "Tri_GetCoin", "Tri_GetCoin2", "Tri_GetUpgrade", "Tri_GetUseItem" })
            ctrl.OnTrigger(trigger, "Get");
        HudAnims.Add(root.gameObject, ctrl);
        root.gameObject.SetActive(false);
    }
}
