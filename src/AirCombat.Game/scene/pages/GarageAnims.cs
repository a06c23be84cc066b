using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;

namespace AirCombat.Game.Scene.Pages;

/// <summary>The garage's and random box's motions: badges, upgrade buttons, the caption and the shortage message.</summary>
public static class GarageAnims
{
    /// <summary>A badge that pops in on "Tri_Play" and then breathes.</summary>
    public static Animator Badge(GameObject go)
    {
        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_Play", HudAnims.Pop("Play", "", 0.3f, 1.3f, 0.4f), next: "Hold");
        ctrl.State("Hold", HudAnims.Throb("Hold", "", 1.2f, 1.06f));
        return HudAnims.Add(go, ctrl, unscaled: true);
    }

    /// <summary>
    /// An upgrade button: "Tri_Blink" pulses it, "Tri_Off" dims it, "Tri_OnClick" pops it and
    /// returns to whichever of the two its "B_On" says.
    /// </summary>
    public static Animator UpgradeButton(GameObject go)
    {
        var ctrl = new AnimatorController("Off");
        var blink = new AnimClip("Blink", 1f, loop: true)
            .Track("", AnimProperty.Scale, new AnimKey(0f, 1f, Ease.EaseInOut), new AnimKey(0.5f, 1.07f, Ease.EaseInOut), new AnimKey(1f, 1f))
            .Track("", AnimProperty.Alpha, new AnimKey(0f, 1f), new AnimKey(1f, 1f));
        var off = new AnimClip("Off", 0.1f)
            .Track("", AnimProperty.Scale, new AnimKey(0f, 1f), new AnimKey(0.1f, 1f))
            .Track("", AnimProperty.Alpha, new AnimKey(0f, 0.45f), new AnimKey(0.1f, 0.45f));
        ctrl.State("Blink", blink);
        ctrl.State("Off", off);
        ctrl.State("ClickOn", HudAnims.Pop("ClickOn", "", 0.8f, 1.2f, 0.25f), next: "Blink");
        ctrl.State("ClickOff", HudAnims.Pop("ClickOff", "", 0.8f, 1.2f, 0.25f), next: "Off");
        ctrl.OnTrigger("Tri_OnClick", "ClickOn", condition: a => a.GetBool("B_On"));
        ctrl.OnTrigger("Tri_OnClick", "ClickOff", condition: a => !a.GetBool("B_On"));
        ctrl.OnTrigger("Tri_Blink", "Blink");
        ctrl.OnTrigger("Tri_Off", "Off");
        return HudAnims.Add(go, ctrl, unscaled: true);
    }

    /// <summary>A caption that pops in on "Tri_In", holds and fades away.</summary>
    public static Animator Caption(GameObject go, string body)
    {
        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_In", HudAnims.PopFade("In", body, body, 0.9f));
        return HudAnims.Add(go, ctrl, unscaled: true);
    }

    /// <summary>
    /// The random box's shortage message: in on "Tri_In", out by itself after a while (its
    /// "MessageEnd" event brings the buttons back) or at once on "Tri_Out".
    /// </summary>
    public static Animator Message(GameObject go, string body)
    {
        var ctrl = new AnimatorController("Idle");
        var inClip = HudAnims.PopFade("In", body, body, 1.4f).Event(2.0f, "MessageEnd");
        ctrl.Clip("Tri_In", inClip, next: "Idle");
        ctrl.State("Idle", null);
        ctrl.Clip("Tri_Out", new AnimClip("Out", 0.01f).Track(body, AnimProperty.Active, new AnimKey(0f, 0f, Ease.Step), new AnimKey(0.01f, 0f)), next: "Idle");
        return HudAnims.Add(go, ctrl, unscaled: true);
    }
}
