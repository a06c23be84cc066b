using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.Scene.UI.Art;

namespace AirCombat.Game.Scene;

/// <summary>
/// The small first scene: dawn over the sea with a far formation crossing the sky, and the
/// story fading in line by line on a dark plate that keeps it readable over the picture.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    public static void Build(World world)
    {
        // The pictures paint side by side; the title's logo goes on while the story plays.
        TitleArt.Prepare();
        var camGo = new GameObject("Camera_Loading");
        camGo.AddComponent<Camera>();
        world.Render.settings.skyTop = Color.Hex("#0b1a33");
        world.Render.settings.skyHorizon = Color.Hex("#27476e");

        var canvasGo = new GameObject("Canvas_Loading");
        canvasGo.AddComponent<Canvas>();
        var back = DawnBackdrop.Build(canvasGo.transform, "Back");
        var formation = DawnBackdrop.Piece(back.transform, "Formation", TitleArt.Formation, new Vector2(0.6f, 0.8f), Vector2.Zero, 1f, Color.white);
        // In front of the high cloud, behind the low ones.
        formation.transform.SetSiblingIndex(3);

        var plate = UiKit.Node(canvasGo.transform, "Plate").At(new Vector2(0.5f, 0.51f), new Vector2(690, 176), Vector2.Zero);
        plate.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        UiKit.RoundedPanel(plate.transform, "Box", new Vector2(0.5f, 0.5f), new Vector2(690, 176), Vector2.Zero, new Color(0.03f, 0.07f, 0.15f, 0.62f));
        var l1 = UiKit.Text(canvasGo.transform, "Story1", "", new Vector2(0.5f, 0.535f), new Vector2(660, 80), Vector2.Zero, 40f);
        var l2 = UiKit.Text(canvasGo.transform, "Story2", "", new Vector2(0.5f, 0.485f), new Vector2(660, 80), Vector2.Zero, 40f, color: Color.Hex("#ffd9a8"));
        l1.color = l1.color.WithAlpha(0f);
        l2.color = l2.color.WithAlpha(0f);
        l1.outline = l2.outline = 3f;

        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_Start", new AnimClip("Story", 3f)
            .Track("Plate", AnimProperty.Alpha, new AnimKey(0f, 0f), new AnimKey(0.4f, 1f), new AnimKey(2.7f, 1f), new AnimKey(3f, 0f))
            .Track("Story1", AnimProperty.Alpha, new AnimKey(0f, 0f), new AnimKey(0.6f, 1f), new AnimKey(2.6f, 1f), new AnimKey(3f, 0f))
            .Track("Story2", AnimProperty.Alpha, new AnimKey(0f, 0f), new AnimKey(0.6f, 0f), new AnimKey(1.2f, 1f), new AnimKey(2.6f, 1f), new AnimKey(3f, 0f))
            // The far squadron climbs slowly across the sky while the story is read.
            .Track("Back/Formation", AnimProperty.AnchoredX, new AnimKey(0f, -50f), new AnimKey(3f, 40f))
            .Track("Back/Formation", AnimProperty.AnchoredY, new AnimKey(0f, -32f), new AnimKey(3f, 26f)));
        var anim = canvasGo.AddComponent<Animator>();
        anim.controller = ctrl;

        var lm = new GameObject("LoadManager").AddComponent<LoadManager>();
        lm.nextLoadLevel = MainScene.Name;
        lm.anim = anim;
        lm.texStory1 = l1;
        lm.texStory2 = l2;
    }
}
