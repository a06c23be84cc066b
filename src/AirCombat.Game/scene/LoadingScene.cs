using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Scene.UI;

namespace AirCombat.Game.Scene;

/// <summary>The small first scene: a dark sky and the story, fading in line by line.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    public static void Build(World world)
    {
        var camGo = new GameObject("Camera_Loading");
        camGo.AddComponent<Camera>();
        world.Render.settings.skyTop = Color.Hex("#0b1a33");
        world.Render.settings.skyHorizon = Color.Hex("#27476e");

        var canvasGo = new GameObject("Canvas_Loading");
        canvasGo.AddComponent<Canvas>();
        var bg = UiKit.Stretch(canvasGo.transform, "Back");
        bg.gameObject.AddComponent<UIImage>().color = Color.Hex("#0b1a33");
        var l1 = UiKit.Text(canvasGo.transform, "Story1", "", new Vector2(0.5f, 0.55f), new Vector2(640, 80), Vector2.Zero, 36f);
        var l2 = UiKit.Text(canvasGo.transform, "Story2", "", new Vector2(0.5f, 0.47f), new Vector2(640, 80), Vector2.Zero, 36f, color: UiKit.TextDim);
        l1.color = l1.color.WithAlpha(0f);
        l2.color = l2.color.WithAlpha(0f);

        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_Start", new AnimClip("Story", 3f)
            .Track("Story1", AnimProperty.Alpha, new AnimKey(0f, 0f), new AnimKey(0.6f, 1f), new AnimKey(2.6f, 1f), new AnimKey(3f, 0f))
            .Track("Story2", AnimProperty.Alpha, new AnimKey(0f, 0f), new AnimKey(0.6f, 0f), new AnimKey(1.2f, 1f), new AnimKey(2.6f, 1f), new AnimKey(3f, 0f)));
        var anim = canvasGo.AddComponent<Animator>();
        anim.controller = ctrl;

        var lm = new GameObject("LoadManager").AddComponent<LoadManager>();
        lm.nextLoadLevel = MainScene.Name;
        lm.anim = anim;
        lm.texStory1 = l1;
        lm.texStory2 = l2;
    }
}
