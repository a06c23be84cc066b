/*
 * Checks that enemies can be told from the player, and their kinds from one another, by colour
 * alone. Family sorts a colour into a coarse hue sector, and PaintOf gathers the colours of the
 * meshes and images under an object. The main test takes the player's ring and livery as families,
 * then draws every catalogued enemy from its pool and compares what it wears with them and with
 * its kind's accent.
 */
using AirCombat.Engine.Core;
using AirCombat.Engine.Platform;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.Enemies.Tuning;

namespace AirCombat.Game.Tests.Look;

public class EnemyPaintTests
{
    /// <summary>A colour's family: one of twelve 30-degree hue sectors (red centred on 0), or -1 for greys, blacks and whites.</summary>
    private static int Family(Color c)
    {
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b)), min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        float chroma = max - min;
        // Too dark or too washed out to have a hue: #101820 peaks at 32/255, about 0.125. The
        // darkness check comes first, so black never reaches the division by max.
        if (max < 0.15f || chroma / max < 0.22f)
            return -1;
        // The hue in sixths of a turn, counted from the strongest channel. It is negative for reds
        // leaning to blue, which is why 360 is added on the next line.
        float h = max == c.r ? (c.g - c.b) / chroma : max == c.g ? 2f + (c.b - c.r) / chroma : 4f + (c.r - c.g) / chroma;
        float deg = (h * 60f + 360f) % 360f;
        // The 15-degree shift puts red's sector at 345 to 15 degrees. #00bfff has hue 195.06, so
        // 210.06 / 30 falls just inside family 7, while #39e6ff at about 187.6 gives 6.
        return (int)((deg + 15f) % 360f / 30f);
    }

    [Theory]
    [InlineData("#ff0000", 0)]
    [InlineData("#39e6ff", 6)]
    [InlineData("#00bfff", 7)]
    [InlineData("#ffc800", 2)]
    [InlineData("#8e2bd6", 9)]
    [InlineData("#808080", -1)]
    [InlineData("#101820", -1)]
    public void ColourFamiliesFollowTheHue(string hex, int family) => Assert.Equal(family, Family(Color.Hex(hex)));

    private static IEnumerable<Color> PaintOf(GameObject root)
    {
        var meshes = new List<MeshRenderer>();
        root.GetComponentsInChildren(meshes);
        foreach (var r in meshes)
        {
            if (r.mesh == null)
                continue;
            // A face's colour is multiplied by its renderer's tint, so a tint can move it to
            // another family.
            foreach (var c in r.mesh.TriangleColors)
                yield return new Color(c.r * r.tint.r, c.g * r.tint.g, c.b * r.tint.b);
        }
        var images = new List<UIImage>();
        root.GetComponentsInChildren(images);
        foreach (var img in images)
            yield return img.color;
    }

    // Every enemy as the pools hand it out, with its off-screen marker: nothing wears the family
    // of the player's ring or of the first aircraft's livery, and each kind wears its own accent
    // on every one of its aircraft.
    [Fact]
    public void NoEnemyWearsThePlayersColourAndEachKindWearsItsOwn()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var pools = game.Get<ObjectPoolManager>();
        var catalog = EnemyCatalog.Load(new AssetStore(AssetStore.DefaultRoot()));
        int ring = Family(GroundRing.RingColor);
        // The first aircraft's livery: the family most of its painted faces wear.
        int livery = PaintOf(game.gm.pc!.planeTr!.gameObject).Select(Family).Where(f => f >= 0)
            .GroupBy(f => f).OrderByDescending(g => g.Count()).First().Key;
        var worn = new HashSet<int>();
        var accents = new Dictionary<string, int>();
        foreach (var info in catalog.enemies)
        {
            var go = pools.Get(info.name)!;
            var enemy = go.GetComponent<EnemyBase>()!;
            // Hung under the enemy so that PaintOf counts the marker's colour too. It must be
            // destroyed before the enemy is freed, or the pooled copy would keep it.
            var marker = enemy.eIconSource!.Instantiate(go.transform);
            var colours = PaintOf(go).ToList();
            var shared = colours.Where(c => Family(c) == ring).ToList();
            Assert.True(shared.Count == 0, $"{info.name} wears the player's colour family: {string.Join(", ", shared.Distinct().Take(4))}");
            worn.UnionWith(colours.Select(Family));
            Assert.Contains(colours, c => c == info.paint.accent || Family(c) == Family(info.paint.accent));
            Assert.Equal(Family(info.paint.accent), Family(marker.GetComponent<UIImage>()!.color));
            accents[EnemyPaint.KindOf(info.eType)] = Family(info.paint.accent);
            marker.Destroy();
            pools.Free(go);
        }
        Assert.DoesNotContain(livery, worn);
        // Two kinds whose accents fall in one family, or a kind with no enemy in the catalogue,
        // leave fewer families than kinds.
        Assert.Equal(EnemyPaint.Kinds.Length, accents.Values.Distinct().Count());
        Assert.DoesNotContain(-1, accents.Values);
    }
}
