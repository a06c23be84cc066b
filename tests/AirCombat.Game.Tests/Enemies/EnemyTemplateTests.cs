/*
 * Checks the objects built for each enemy, the sizes of their models and the hit point bar. The
 * first test instantiates every template and looks for the children and components that the enemy
 * code depends on. The second compares the bounds of the models without building any enemy, and
 * the third drives a single bar by hand.
 */
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Physics;
using AirCombat.Engine.Platform;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Enemies;
using AirCombat.Game.Enemies.Tuning;
using AirCombat.Game.Enemies.View;
using AirCombat.Game.Scene.EnemyModels;
using AirCombat.Game.Scene.Templates;

namespace AirCombat.Game.Tests.Enemies;

public class EnemyTemplateTests
{
    [Fact]
    public void EveryEnemyTemplateBuildsItsModelBankingParentGunsAndBars()
    {
        var world = new World(new WorldOptions { seed = 1, throwOnError = true, dataDirectory = Path.GetTempPath(), systemLanguage = "en" });
        var templates = world.Construct(() => EnemyTemplates.All(new AssetStore(AssetStore.DefaultRoot())));
        // Both lists are sorted, so order does not matter, but a missing or extra template fails.
        Assert.Equal(EnemyCatalog.Required.Select(r => r.name).Order(), templates.Select(t => t.template.name).Order());
        foreach (var (template, amount) in templates)
        {
            // Built inactive, which is why the animator search below has to include inactive
            // objects.
            var go = world.Construct(() => template.Instantiate(active: false));
            var e = go.GetComponent<EnemyBase>()!;
            Assert.Equal("Enemy", go.tag);
            Assert.True(amount >= 1);
            Assert.Same(go.transform.Find("Plane"), e.planeTr);
            // The model's animator is the first one the flight model finds, before the sight's.
            Assert.Same(go.transform.Find("Plane/Model")!.gameObject.GetComponent<Animator>(), go.GetComponentInChildren<Animator>(includeInactive: true));
            Assert.NotNull(go.transform.Find("Canvas/Group_HPBar/bar_hp")!.gameObject.GetComponent<HpBarImage>());
            Assert.NotNull(go.transform.Find("Canvas_Sight"));
            Assert.NotEmpty(e.fireCtrl!.firePoints);
            Assert.True(go.GetComponent<SphereCollider>()!.radius > 0.5f);
            Assert.NotNull(go.GetComponent<Rigidbody>());
            Assert.NotNull(e.eIconSource);
            // Compared both ways: the mine layer must have drop points and no other enemy may have
            // them.
            Assert.Equal(e.eType == EnemyBase.ENEMYTYPE.BOSS2, e.bossBackAttTrs.Length > 0);
        }
    }

    [Fact]
    public void BossesAreFarLargerThanTheWavesPlanes()
    {
        // Span is the width along X and area the rectangle around the model seen from above. A
        // model 4 wide and 3 long gives (4, 12).
        static (float span, float area) Size(string name)
        {
            // The whole airframe: a boss's breakable pieces are meshes of their own.
            var (min, max) = EnemyModelLibrary.Get(name, EnemyPaint.Plain)!.WholeBounds();
            float span = max.X - min.X;
            return (span, span * (max.Z - min.Z));
        }
        string[] ordinary = { "E_Plane_Easy", "E_Plane_WW1_A_0", "E_Plane_WW1_A_1", "E_Plane_WW2_A", "E_Plane_WW2_B" };
        string[] others = { "EnemyA", "E_Plane_WW2_C", "EnemyItemA" };
        // Width is measured against the ordinary planes alone; the area below also takes in the
        // three others, so a boss must cover more than twice the largest of all eight.
        float widest = ordinary.Max(n => Size(n).span);
        float largest = ordinary.Concat(others).Max(n => Size(n).area);
        foreach (var boss in new[] { "EnemyBoss_1", "EnemyBoss_2", "EnemyBoss_3" })
        {
            Assert.True(Size(boss).span > 2.5f * widest, $"{boss} spans {Size(boss).span}, the widest plane {widest}");
            Assert.True(Size(boss).area > 2f * largest, $"{boss} covers {Size(boss).area}, the largest plane {largest}");
        }
        // Catches a model that comes out empty or nearly so, for every name in the library.
        Assert.All(EnemyModelLibrary.Names, n => Assert.True(EnemyModelLibrary.Get(n, EnemyPaint.Plain)!.body.TriangleCount > 100, n));
    }

    [Fact]
    public void TheHitPointBarShrinksTowardItsLeftEnd()
    {
        var world = new World(new WorldOptions { seed = 1, throwOnError = true, dataDirectory = Path.GetTempPath(), systemLanguage = "en" });
        var bar = world.Construct(() => new GameObject("bar").AddComponent<HpBarImage>());
        bar.width = 2f;
        bar.fillAmount = 0.25f;
        // Width times fill: 2 * 0.25 = 0.5, compared to four decimals.
        Assert.Equal(0.5f, bar.transform.localScale.X, 4);
        // The left end stays at -1: centre -0.75, half width 0.25.
        Assert.Equal(-0.75f, bar.transform.localPosition.X, 4);
        // A fill above 1 is cut to 1, so the bar cannot grow past its full width.
        bar.fillAmount = 3f;
        Assert.Equal(1f, bar.fillAmount);
    }
}
