/*
 * Creates UI objects in code, each built on the one before: Node makes a parented object with a
 * rectangle, Image and Text place it and add a component, and Button stacks two images and a text.
 * Image, Text and Button return the component they added, not the rectangle. The shared state is
 * the palette and DefaultFont, which is read only while a text is being created.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;

namespace AirCombat.Game.Scene.UI;

/// <summary>
/// Builds widgets in the game's look: deep navy panels, warm orange action buttons, white text
/// with a soft outline. Every helper returns the new object's rectangle for further placement.
/// </summary>
public static class UiKit
{
    public static readonly Color Panel = Color.Hex("#0d1b2acc");
    public static readonly Color PanelLight = Color.Hex("#1b3350e6");
    public static readonly Color Accent = Color.Hex("#ff9f1c");
    public static readonly Color AccentDark = Color.Hex("#c26a00");
    public static readonly Color Blue = Color.Hex("#2e86de");
    public static readonly Color Green = Color.Hex("#2ecc71");
    public static readonly Color Red = Color.Hex("#e74c3c");
    public static readonly Color Gold = Color.Hex("#ffd166");
    public static readonly Color TextWhite = Color.Hex("#f7f9fc");
    public static readonly Color TextDim = Color.Hex("#a9bcd0");

    /// <summary>The font every widget starts with; the language manager switches them.</summary>
    public static string DefaultFont { get; set; } = "Eng";

    /// <summary>
    /// Root of the other builders: the object is parented before its rectangle is added, and the
    /// caller still has to place it.
    /// </summary>
    public static UIRect Node(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.AddComponent<UIRect>();
    }

    public static UIRect Stretch(Transform parent, string name, float margin = 0f)
    {
        var r = Node(parent, name);
        r.Stretch(margin, margin, margin, margin);
        return r;
    }

    public static UIImage Image(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Color color, Sprite? sprite = null)
    {
        var r = Node(parent, name).At(anchor, size, offset);
        var img = r.gameObject.AddComponent<UIImage>();
        img.color = color;
        img.sprite = sprite;
        // A sprite with borders, such as SpriteFactory.Rounded with 20 pixels a side, must be
        // sliced or its corners would stretch with the size. Others keep the component's default
        // type.
        if (sprite != null && sprite.border != Vector4.Zero)
            img.type = ImageType.Sliced;
        return img;
    }

    /// <summary>
    /// The colour is nullable because a default argument must be a compile-time constant, which
    /// Panel is not; null picks Panel.
    /// </summary>
    public static UIImage RoundedPanel(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Color? color = null) =>
        Image(parent, name, anchor, size, offset, color ?? Panel, SpriteFactory.Rounded);

    public static UIText Text(Transform parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 offset,
        float fontSize = 36f, TextAnchor align = TextAnchor.MiddleCenter, Color? color = null)
    {
        var r = Node(parent, name).At(anchor, size, offset);
        var t = r.gameObject.AddComponent<UIText>();
        t.text = text;
        t.fontSize = fontSize;
        t.alignment = align;
        t.color = color ?? TextWhite;
        // Copied once, so changing DefaultFont later does not reach this text; whoever switches
        // fonts must update existing texts too.
        t.font = DefaultFont;
        t.outline = 2f;
        return t;
    }

    /// <summary>A rounded button with a label; the label is the child "Text".</summary>
    public static UIButton Button(Transform parent, string name, string label, Vector2 anchor, Vector2 size, Vector2 offset,
        Action onClick, Color? color = null, float fontSize = 40f)
    {
        // The background image is the button's own object; the sheen and label are its children,
        // so they move with it.
        var img = Image(parent, name, anchor, size, offset, color ?? Accent, SpriteFactory.Rounded);
        var b = img.gameObject.AddComponent<UIButton>();
        b.onClick = onClick;
        // Leaves 8 pixels free on each side and covers 45% of the height: a 200 x 100 button gets
        // a 184 x 45 sheen.
        var sheen = Image(img.transform, "Sheen", new Vector2(0.5f, 1f), new Vector2(size.X - 16f, size.Y * 0.45f), new Vector2(0, -6f), new Color(1, 1, 1, 0.18f), SpriteFactory.Rounded);
        // With pivot and anchor both at the top centre, the -6 offset separates the two top edges
        // whatever the button's height.
        sheen.rectTransform!.pivot = new Vector2(0.5f, 1f);
        // No colour is passed, so the label is TextWhite on any button colour. SetLabel finds it
        // by the name "Text", so the two strings must change together.
        var t = Text(img.transform, "Text", label, new Vector2(0.5f, 0.5f), size, Vector2.Zero, fontSize);
        t.outline = 2f;
        return b;
    }

    /// <summary>Sets the label of a button made by <see cref="Button"/>.</summary>
    public static void SetLabel(UIButton b, string label)
    {
        // A button without a "Text" child, or whose child has no UIText, is left unchanged without
        // an error.
        var t = b.transform.Find("Text")?.gameObject.GetComponent<UIText>();
        if (t != null)
            t.text = label;
    }
}
