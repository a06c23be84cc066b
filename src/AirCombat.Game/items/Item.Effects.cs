/*
 * Applies what items change on the aircraft, gun, wallet and display. FinalEffect runs from
 * PickupEnd, 0.6 s after the pick-up, for the delayed kinds. GetItem calls ShieldOn and InfiniteOn
 * at once instead, so those types have no case in FinalEffect. The upgrades add to the current
 * values, so repeated pick-ups stack.
 */
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;

namespace AirCombat.Game.Items;

// What each item does to the aircraft, its gun, the wallet and the display.
public sealed partial class Item
{
    /// <summary>Ammunition capacity an aircraft can grow to.</summary>
    public const int MaxBulletCapacity = 200;

    /// <summary>
    /// Filled by the first StopParticles and kept for the item's later trips through the pool.
    /// </summary>
    private readonly List<ParticleSystem> _particles = new(8);

    /// <summary>The effect that lands when the pick-up icon has arrived.</summary>
    private void FinalEffect()
    {
        // Looked up afresh because the aircraft may have gone during the delay; the effect is then
        // dropped, while PickupEnd still frees the item.
        var pc = GameManager.Instance?.pc;
        if (pc == null)
            return;
        var gun = pc.fireCtrl;
        var ui = UIManager.Instance;
        switch (type)
        {
            case ITEMTYPE.BULLET:
                pc.BulletCtrl(true);
                break;
            case ITEMTYPE.HEART:
                pc.HeartCtrl(false);
                break;
            case ITEMTYPE.HEARTFULL:
                pc.HeartCtrl(true);
                break;
            case ITEMTYPE.COIN:
                // The multiplier is itself the amount paid: at 3 the wallet call gets 3, and
                // ShownInfo shows "+3".
                DataManager.Instance?.CoinCtrl(pc.coinMulti);
                break;
            case ITEMTYPE.GEM:
                DataManager.Instance?.GemCtrl(1);
                break;
            case ITEMTYPE.ROTUP:
                AddUpgradeIcon();
                pc.currRotSpeed += 1f;
                break;
            case ITEMTYPE.RANGEUP:
                AddUpgradeIcon();
                if (gun != null)
                {
                    gun.bulletSpeed += 4f;
                    gun.bulletDrag -= 0.1f;
                }
                pc.fireRange += 1.5f;
                Buff("range");
                break;
            case ITEMTYPE.POWUP:
                AddUpgradeIcon();
                if (gun != null)
                    gun.power += 5f;
                Buff("pow");
                break;
            case ITEMTYPE.SPEEDUP:
                AddUpgradeIcon();
                pc.speed += 0.8f;
                // Goes straight to maxSpeed, so the aircraft need not build up to it.
                pc.currSpeed = pc.maxSpeed;
                Buff("speed");
                break;
            case ITEMTYPE.MAGNET:
                AddUpgradeIcon();
                // Magnet grips within 1.3 times this reach, so 0.6 more widens the grip by 0.78
                // units. The extra 0.25 s of grip time also puts off the restart of its clock by
                // 1.25 s.
                pc.magnet += 0.6f;
                pc.magnetTime += 0.25f;
                break;
            case ITEMTYPE.HPUP:
                pc.currMaxHP += 1f;
                ui?.HPUIPlus();
                Buff("hp");
                break;
            case ITEMTYPE.BULLETUP:
                pc.currMaxBullCnt = GrownCapacity(pc.currMaxBullCnt);
                // Uses the capacity just grown, so it must follow that line: 120 over a
                // lastBulletCnt of 100 gives 1.2. The cast avoids whole-number division, and a
                // zero count gives 0.
                pc.bulletBarRatio = pc.lastBulletCnt > 0 ? pc.currMaxBullCnt / (float)pc.lastBulletCnt : 0f;
                ui?.BulletUIMake();
                Buff("bullet");
                break;
            case ITEMTYPE.TIMER15:
                ui?.TimeAttTimeCtrl(15f);
                break;
            case ITEMTYPE.TIMER30:
                ui?.TimeAttTimeCtrl(30f);
                break;
            case ITEMTYPE.TIMER60:
                ui?.TimeAttTimeCtrl(60f);
                break;
        }
    }

    /// <summary>The capacity after an ammunition upgrade: 20 more, at most 200.</summary>
    public static int GrownCapacity(int capacity) => Math.Min(capacity + 20, MaxBulletCapacity);

    private void AddUpgradeIcon()
    {
        // An item without an icon template still gets its upgrade, just no icon.
        if (itemIconSource2 != null)
            (upItemGroup ?? UpItemGroup.Instance)?.GetItem(type, itemIconSource2);
    }

    /// <summary>
    /// Counts pick-ups per key in the shared dictionary: the first stores 1, the next 2.
    /// </summary>
    private static void Buff(string key)
    {
        var dict = BuffPlayManager.Instance?.buffDict;
        if (dict != null)
            dict[key] = dict.TryGetValue(key, out var n) ? n + 1 : 1;
    }

    /// <summary>A shield: full charges at once, its bubble on and its gauge shown.</summary>
    private static void ShieldOn(PlaneBase pc)
    {
        var gm = GameManager.Instance;
        var group = UseItemGroup.Instance;
        // Tested before the charges are refilled below, since afterwards the shield would no
        // longer look spent.
        if (pc.shieldVal <= 0)
            group?.OnShield();
        pc.effShield?.SetActive(true);
        pc.shieldParticle?.Play();
        // Sets the charges rather than adding: with a maximum of 2 and 1 left, the result is 2,
        // not 3.
        pc.shieldVal = gm?.maxShieldVal ?? 2;
        group?.ShieldFillDisplay();
    }

    /// <summary>Unlimited ammunition for 10 s, or 10 s from now when it is already on; the magazine fills.</summary>
    private static void InfiniteOn(PlaneBase pc)
    {
        var im = ItemManager.Instance;
        if (pc.isBulletInfinite)
        {
            // Only the end time moves, counted from now: with 4 s left it becomes 10 s, not 14.
            if (im != null)
                im.bullInfiOverTime = im.world.Time.time + ItemManager.BullInfiniteTime;
        }
        else
        {
            // Starts a gun that is not firing; one already firing is left alone.
            if (pc.fireCtrl is { isFire: false } gun)
                gun.FireBtn(true);
            pc.isBulletInfinite = true;
            im?.StartBulletInfinite();
            UseItemGroup.Instance?.OnBullet();
        }
        // The magazine as it is now, upgrades included.
        pc.currBulletCnt = pc.currMaxBullCnt;
        UIManager.Instance?.BulletBarFill(pc.lastBulletCnt > 0 ? pc.currBulletCnt / (float)pc.lastBulletCnt : 0f);
    }

    private void StopParticles()
    {
        // Searched only while the list is empty, and inactive children count too.
        if (_particles.Count == 0)
            gameObject.GetComponentsInChildren(_particles, includeInactive: true);
        // Clearing also removes particles already in the air, so they vanish together with the
        // hidden meshes.
        for (int i = 0; i < _particles.Count; i++)
            _particles[i].Stop(clear: true);
    }
}
