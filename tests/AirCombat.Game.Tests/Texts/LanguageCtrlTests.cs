/*
 * Checks how the game picks, applies, saves and shows its language. Scene builds a small world
 * with the data manager, the text input and a language pop-up that has one button per language.
 * The language reaches the texts in two ways: a saved choice is applied once ApplyDelay has
 * passed, while a button press or SetLanguage applies it at once. The tests therefore step the
 * world for the first and read the result directly for the second. Scenes are made through
 * NewScene, which records their data directory for removal.
 */
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Text;
using static AirCombat.Game.UI.LanguageCtrl;

namespace AirCombat.Game.Tests.Texts;

public sealed class LanguageCtrlTests : IDisposable
{
    private readonly List<string> _dataDirs = new();

    // The language choice is saved, so each scene's data directory is removed afterwards.
    public void Dispose()
    {
        // xUnit makes a new instance for each test case and disposes it afterwards.
        // Directory.Delete throws on a missing directory, and not every case need have written
        // one, so absent ones are skipped.
        foreach (var dir in _dataDirs.Where(Directory.Exists))
            Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData("ja", LanType.JAPAN)]
    [InlineData("ja-JP", LanType.JAPAN)]
    [InlineData("ko", LanType.KOREA)]
    [InlineData("KO_kr", LanType.KOREA)]
    [InlineData("vi", LanType.ENGLISH)]
    [InlineData("de", LanType.ENGLISH)]
    [InlineData("en", LanType.ENGLISH)]
    [InlineData("", LanType.ENGLISH)]
    public void TheFirstLanguageComesFromTheSystem(string system, LanType expected)
    {
        Assert.Equal(expected, LanguageAssets.FirstLanguage(system));
    }

    private Scene NewScene(string systemLanguage)
    {
        var scene = new Scene(systemLanguage);
        _dataDirs.Add(scene.World.Platform.DataDirectory);
        return scene;
    }

    private sealed class Scene
    {
        public Scene(string systemLanguage)
        {
            // The world comes first, as the objects below are created without naming the world
            // they belong to.
            World = TextAssets.NewWorld(systemLanguage: systemLanguage);
            Data = new GameObject("DataManager").AddComponent<DataManager>();
            Input = LanguageInputTests.MakeInput();
            var popup = new GameObject("Popup_Language");
            AirCombat.Game.Scene.Pages.PageAnims.InOut(popup);
            Ctrl = popup.AddComponent<LanguageCtrl>();
            foreach (var type in TextAssets.Languages)
            {
                var go = new GameObject("Btn_" + type);
                go.transform.SetParent(popup.transform);
                go.AddComponent<UIImage>();
                go.AddComponent<UIButton>();
                var btn = go.AddComponent<LanguageBtn>();
                // The button must know its language and its controller before it is pressed; a
                // press goes through both.
                btn.type = type;
                btn.lanCtrl = Ctrl;
                Ctrl.btns.Add(btn);
            }
        }

        public World World { get; }

        public DataManager Data { get; }

        public LanguageInput Input { get; }

        public LanguageCtrl Ctrl { get; }

        /// <summary>
        /// Single also guards the setup: it throws if a language has no button or has two.
        /// </summary>
        public LanguageBtn Button(LanType type) => Ctrl.btns.Single(b => b.type == type);
    }

    [Fact]
    public void AVietnameseDeviceStartsInEnglishAndChoosingVietnameseUsesTheKoreanFont()
    {
        var s = NewScene("vi");
        s.Ctrl.FirstLanguage();
        // FirstLanguage changes the stored choice at once; the texts and fonts follow only after
        // the delay.
        Assert.Equal(LanType.ENGLISH, s.Data.gameData.lanType);

        s.World.StepSeconds(LanguageCtrl.ApplyDelay + 0.1f);
        Assert.Equal(LanguageAssets.English, s.Input.langPath);
        Assert.Equal(GameFonts.Eng, s.Input.setFont);

        s.Button(LanType.VIETNAM).btn!.Click();

        // No step is taken after the click, so the choice must be stored and applied within the
        // click itself.
        Assert.Equal(LanType.VIETNAM, s.Data.gameData.lanType);
        Assert.Equal(LanguageAssets.Vietnamese, s.Input.langPath);
        Assert.Equal(GameFonts.Kor, s.Input.setFont);
        Assert.Equal(TextAssets.Table(LanType.VIETNAM).Find("Root/popup", "rankUp"), s.Input.popRankUp);
        // The title prompt keeps the Latin font even though the language's own font is now the
        // Korean one.
        Assert.Equal(GameFonts.Eng, s.Input.texTouch!.font);
        Assert.True(File.Exists(s.Data.dataPath), "the choice is saved");
    }

    [Fact]
    public void TheSavedLanguageIsAppliedThreeSecondsAfterStart()
    {
        var s = NewScene("en");
        // Set directly in the data, as a loaded save would have it, and different from the system
        // language, so Japanese texts can only come from the save.
        s.Data.gameData.lanType = LanType.JAPAN;

        // Stops 0.1 s short of the delay; the next step of 0.2 s ends 0.1 s past it.
        s.World.StepSeconds(LanguageCtrl.ApplyDelay - 0.1f);
        Assert.Equal("", s.Input.popRankUp);

        s.World.StepSeconds(0.2f);
        Assert.Equal(TextAssets.Table(LanType.JAPAN).Find("Root/popup", "rankUp"), s.Input.popRankUp);
        Assert.Equal(GameFonts.Jap, s.Input.texTouch!.font);
    }

    [Fact]
    public void TheCurrentLanguagesButtonIsLitAndCannotBePressed()
    {
        var s = NewScene("ko");
        s.Ctrl.FirstLanguage();
        s.Ctrl.SetLanguage();

        foreach (var b in s.Ctrl.btns)
        {
            bool current = b.type == LanType.KOREA;
            Assert.Equal(current, b.isSelected);
            // Being lit and being pressable are opposites: the current language's button is
            // selected but not interactable.
            Assert.Equal(!current, b.btn!.interactable);
            Assert.Equal(current ? b.onColor : b.offColor, b.btnImg!.color);
        }

        int clicks = s.Button(LanType.KOREA).btn!.clickCount;
        s.Button(LanType.KOREA).btn!.Click();
        // A click on a button that is not interactable is ignored and does not raise its count.
        Assert.Equal(clicks, s.Button(LanType.KOREA).btn!.clickCount);

        s.Button(LanType.JAPAN).btn!.Click();
        Assert.True(s.Button(LanType.JAPAN).isSelected);
        Assert.False(s.Button(LanType.JAPAN).btn!.interactable);
        // Choosing another language must also release the previous button, or the player could not
        // switch back.
        Assert.True(s.Button(LanType.KOREA).btn!.interactable);
    }

    [Fact]
    public void ThePopUpAnimatesInAndOut()
    {
        var s = NewScene("en");
        s.Ctrl.PopUpOn();
        s.Ctrl.PopUpClose();

        // Comparing the whole history also rules out extra or repeated triggers.
        Assert.Equal(new[] { "Tri_In", "Tri_Out" }, s.Ctrl.anim!.triggerHistory);
    }
}
