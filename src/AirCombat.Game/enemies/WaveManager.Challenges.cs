/*
 * Switches the wave director to a challenge: each public start runs BeginChallenge, then launches
 * its coroutines. That order matters, since StopAllCoroutines would also end routines started
 * before it. The counters and caps are fields shared with normal play, and StartWave sets its own
 * values again.
 */
using AirCombat.Game.Core;
using AirCombat.Game.Progress;

namespace AirCombat.Game.Enemies;

// The challenge modes' starts: each resets what its routines read, disarms the boss countdown
// (no boss comes in a challenge) and starts its own routines in place of normal play's.
public sealed partial class WaveManager
{
    public void StartTimeAttack()
    {
        BeginChallenge();
        powItem = 0;
        basicCnt = 0;
        middleCnt = 0;
        currLimitBasicCnt = 3;
        currLimitMiddleCnt = 1;
        currLimitMissileCnt = 1;
        StartCoroutine(TimeAtt1());
        StartCoroutine(TimeAtt2());
        StartCoroutine(TimeAtt3());
        StartCoroutine(TimeAtt4());
        StartCoroutine(TimeAtt5());
        StartCoroutine(TimeAttItem());
        // Without pauses the cap of 3 rises to 4 after 1 + 45 s and to 5 after a further 1 + 50 s;
        // the routine ends for good at maxLimitBasicCnt or once the player is dead.
        StartCoroutine(LimitBasicCntCtrl());
        StartCoroutine(LimitMiddleCntCtrl());
    }

    public void StartMissile()
    {
        BeginChallenge();
        StartCoroutine(AvoidMissile());
        StartCoroutine(AvoidMissileMine());
        StartCoroutine(AvoidMissileItem());
    }

    public void StartOneHitOneKill()
    {
        BeginChallenge();
        StartCoroutine(OneKill1());
        // The first item is due after 1 + 30 s, but the routine ends for good if the room is not
        // in PLAY when that first second is up.
        StartCoroutine(MakeBulletItem(30f));
    }

    public void StartSlimeAttack()
    {
        BeginChallenge();
        slimeCnt = 0;
        StartCoroutine(MakeSlime());
        StartCoroutine(SlimeMissile());
        StartCoroutine(MakeBulletItem(10f));
    }

    private void BeginChallenge()
    {
        StopAllCoroutines();
        pc ??= GameManager.Instance?.pc;
        stageLv = 1;
        // StopAllWave(false) leaves this false, and Idle would then hold back the spawning.
        isWaveRun = true;
        isBoss = false;
        if (DataManager.Instance is { } dm)
        {
            dm.isBossCnt = false;
            dm.bossCntVal = currBossCnt;
        }
    }
}
