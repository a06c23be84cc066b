using AirCombat.Engine.UI;

namespace AirCombat.Game.Scene.UI;

/// <summary>
/// The in-flight display's pictures, drawn in code once and shared by every world: hearts,
/// ammunition, shield, money, upgrades, the lock-on reticle and the held-item gauges. Each
/// reads by shape first and colour second, so it is clear at a glance and at a small size.
/// </summary>
public static partial class IconSprites
{
    private static readonly Dictionary<string, Sprite> Cache = new();

    public static Sprite Heart => Get("heart", PaintHeart);

    public static Sprite HeartEmpty => Get("heartEmpty", PaintHeartEmpty);

    public static Sprite HeartPlus => Get("heartPlus", PaintHeartPlus);

    public static Sprite HeartFull => Get("heartFull", PaintHeartFull);

    public static Sprite Bullet => Get("bullet", PaintBullet);

    public static Sprite BulletPlus => Get("bulletPlus", PaintBulletPlus);

    public static Sprite Shield => Get("shield", PaintShield);

    public static Sprite Coin => Get("coin", PaintCoin);

    public static Sprite Gem => Get("gem", PaintGem);

    public static Sprite Missile => Get("missile", PaintMissile);

    public static Sprite Bomb => Get("bomb", PaintBomb);

    public static Sprite Power => Get("power", PaintPower);

    public static Sprite Speed => Get("speed", PaintSpeed);

    public static Sprite Range => Get("range", PaintRange);

    public static Sprite Turn => Get("turn", PaintTurn);

    public static Sprite Magnet => Get("magnet", PaintMagnet);

    public static Sprite Infinite => Get("infinite", PaintInfinite);

    public static Sprite Clock => Get("clock", PaintClock);

    public static Sprite Lock => Get("lock", PaintLock);

    public static Sprite Video => Get("video", PaintVideo);

    public static Sprite Warning => Get("warning", PaintWarning);

    public static Sprite Skull => Get("skull", PaintSkull);

    /// <summary>Four corner brackets, sliced so they stay crisp at any reticle size.</summary>
    public static Sprite Brackets => Get("brackets", PaintBrackets);

    /// <summary>A soft round glow for halos behind icons.</summary>
    public static Sprite Halo => Get("halo", PaintHalo);

    /// <summary>A thick ring for the circular gauges (filled radially).</summary>
    public static Sprite GaugeRing => Get("gaugeRing", PaintGaugeRing);

    /// <summary>A round badge with <paramref name="icon"/> inside a ring of <paramref name="ring"/>, for markers.</summary>
    public static Sprite Badge(Sprite icon, Engine.Rendering.Color ring) => Get("badge_" + icon.name + ring, () =>
    {
        var p = new IconPainter(96);
        p.Fill((x, y) => Sdf.Circle(x, y, 0f, 0f, 0.9f), Engine.Rendering.Color.Hex("#0e1624e6"));
        p.Stroke((x, y) => Sdf.Circle(x, y, 0f, 0f, 0.84f), 0.1f, ring);
        p.Blit(icon, 0.62f);
        return p.ToSprite("badge_" + icon.name);
    });

    private static Sprite Get(string name, Func<Sprite> paint)
    {
        // Worlds are built on several threads at once in tests.
        lock (Cache)
        {
            if (!Cache.TryGetValue(name, out var s))
            {
                s = paint();
                Cache[name] = s;
            }
            return s;
        }
    }
}
