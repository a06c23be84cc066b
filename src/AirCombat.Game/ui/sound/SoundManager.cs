using AirCombat.Engine.Audio;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Core;

namespace AirCombat.Game.UI.Sound;

/// <summary>
/// The only place that plays sounds. Callers ask for a named event; this picks the clip
/// (fixed, cycled or random), the source and the volume. Effects layer as one-shots on
/// <see cref="adoSourceSfx"/>, the player's engine loops on <see cref="adoSourceBG"/>, and the
/// lock-on search tone has <see cref="adoSourceLockOn"/> to itself so it can be cut off.
/// With <see cref="isSoundOn"/> false every event is silent; only <see cref="BGSoundOff"/> still acts.
/// </summary>
public sealed partial class SoundManager : Singleton<SoundManager>
{
    public AudioSource? adoSourceSfx;
    public AudioSource? adoSourceBG;
    public AudioSource? adoSourceLockOn;

    /// <summary>Cycling position shared by the player's gun and rocket clips.</summary>
    public int gunIdx;

    /// <summary>Cycling position of the enemy gun clips.</summary>
    public int gunEIdx;

    /// <summary>The sound switch: on at every start of the game, never saved.</summary>
    public bool isSoundOn;

    protected override void Awake()
    {
        adoSourceSfx ??= gameObject.AddComponent<AudioSource>();
        adoSourceBG ??= gameObject.AddComponent<AudioSource>();
        adoSourceLockOn ??= gameObject.AddComponent<AudioSource>();
        LoadClips(SoundBank.Shared);
    }

    protected override void OnEnable() => isSoundOn = true;

    /// <summary>
    /// Starts the engine loop of the player's aircraft type at <paramref name="vol"/> (above 1
    /// plays at full volume). If that loop is already running only its volume changes.
    /// </summary>
    public void PlaneBaseSound(float vol)
    {
        if (!isSoundOn || adoSourceBG is null)
            return;
        var loopClip = EngineLoop(PlayerPlaneType());
        if (loopClip is null)
            return;
        adoSourceBG.loop = true;
        adoSourceBG.volume = vol;
        // Restarting the loop it already plays would only jump and click.
        if (adoSourceBG.isPlaying && adoSourceBG.clip == loopClip)
            return;
        adoSourceBG.clip = loopClip;
        adoSourceBG.Play();
    }

    /// <summary>Stops the engine loop, whether or not sound is on.</summary>
    public void BGSoundOff() => adoSourceBG?.Stop();

    public void StartPlane() => Sfx(AnyOf(TakeOffs(PlayerPlaneType())), 0.7f);

    /// <summary>The evasion roll of the player's aircraft type; <paramref name="idx"/> does not change the clip.</summary>
    public void EvasionFlight(int idx) => Sfx(Evasion(PlayerPlaneType()), 0.8f);

    public void GunFire1() => Sfx(Cycle(sfxGun1, ref gunIdx), 0.6f);

    public void GunFire2() => Sfx(Cycle(sfxGun2, ref gunIdx), 0.6f);

    public void RoketFire() => Sfx(Cycle(sfxRokets, ref gunIdx), 0.4f);

    public void LaserFire() => Sfx(sfxLaser, 0.6f);

    public void GunFireEnemy() => Sfx(Cycle(sfxEGun, ref gunEIdx), 0.4f);

    public void MissileFire() => Sfx(sfxMissile, 0.6f);

    /// <summary>The search tone, alone on the lock-on source; a second call restarts it rather than stacking.</summary>
    public void LockStart()
    {
        if (!isSoundOn || adoSourceLockOn is null || sfxLockStart is null)
            return;
        adoSourceLockOn.loop = false;
        adoSourceLockOn.clip = sfxLockStart;
        adoSourceLockOn.volume = 0.8f;
        adoSourceLockOn.Play();
    }

    /// <summary>Cuts the search tone and plays the locked tone.</summary>
    public void LockOn()
    {
        if (!isSoundOn)
            return;
        adoSourceLockOn?.Stop();
        Sfx(sfxLockOn, 0.8f);
    }

    public void HitSmall() => Sfx(AnyOf(sfxEHit), 0.5f);

    public void HitBig() => Sfx(AnyOf(sfxHitBig), 0.8f);

    public void GrenadeBoom() => Sfx(sfxGrenadeBoom, 0.4f);

    public void HitMissile() => Sfx(sfxMissileHit, 0.8f);

    public void ShieldHit() => Sfx(sfxShieldHit, 0.8f);

    public void DeathEnemy() => Sfx(AnyOf(sfxEDeath), 0.8f);

    public void DeathPC() => Sfx(AnyOf(sfxPCDeath), 0.8f);

    public void Bomb() => Sfx(sfxBoom, 0.8f);

    public void Mine() => Sfx(sfxMine, 0.8f);

    /// <summary>Pickup sound by index (0 coin or gem, 1 item, 2 shield or unlimited ammunition, 3 heart or near miss); an unknown index is silent.</summary>
    public void GetItem(int idx)
    {
        if ((uint)idx >= (uint)sfxGetItem.Length)
            return;
        Sfx(sfxGetItem[idx], idx == 2 ? 0.6f : 0.8f);
    }

    public void GetPoint() => Sfx(sfxGetPoint, 1f);

    public void FireWorks() => Sfx(sfxFireWorks, 0.6f);

    public void PlanePick() => Sfx(sfxPlanePick, 0.5f);

    public void TurnHandle() => Sfx(sfxTurnHandle, 0.5f);

    public void ShakeGacha() => Sfx(sfxShakeGacha, 0.8f);

    public void RewardBox() => Sfx(sfxRewardBox, 0.8f);

    public void Upgrade() => Sfx(sfxUpgrade, 0.6f);

    public void LvCount() => Sfx(sfxLvCount, 0.7f);

    public void LevelUP() => Sfx(sfxLvUP, 0.7f);

    public void GetHistoryGift() => Sfx(sfxGet1, 0.8f);

    public void PopupOn() => Sfx(sfxPopup, 0.8f);

    /// <summary>Button clicks: 0 opening, 1 closing or back, 2 garage and run start, 3 daily gift; any other index the opening click at full volume.</summary>
    public void OnClick(int idx)
    {
        switch (idx)
        {
            case 0:
                Sfx(sfxBtn1, 0.8f);
                break;
            case 1:
                Sfx(sfxBtn2, 0.5f);
                break;
            case 2:
                Sfx(sfxBtn3, 0.8f);
                break;
            case 3:
                Sfx(sfxBtn4, 0.8f);
                break;
            default:
                Sfx(sfxBtn1, 1f);
                break;
        }
    }

    /// <summary>
    /// The options menu's sound switch. Off: the click still sounds, then everything falls
    /// silent and the engine loop stops. On: sound returns, the click plays and the engine
    /// loop starts at full volume. Returns the new state.
    /// </summary>
    public bool SwitchSound(bool on)
    {
        if (on)
        {
            isSoundOn = true;
            OnClick(0);
            PlaneBaseSound(8f);
        }
        else
        {
            OnClick(0);
            isSoundOn = false;
            BGSoundOff();
        }
        return isSoundOn;
    }

    /// <summary>Hook: the flight type whose engine, take-off and evasion sounds play is the player's aircraft's.</summary>
    private static PLANETYPE PlayerPlaneType() => GameManager.Instance?.pc?.planeType ?? PLANETYPE.PLANE;

    private void Sfx(AudioClip? clip, float volume)
    {
        if (!isSoundOn || clip is null || adoSourceSfx is null)
            return;
        adoSourceSfx.PlayOneShot(clip, volume);
    }

    /// <summary>Plays each array from its last clip down to its first, then starts over.</summary>
    private static AudioClip? Cycle(AudioClip[] clips, ref int idx)
    {
        if (clips.Length == 0)
            return null;
        if (idx < 1 || idx >= clips.Length)
            idx = clips.Length;
        idx--;
        return clips[idx];
    }

    private AudioClip? AnyOf(AudioClip[] clips) =>
        clips.Length == 0 ? null : clips[world.Random.Range(0, clips.Length)];
}
