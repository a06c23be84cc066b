/*
 * Builds the task board and the animators that move it. The popup animator on the host drops,
 * holds and lifts the whole board, while each row has its own animator for sliding in and for its
 * check mark. Build hands the rows to the TaskManager, the popup animator to the UIManager and the
 * heading to the LanguageInput, and other code then drives the board through "Tri_" triggers.
 * Clips find their targets by node path, so renaming "Board", "Body" or "Check" means changing the
 * tracks too.
 */
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Progress;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// The task board ("Canvas_TaskPopup"): three rows under the top of the screen. It drops in for
/// a few seconds at a run's start and when a task is met, beside the pause menu, and stays over
/// the result.
/// </summary>
public static class TaskPopupPage
{
    /// <summary>
    /// Step from one row to the next; the row itself is 8 shorter, which makes the gap.
    /// </summary>
    private const float RowH = 74f;
    /// <summary>
    /// Seconds the board rests between dropping in and rising. With the 0.4 drop and the 0.35 rise,
    /// one showing lasts 4.75 seconds.
    /// </summary>
    private const float Hold = 4f;
    private const float FlightY = -235f;
    private const float ResultY = -165f;

    private static readonly Color RowColor = Color.Hex("#0d1b2ad9");
    private static readonly Color Done = Color.Hex("#2ecc71");

    public static void Build(Transform canvas, UIManager ui, TaskManager tasks, LanguageInput texts)
    {
        var host = UiKit.Stretch(canvas, "TaskPopup");
        // The height is 70 for the heading plus three rows of 74, so 292. It is worked out for
        // three rows and does not follow TaskManager.BoardSize.
        var board = UiKit.Node(host.transform, "Board").At(new Vector2(0.5f, 1f), new Vector2(660, 70 + RowH * 3), new Vector2(0, -235), new Vector2(0.5f, 1f));
        var group = board.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        // The board is only for reading, so clicks pass through it to whatever lies below, even
        // while it is visible.
        group.blocksRaycasts = false;
        var popup = host.gameObject.AddComponent<TaskPopup>();
        popup.group = group;

        var panel = UiKit.RoundedPanel(board.transform, "Panel", new Vector2(0.5f, 0.5f), board.sizeDelta, Vector2.Zero, UiKit.Panel);
        panel.rectTransform!.Stretch();
        var title = UiKit.Text(board.transform, "Title", "TASKS", new Vector2(0.5f, 1f), new Vector2(600, 50), new Vector2(0, -32), 34f, color: UiKit.Gold);
        texts.texTaskTitle = title;

        var bars = new TaskBarCtrl[TaskManager.BoardSize];
        for (int i = 0; i < bars.Length; i++)
            bars[i] = Row(board.transform, i);
        tasks.taskBars = bars;
        ui.animTaskPopup = PopupAnim(host.gameObject);
    }

    private static TaskBarCtrl Row(Transform board, int i)
    {
        // With the pivot at the top edge, the rows start at -66, -140 and -214. The last one is 66
        // high and ends at -280, inside the 292-high board.
        var row = UiKit.Node(board, "Task" + i).At(new Vector2(0.5f, 1f), new Vector2(630, RowH - 8), new Vector2(0, -66 - i * RowH), new Vector2(0.5f, 1f));
        var body = UiKit.Stretch(row.transform, "Body");
        // Transparent until the row's "Tri_In" clip fades it in. The fade and slide act on this
        // inner body, so the row node keeps its place.
        body.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        var bg = UiKit.RoundedPanel(body.transform, "Back", new Vector2(0.5f, 0.5f), row.sizeDelta, Vector2.Zero, UiKit.PanelLight);
        bg.rectTransform!.Stretch();
        UiKit.Image(body.transform, "Box", new Vector2(0f, 0.5f), new Vector2(44, 44), new Vector2(34, 0), new Color(1f, 1f, 1f, 0.16f), SpriteFactory.Circle);
        var check = UiKit.Image(body.transform, "Check", new Vector2(0f, 0.5f), new Vector2(50, 50), new Vector2(34, 0), Color.white, IconSprites.Check);
        // Scaled to nothing while the task is open; "Tri_CheckIn" brings it to full size.
        check.gameObject.transform.localScale = Vector3.Zero;
        var text = UiKit.Text(body.transform, "Text", "", new Vector2(0f, 0.5f), new Vector2(430, 56), new Vector2(70, 0), 28f, TextAnchor.MiddleLeft);
        // With the pivot on the left edge the offset of 70 is where the text begins, clear of the
        // circle. The counter is pinned by its right edge in the same way.
        text.rectTransform!.pivot = new Vector2(0f, 0.5f);
        var counter = UiKit.Text(body.transform, "Count", "", new Vector2(1f, 0.5f), new Vector2(110, 50), new Vector2(-14, 0), 28f, TextAnchor.MiddleRight, UiKit.Gold);
        counter.rectTransform!.pivot = new Vector2(1f, 0.5f);
        var badge = UiKit.RoundedPanel(body.transform, "New", new Vector2(0f, 1f), new Vector2(72, 30), new Vector2(36, -2), UiKit.Red);
        UiKit.Text(badge.transform, "Text", "NEW", new Vector2(0.5f, 0.5f), new Vector2(72, 30), Vector2.Zero, 20f);
        badge.gameObject.SetActive(false);

        var bar = row.gameObject.AddComponent<TaskBarCtrl>();
        bar.taskText = text;
        bar.clearValText = counter;
        bar.newImg = badge.gameObject;
        bar.anim = RowAnim(row.gameObject, i);
        return bar;
    }

    // Rows slide in one after another; a met task's check pops and the row turns green.
    private static Animator RowAnim(GameObject row, int i)
    {
        var ctrl = new AnimatorController("Idle");
        float delay = 0.08f * i;
        // The second key repeats the first value to hold the body still until its turn. Row 2
        // waits 0.16 seconds at alpha 0 and 80 to the right, then arrives at 0.51, when its clip
        // ends.
        ctrl.Clip("Tri_In", new AnimClip("In", 0.35f + delay)
            .Track("Body", AnimProperty.Alpha, new AnimKey(0f, 0f), new AnimKey(delay, 0f), new AnimKey(delay + 0.35f, 1f))
            .Track("Body", AnimProperty.AnchoredX, new AnimKey(0f, 80f), new AnimKey(delay, 80f, Ease.EaseOut), new AnimKey(delay + 0.35f, 0f)));
        // Start and end values are equal, so this simply sets the body invisible at once;
        // "Tri_CheckOut" does the same to the check's scale.
        ctrl.Clip("Tri_Reset", new AnimClip("Reset", 0.01f).Tween("Body", AnimProperty.Alpha, 0f, 0f));
        // Overshoots to 1.15 at 0.3 seconds, then settles at 1.
        ctrl.Clip("Tri_CheckIn", new AnimClip("CheckIn", 0.4f)
            .Track("Body/Check", AnimProperty.Scale, new AnimKey(0f, 0f, Ease.Back), new AnimKey(0.3f, 1.15f), new AnimKey(0.4f, 1f)));
        ctrl.Clip("Tri_CheckOut", new AnimClip("CheckOut", 0.01f).Tween("Body/Check", AnimProperty.Scale, 0f, 0f));
        var a = row.AddComponent<Animator>();
        a.controller = ctrl;
        a.unscaledTime = true;
        return a;
    }

    // In: drop, hold, rise. In2 and InPause stay until the next In or OutPause.
    private static Animator PopupAnim(GameObject host)
    {
        var ctrl = new AnimatorController("Idle");
        var inClip = Drop("In");
        ctrl.State("In", inClip, "Hold");
        ctrl.State("Hold", new AnimClip("Hold", Hold).Tween("Board", AnimProperty.Alpha, 1f, 1f), "Out");
        ctrl.State("Out", Rise("Out"));
        // Over the result the display's money is gone, so the board sits higher, clear of the result box.
        ctrl.State("Stay", Drop("Stay", ResultY));
        ctrl.State("PauseStay", Drop("PauseStay"));
        // Keeps the board visible without a height track, so entering it does not replay the drop.
        ctrl.State("Held", new AnimClip("Held", 0.01f).Tween("Board", AnimProperty.Alpha, 1f, 1f));
        ctrl.OnTrigger("Tri_In", "In");
        // What a met task does depends on the current state: a resting board returns to Hold for
        // its full time, and one over the result goes to Held and stays. The entry without "from"
        // covers the other states, such as Idle, and drops the board in.
        ctrl.OnTrigger("Tri_Clear", "Hold", from: "Hold");
        ctrl.OnTrigger("Tri_Clear", "Held", from: "Stay");
        ctrl.OnTrigger("Tri_Clear", "PauseStay", from: "PauseStay");
        ctrl.OnTrigger("Tri_Clear", "Held", from: "Held");
        ctrl.OnTrigger("Tri_Clear", "In");
        ctrl.OnTrigger("Tri_In2", "Stay");
        ctrl.OnTrigger("Tri_InPause", "PauseStay");
        ctrl.OnTrigger("Tri_OutPause", "Out");
        var a = host.AddComponent<Animator>();
        a.controller = ctrl;
        a.unscaledTime = true;
        return a;
    }

    /// <summary>
    /// Fades in while coming down the last 60 units to y: for the flight height, from -175 to -235.
    /// </summary>
    private static AnimClip Drop(string name, float y = FlightY) => new AnimClip(name, 0.4f)
        .Tween("Board", AnimProperty.Alpha, 0f, 1f)
        .Tween("Board", AnimProperty.AnchoredY, y + 60f, y);

    /// <summary>
    /// The reverse of a drop at flight height, going from -235 back up to -175 as it fades.
    /// </summary>
    private static AnimClip Rise(string name) => new AnimClip(name, 0.35f)
        .Tween("Board", AnimProperty.Alpha, 1f, 0f, Ease.EaseIn)
        .Tween("Board", AnimProperty.AnchoredY, -235f, -175f, Ease.EaseIn);
}
