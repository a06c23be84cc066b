using System.Numerics;
using AirCombat.Engine.Physics;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.Items;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Enemies;

// The missile's clocks (aim offset, turn rate, life, evasion) and its end: the blast that can
// be turned against the enemies, and what a burn-out counts for.
public sealed partial class EnemyMissile
{
    public const float EvasionTime = 1.5f;

    private readonly List<Collider> _blastHits = new(16);
    private bool _boomed;
    private float _offsetClock;
    private float _offsetSign;
    private float _rotClock;
    private float _lifeLeft;
    private float _lifeTick;
    private float _evasionLeft;

    /// <summary>Seconds of life left.</summary>
    public float lifeLeft => _lifeLeft;

    public bool isBoomed => _boomed;

    private void StartClocks()
    {
        _offsetClock = 0f;
        _offsetSign = 5f;
        _rotClock = 0f;
        _lifeLeft = deathTime;
        _lifeTick = 0f;
        _evasionLeft = 0f;
        if (timmerImg != null)
            timmerImg.fillAmount = 1f;
    }

    // The clocks hold still while the game is paused (the caller returns first).
    private void ClockStep(float dt)
    {
        _offsetClock += dt;
        if (_offsetClock >= 3f)
        {
            _offsetClock -= 3f;
            TargetXOffset();
        }
        _rotClock += dt;
        if (_rotClock >= 2f)
        {
            _rotClock -= 2f;
            rotSpeed = world.Random.Range(1f, 4f);
        }
        if (isEvasionMov && _evasionLeft > 0f)
        {
            _evasionLeft -= dt;
            if (_evasionLeft <= 0f)
                isEvasionMov = false;
        }
        _lifeTick += dt;
        while (_lifeTick >= 0.1f && !_boomed)
        {
            _lifeTick -= 0.1f;
            _lifeLeft -= 0.1f;
            if (timmerImg != null)
                timmerImg.fillAmount = _lifeLeft / deathTime;
            if (_lifeLeft <= 1e-4f)
                BurnOut();
        }
    }

    /// <summary>Far off (over 10 units) the missile aims beside the player, alternately left and right; close in, straight at it.</summary>
    private void TargetXOffset()
    {
        float r = _offsetSign;
        _offsetSign = -_offsetSign;
        if (pcTr == null)
            return;
        xOffset = dist > 10f ? pcTr.right * world.Random.Range(0f, r) : Vector3.Zero;
    }

    private void BurnOut()
    {
        var pos = transform.position;
        BoomMissile();
        var type = GameManager.Instance?.playType ?? GameManager.PLAYTYPE.BASIC;
        if (type == GameManager.PLAYTYPE.BASIC)
        {
            ItemTasks.MissileOut();
        }
        else if (type == GameManager.PLAYTYPE.TIMEATT)
        {
            UIManager.Instance?.TimeAttTimeCtrl(2f);
            FloatingLabel.Show("Canvas_GetTime", pos, "+2");
        }
    }

    /// <summary>The missile explodes, once, wherever it is.</summary>
    public void BoomMissile()
    {
        if (_boomed)
            return;
        _boomed = true;
        StopAllCoroutines();
        SoundManager.Instance?.HitMissile();
        Explosion();
        mainCamAnim?.SetTrigger("Tri_BombSmall");
        if (eIcon != null)
        {
            eIcon.isOn = false;
            eIcon.DeletIcon();
        }
        FreeSelf();
        var gm = GameManager.Instance;
        if (gm is { playType: GameManager.PLAYTYPE.MISSILE, isPcLive: true })
            DataManager.Instance?.ScoreCtrl(1, false);
    }

    /// <summary>The blast: flame and smoke, and 100 damage (as a bomb) to every enemy within 4 units.</summary>
    private void Explosion()
    {
        var blast = MissileBlast.Burst(world, transform.position, BlastRadius, 100f, _blastHits);
        for (int i = 0; i < blast.deadAfter; i++)
            ItemTasks.MissileKill();
        for (int i = 0; i < blast.killed; i++)
            Services.GameServiceManager.Instance?.AchievCounterAtt();
        if (blast.hits > 0)
            UIManager.Instance?.BombHitDisp(blast.hits);
    }
}
