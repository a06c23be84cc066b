using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Progress;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// The result's rank strip in motion: the step's kill count under the bar, a beat on each counted
/// kill, and the level-up (the emblem flares out, the new one comes in and the count goes on).
/// </summary>
public static class LevelPanel
{
    public static void Build(Transform strip, UIManager ui)
    {
        var count = UiKit.Node(strip, "GRP_KillProgress").At(new Vector2(0.5f, 0f), new Vector2(300, 34), new Vector2(0, 24));
        ui.textLvCurrKill = UiKit.Text(count.transform, "Curr", "0", new Vector2(0.5f, 0.5f), new Vector2(120, 34), new Vector2(-74, 0), 26f, TextAnchor.MiddleRight, UiKit.TextWhite);
        UiKit.Text(count.transform, "Slash", "/", new Vector2(0.5f, 0.5f), new Vector2(28, 34), Vector2.Zero, 26f, color: UiKit.TextDim);
        ui.textLvNextKill = UiKit.Text(count.transform, "Next", "0", new Vector2(0.5f, 0.5f), new Vector2(120, 34), new Vector2(74, 0), 26f, TextAnchor.MiddleLeft, UiKit.TextDim);
        ui.grpLvKillProgress = count.gameObject;
        ui.textLvRunKill = ui.textResultKill;

        // A level-up set in the same frame as its kill's beat must win: it comes first.
        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_In", new AnimClip("In", 0.35f).Track("", AnimProperty.Scale,
            new AnimKey(0f, 0.6f, Ease.Back), new AnimKey(0.35f, 1f)), next: "Idle");
        ctrl.Clip("Tri_LevelUp", new AnimClip("LevelUp", 0.6f)
            .Track("CurrLevel", AnimProperty.Scale, new AnimKey(0f, 1f, Ease.EaseOut), new AnimKey(0.45f, 1.7f))
            .Track("CurrLevel", AnimProperty.Alpha, new AnimKey(0f, 1f, Ease.EaseIn), new AnimKey(0.45f, 0f))
            .Track("", AnimProperty.Scale, new AnimKey(0f, 1f, Ease.EaseOut), new AnimKey(0.2f, 1.06f, Ease.EaseInOut), new AnimKey(0.45f, 1f))
            .Event(0.5f, "LevelIconChangeIn"));
        ctrl.Clip("Tri_IconIn", new AnimClip("IconIn", 0.4f)
            .Track("CurrLevel", AnimProperty.Scale, new AnimKey(0f, 1.8f, Ease.Back), new AnimKey(0.4f, 1f))
            .Track("CurrLevel", AnimProperty.Alpha, new AnimKey(0f, 0f, Ease.EaseOut), new AnimKey(0.2f, 1f)), next: "Idle");
        ctrl.Clip("Tri_KillCnt", HudAnims.Pop("KillCnt", "GRP_KillProgress/Curr", 1.25f, 1.25f, 0.18f), next: "Idle");
        ctrl.Clip("Tri_Reset", new AnimClip("Reset", 0f)
            .Tween("CurrLevel", AnimProperty.Scale, 1f, 1f)
            .Tween("CurrLevel", AnimProperty.Alpha, 1f, 1f), next: "Idle");
        ui.animCalculLevelUp = HudAnims.Add(strip.gameObject, ctrl, unscaled: true);
        strip.gameObject.AddComponent<LevelPanelEvents>();
    }
}

/// <summary>Hears the level-up animation: the new emblem is due.</summary>
public sealed class LevelPanelEvents : Behaviour, IAnimationEventReceiver
{
    public void OnAnimationEvent(string eventName)
    {
        if (eventName == "LevelIconChangeIn")
            LevelUpManager.Instance?.LevelIconChangeIn();
    }
}
