/*
 * Drives short simulated runs and reads the display objects that answer them: the fire warning,
 * the carrier's escape marker and arrow, a missile's marker, and the pooled text labels. The tests
 * place objects by hand, step the run, then compare animator state names, active flags and label
 * texts. ShownLabels serves the pick-up test by collecting the visible texts of one object pool.
 * Each test disposes its own run, so none leans on another's state.
 */
using System.Numerics;
using AirCombat.Engine.UI;
using AirCombat.Game.Enemies;
using AirCombat.Game.Items;
using AirCombat.Game.Tests.Enemies;
using AirCombat.Game.Tests.Items;

namespace AirCombat.Game.Tests.Hud;

/// <summary>The feedback a player sees: the fire warning, the flee marker, the markers' motions, the point and coin labels.</summary>
public sealed class FeedbackTests
{
    [Fact]
    public void AnEnemyOpeningFireFlashesTheWarning()
    {
        using var run = WaveRun.Start(waves: false);
        var e = run.Make(SpawnIds.Basic0);
        var pc = run.gm.pc!.transform;
        var flash = run.ui.animWarningImg;
        Assert.NotNull(flash);
        var body = flash!.transform.Find("Body")!.gameObject;
        bool shown = false;
        // The enemy is put back before each step, since both craft may move while the run
        // advances. The search ends at the first frame where the warning is both visible and in
        // its flash state, or fails after 480 steps.
        for (int f = 0; f < 60 * 8 && !shown; f++)
        {
            // Just ahead of the player and facing it: inside its firing cone.
            var at = pc.position + pc.forward * 6f;
            e.transform.SetPositionAndRotation(at, Engine.Math.MathEx.LookRotation(pc.position - at));
            run.Step();
            shown = body.activeInHierarchy && flash.currentStateName == "Flash";
        }
        Assert.True(shown, "no warning flash while an enemy fired");
        // Nobody repositions the enemy here, and the warning must have switched itself off 60
        // steps later.
        run.Step(60);
        Assert.False(body.activeSelf);
    }

    [Fact]
    public void TheFleeingCarrierTrailsABlinkingMarkerInThePlayersLanguageAndItsArrowBlinks()
    {
        using var run = WaveRun.Start(waves: false);
        var carrier = run.Make(SpawnIds.Item);
        var pc = run.gm.pc!.transform;
        // 25 units behind the player puts the carrier out of view, which the arrow check at the
        // end depends on.
        carrier.transform.SetPositionAndRotation(pc.position - pc.forward * 25f, pc.rotation);
        run.Step();
        carrier.isEscape = true;
        run.Step(30);
        var mass = carrier.escapeMass;
        Assert.NotNull(mass);
        Assert.True(mass!.activeInHierarchy);
        var word = mass.GetComponentInChildren<UIText>(includeInactive: true)!;
        Assert.Equal(run.game.Get<UI.LanguageInput>().escape, word.text);
        // Equal texts alone would also pass if both were empty, so the word itself must have
        // content.
        Assert.False(string.IsNullOrEmpty(word.text));
        Assert.Equal("Blink", mass.GetComponentInChildren<Engine.Animation.Animator>()!.currentStateName);
        Assert.True(carrier.eIcon!.isOn, "the carrier is not off screen");
        Assert.Equal("BlinkEnd", carrier.eIcon!.gameObject.GetComponent<Engine.Animation.Animator>()!.currentStateName);
    }

    [Fact]
    public void AnIncomingMissilesMarkerThrobs()
    {
        using var run = Missiles.MissileRun.Start();
        var m = run.Missile(new Vector3(60f, 0f, -60f), 0f);
        run.Step(10);
        Assert.NotNull(m.eIcon);
        Assert.Equal("Warning", m.eIcon!.gameObject.GetComponent<Engine.Animation.Animator>()!.currentStateName);
    }

    /// <summary>
    /// Looks at the direct children of the pool's folder and keeps the first text of each active
    /// one. Inactive children are idle pool entries, whose old text must not count as shown.
    /// </summary>
    private static List<UIText> ShownLabels(ItemRun run, string pool)
    {
        var found = new List<UIText>();
        var folder = run.pools.objectPoolList[pool].folder.transform;
        for (int i = 0; i < folder.childCount; i++)
        {
            var go = folder.GetChild(i).gameObject;
            if (go.activeSelf && go.GetComponentInChildren<UIText>(includeInactive: true) is { } t)
                found.Add(t);
        }
        return found;
    }

    [Fact]
    public void AmmunitionShowsThePointItPaidAndACoinWhatTheMultiplierPaid()
    {
        using var run = ItemRun.Start();
        // With no magnet and a distant spot, the items are collected only by the direct GetItem
        // calls.
        run.pc.magnet = 0f;
        var far = new Vector3(30f, 0f, 30f);
        run.Spawn("ItemBullet", far).GetItem();
        run.game.Step();
        Assert.Contains(ShownLabels(run, "Canvas_CharInfo"), t => t.text == "x1");

        run.pc.coinMulti = 3;
        var dm = run.game.Get<Progress.DataManager>();
        int coins = dm.CurrentPilot.getCoins;
        run.Spawn("ItemCoin", far).GetItem();
        run.game.Step();
        Assert.Contains(ShownLabels(run, "Canvas_ItemInfo"), t => t.text == "+3");
        // The label is up after one step, but the balance is read only once GetDelay has passed,
        // with 0.1 s to spare.
        run.game.StepSeconds(Item.GetDelay + 0.1f);
        Assert.Equal(coins + 3, dm.CurrentPilot.getCoins);
    }
}
