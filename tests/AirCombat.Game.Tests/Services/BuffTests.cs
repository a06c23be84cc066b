/*
 * Checks that a buff chosen on the menu survives the start of the run, adds up with items picked
 * up in flight and comes back after a continue. The tests skip the button and its random choice:
 * they set isBuff, call ApplyBuff with a fixed roll from 0 to 3 and then start the run. The order
 * matters, since the question is whether starting the run wipes the buff.
 */
using AirCombat.Game.Core;
using AirCombat.Game.Items;
using AirCombat.Game.UI;

namespace AirCombat.Game.Tests.Services;

public class BuffTests
{
    // Each buff applied on the menu must still hold once the run has started.
    [Fact]
    public void EachBuffHoldsThroughTheRunsStart()
    {
        for (int roll = 0; roll < 4; roll++)
        {
            // Each roll gets a new game, so that no buff carries over into the next case.
            using var game = TestGame.Start();
            game.StepUntilMainMenu();
            var pc = game.gm.pc!;
            // Read before the buff is applied, as the base for the expected gains of 2 hearts and
            // 3 range.
            float hp = pc.currMaxHP, range = pc.fireRange;
            var buff = game.Get<BuffPlayManager>();
            buff.isBuff = true;
            buff.ApplyBuff(roll);
            game.gm.StartBtn();
            game.Step(60);
            var gun = pc.fireCtrl!;
            switch (roll)
            {
                case 0:
                    Assert.Equal(hp + 2f, pc.currMaxHP);
                    // The added hearts must be filled, not just raise the maximum.
                    Assert.Equal(pc.currMaxHP, pc.currHP);
                    Assert.Equal(2, buff.buffDict["hp"]);
                    break;
                case 1:
                    Assert.True(game.gm.isBulletBuff);
                    Assert.True(game.Get<UIManager>().imgBulletLock!.gameObject.activeSelf);
                    break;
                case 2:
                    // Compared with the aircraft's power at this moment, so only the buff's 10 has
                    // to match.
                    Assert.Equal(pc.currPow + 10f, gun.power, 3);
                    Assert.Equal(2, buff.buffDict["pow"]);
                    break;
                default:
                    Assert.Equal(range + 3f, pc.fireRange, 3);
                    Assert.Equal(gun.originBullSpeed + 8f, gun.bulletSpeed, 3);
                    Assert.Equal(2, buff.buffDict["range"]);
                    break;
            }
        }
    }

    [Fact]
    public void APowerBuffAndOnePowerItemLeavePowAtThree()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var buff = game.Get<BuffPlayManager>();
        buff.isBuff = true;
        buff.ApplyBuff(2);
        game.gm.StartBtn();
        game.Step(30);
        var items = game.Get<ItemManager>();
        items.itemPos = game.gm.pc!.transform.position;
        // Takes the item from the pool and collects it directly, without flying into it.
        var item = game.Get<ObjectPoolManager>().Get("ItemPowUp")!.GetComponent<Item>()!;
        item.GetItem();
        game.Step(60);
        // The buff brings the level to 2 and the item adds one; 2 would mean that one of them was
        // lost.
        Assert.Equal(3, buff.buffDict["pow"]);
    }

    [Fact]
    public void AContinueGivesTheNewAircraftTheBuffedHeartsAgain()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var buff = game.Get<BuffPlayManager>();
        buff.isBuff = true;
        buff.ApplyBuff(0);
        game.gm.StartBtn();
        game.Step(30);
        float buffed = game.gm.pc!.currMaxHP;
        // A score of 40 is enough for the continue offer to appear.
        game.Get<Progress.DataManager>().score = 40;
        game.gm.pc.DebugDestroy();
        var ui = game.Get<UIManager>();
        Assert.True(game.StepUntil(() => ui.grpContinue!.activeSelf, 60 * 5));
        game.gm.ContinueAd();
        Assert.True(game.StepUntil(() => game.gm.continueCnt == 1 && game.gm.pc!.state == Aircraft.Plane.PLANESTATE.LIVE, 120));
        game.Step(30);
        // The aircraft is read again through gm, since the continue may have put another in its
        // place.
        Assert.Equal(buffed, game.gm.pc!.currMaxHP);
        Assert.Equal(buffed, game.gm.pc.currHP);
    }
}
