/*
 * Builds the tutorial overlay as a tree of UI objects and fills in the fields of the TutorialCtrl
 * that runs it. Build puts the controller on the root, hands it to the UIManager, then makes the
 * panel, picture, text lines, dots and buttons and stores references to them. Clicks go back to
 * the controller through ButtonClick and PageClose. The animator finds its targets by object path,
 * so the object names given here are part of the wiring.
 */
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// The tutorial book ("GRP_Tutorial/Book"): a picture, three lines, four page dots, previous and
/// next at the bottom corners and the close button at the top right.
/// </summary>
public static class TutorialBook
{
    public static TutorialCtrl Build(Transform canvas, UIManager ui)
    {
        var root = UiKit.Stretch(canvas, "GRP_Tutorial");
        var ctrl = root.gameObject.AddComponent<TutorialCtrl>();
        ui.tutorialCtrl = ctrl;
        var book = UiKit.Stretch(root.transform, "Book");
        ctrl.book = book.gameObject;
        var dim = book.gameObject.AddComponent<UIImage>();
        dim.color = new Color(0.02f, 0.05f, 0.12f, 0.8f);
        dim.raycastTarget = true;
        var box = UiKit.RoundedPanel(book.transform, "Box", new Vector2(0.5f, 0.52f), new Vector2(660, 920), Vector2.Zero, UiKit.PanelLight with { a = 1f });
        UiKit.Text(box.transform, "Title", "How to Play", new Vector2(0.5f, 1f), new Vector2(500, 80), new Vector2(0, -62), 46f, color: UiKit.Gold);

        var frame = UiKit.RoundedPanel(box.transform, "Frame", new Vector2(0.5f, 1f), new Vector2(592, 448), new Vector2(0, -344), Color.Hex("#0e1624"));
        ctrl.tutoPage = UiKit.Image(frame.transform, "Picture", new Vector2(0.5f, 0.5f), new Vector2(576, 432), Vector2.Zero, Color.white);
        // The pages are taken by index, so TutorialPictures.Pages has to hold at least four
        // pictures, in reading order.
        var pics = TutorialPictures.Pages;
        ctrl.page1.tutoImg = pics[0];
        ctrl.page2.tutoImg = pics[1];
        ctrl.page3.tutoImg = pics[2];
        ctrl.page4.tutoImg = pics[3];

        UIText Line(string name, float y)
        {
            var t = UiKit.Text(box.transform, name, "", new Vector2(0.5f, 1f), new Vector2(610, 58), new Vector2(0, y), 36f);
            return t;
        }
        // The lines are 58 high and sit 62 apart, which leaves a gap of 4 between neighbours.
        ctrl.script1 = Line("Script1", -610);
        ctrl.script2 = Line("Script2", -672);
        ctrl.script3 = Line("Script3", -734);

        ctrl.pointOn = IconSprites.DotOn;
        ctrl.pointOff = IconSprites.DotOff;
        // Centres a row of four, 44 apart: i = 1 to 4 gives x = -66, -22, 22 and 66. Another
        // number of dots needs a new start value.
        UIImage Dot(int i) => UiKit.Image(box.transform, "Point" + i, new Vector2(0.5f, 0f), new Vector2(30, 30), new Vector2(-66 + 44 * (i - 1), 80), Color.white, IconSprites.DotOff);
        ctrl.pagePoint1 = Dot(1);
        ctrl.pagePoint2 = Dot(2);
        ctrl.pagePoint3 = Dot(3);
        ctrl.pagePoint4 = Dot(4);

        ctrl.prevBtn = UiKit.Button(box.transform, "Btn_Prev", "<", new Vector2(0f, 0f), new Vector2(120, 90), new Vector2(90, 80), () => ctrl.ButtonClick(false), UiKit.Blue, 48f);
        ctrl.nextBtn = UiKit.Button(box.transform, "Btn_Next", ">", new Vector2(1f, 0f), new Vector2(120, 90), new Vector2(-90, 80), () => ctrl.ButtonClick(true), UiKit.Accent, 48f);
        ctrl.nextBtn.isDefaultFocus = true;
        ctrl.closeBtn = MenuPopup.Close(box.transform, () => ctrl.PageClose());

        // The animator sits on the root rather than on Book, which is switched off below, so its
        // clip paths start at Book.
        var anim = root.gameObject.AddComponent<Animator>();
        var c = new AnimatorController("Idle");
        c.Clip("Tri_In", new AnimClip("In", 0.3f)
            .Tween("Book", AnimProperty.Alpha, 0f, 1f)
            .Track("Book/Box", AnimProperty.Scale, new AnimKey(0f, 0.85f, Ease.Back), new AnimKey(0.3f, 1f)));
        c.Clip("Tri_CloseOn", new AnimClip("CloseOn", 0.3f)
            .Track("Book/Box/Btn_Close", AnimProperty.Scale, new AnimKey(0f, 0.4f, Ease.Back), new AnimKey(0.3f, 1f)));
        // Closing hides the book at once, so its way out needs no clip.
        c.Accepts("Tri_Out", "Tri_CloseOff");
        anim.controller = c;
        // Unscaled time lets the clips play on while the game's time scale is zero.
        anim.unscaledTime = true;
        ctrl.anim = anim;
        book.gameObject.AddComponent<CanvasGroup>();
        // Only Book is switched off; the root keeps its controller and animator active.
        book.gameObject.SetActive(false);
        return ctrl;
    }
}
