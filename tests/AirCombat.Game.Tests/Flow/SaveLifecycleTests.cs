/*
 * Checks that the game stays usable when its save changes under it. One test resets the data in
 * the menu and then flies a run; the other moves a save into a second game and reads the language
 * from it. Both look at the stored data first and then at the running game that depends on it.
 */
using AirCombat.Game.Progress;
using AirCombat.Game.UI;

namespace AirCombat.Game.Tests.Flow;

/// <summary>What the game shows right after its save is made, reset or loaded.</summary>
public class SaveLifecycleTests
{
    [Fact]
    public void TheResetOptionLeavesAGameThatRuns()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var dm = game.Get<DataManager>();
        dm.ResetData();
        game.Step(60);
        // The fresh save needs an entry for each plane, and the selected plane must be among those
        // owned, before a run can start.
        Assert.Equal(dm.planes.Count, dm.CurrentPilot.pDatas.Count);
        Assert.Contains(dm.gameData.selPlaneId, dm.gameData.getPlanes);
        game.StartRun();
        game.Step(120);
        Assert.Equal(Aircraft.Plane.PLANESTATE.LIVE, game.gm.pc!.state);
    }

    [Fact]
    public void TheSavedLanguageShowsFromTheFirstFrameAfterTheLoad()
    {
        string dir;
        using (var first = TestGame.Start(language: "ko"))
        {
            first.StepUntilMainMenu();
            Assert.Equal(LanguageCtrl.LanType.KOREA, first.Get<DataManager>().gameData.lanType);
            dir = Path.Combine(Path.GetTempPath(), "aircombat-tests", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dir);
            // Copied while the first game is still open, because disposing it deletes its data
            // directory.
            foreach (var f in Directory.GetFiles(first.dataDir))
                File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
        }
        // Started with English as the system language, so Korean can only come from the copied
        // save.
        using var game = TestGame.Start(dataDir: dir, language: "en");
        Assert.True(game.StepUntil(() => game.Find<DataManager>() is { gameData.lanType: LanguageCtrl.LanType.KOREA }, 60 * 10));
        // A single step is allowed between loading the data and the interface using its language.
        game.Step();
        Assert.Equal(LanguageCtrl.LanType.KOREA, game.Get<LanguageInput>().currLanType);
    }
}
