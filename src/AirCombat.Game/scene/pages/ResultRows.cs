/*
 * Builds the reward rows of the result page and the button templates that go with them, and stores
 * both in ResultBarCtrl. Build makes one Row per entry of Lines, and Row gives its ResultBar the
 * widgets and an animator from Slides. The templates are prefabs whose content is made by a
 * function, so their wording and font come from LanguageInput when that function runs.
 * Btn_Position marks the place for a button in the row and has the templates' size, 170 by 72.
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
/// The result page's three reward rows ("ResultBar_0" … "_2", each with "Body/Text",
/// "Body/Btn_Position" and "Body/Medal") and the row buttons' templates.
/// </summary>
public static class ResultRows
{
    public static readonly Vector2 RowSize = new(620, 88);
    private const float Slide = 760f;

    /// <summary>Heights of the lines, as shares of the page.</summary>
    private static readonly float[] Lines = { 0.277f, 0.205f, 0.132f };

    /// <summary>
    /// The length of Lines sets the number of rows, so another height there adds another row.
    /// </summary>
    public static void Build(Transform result, ResultBarCtrl ctrl)
    {
        var bars = new ResultBar[Lines.Length];
        for (int i = 0; i < Lines.Length; i++)
            bars[i] = Row(result, i);
        ctrl.resultBars = bars;
        // The label is passed as a function and not as a string, so the language is read when the
        // button is made. Without a LanguageInput it is empty.
        ctrl.btnPresent = Template("Btn_Present", () => LanguageInput.Instance?.resultCollect ?? "", UiKit.Green, null);
        ctrl.btnNoAD = Template("Btn_NoAD", () => LanguageInput.Instance?.resultCollect ?? "", UiKit.Green, null);
        ctrl.btnAD = Template("Btn_AD", () => LanguageInput.Instance?.resultWatch ?? "", UiKit.Blue, IconSprites.Video);
        ctrl.btnRndBox = Template("Btn_RndBox", () => LanguageInput.Instance?.resultGo ?? "", UiKit.Accent, null);
    }

    /// <summary>
    /// The root stays at its line's height while the clips move and fade its "Body" child. The line
    /// number serves as the index into Lines, the name's suffix and the bar's lineIndex, so the
    /// three agree.
    /// </summary>
    private static ResultBar Row(Transform result, int line)
    {
        var root = UiKit.Node(result, "ResultBar_" + line).At(new Vector2(0.5f, Lines[line]), RowSize, Vector2.Zero);
        var body = UiKit.RoundedPanel(root.transform, "Body", new Vector2(0.5f, 0.5f), RowSize, Vector2.Zero, ResultBarCtrl.colorUsed);
        var group = body.gameObject.AddComponent<CanvasGroup>();
        // Invisible until a slide-in clip raises the alpha.
        group.alpha = 0f;
        // The text box is 620 - 200 = 420 wide and centred at 210 + 22 = 232 from the left, so it
        // starts 22 units inside the row and leaves the right end to the button.
        var text = UiKit.Text(body.transform, "Text", "", new Vector2(0f, 0.5f), new Vector2(RowSize.X - 200f, RowSize.Y - 8f),
            new Vector2((RowSize.X - 200f) / 2f + 22f, 0f), 31f, TextAnchor.MiddleLeft);
        var btnPos = UiKit.Node(body.transform, "Btn_Position").At(new Vector2(1f, 0.5f), new Vector2(170, 72), new Vector2(-95, 0));
        var medal = UiKit.Image(body.transform, "Medal", new Vector2(0.5f, 0.5f), new Vector2(84, 84), Vector2.Zero, Color.white);
        medal.gameObject.SetActive(false);

        var bar = root.gameObject.AddComponent<ResultBar>();
        bar.lineIndex = line;
        bar.textInfo = text;
        bar.btnTr = btnPos.transform;
        bar.imgBar = body;
        bar.imgMedal = medal;
        bar.anim = HudAnims.Add(root.gameObject, Slides(), unscaled: true);
        return bar;
    }

    // Lines 0 and 2 come in from the right and leave to the left; line 1 the other way round.
    private static AnimatorController Slides()
    {
        // Every row gets all four slides; the trigger that is fired decides the direction. A row
        // rests at x = 0, and 760 to either side is out.
        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_RtoM", SlideClip("RtoM", Slide, 0f, 0f, 1f));
        ctrl.Clip("Tri_MtoL", SlideClip("MtoL", 0f, -Slide, 1f, 0f));
        ctrl.Clip("Tri_LtoM", SlideClip("LtoM", -Slide, 0f, 0f, 1f));
        ctrl.Clip("Tri_MtoR", SlideClip("MtoR", 0f, Slide, 1f, 0f));
        return ctrl;
    }

    /// <summary>
    /// The alpha tells the direction: a rise (0 to 1) is an entrance and slows down at its end, a
    /// fall (1 to 0) is an exit and gathers speed.
    /// </summary>
    private static AnimClip SlideClip(string name, float fromX, float toX, float fromA, float toA) =>
        new AnimClip(name, 0.35f)
            .Tween("Body", AnimProperty.AnchoredX, fromX, toX, toA > fromA ? Ease.EaseOut : Ease.EaseIn)
            .Tween("Body", AnimProperty.Alpha, fromA, toA);

    /// <summary>
    /// Wraps the button in a stretched holder, which is what the prefab returns; the button is its
    /// child "Button".
    /// </summary>
    private static Prefab Template(string name, Func<string> label, Color color, Sprite? icon) => new(name, () =>
    {
        var holder = new GameObject(name);
        var rect = holder.AddComponent<UIRect>();
        rect.Stretch();
        var b = UiKit.Button(holder.transform, "Button", label(), new Vector2(0.5f, 0.5f), new Vector2(170, 72), Vector2.Zero, static () => { }, color, 28f);
        if (icon != null)
        {
            UiKit.Image(b.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(40, 40), new Vector2(28, 0), Color.white, icon);
            // The icon takes up 8 to 48 units from the left edge, so the caption moves 18 to the
            // right to stay clear of it.
            var t = b.transform.Find("Text")!.gameObject.GetComponent<UIRect>()!;
            t.anchoredPosition = new Vector2(18, 0);
        }
        var text = b.transform.Find("Text")?.gameObject.GetComponent<UIText>();
        // Without a language manager the button keeps the font it was made with.
        if (text != null && LanguageInput.Instance is { } lang)
            text.font = lang.setFont;
        return holder;
    });
}
