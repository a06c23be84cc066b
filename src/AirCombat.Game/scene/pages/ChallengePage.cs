using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// The challenge room ("Canvas_Challenge"): four cards under the title bar, one a challenge.
/// A locked card shows a lock, the unlock condition and how far the pilot is; an open one its
/// best, its medal, the three medal lines and the start button. Also the new-challenge marker
/// on the main menu's challenge button.
/// <code>
/// Content/Rows (CanvasGroup, the room's animator)
///   Row_1 … Row_4   (card image, ChallengeBar)
///     Icon, Name
///     Locked:   Lock, Condition          Progress: Label, Value
///     Open:     BestLabel, Best, Medal, Lines/(Bronze|Silver|Gold)/(Icon, Value), Btn_Play
///     New       the new marker
/// </code>
/// </summary>
public static class ChallengePage
{
    public static readonly Vector2 RowSize = new(660, 240);
    private const float RowGap = 22f;

    public static void Build(Transform canvas, Transform mainMenu, ChallengeManager manager, LanguageInput texts)
    {
        RoomShell.Backdrop(canvas);
        var (_, _, content) = RoomShell.Frame(canvas, "CHALLENGE", () => GameManager.Instance?.ChallengeExit());
        var rows = UiKit.Stretch(content, "Rows");
        rows.gameObject.AddComponent<CanvasGroup>();
        manager.anim = PageAnims.InOut(rows.gameObject);
        manager.medalSources = IconSprites.Medals;
        var bars = new ChallengeBar[4];
        for (int i = 0; i < 4; i++)
            bars[i] = Row(rows.transform, i, texts);
        manager.challBar1 = bars[0];
        manager.challBar2 = bars[1];
        manager.challBar3 = bars[2];
        manager.challBar4 = bars[3];
        texts.texTimeAtt = Name(bars[0]);
        texts.texMissile = Name(bars[1]);
        texts.texOneHit = Name(bars[2]);
        texts.texSlime = Name(bars[3]);
        texts.texCondition1 = Label(bars[0], "Locked/Condition");
        texts.texCondition2 = Label(bars[1], "Locked/Condition");
        texts.texCondition3 = Label(bars[2], "Locked/Condition");
        texts.texCondition4 = Label(bars[3], "Locked/Condition");
        texts.texCurrent1 = Label(bars[0], "Progress/Label");
        texts.texCurrent2 = Label(bars[2], "Progress/Label");
        texts.texCurrent3 = Label(bars[3], "Progress/Label");
        manager.newImg = MainMenuMarker(mainMenu);
    }

    private static UIText? Name(ChallengeBar bar) => Label(bar, "Name");

    private static UIText? Label(ChallengeBar bar, string path) => bar.transform.Find(path)?.gameObject.GetComponent<UIText>();

    private static ChallengeBar Row(Transform parent, int index, LanguageInput texts)
    {
        float y = -40f - RowSize.Y * 0.5f - index * (RowSize.Y + RowGap);
        var card = UiKit.Image(parent, "Row_" + (index + 1), new Vector2(0.5f, 1f), RowSize, new Vector2(0f, y), Color.white, IconSprites.ChallengeCard);
        var bar = card.gameObject.AddComponent<ChallengeBar>();
        bar.type = (ChallengeBar.ChallengeType)index;
        bar.barImage = card;
        var t = card.transform;
        var (icon, tint) = ModeIcon(index);
        UiKit.Image(t, "Icon", new Vector2(0f, 0.5f), new Vector2(100, 100), new Vector2(72, 18), tint, icon);
        var name = UiKit.Text(t, "Name", "", new Vector2(0f, 1f), new Vector2(400, 56), new Vector2(140 + 200, -42), 40f, TextAnchor.MiddleLeft, UiKit.Gold);
        name.outline = 3f;

        // Locked: the lock, the condition, and (but for avoid missile) how far the pilot is.
        var locked = UiKit.Stretch(t, "Locked");
        UiKit.Image(locked.transform, "Lock", new Vector2(1f, 0.5f), new Vector2(96, 96), new Vector2(-78, 6), Color.white, IconSprites.Lock);
        // Two lines where a language needs them, rather than a tiny one.
        var condition = UiKit.Text(locked.transform, "Condition", "", new Vector2(0f, 0.5f), new Vector2(400, 66), new Vector2(140 + 200, 2), 28f, TextAnchor.MiddleLeft);
        condition.wrap = true;
        bar.lockGrp = locked.gameObject;
        if (index != 1)
        {
            var progress = UiKit.Stretch(t, "Progress");
            UiKit.Text(progress.transform, "Label", "", new Vector2(0f, 0f), new Vector2(250, 40), new Vector2(140 + 125, 52), 26f, TextAnchor.MiddleLeft, UiKit.TextDim);
            bar.texUnLockVal = UiKit.Text(progress.transform, "Value", "", new Vector2(0f, 0f), new Vector2(200, 48), new Vector2(400 + 100, 52), 36f, TextAnchor.MiddleLeft, UiKit.TextWhite);
            bar.lockGrp2 = progress.gameObject;
        }

        // Open: best, medal, the three medal lines and the start button.
        var open = UiKit.Stretch(t, "Open");
        var bestLabel = UiKit.Text(open.transform, "BestLabel", "BEST", new Vector2(0f, 0.5f), new Vector2(120, 40), new Vector2(140 + 60, 0), 26f, TextAnchor.MiddleLeft, UiKit.TextDim);
        texts.texMenuWords.Add((bestLabel, "best"));
        bar.textBest = UiKit.Text(open.transform, "Best", "0", new Vector2(0f, 0.5f), new Vector2(200, 64), new Vector2(270 + 100, 0), 54f, TextAnchor.MiddleLeft, UiKit.TextWhite);
        bar.medalImage = UiKit.Image(open.transform, "Medal", new Vector2(1f, 1f), new Vector2(92, 92), new Vector2(-66, -66), new Color(0.2f, 0.24f, 0.3f, 0.55f), IconSprites.MedalGold);
        var lines = UiKit.Node(open.transform, "Lines").At(new Vector2(0f, 0f), new Vector2(390, 56), new Vector2(30 + 195, 48));
        bar.textBronze = MedalLine(lines.transform, "Bronze", 0, IconSprites.MedalBronze);
        bar.textSilver = MedalLine(lines.transform, "Silver", 1, IconSprites.MedalSilver);
        bar.textGold = MedalLine(lines.transform, "Gold", 2, IconSprites.MedalGold);
        var play = UiKit.Button(open.transform, "Btn_Play", "START", new Vector2(1f, 0f), new Vector2(200, 78), new Vector2(-122, 54), bar.OnClickBtn, UiKit.Accent, 36f);
        if (play.transform.Find("Text")?.gameObject.GetComponent<UIText>() is { } playText)
            texts.texMenuWords.Add((playText, "start"));
        bar.btn = play;
        bar.unlockGrp = open.gameObject;

        bar.newImg = NewMarker(t, new Vector2(0f, 1f), new Vector2(22, -22)).gameObject;
        locked.gameObject.SetActive(false);
        open.gameObject.SetActive(false);
        return bar;
    }

    private static UIText MedalLine(Transform lines, string name, int slot, Sprite medal)
    {
        var line = UiKit.Node(lines, name).At(new Vector2(0f, 0.5f), new Vector2(124, 56), new Vector2(62 + slot * 130, 0));
        UiKit.Image(line.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(50, 50), new Vector2(25, 0), Color.white, medal);
        return UiKit.Text(line.transform, "Value", "", new Vector2(0f, 0.5f), new Vector2(70, 40), new Vector2(54 + 35, 0), 28f, TextAnchor.MiddleLeft);
    }

    // Each challenge's picture: a clock, a missile, a skull for the one-shot kills, a slime.
    private static (Sprite icon, Color tint) ModeIcon(int index) => index switch
    {
        0 => (IconSprites.Clock, Color.white),
        1 => (IconSprites.Missile, Color.white),
        2 => (IconSprites.Skull, Color.white),
        _ => (IconSprites.Slime, Color.white),
    };

    /// <summary>A red disc with "!" that throbs: a challenge is new.</summary>
    private static UIImage NewMarker(Transform parent, Vector2 anchor, Vector2 offset)
    {
        var img = UiKit.Image(parent, "New", anchor, new Vector2(48, 48), offset, UiKit.Red, SpriteFactory.Circle);
        UiKit.Text(img.transform, "Mark", "!", new Vector2(0.5f, 0.5f), new Vector2(48, 48), Vector2.Zero, 36f);
        var ctrl = new Engine.Animation.AnimatorController("Throb");
        ctrl.State("Throb", HudAnims.Throb("Throb", "", 0.9f, 1.18f));
        HudAnims.Add(img.gameObject, ctrl, unscaled: true);
        img.gameObject.SetActive(false);
        return img;
    }

    private static GameObject? MainMenuMarker(Transform mainMenu)
    {
        var button = mainMenu.FindDeep("Btn_Challenge");
        return button == null ? null : NewMarker(button, new Vector2(1f, 1f), new Vector2(-10, -10)).gameObject;
    }
}
