using System.Collections;
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.Time;
using AirCombat.Game.Core;
using AirCombat.Game.Items;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Aircraft;

public sealed partial class PlaneBase
{
    private static readonly WaitForSeconds ShieldFlash = new(0.1f);

    /// <summary>
    /// A hit on the player. A shield charge takes the hit instead of hit points (all charges at once
    /// in the avoid-missile challenge); either way the hit counts as player damage and shows its effect.
    /// </summary>
    public override void OnDamage(float bulletSpeed, float cullBullSpeed, float bulletPower, bool isBomb, bool isPC)
    {
        bool wasDead = state == PLANESTATE.DEAD;
        base.OnDamage(bulletSpeed, cullBullSpeed, bulletPower, false, isPC);
        if (DataManager.Instance is { } dm)
            dm.isPcDmg = true;
        var gm = GameManager.Instance;
        if (shieldVal > 0)
        {
            shieldVal = gm is { playType: GameManager.PLAYTYPE.MISSILE } ? 0 : shieldVal - 1;
            UseItemGroup.Instance?.ShieldFillDisplay();
            if (shieldVal <= 0)
            {
                effShield?.SetActive(false);
                effShieldBreak?.SetActive(true);
                StartCoroutine(_shieldDel);
            }
            else
            {
                _shieldFlashes.Start(this, default);
            }
            SoundManager.Instance?.ShieldHit();
        }
        else if (!wasDead)
        {
            mainCamAnim?.SetTrigger("Tri_Hit");
            UIManager.Instance?.HPUIReset();
            // A wreck hit again must not end the run a second time.
            if (currHP <= 0f && state == PLANESTATE.DEAD)
            {
                gm?.PCDestroied();
                SoundManager.Instance?.DeathPC();
            }
        }
        var pools = ObjectPoolManager.Instance;
        var fx = pools?.Get("EFF_DMG_PC");
        if (fx != null)
        {
            fx.transform.position = transform.position;
            fx.GetComponentInChildren<ParticleSystem>()?.Play();
            pools!.EffectFree(fx, 1f);
        }
    }

    /// <summary>Takes the shield bubble and its break effect from the pools a while after the aircraft comes out.</summary>
    private IEnumerator MakeShieldEffObj()
    {
        yield return Waits.Seconds(5f);
        var pools = ObjectPoolManager.Instance;
        if (pools == null)
            yield break;
        if (effShield == null)
        {
            var go = pools.Get("Eff_Shield");
            if (go != null)
            {
                effShield = go;
                yield return Waits.Seconds(0.5f);
                shieldParticle = go.GetComponentInChildren<ParticleSystem>(includeInactive: true);
                go.transform.position = transform.position;
                go.transform.SetParent(transform, true);
                go.SetActive(false);
            }
        }
        if (effShieldBreak == null)
        {
            var go = pools.Get("Eff_Shield_Break");
            if (go != null)
            {
                effShieldBreak = go;
                yield return Waits.Seconds(0.5f);
                shieldParticleBreak = go.GetComponentInChildren<ParticleSystem>(includeInactive: true);
                go.transform.position = transform.position - transform.forward * 0.3f;
                go.transform.SetParent(transform, true);
                go.SetActive(false);
            }
        }
    }

    // Hits on the shield come often and their flashes may overlap: each runs on a reused loop
    // with the look it has to put back.
    private readonly RoutineLoops<ShieldFlashRun> _shieldFlashes;
    private readonly RoutineLoop _shieldDel;

    private struct ShieldFlashRun
    {
        public ParticleSystem? ps;
        public ShieldLook look;
        public Vector3 scale;
    }

    /// <summary>A charge lost: the bubble flashes bigger for a tenth of a second.</summary>
    private object? ShieldDmg(RoutineLoop loop, ref ShieldFlashRun run)
    {
        if (loop.step == 0)
        {
            var ps = shieldParticle;
            if (ps == null)
                return RoutineLoop.End;
            run.ps = ps;
            run.look = ShieldLook.Of(ps);
            run.scale = ps.transform.localScale;
            ShieldLook.Hit.ApplyTo(ps);
            ps.transform.localScale = run.scale * 1.2f;
            return ShieldFlash;
        }
        run.look.ApplyTo(run.ps!);
        run.ps!.transform.localScale = run.scale;
        run.ps = null;
        return RoutineLoop.End;
    }

    /// <summary>The last charge gone: the bubble bursts.</summary>
    private object? ShieldDel(RoutineLoop loop)
    {
        if (loop.step == 0)
        {
            shieldParticleBreak?.Play();
            return Waits.Seconds(1f);
        }
        effShieldBreak?.SetActive(false);
        return RoutineLoop.End;
    }

    /// <summary>The shield's normal and hit colours.</summary>
    private readonly record struct ShieldLook(Color start, Color end)
    {
        public static readonly ShieldLook Hit = new(new Color(1f, 0.45f, 0.35f, 0.85f), new Color(1f, 0.2f, 0.1f, 0f));

        public static ShieldLook Of(ParticleSystem ps) => new(ps.colorStart, ps.colorEnd);

        public void ApplyTo(ParticleSystem ps)
        {
            ps.colorStart = start;
            ps.colorEnd = end;
        }
    }

    /// <summary>Destroys the aircraft at once (the debug key).</summary>
    public void DebugDestroy()
    {
        if (state != PLANESTATE.LIVE)
            return;
        Dead();
        GameManager.Instance?.PCDestroied();
        SoundManager.Instance?.DeathPC();
    }
}
