/*
 * Lets the autopilot fly one challenge over and over and checks each result as it comes. The loop
 * steps one frame at a time, notices the change from a live to a dead aircraft, waits for the
 * result buttons, then compares medal and best with values worked out from the score. After the
 * loop the best is read again from the save file. Setting pilot.challenge and installing
 * ChallengeOpener must come before the main menu is reached.
 */
using AirCombat.Game.Autoplay;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Tests.Challenges;

/// <summary>Each challenge flown by the pilot from its row for a few minutes: runs end by the mode's rule, grade and keep their best.</summary>
public sealed class ChallengeAutoplayTests
{
    [Theory]
    [InlineData(1, GameManager.PLAYTYPE.TIMEATT)]
    [InlineData(2, GameManager.PLAYTYPE.MISSILE)]
    [InlineData(3, GameManager.PLAYTYPE.ONEKILL)]
    [InlineData(4, GameManager.PLAYTYPE.SLIME)]
    public void EachModePlaysEndsGradesAndKeepsItsBest(int idx, GameManager.PLAYTYPE type)
    {
        using var game = TestGame.Start(seed: 7);
        var pilot = AutoPilot.Install(game.world);
        pilot.challenge = idx;
        ChallengeOpener.Install(game.world, idx);
        game.StepUntilMainMenu();
        var gm = game.gm;
        var cm = game.Get<ChallengeManager>();
        var ui = game.Get<UIManager>();
        var dm = game.Get<DataManager>();
        int results = 0, best = 0;
        // Makes each death count once: the aircraft can stay DEAD for many frames, and one that
        // has not yet been seen LIVE is ignored.
        bool wasLive = false;
        // 21,600 frames are six minutes at 60 a second; frames spent waiting for a result below
        // come on top of that.
        for (int f = 0; f < 60 * 60 * 6; f++)
        {
            game.Step();
            var pc = gm.pc;
            if (gm.roomState == GameManager.ROOMSTATE.PLAY && pc != null)
            {
                if (pc.state == Plane.PLANESTATE.LIVE)
                {
                    wasLive = true;
                    Assert.Equal(type, gm.playType);
                    Assert.False(dm.isBossCnt);
                }
                else if (pc.state == Plane.PLANESTATE.DEAD && wasLive)
                {
                    wasLive = false;
                    // Time attack ends when its clock runs out; the others when the aircraft is lost.
                    if (type == GameManager.PLAYTYPE.TIMEATT)
                        Assert.Equal(0f, ui.currTime);
                    else
                        Assert.True(pc.currHP <= 0f);
                    // The score is read only once the result buttons show, within 15 seconds of
                    // the death.
                    Assert.True(game.StepUntil(() => ui.resultDownBtns?.activeSelf == true, 60 * 15), "no result");
                    int score = ui.resultScore;
                    Assert.Equal(ChallengeManager.Grade(score, 50, 100, 150), cm.resultMedal);
                    // A running maximum, so a worse later run must leave the stored best alone: 80
                    // followed by 60 keeps 80.
                    best = Math.Max(best, score);
                    Assert.Equal(best, ChallengeManager.BestOf(type));
                    results++;
                }
            }
        }
        // With at least two results, the return to a further run is covered too; the message adds
        // the last twelve flow and pilot log lines.
        Assert.True(results >= 2, $"{results} results in six minutes: " + string.Join(" / ", game.world.LogLines.Where(l => l.Contains("Flow") || l.Contains("Auto")).TakeLast(12)));
        Assert.Equal(0, gm.continueCnt);
        // The best is on disk, not only in memory.
        var saved = Save.SaveCodec.Read(File.ReadAllBytes(Path.Combine(game.dataDir, "ZarvData.dat")));
        // Each challenge has a save field of its own, chosen by index.
        Assert.Equal(best, idx switch { 1 => saved.bestChall1, 2 => saved.bestChall2, 3 => saved.bestChall3, _ => saved.bestChall4 });
    }
}
