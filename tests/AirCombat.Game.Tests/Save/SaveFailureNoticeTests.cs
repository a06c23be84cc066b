using AirCombat.Game.Progress;
using AirCombat.Game.Progress.Storage;
using AirCombat.Game.UI;

namespace AirCombat.Game.Tests.Save;

/// <summary>A save that cannot be written is told on screen once, in the player's language, and retried.</summary>
public class SaveFailureNoticeTests
{
    // A directory in the file's place refuses every save, even to a user who may write anywhere.
    private static TestGame StartBlocked(string language)
    {
        var dir = Path.Combine(Path.GetTempPath(), "aircombat-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, SaveStore.FileName));
        var game = TestGame.Start(dataDir: dir, language: language);
        // As --lang does: Vietnamese is never taken from the system alone.
        game.world.Platform.PreferredLanguage = language;
        game.StepUntilMainMenu();
        return game;
    }

    [Theory]
    [InlineData("en", "could not be saved")]
    [InlineData("ko", "저장하지 못했습니다")]
    [InlineData("ja", "保存できませんでした")]
    [InlineData("vi", "Không thể lưu")]
    public void AFailedSaveIsToldOnceInThePlayersLanguage(string language, string expected)
    {
        using var game = StartBlocked(language);
        var dm = game.Get<DataManager>();
        var notice = dm.saveNotice!;
        var texts = game.Get<LanguageInput>();

        Assert.False(dm.lastSaveWritten);
        // The banner waits for the language's texts, which come a moment after the menu.
        Assert.True(game.StepUntil(() => notice.shownCount > 0, 60 * 10), "the failed save was never told");
        Assert.True(notice.IsShowing);
        Assert.Equal(1, notice.shownCount);
        Assert.Contains(expected, notice.text!.text, StringComparison.Ordinal);
        Assert.Equal(texts.setFont, notice.text.font);

        dm.CoinCtrl(5);
        game.StepSeconds(AirCombat.Game.UI.Notice.SaveFailureNotice.ShowSeconds + 0.5f);
        dm.CoinCtrl(5);
        game.Step(2);
        Assert.Equal(1, notice.shownCount);
        Assert.False(notice.IsShowing);
    }

    [Fact]
    public void EverySaveTriesAgainAndANewFailureIsToldAgain()
    {
        using var game = StartBlocked("en");
        var dm = game.Get<DataManager>();
        var path = Path.Combine(game.dataDir, SaveStore.FileName);
        Assert.True(game.StepUntil(() => dm.saveNotice!.shownCount > 0, 60 * 10), "the failed save was never told");
        game.StepSeconds(7f);

        Directory.Delete(path);
        dm.CoinCtrl(7);
        Assert.True(dm.lastSaveWritten);
        Assert.Equal(dm.CurrentPilot.getCoins, SaveReader.Read(File.ReadAllBytes(path)).mervok.getCoins);
        Assert.Equal(1, dm.saveNotice!.shownCount);

        File.Delete(path);
        Directory.CreateDirectory(path);
        dm.CoinCtrl(1);
        game.Step(1);
        Assert.False(dm.lastSaveWritten);
        Assert.Equal(2, dm.saveNotice.shownCount);
        Assert.True(dm.saveNotice.IsShowing);
    }
}
