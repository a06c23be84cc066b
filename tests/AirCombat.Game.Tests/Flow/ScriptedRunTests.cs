/*
 * Plays one long session per language and gathers two kinds of evidence along the way: errors in
 * the world's log and labels whose text is not from the language file. Look collects stray labels
 * at each stage, since many are visible only for a while, and the verdict comes at the end so that
 * one failure lists them all. The order matters: the score is raised before the first death to get
 * the continue offer, and the second death then goes to the result.
 */
using System.Numerics;
using AirCombat.Game.Core;
using AirCombat.Game.Items;
using AirCombat.Game.Progress;
using AirCombat.Game.Tests.Texts;
using AirCombat.Game.UI;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Tests.Flow;

/// <summary>
/// A whole session in each language: menu, a run with the waves and every pick-up, a continue,
/// the result and home. Every name the game uses must lead somewhere (an error fails the run),
/// and every label it can show must come from that language's file.
/// </summary>
public class ScriptedRunTests
{
    /// <summary>
    /// Names of object pools, each holding one kind of pick-up; a new kind must be added here to be
    /// covered.
    /// </summary>
    private static readonly string[] Pickups =
    {
        "ItemBullet", "ItemHeart", "ItemHeartFull", "ItemHeartUp", "ItemCoin", "ItemGem", "ItemGlistium", "ItemShield",
        "ItemBomb", "ItemBulletInfi", "ItemBulletUp", "ItemPowUp", "ItemRangeUp", "ItemSpeedUp", "ItemRotUp",
        "ItemTimer15", "ItemTimer30", "ItemTimer60",
    };

    [Theory]
    [InlineData("en", LanguageCtrl.LanType.ENGLISH)]
    [InlineData("ko", LanguageCtrl.LanType.KOREA)]
    [InlineData("ja", LanguageCtrl.LanType.JAPAN)]
    [InlineData("vi", LanguageCtrl.LanType.VIETNAM)]
    public void ASessionRunsWithoutAnErrorAndShowsOnlyItsLanguage(string system, LanguageCtrl.LanType lang)
    {
        using var game = TestGame.Start(language: system);
        game.StepUntilMainMenu();
        // Changed only when start-up has not already chosen the language wanted.
        if (game.Get<LanguageInput>().currLanType != lang)
            game.Get<LanguageCtrl>().ChangeLanguage(lang);
        // A set keeps a label seen at several stages from being listed more than once, and ordinal
        // order keeps the message the same on any machine.
        var strays = new SortedSet<string>(StringComparer.Ordinal);
        void Look() => strays.UnionWith(LabelWalk.Strays(game));
        Look();

        var gm = game.gm;
        var dm = game.Get<DataManager>();
        game.StartRun();
        for (int s = 0; s < 45; s++)
        {
            // Refilled each second so that the aircraft lives through 45 seconds of waves.
            gm.pc!.currHP = gm.pc.currMaxHP;
            game.StepSeconds(1f);
        }
        Look();
        var items = game.Get<ItemManager>();
        foreach (var pool in Pickups)
        {
            items.itemPos = gm.pc!.transform.position + new Vector3(30f, 0f, 30f);
            game.Get<ObjectPoolManager>().Get(pool)?.GetComponent<Item>()?.GetItem();
            // A few steps let the pick-up's labels appear before they are read.
            game.Step(3);
            Look();
        }
        // 40 is above the 30 needed for the continue offer awaited below.
        dm.ScoreCtrl(40, true);
        gm.pc!.DebugDestroy();
        var ui = game.Get<UIManager>();
        Assert.True(game.StepUntil(() => ui.grpContinue!.activeSelf, 60 * 6));
        Look();
        gm.ContinueAd();
        Assert.True(game.StepUntil(() => gm.pc!.state == Plane.PLANESTATE.LIVE, 60 * 5));
        game.StepSeconds(2f);
        gm.pc!.DebugDestroy();
        Assert.True(game.StepUntil(() => ui.resultDownBtns!.activeSelf, 60 * 10));
        Look();
        gm.GameOverResetGame();
        Assert.True(game.StepUntil(() => gm.roomState == GameManager.ROOMSTATE.MAIN && gm.pc is { state: Plane.PLANESTATE.TITLE }, 60 * 5));
        game.StepSeconds(2f);
        Look();

        // Checked both by count and by log line, so an error recorded either way fails the
        // session.
        Assert.Equal(0, game.world.ErrorCount);
        Assert.DoesNotContain(game.world.LogLines, l => l.StartsWith("[Error]", StringComparison.Ordinal));
        Assert.True(strays.Count == 0, "texts not from the language file:\n" + string.Join("\n", strays));
    }
}
