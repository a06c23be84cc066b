/*
 * Hits the player's aircraft with fixed damage calls and checks what each one costs in hit points,
 * shield charges or life. Run starts a flight with chosen hit points, and EnemyHit sends the same
 * kind of hit each time with only its power varying. Hit points change within the call, so they
 * can be read straight after it, whereas the smoke and the fall of the wreck need the game
 * stepped. Tests that land several hits step between them, because a hit soon after another is
 * ignored.
 */
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Tests.Flight;

/// <summary>Hits on the player's aircraft: the grace after a hit, the challenges' rules, shields, the danger warning and death.</summary>
public class PlayerDamageTests
{
    /// <summary>
    /// Sets the maximum and the current hit points together, so the aircraft starts undamaged. The
    /// caller disposes the returned game.
    /// </summary>
    private static TestGame Run(float hp)
    {
        var game = FlightRun.Start();
        var pc = game.Pc();
        pc.currMaxHP = pc.currHP = hp;
        return game;
    }

    private static void EnemyHit(PlaneBase pc, float power) => pc.OnDamage(37f, 37f, power, false, true);

    [Fact]
    public void TwoEnemyHitsWithinATenthOfASecondCostOnlyOnce()
    {
        using var game = Run(5f);
        var pc = game.Pc();
        EnemyHit(pc, 1f);
        Assert.Equal(4f, pc.currHP);
        // At 60 steps a second, 3 steps are 0.05 seconds and the hit is ignored. The 4 steps that
        // follow make about 0.12 seconds since the first hit, past the grace, so the third one
        // costs a point.
        game.Step(3);
        EnemyHit(pc, 1f);
        Assert.Equal(4f, pc.currHP);
        // The ignored hit leaves no damage stored that could be charged later.
        Assert.Equal(0f, pc.dmgVal);
        game.Step(4);
        EnemyHit(pc, 1f);
        Assert.Equal(3f, pc.currHP);
    }

    [Fact]
    public void InTimeAttackAHitCostsNoHitPoints()
    {
        using var game = Run(3f);
        game.gm.playType = GameManager.PLAYTYPE.TIMEATT;
        EnemyHit(game.Pc(), 2f);
        Assert.Equal(3f, game.Pc().currHP);
        Assert.Equal(Plane.PLANESTATE.LIVE, game.Pc().state);
    }

    [Fact]
    public void InOneHitOneKillAnyHitDestroysTheAircraftAndTheRunEndsOnce()
    {
        using var game = Run(5f);
        game.gm.playType = GameManager.PLAYTYPE.ONEKILL;
        // A power of 0.01 against 5 hit points shows that the play type kills here, not the
        // damage.
        EnemyHit(game.Pc(), 0.01f);
        Assert.Equal(Plane.PLANESTATE.DEAD, game.Pc().state);
        game.Step(10);
        EnemyHit(game.Pc(), 1f);
        // A hit with other arguments on the dead aircraft must not log its destruction a second
        // time either.
        game.Pc().OnDamage(37f, 20f, 5f, false, false);
        game.Step(10);
        Assert.Equal(1, game.LogCount("[Flow] aircraft destroyed"));
    }

    /// <summary>
    /// In BASIC a hit takes one charge, so two charges keep 5 hit points through two hits and the
    /// third leaves 4. In MISSILE the first hit uses up both charges, and the second already costs
    /// a point.
    /// </summary>
    [Theory]
    // play type, charges -> hit points after each of three hits of 1 from 5, charges after each
    [InlineData(GameManager.PLAYTYPE.BASIC, 2, new[] { 5f, 5f, 4f }, new[] { 1, 0, 0 })]
    [InlineData(GameManager.PLAYTYPE.BASIC, 1, new[] { 5f, 4f, 3f }, new[] { 0, 0, 0 })]
    [InlineData(GameManager.PLAYTYPE.MISSILE, 2, new[] { 5f, 4f, 3f }, new[] { 0, 0, 0 })]
    public void ShieldChargesTakeHitsInsteadOfHitPoints(GameManager.PLAYTYPE type, int charges, float[] hp, int[] left)
    {
        using var game = Run(5f);
        game.gm.playType = type;
        var pc = game.Pc();
        var dm = game.Get<DataManager>();
        dm.isPcDmg = false;
        pc.shieldVal = charges;
        for (int i = 0; i < 3; i++)
        {
            EnemyHit(pc, 1f);
            Assert.Equal(hp[i], pc.currHP);
            Assert.Equal(left[i], pc.shieldVal);
            // A shielded hit still counts as damage to the player.
            Assert.True(dm.isPcDmg);
            // Eight steps let the grace run out, or the next hit of the loop would be ignored.
            game.Step(8);
        }
    }

    /// <summary>
    /// 1.5 - 1 leaves exactly 0.5 and the warning comes on; 1.6 - 1 leaves 0.6 and it stays off.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f, true)]
    [InlineData(1.6f, 1f, false)]
    [InlineData(3f, 1f, false)]
    public void TheDangerWarningComesOnAtHalfAHitPointOrLess(float hp, float power, bool danger)
    {
        using var game = Run(hp);
        var ui = game.Get<UIManager>();
        // Switched off first, so that only the hit can have turned it on.
        ui.OnDanger(false);
        EnemyHit(game.Pc(), power);
        Assert.Equal(danger, ui.dmgVinet!.activeSelf);
    }

    [Fact]
    public void TheDamageSmokeFollowsTheHitPointsAfterAMoment()
    {
        using var game = Run(4f);
        var pc = game.Pc();
        // The smoke effect is not there from the first frame, so the test waits up to 60 steps for
        // it.
        Assert.True(game.StepUntil(() => pc.psSmoke1 != null, 60));
        Assert.Equal(0, SmokeLevel.Of(pc.psSmoke1!));
        EnemyHit(pc, 2f);
        // The level still stands at 0 after 0.7 seconds and has changed by 0.85. Losing 2 of 4 hit
        // points gives level 10, and a full heart brings it back to 0 after the same delay.
        game.StepSeconds(0.7f);
        Assert.Equal(0, SmokeLevel.Of(pc.psSmoke1!));
        game.StepSeconds(0.15f);
        Assert.Equal(10, SmokeLevel.Of(pc.psSmoke1!));
        Assert.True(pc.psSmoke1!.isPlaying);
        pc.HeartCtrl(true);
        game.StepSeconds(0.85f);
        Assert.Equal(0, SmokeLevel.Of(pc.psSmoke1!));
    }

    [Fact]
    public void DeathPlaysADeathClipStopsTheBodyAndTheWreckGlidesAndStays()
    {
        using var game = Run(1f);
        var pc = game.Pc();
        Assert.True(game.StepUntil(() => pc.psSmoke2 != null, 60));
        float y = pc.transform.position.Y;
        EnemyHit(pc, 1f);
        Assert.Equal(Plane.PLANESTATE.DEAD, pc.state);
        // The collider goes off within the fatal hit itself, before any step, so the wreck takes
        // no further contacts.
        Assert.False(pc.bodyColl!.enabled);
        Assert.True(pc.psSmoke2!.isPlaying);
        // The death clip shows in the animator only after the game has been stepped.
        game.Step(2);
        Assert.StartsWith("Dead_", pc.anim!.currentStateName, StringComparison.Ordinal);
        game.StepSeconds(2f);
        Assert.True(pc.transform.position.Y < y - 3f);
        Assert.True(pc.gameObject.activeSelf);
    }

    [Fact]
    public void EvasionLeavesNoHitBodyAndAnAircraftPutAwayMeanwhileComesBackHittable()
    {
        using var game = Run(3f);
        var pc = game.Pc();
        float normal = pc.bodyColl!.radius;
        Assert.True(normal > 0f);
        pc.EvasionFlight(true);
        Assert.Equal(0f, pc.bodyColl.radius);
        Assert.True(pc.isRolling);
        // Switching the object off in mid-evasion cuts the manoeuvre short. Coming back must
        // restore the radius, or the aircraft would stay at zero and could not be hit.
        pc.gameObject.SetActive(false);
        pc.gameObject.SetActive(true);
        Assert.Equal(normal, pc.bodyColl.radius);
        Assert.True(pc.bodyColl.enabled);
    }
}
