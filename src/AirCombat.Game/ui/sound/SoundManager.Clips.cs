/*
 * Holds the clips that SoundManager's event methods play and chooses among them by the player's
 * flight type. Awake calls LoadClips with the shared bank, and each Fill looks a field up by its
 * own name, so the field names double as bank keys. After that the play methods read the fields
 * directly, while the engine, take-off and evasion events go through the three selectors. A sound
 * that was not found remains null or an empty array, which the play methods treat as silence.
 */
using AirCombat.Engine.Audio;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.UI.Sound;

/// <summary>The clips, one field per sound, filled from the synthesised bank.</summary>
public sealed partial class SoundManager
{
    // Engine loops by flight type.
    public AudioClip? sfxPropPlane, sfxHelicopter, sfxModernPlane, sfxUFO;

    // Take-offs (one picked at random) and evasion rolls by flight type.
    public AudioClip[] sfxStartProps = [], sfxStartHelicopters = [], sfxStartModerns = [], sfxStartUfo = [];
    public AudioClip? sfxEvasionProp, sfxEvasionHelicopter, sfxEvasionModern, sfxEvasionUFO;

    // Weapons.
    public AudioClip[] sfxGun1 = [], sfxGun2 = [], sfxRokets = [], sfxEGun = [];
    public AudioClip? sfxLaser, sfxMissile, sfxGrenadeBoom;

    // Hits and deaths.
    public AudioClip[] sfxEHit = [], sfxHitBig = [], sfxEDeath = [], sfxPCDeath = [];
    public AudioClip? sfxMissileHit, sfxShieldHit, sfxBoom, sfxMine;

    // Lock-on.
    public AudioClip? sfxLockStart, sfxLockOn;

    // Rewards and menus.
    public AudioClip[] sfxGetItem = [];
    /// <summary>
    /// OnClick's indexes run one below these button suffixes: index 0 plays sfxBtn1 and index 3
    /// plays sfxBtn4.
    /// </summary>
    public AudioClip? sfxFireWorks, sfxPlanePick, sfxTurnHandle, sfxShakeGacha, sfxUpgrade, sfxGetPoint, sfxLvCount,
        sfxRewardBox, sfxBtn1, sfxBtn2, sfxBtn3, sfxBtn4, sfxGet1, sfxPopup, sfxLvUP;

    /// <summary>
    /// Fills every clip field that is still empty from <paramref name="bank"/>; clips already set
    /// are kept. A clip the bank lacks is logged and that sound stays silent.
    /// </summary>
    public void LoadClips(SoundBank bank)
    {
        ArgumentNullException.ThrowIfNull(bank);
        // The key comes from nameof, so renaming a field also changes the clip name it asks for;
        // the recipe's clip must be renamed with it or the sound goes silent.
        Fill(ref sfxPropPlane, bank, nameof(sfxPropPlane));
        Fill(ref sfxHelicopter, bank, nameof(sfxHelicopter));
        Fill(ref sfxModernPlane, bank, nameof(sfxModernPlane));
        Fill(ref sfxUFO, bank, nameof(sfxUFO));
        Fill(ref sfxStartProps, bank, nameof(sfxStartProps));
        Fill(ref sfxStartHelicopters, bank, nameof(sfxStartHelicopters));
        Fill(ref sfxStartModerns, bank, nameof(sfxStartModerns));
        Fill(ref sfxStartUfo, bank, nameof(sfxStartUfo));
        Fill(ref sfxEvasionProp, bank, nameof(sfxEvasionProp));
        Fill(ref sfxEvasionHelicopter, bank, nameof(sfxEvasionHelicopter));
        Fill(ref sfxEvasionModern, bank, nameof(sfxEvasionModern));
        Fill(ref sfxEvasionUFO, bank, nameof(sfxEvasionUFO));

        // Suffix order is play order here: Cycle steps down through the array, so three clips
        // starting from index 0 play as _2, _1, _0.
        Fill(ref sfxGun1, bank, nameof(sfxGun1));
        Fill(ref sfxGun2, bank, nameof(sfxGun2));
        Fill(ref sfxRokets, bank, nameof(sfxRokets));
        Fill(ref sfxEGun, bank, nameof(sfxEGun));
        Fill(ref sfxLaser, bank, nameof(sfxLaser));
        Fill(ref sfxMissile, bank, nameof(sfxMissile));
        Fill(ref sfxGrenadeBoom, bank, nameof(sfxGrenadeBoom));

        Fill(ref sfxEHit, bank, nameof(sfxEHit));
        Fill(ref sfxHitBig, bank, nameof(sfxHitBig));
        Fill(ref sfxEDeath, bank, nameof(sfxEDeath));
        Fill(ref sfxPCDeath, bank, nameof(sfxPCDeath));
        Fill(ref sfxMissileHit, bank, nameof(sfxMissileHit));
        Fill(ref sfxShieldHit, bank, nameof(sfxShieldHit));
        Fill(ref sfxBoom, bank, nameof(sfxBoom));
        Fill(ref sfxMine, bank, nameof(sfxMine));

        Fill(ref sfxLockStart, bank, nameof(sfxLockStart));
        Fill(ref sfxLockOn, bank, nameof(sfxLockOn));

        // Position carries meaning in this array: GetItem(2) plays "sfxGetItem_2", so reordering
        // the clips changes which pickup makes which sound.
        Fill(ref sfxGetItem, bank, nameof(sfxGetItem));
        Fill(ref sfxFireWorks, bank, nameof(sfxFireWorks));
        Fill(ref sfxPlanePick, bank, nameof(sfxPlanePick));
        Fill(ref sfxTurnHandle, bank, nameof(sfxTurnHandle));
        Fill(ref sfxShakeGacha, bank, nameof(sfxShakeGacha));
        Fill(ref sfxUpgrade, bank, nameof(sfxUpgrade));
        Fill(ref sfxGetPoint, bank, nameof(sfxGetPoint));
        Fill(ref sfxLvCount, bank, nameof(sfxLvCount));
        Fill(ref sfxRewardBox, bank, nameof(sfxRewardBox));
        Fill(ref sfxBtn1, bank, nameof(sfxBtn1));
        Fill(ref sfxBtn2, bank, nameof(sfxBtn2));
        Fill(ref sfxBtn3, bank, nameof(sfxBtn3));
        Fill(ref sfxBtn4, bank, nameof(sfxBtn4));
        Fill(ref sfxGet1, bank, nameof(sfxGet1));
        Fill(ref sfxPopup, bank, nameof(sfxPopup));
        Fill(ref sfxLvUP, bank, nameof(sfxLvUP));
    }

    /// <summary>
    /// The default arm also serves when there is no player aircraft, since PlayerPlaneType then
    /// returns PLANE. PlaneBaseSound compares the result with the clip already playing to avoid a
    /// restart, so repeated calls must return the same object.
    /// </summary>
    private AudioClip? EngineLoop(PLANETYPE type) => type switch
    {
        PLANETYPE.HELICOPTER => sfxHelicopter,
        PLANETYPE.MODERN => sfxModernPlane,
        PLANETYPE.UFO => sfxUFO,
        _ => sfxPropPlane,
    };

    /// <summary>
    /// Returns the whole set; StartPlane lets AnyOf draw one, and an empty set yields no sound.
    /// </summary>
    private AudioClip[] TakeOffs(PLANETYPE type) => type switch
    {
        PLANETYPE.HELICOPTER => sfxStartHelicopters,
        PLANETYPE.MODERN => sfxStartModerns,
        PLANETYPE.UFO => sfxStartUfo,
        _ => sfxStartProps,
    };

    private AudioClip? Evasion(PLANETYPE type) => type switch
    {
        PLANETYPE.HELICOPTER => sfxEvasionHelicopter,
        PLANETYPE.MODERN => sfxEvasionModern,
        PLANETYPE.UFO => sfxEvasionUFO,
        _ => sfxEvasionProp,
    };

    private void Fill(ref AudioClip? clip, SoundBank bank, string name)
    {
        if (clip is not null)
            return;
        // On failure the out argument leaves the field null, so a later LoadClips would try it
        // again.
        if (!bank.TryGet(name, out clip))
            Missing(name);
    }

    private void Fill(ref AudioClip[] clips, SoundBank bank, string name)
    {
        // Empty means not yet filled, which is why the array fields start as [] and must not be
        // null here.
        if (clips.Length > 0)
            return;
        // GetArray stops at the first absent index: with _0, _1 and _3 in the bank, only two clips
        // arrive and nothing is logged.
        clips = bank.GetArray(name);
        if (clips.Length == 0)
            Missing(name);
    }

    /// <summary>
    /// Logs instead of throwing, so one absent clip does not stop the remaining fields from being
    /// filled.
    /// </summary>
    private void Missing(string name) => world.Log($"[Sound] The sound bank has no clip \"{name}\"; that sound stays silent.");
}
