using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.UI;

namespace AirCombat.Game.Tests.Look;

/// <summary>The drawn parts of the in-flight display as laid out, for tests of what keeps off it.</summary>
internal static class DisplayRects
{
    /// <summary>Hearts, ammunition, coins, gems, timed rewards, time-attack clock, pause, score, best and joystick.</summary>
    public static void Widgets(UIManager ui, GameManager gm, List<RectF> into)
    {
        foreach (var heart in ui.hps)
            Drawn(heart.gameObject, into);
        Drawn(ui.bulletBarGroup, into);
        Drawn(ui.textCoinVal?.transform.parent?.gameObject, into);
        Drawn(ui.textGemVal?.transform.parent?.gameObject, into);
        Drawn(ui.grpTimeRewardBox, into);
        Drawn(ui.timeAttBar, into);
        Drawn(ui.pauseBtn, into);
        Drawn(ui.textScore?.gameObject, into);
        Drawn(ui.textBest?.gameObject, into);
        Drawn(ui.textBest?.transform.parent?.Find("BestPlate")?.gameObject, into);
        Drawn(gm.canvasMain!.transform.FindDeep("Group_Joystick")?.gameObject, into);
    }

    /// <summary>The combo's count and title, the kill count, the missile warning and badge, while they show.</summary>
    public static void Banners(UIManager ui, List<RectF> into)
    {
        Drawn(ui.textCombo?.gameObject, into, 0.05f);
        Drawn(ui.groupCombo?.transform.FindDeep("Label")?.gameObject, into, 0.05f);
        Drawn(ui.killCnt?.transform.parent?.gameObject, into, 0.05f);
        Drawn(ui.animWarningImg?.gameObject, into, 0.05f);
        Drawn(ui.missileUI, into, 0.05f);
    }

    private static void Drawn(GameObject? go, List<RectF> into, float minAlpha = 0f)
    {
        if (go == null || !go.activeInHierarchy)
            return;
        var rects = new List<UIRect>();
        go.GetComponentsInChildren(rects);
        foreach (var r in rects)
        {
            if (r.gameObject.activeInHierarchy && r.gameObject.GetComponent<UIGraphic>() is { enabled: true } g && g.color.a >= minAlpha && r.rect.width > 0f)
                into.Add(r.rect);
        }
    }
}
