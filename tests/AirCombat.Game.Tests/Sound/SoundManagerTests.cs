/*
 * Checks which clip, volume and source SoundManager uses for each game event. Apart from the last
 * test, which needs a bare World, the tests work on a new SoundWorld. One-shots are read from
 * w.Sfx through lastOneShot and lastOneShotScale, the engine loop from w.BG and the search tone
 * from w.LockOn. Render plays the given number of seconds, so tests about elapsed time or silence
 * call it and measure the result with SoundBankTests.Rms.
 */
using AirCombat.Engine.Audio;
using AirCombat.Engine.Core;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Tests.Sound;

public class SoundManagerTests
{
    [Fact]
    public void It_wakes_with_its_three_sources_its_clips_and_sound_on()
    {
        var w = new SoundWorld();
        Assert.NotNull(w.Sound.adoSourceSfx);
        Assert.NotNull(w.Sound.adoSourceBG);
        Assert.NotNull(w.Sound.adoSourceLockOn);
        // Separate sources let the search tone or the engine loop be stopped without cutting the
        // one-shots.
        Assert.Distinct(new[] { w.Sound.adoSourceSfx, w.Sound.adoSourceBG, w.Sound.adoSourceLockOn });
        Assert.NotNull(w.Sound.sfxLaser);
        Assert.NotEmpty(w.Sound.sfxGun1);
        Assert.True(w.Sound.isSoundOn);
        Assert.Same(w.Sound, SoundManager.Instance);
    }

    // G1 = GunFire1, G2 = GunFire2, R = RoketFire, E = GunFireEnemy; the number is the clip index heard.
    [Theory]
    [InlineData("G1:2 G1:1 G1:0 G1:2 G1:1")]
    [InlineData("G2:2 G2:1 G2:0 G2:2")]
    [InlineData("R:2 R:1 R:0 R:2")]
    [InlineData("G1:2 R:1 G1:0 R:2")]
    [InlineData("G1:2 E:2 G1:1 E:1 E:0 G1:0 E:2")]
    public void Gun_clips_cycle_from_last_to_first(string script)
    {
        // One world serves the whole script, so positions carry over from step to step. Starting
        // at 0, the position moves down and wraps: 2, 1, 0, 2. The player's gun and the rockets
        // share it, so G1, R, G1 gives 2, 1, 0, while the enemy's gun keeps its own.
        var w = new SoundWorld();
        var s = w.Sound;
        foreach (var step in script.Split(' '))
        {
            var parts = step.Split(':');
            AudioClip[] clips;
            switch (parts[0])
            {
                case "G1": s.GunFire1(); clips = s.sfxGun1; break;
                case "G2": s.GunFire2(); clips = s.sfxGun2; break;
                case "R": s.RoketFire(); clips = s.sfxRokets; break;
                default: s.GunFireEnemy(); clips = s.sfxEGun; break;
            }
            // The indexes in the scripts assume three clips in each array, so another count fails
            // here first.
            Assert.Equal(3, clips.Length);
            Assert.Same(clips[int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)], w.Sfx.lastOneShot);
        }
    }

    [Fact]
    public void A_shorter_array_resets_a_position_left_beyond_its_end()
    {
        var w = new SoundWorld();
        var s = w.Sound;
        s.sfxRokets = [s.sfxRokets[0], s.sfxRokets[1]];
        s.GunFire1();          // gunIdx 2
        s.GunFire1();          // gunIdx 1
        s.GunFire1();          // gunIdx 0
        s.GunFire1();          // gunIdx 2 again, beyond the rockets' range
        s.RoketFire();
        // Two rocket clips have only the indexes 0 and 1, so the shared position 2 must not be
        // used as it is; clip 1, the last, is heard.
        Assert.Same(s.sfxRokets[1], w.Sfx.lastOneShot);
    }

    [Fact]
    public void Empty_clip_arrays_play_nothing_and_break_nothing()
    {
        var w = new SoundWorld();
        var s = w.Sound;
        s.sfxGun1 = [];
        s.sfxEDeath = [];
        s.sfxGetItem = [];
        s.GunFire1();
        s.DeathEnemy();
        s.GetItem(0);
        Assert.Null(w.Sfx.lastOneShot);
        // With no clip to play, the position does not move either.
        Assert.Equal(0, s.gunIdx);
    }

    [Fact]
    public void Random_picks_come_from_their_array_and_reach_every_clip()
    {
        var w = new SoundWorld();
        var heard = new HashSet<AudioClip>();
        for (int i = 0; i < 80; i++)
        {
            w.Sound.DeathEnemy();
            heard.Add(w.Sfx.lastOneShot!);
        }
        // SetEquals works both ways: nothing foreign was heard and no clip was missed. If four
        // clips were equally likely, for instance, one of them would stay unheard through 80 picks
        // about once in ten billion tries.
        Assert.True(heard.SetEquals(w.Sound.sfxEDeath));
    }

    /// <summary>
    /// Kinds outside 0 to 3 still click, with the clip of kind 0 but at full volume instead of 0.8.
    /// </summary>
    [Theory]
    [InlineData(0, "sfxBtn1", 0.8f)]
    [InlineData(1, "sfxBtn2", 0.5f)]
    [InlineData(2, "sfxBtn3", 0.8f)]
    [InlineData(3, "sfxBtn4", 0.8f)]
    [InlineData(4, "sfxBtn1", 1f)]
    [InlineData(-1, "sfxBtn1", 1f)]
    public void Clicks_by_kind(int idx, string clip, float volume)
    {
        var w = new SoundWorld();
        w.Sound.OnClick(idx);
        Assert.Equal(clip, w.Sfx.lastOneShot!.Name);
        Assert.Equal(volume, w.Sfx.lastOneShotScale);
    }

    [Theory]
    [InlineData(0, 0.8f)]
    [InlineData(1, 0.8f)]
    [InlineData(2, 0.6f)]
    [InlineData(3, 0.8f)]
    public void Pickups_by_index(int idx, float volume)
    {
        var w = new SoundWorld();
        w.Sound.GetItem(idx);
        Assert.Same(w.Sound.sfxGetItem[idx], w.Sfx.lastOneShot);
        Assert.Equal(volume, w.Sfx.lastOneShotScale);
    }

    /// <summary>
    /// Unlike OnClick, GetItem has no fallback: one past the last index and one below the first
    /// both play nothing.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void An_unknown_pickup_index_is_silent(int idx)
    {
        var w = new SoundWorld();
        w.Sound.GetItem(idx);
        Assert.Null(w.Sfx.lastOneShot);
    }

    /// <summary>
    /// A null type expects the same sounds as PLANE, so the propeller set is the fallback.
    /// </summary>
    [Theory]
    [InlineData(null, "sfxPropPlane", "sfxStartProps", "sfxEvasionProp")]
    [InlineData(PLANETYPE.PLANE, "sfxPropPlane", "sfxStartProps", "sfxEvasionProp")]
    [InlineData(PLANETYPE.HELICOPTER, "sfxHelicopter", "sfxStartHelicopters", "sfxEvasionHelicopter")]
    [InlineData(PLANETYPE.MODERN, "sfxModernPlane", "sfxStartModerns", "sfxEvasionModern")]
    [InlineData(PLANETYPE.UFO, "sfxUFO", "sfxStartUfo", "sfxEvasionUFO")]
    public void Engine_take_off_and_evasion_follow_the_player_aircraft_type(PLANETYPE? type, string loop, string takeOff, string evasion)
    {
        var w = new SoundWorld(type);

        w.Sound.PlaneBaseSound(8);
        Assert.Equal(loop, w.BG.clip!.Name);
        Assert.True(w.BG.loop);
        Assert.True(w.BG.isPlaying);
        // The volume asked for was 8, so the source's volume is held to at most 1.
        Assert.Equal(1f, w.BG.volume);

        w.Sound.StartPlane();
        // Take-off clips come from a numbered array, so only the part of the name before the
        // number is fixed.
        Assert.StartsWith(takeOff + "_", w.Sfx.lastOneShot!.Name, StringComparison.Ordinal);
        Assert.Equal(0.7f, w.Sfx.lastOneShotScale);

        w.Sound.EvasionFlight(3);
        Assert.Equal(evasion, w.Sfx.lastOneShot!.Name);
        Assert.Equal(0.8f, w.Sfx.lastOneShotScale);
    }

    [Fact]
    public void The_engine_loop_keeps_sounding_at_the_volume_it_was_given()
    {
        var w = new SoundWorld();
        w.Sound.PlaneBaseSound(8);
        // Five seconds pass before measuring, so the level is that of a loop still running and not
        // of its start.
        w.Render(5f);
        var full = SoundBankTests.Rms(w.Render(1f));
        w.BG.volume = 0.5f;
        var half = SoundBankTests.Rms(w.Render(1f));
        Assert.True(w.BG.isPlaying);
        Assert.True(full > 0.05f);
        // Half the volume should give half the level. The margin is there because the two
        // measurements hear different stretches of the loop.
        Assert.InRange(half / full, 0.4f, 0.6f);
    }

    [Fact]
    public void Asking_again_for_the_running_loop_changes_its_volume_without_restarting_it()
    {
        var w = new SoundWorld();
        w.Sound.PlaneBaseSound(8);
        w.Render(0.5f);
        w.Sound.PlaneBaseSound(0.3f);
        // The play position is still at half a second, which shows that the second call did not
        // restart the clip. After BGSoundOff the same call does start from 0.
        Assert.Equal(0.5f, w.BG.time, 2);
        Assert.Equal(0.3f, w.BG.volume);

        w.Sound.BGSoundOff();
        w.Sound.PlaneBaseSound(8);
        Assert.Equal(0f, w.BG.time);
        Assert.True(w.BG.isPlaying);
    }

    [Fact]
    public void Lock_on_cuts_a_search_tone_that_is_still_playing()
    {
        var w = new SoundWorld();
        w.Sound.LockStart();
        w.Render(0.2f);
        Assert.True(w.LockOn.isPlaying);
        Assert.True(SoundBankTests.Rms(w.Render(0.2f)) > 0.01f);

        w.Sound.LockOn();

        Assert.False(w.LockOn.isPlaying);
        Assert.Same(w.Sound.sfxLockOn, w.Sfx.lastOneShot);
        Assert.Equal(0.8f, w.Sfx.lastOneShotScale);
        // Lets the lock-on clip finish, with 0.05 seconds to spare. The exact silence required
        // next then shows that no search tone is left underneath.
        w.Render(w.Sound.sfxLockOn!.Length + 0.05f);
        Assert.Equal(0f, SoundBankTests.Rms(w.Render(0.5f)));
    }

    [Fact]
    public void Repeated_lock_starts_restart_the_tone_rather_than_stack_it()
    {
        var w = new SoundWorld();
        w.Sound.LockStart();
        w.Render(0.3f);
        w.Sound.LockStart();
        Assert.Equal(0f, w.LockOn.time, 3);
        // The tone plays as the source's own clip, not as a one-shot, so a repeated call rewinds
        // it and no second copy sounds along with it.
        Assert.Equal(0, w.LockOn.channel.oneShotCount);
    }

    [Fact]
    public void With_sound_off_nothing_starts_but_the_loop_can_still_be_stopped()
    {
        var w = new SoundWorld(PLANETYPE.MODERN);
        var s = w.Sound;
        s.PlaneBaseSound(8);
        // The flag is set directly, because SwitchSound(false) would also stop the loop that has
        // to keep running here.
        s.isSoundOn = false;

        // This list is kept by hand, so a new sound method must be added to be covered. OnClick
        // appears twice, with a known kind and with one that takes the fallback.
        Action[] everything =
        [
            () => s.PlaneBaseSound(1), s.StartPlane, () => s.EvasionFlight(0), s.GunFire1, s.GunFire2, s.RoketFire,
            s.LaserFire, s.GunFireEnemy, s.MissileFire, s.LockStart, s.LockOn, s.HitSmall, s.HitBig, s.GrenadeBoom,
            s.HitMissile, s.ShieldHit, s.DeathEnemy, s.DeathPC, s.Bomb, s.Mine, () => s.GetItem(1), s.GetPoint,
            s.FireWorks, s.PlanePick, s.TurnHandle, s.ShakeGacha, s.RewardBox, s.Upgrade, s.LvCount, s.LevelUP,
            s.GetHistoryGift, s.PopupOn, () => s.OnClick(0), () => s.OnClick(9),
        ];
        foreach (var play in everything)
            play();

        Assert.Null(w.Sfx.lastOneShot);
        Assert.False(w.LockOn.isPlaying);
        // The gun calls above must give up before they move the clip position, not just before
        // they play.
        Assert.Equal(0, s.gunIdx);
        Assert.True(w.BG.isPlaying, "switching the flag alone leaves the running loop to BGSoundOff");

        // Stopping has to work while the flag is off, or the engine could not be silenced after
        // sound is disabled.
        s.BGSoundOff();
        Assert.False(w.BG.isPlaying);
        Assert.Equal(0f, SoundBankTests.Rms(w.Render(1f)));
    }

    [Fact]
    public void The_sound_switch_clicks_then_silences_and_brings_the_engine_back()
    {
        var w = new SoundWorld();
        w.Sound.PlaneBaseSound(8);

        Assert.False(w.Sound.SwitchSound(false));
        // The click is heard even when switching off, so it must be played before the flag is
        // cleared.
        Assert.Same(w.Sound.sfxBtn1, w.Sfx.lastOneShot);
        Assert.False(w.BG.isPlaying);
        // Lets the switch's own click die away, so the silence measured next is about HitBig
        // alone.
        w.Render(1f);
        w.Sound.HitBig();
        Assert.Equal(0f, SoundBankTests.Rms(w.Render(1f)));

        Assert.True(w.Sound.SwitchSound(true));
        // The engine returns without a new PlaneBaseSound call: SwitchSound(true) starts the loop
        // itself, at full volume.
        Assert.True(w.BG.isPlaying);
        Assert.Equal(1f, w.BG.volume);
        Assert.True(SoundBankTests.Rms(w.Render(1f)) > 0.05f);
    }

    [Fact]
    public void Sound_is_on_again_whenever_the_sound_object_is_enabled()
    {
        var w = new SoundWorld();
        w.Sound.SwitchSound(false);
        w.Sound.gameObject.SetActive(false);
        w.Sound.gameObject.SetActive(true);
        // Enabling the object sets the flag, so a choice to switch sound off does not outlast
        // disabling and enabling it.
        Assert.True(w.Sound.isSoundOn);
        Assert.True(new SoundWorld().Sound.isSoundOn);
    }

    [Fact]
    public void Clips_set_before_waking_are_kept()
    {
        var mine = new AudioClip("mine", [0.5f, 0.25f]);
        var world = new World(new WorldOptions { seed = 1 });
        // SoundWorld hands out a manager that is already awake, too late for this test. Inside
        // Construct the field can be set after the component is added but before it wakes.
        var s = world.Construct(() =>
        {
            var sm = new GameObject("SoundManager", world).AddComponent<SoundManager>();
            sm.sfxLaser = mine;
            return sm;
        });
        Assert.Same(mine, s.sfxLaser);
        // Fields left null are still filled on waking; only those already set are passed over.
        Assert.NotNull(s.sfxMissile);
    }
}
