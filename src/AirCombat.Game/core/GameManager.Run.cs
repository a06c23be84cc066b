/*
 * Starts normal and challenge runs and puts the player's aircraft in place. StartBtn and
 * ChllageStart each pick a play type, start the matching wave and then call GameStartSystem, which
 * makes the aircraft live and moves roomState to PLAY. Both refuse to start while pc is null, and
 * MakePC fills it from the object pool. Sounds, the missile display and the play-time rewards
 * follow through coroutines, so they take effect after the start call has returned.
 */
using System.Collections;
using System.Numerics;
using Plane = AirCombat.Game.Aircraft.Plane;
using AirCombat.Engine.Time;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Enemies;
using AirCombat.Game.Items;
using AirCombat.Game.Progress;
using AirCombat.Game.Services;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Core;

public sealed partial class GameManager
{
    /// <summary>The main menu's start button: a normal run.</summary>
    public void StartBtn()
    {
        // GameStartSystem sets roomState to PLAY, so a second press during the run stops here
        // instead of starting another wave and another set of coroutines.
        if (roomState != ROOMSTATE.MAIN || pc == null)
            return;
        playType = PLAYTYPE.BASIC;
        // Cleared before TimeRewardStart, which sets it again after one second. A run that ends
        // before then makes TimeRewardRoutine skip the payout and go straight to the score.
        isTimeReward = false;
        var ui = UIManager.Instance;
        if (ui != null)
        {
            ui.isHpMake = true;
            ui.isBullMake = true;
        }
        WaveManager.Instance?.StartWave();
        var pilot = DataManager.Instance?.CurrentPilot;
        if (ui != null && pilot != null)
            ui.SetBestText(pilot.bestScore);
        if (TaskManager.Instance is { } tm && tm.HasCurrentTasks)
            StartCoroutine(TaskSys());
        ui?.OnDanger(false);
        GameStartSystem();
        ItemManager.Instance?.StartWingMen();
        StartCoroutine(StartSound());
        ui?.grpTimeRewardBox?.SetActive(false);
        StartCoroutine(TimeRewardStart());
        if (BuffPlayManager.Instance is { isBuff: false } buff)
            buff.animBuffBtn?.SetTrigger("Tri_Out");
        Trace("run started: BASIC");
    }

    /// <summary>A challenge bar's button, idx 1-4.</summary>
    public void ChllageStart(int idx)
    {
        // The && binds first: the call is refused when the room is neither MAIN nor CHALLENGE, or
        // when there is no aircraft.
        if (roomState != ROOMSTATE.MAIN && roomState != ROOMSTATE.CHALLENGE || pc == null)
            return;
        var ui = UIManager.Instance;
        ui?.grpTimeRewardBox?.SetActive(false);
        isTimeReward = false;
        var data = DataManager.Instance?.gameData;
        var wave = WaveManager.Instance;
        switch (idx)
        {
            case 1:
                playType = PLAYTYPE.TIMEATT;
                wave?.StartTimeAttack();
                ui?.SetBestText(data?.bestChall1 ?? 0);
                break;
            case 2:
                playType = PLAYTYPE.MISSILE;
                wave?.StartMissile();
                ui?.SetBestText(data?.bestChall2 ?? 0);
                // Only the current health is lowered; maxHP and currMaxHP keep the values MakePC
                // took from the aircraft's record.
                pc.currHP = 0.5f;
                break;
            case 3:
                playType = PLAYTYPE.ONEKILL;
                wave?.StartOneHitOneKill();
                ui?.SetBestText(data?.bestChall3 ?? 0);
                pc.currHP = 0.5f;
                break;
            case 4:
                playType = PLAYTYPE.SLIME;
                wave?.StartSlimeAttack();
                ui?.SetBestText(data?.bestChall4 ?? 0);
                break;
        }
        StartCoroutine(TimeRewardStart());
        ui?.ChallTitleUI(idx);
        GameStartSystem();
        Trace($"run started: {playType}");
    }

    /// <summary>What every run start shares.</summary>
    public void GameStartSystem()
    {
        // The gold-medal aircraft belongs to the run that earned it: a flag left over from the
        // last run would grant another aircraft at this run's end.
        isChallBonus = false;
        var ui = UIManager.Instance;
        ui?.UIDisplayCheck();
        if (ItemManager.Instance is { } im)
            im.upItemChance = 0;
        joyStick?.StartJoystick();
        ADSManager.Instance?.BannerDisplay(false);
        DataManager.Instance?.ResetGameData(false);
        PageSwitch(false, true, true, false, false, false, false, false, false, false);
        ui?.pauseBtn?.SetActive(true);
        ui?.MainMenuAnim(false);
        animMainCamGrp?.SetTrigger("Tri_ToPlay");
        if (pc != null)
        {
            pc.anim?.SetFloat("F_Rnd", world.Random.Range(0, 4));
            pc.anim?.SetTrigger("Tri_Start");
            pc.PCCamShake();
            pc.state = Plane.PLANESTATE.LIVE;
        }
        // Must be set before TimeRewardStart's one-second wait ends, because TimerRun stops for
        // good as soon as it sees any other room state.
        roomState = ROOMSTATE.PLAY;
        ui?.missileUI?.SetActive(false);
        LogBookManager.Instance?.FlightHourCheck(true);
        StartCoroutine(MissileUIDelay());
    }

    /// <summary>Called by the scene's start-sound hook.</summary>
    public void GamePlaySoundStart() => StartCoroutine(StartSound());

    private IEnumerator StartSound()
    {
        SoundManager.Instance?.OnClick(2);
        yield return Waits.Seconds(0.2f);
        SoundManager.Instance?.StartPlane();
        SetBackgroundVolume(0.5f);
    }

    private IEnumerator MissileUIDelay()
    {
        yield return Waits.Seconds(2f);
        // pc is read after the wait, so an aircraft swapped in during those two seconds decides
        // whether the display shows.
        UIManager.Instance?.missileUI?.SetActive(pc != null && pc.isMissPlane);
    }

    /// <summary>(Re)places the player's aircraft from the selected aircraft's pool.</summary>
    public void MakePC()
    {
        var pools = ObjectPoolManager.Instance;
        var dm = DataManager.Instance;
        if (pools == null || dm == null || spawnTr == null)
            return;
        // The first aircraft appears at the spawn point. A replacement takes X and Z from the
        // current background patch but keeps the spawn height: patch (120, 0, -40) with spawn
        // height 15 gives (120, 15, -40).
        Vector3 pos;
        if (pc == null)
        {
            pos = spawnTr.position;
        }
        else
        {
            var patch = BackGroundManager.Instance?.ccPatchTr;
            pos = patch != null ? new Vector3(patch.position.X, spawnTr.position.Y, patch.position.Z) : spawnTr.position;
            pools.Free(pc.gameObject);
        }
        int sel = dm.gameData.selPlaneId;
        var templates = dm.planes.pcPlanes;
        // An out-of-range selection falls back to the first aircraft for this call only; the saved
        // selPlaneId is unchanged. The same index then picks both the template and the pilot's
        // record, so the two lists must share one order.
        if (sel < 0 || sel >= templates.Count)
            sel = 0;
        var go = pools.Get(templates[sel].name);
        var plane = go?.GetComponent<PlaneBase>();
        if (plane == null)
        {
            world.Log($"[GameManager] no aircraft in pool '{templates[sel].name}'");
            return;
        }
        pc = plane;
        var rec = dm.CurrentPilot.pDatas[sel];
        pc.maxHP = rec.hpLv;
        pc.currHP = rec.hpLv;
        pc.currMaxHP = rec.hpLv;
        // Each power level adds 4 to the aircraft's base power: base 10 at level 3 gives 22.
        pc.currPow = pc.power + 4 * rec.powLv;
        pc.transform.SetPositionAndRotation(pos, spawnTr.rotation);
        joyStick ??= pc.joyStick;
        // The wave manager and the camera hold their own references, so both are pointed at the
        // new aircraft; otherwise they would keep using the one returned to the pool.
        if (WaveManager.Instance is { } wave)
            wave.pc = pc;
        // With continueCnt at 1 the aircraft is live at once, without passing through
        // GameStartSystem, which sets that state at a normal start.
        if (continueCnt == 1)
            pc.state = Plane.PLANESTATE.LIVE;
        BackGroundManager.Instance?.StartStage(true);
        UIManager.Instance?.UIRemake();
        if (camFollow != null)
            camFollow.target = pc.camTarget;
    }
}
