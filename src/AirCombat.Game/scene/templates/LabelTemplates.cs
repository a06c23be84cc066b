using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Items;
using AirCombat.Game.Scene.UI;

namespace AirCombat.Game.Scene.Templates;

/// <summary>
/// The floating labels over the world: item names, points and damage, and time bonuses. Each is
/// a small canvas of its own over the in-flight display; its text rises and fades on "Tri_On".
/// <code>
/// root (Canvas, CanvasInfo)
///   Label   placed over the world point
///     Text  the animator: rise and fade
/// </code>
/// </summary>
public static class LabelTemplates
{
    /// <summary>Drawn over the in-flight display (15) and its pick-up icons.</summary>
    public const int SortingOrder = 16;

    public static Prefab? For(string pool) => pool switch
    {
        "Canvas_ItemInfo" => new Prefab(pool, () => Label(pool, 34f, UiKit.Gold, 1f, rank: 1)),
        // The point and damage texts are small authored sizes; the label scales them up to read.
        "Canvas_CharInfo" => new Prefab(pool, () => Label(pool, 25f, Color.Hex("#6cff8f"), 1.5f)),
        "Canvas_GetTime" => new Prefab(pool, () => Label(pool, 40f, Color.Hex("#7ee8fa"), 1f, rank: 1)),
        // The praise for a near miss rises as soon as it shows; its word is the language's, put in when it shows.
        "Canvas_Good" => new Prefab(pool, () => Label(pool, 44f, Color.Hex("#9dff9a"), 1f, "", rank: 2)),
        // The fleeing carrier's marker trails it until it is gone; its word comes from the language files.
        "Canvas_EscapeMass" => new Prefab(pool, FleeLabel),
        _ => null,
    };

    public static int AmountFor(string pool) => pool switch
    {
        // Every hit shows a value for a few seconds: a busy fight has about thirty up at once.
        "Canvas_CharInfo" => 32,
        // A coin burst picked up at once shows a line per coin.
        "Canvas_ItemInfo" => 16,
        "Canvas_GetTime" => 8,
        _ => 4,
    };

    private static GameObject FleeLabel()
    {
        const string name = "Canvas_EscapeMass";
        var root = new GameObject(name);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var label = UiKit.Node(root.transform, "Label").At(new Vector2(0.5f, 0.5f), new Vector2(240, 44), Vector2.Zero);
        // Kept small: the label grows with the view and must not hide the aircraft it trails.
        label.transform.localScale = new Vector3(0.75f);
        var body = UiKit.Stretch(label.transform, "Body");
        body.gameObject.AddComponent<CanvasGroup>();
        var plate = UiKit.RoundedPanel(body.transform, "Plate", new Vector2(0.5f, 0.5f), new Vector2(240, 44), Vector2.Zero, Color.Hex("#8c1a10e6"));
        var text = UiKit.Text(body.transform, "Text", "", new Vector2(0.5f, 0.5f), new Vector2(230, 44), Vector2.Zero, 26f, color: Color.Hex("#fff1e6"));
        text.outline = 3f;
        text.outlineColor = new Color(0.2f, 0.02f, 0.02f, 0.9f);
        var ctrl = new AnimatorController("Idle");
        // It pops in and blinks on; the blink is also its own trigger, which may come in the same frame.
        ctrl.Clip("Tri_In", new AnimClip("In", 0.25f).Track("Body", AnimProperty.Scale,
            new AnimKey(0f, 0.5f, Ease.EaseOut), new AnimKey(0.15f, 1.15f, Ease.EaseInOut), new AnimKey(0.25f, 1f)), next: "Blink");
        ctrl.Clip("Tri_Blink", new AnimClip("Blink", 0.5f, loop: true).Track("Body", AnimProperty.Alpha,
            new AnimKey(0f, 1f, Ease.Step), new AnimKey(0.3f, 0.45f, Ease.Step), new AnimKey(0.5f, 1f)));
        var a = label.gameObject.AddComponent<Animator>();
        a.controller = ctrl;
        var info = root.AddComponent<CanvasInfo>();
        info.label = label;
        info.shape = plate.rectTransform;
        info.rank = 1;
        info.anim = a;
        info.stays = true;
        return root;
    }

    // rank: the praise for the player's flying is placed first, then what the player gained, then the hits.
    private static GameObject Label(string name, float fontSize, Color color, float scale, string? word = null, int rank = 0)
    {
        var root = new GameObject(name);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var label = UiKit.Node(root.transform, "Label").At(new Vector2(0.5f, 0.5f), new Vector2(360, 80), Vector2.Zero);
        label.transform.localScale = new Vector3(scale);
        var text = UiKit.Text(label.transform, "Text", word ?? "", new Vector2(0.5f, 0.5f), new Vector2(360, 80), Vector2.Zero, fontSize, color: color);
        text.outline = 3f;
        text.outlineColor = new Color(0.05f, 0.08f, 0.15f, 0.85f);
        var ctrl = new AnimatorController("Idle");
        var rise = new AnimClip("On", 1.1f)
            .Track("", AnimProperty.AnchoredY, new AnimKey(0f, 10f, Ease.EaseOut), new AnimKey(1.1f, 80f))
            .Track("", AnimProperty.Scale, new AnimKey(0f, 0.5f, Ease.EaseOut), new AnimKey(0.12f, 1.2f, Ease.EaseInOut), new AnimKey(0.25f, 1f))
            .Track("", AnimProperty.Alpha, new AnimKey(0f, 1f), new AnimKey(0.7f, 1f, Ease.EaseIn), new AnimKey(1.1f, 0f));
        ctrl.Clip("Tri_On", rise, next: "Gone");
        ctrl.OnTrigger("Tri_In", rise.name);
        ctrl.State("Gone", new AnimClip("Gone", 0f).Track("", AnimProperty.Alpha, new AnimKey(0f, 0f)));
        var a = text.gameObject.AddComponent<Animator>();
        a.controller = ctrl;
        var info = root.AddComponent<CanvasInfo>();
        info.label = label;
        // Sized to its words when it shows, so other labels and the aircraft keep off the words alone.
        info.shape = text.rectTransform;
        info.rank = rank;
        if (word != null)
            info.anim = a;
        return root;
    }
}
