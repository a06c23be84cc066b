/*
 * Checks that damage makes an enemy's lit renderers flash, and that a player's bullet sets the
 * flash off as well as its spark effect. The first test calls OnDamage directly on an enemy from a
 * run without waves and follows the fade frame by frame. The second launches a pooled round in a
 * gun range and reports the contact by hand, so no flight or collision detection is involved.
 */
using System.Numerics;
using AirCombat.Engine.Physics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Enemies;
using AirCombat.Game.Enemies.View;
using AirCombat.Game.Tests.Guns;

namespace AirCombat.Game.Tests.Enemies;

public class HitFlashTests
{
    [Theory]
    [InlineData(SpawnIds.Basic0)]
    [InlineData(SpawnIds.Middle)]
    [InlineData(SpawnIds.Boss2)]
    [InlineData(SpawnIds.Boss3)]
    public void AHitFlashesTheWholeModelWhiteForAMoment(int id)
    {
        using var run = WaveRun.Start(waves: false);
        var enemy = run.Make(id);
        run.Step();
        var model = enemy.transform.Find("Plane/Model")!.gameObject;
        var all = new List<MeshRenderer>();
        model.GetComponentsInChildren(all, includeInactive: true);
        var lit = all.Where(r => !r.unlit).ToList();
        // At least two lit renderers are required; on an empty list the Assert.All checks below
        // would pass without testing anything.
        Assert.True(lit.Count >= 2);
        Assert.All(lit, r => Assert.Equal(0f, r.flash));
        enemy.OnDamage(1f, 1f, 0.5f, false, false);
        Assert.All(lit, r => Assert.True(r.flash > 0.5f, r.gameObject.name));
        run.Step(2);
        // Two frames in, the flash must be partly faded: below the peak yet not gone. Ten more
        // frames must bring it to exactly 0.
        Assert.All(lit, r => Assert.InRange(r.flash, 0.01f, HitFlash.Peak - 0.01f));
        run.Step(10);
        Assert.All(lit, r => Assert.Equal(0f, r.flash));
        // Glows keep their own colour.
        Assert.All(all.Where(r => r.unlit), r => Assert.Equal(0f, r.flash));
    }

    [Theory]
    [InlineData(SpawnIds.Basic1, BulletCtrl.BULLTYPE.BULLET, "Eff_DMG")]
    [InlineData(SpawnIds.Boss1, BulletCtrl.BULLTYPE.BULLET, "Eff_DMG")]
    [InlineData(SpawnIds.Boss3, BulletCtrl.BULLTYPE.IRON, "Eff_BulletIron")]
    public void APlayerRoundThatHitsThrowsSparksAndFlashesTheModel(int id, BulletCtrl.BULLTYPE kind, string sparks)
    {
        using var range = GunRange.Open();
        var enemy = range.game.Get<WaveManager>().MakeEnemy(id)!.GetComponent<EnemyBase>()!;
        enemy.transform.position = GunRange.Origin + new Vector3(0f, 0f, 3f);
        range.game.Step();
        var body = enemy.transform.Find("Plane/Model/Body")!.gameObject.GetComponent<MeshRenderer>()!;
        // Counted before the launch, because the hit is proved by the spark pool having one free
        // copy fewer.
        int free = range.FreeCopies(sparks);
        var b = range.Launch(FireCtrl.POOL_BULLET, GunRange.Origin, Vector3.UnitZ, 37f, 2f, FireCtrl.TYPE.PC, 1f, kind);
        Assert.True(b.OnContact(enemy.GetComponent<SphereCollider>()!));
        Assert.Equal(free - 1, range.FreeCopies(sparks));
        Assert.True(body.flash > 0.5f);
        Assert.True(enemy.currHP < enemy.maxHP);
    }
}
