using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Scene.UI.Art;

namespace AirCombat.Game.Scene.UI;

/// <summary>
/// The dawn over the sea behind the loading story and the title: the sky fills the screen, the
/// land along the bottom stretches only sideways, and the sun and clouds keep their shape, so
/// the picture holds on a window of any shape.
/// </summary>
public static class DawnBackdrop
{
    /// <summary>Height of the sea's horizon over the bottom of the screen, in canvas units.</summary>
    public const float HorizonY = Landscape.LandHeight - Landscape.Horizon;

    public static UIRect Build(Transform parent, string name = "Backdrop")
    {
        var root = UiKit.Stretch(parent, name);
        var sky = UiKit.Stretch(root.transform, "Sky").gameObject.AddComponent<UIImage>();
        sky.sprite = TitleArt.Sky;
        float horizon = HorizonY / 1280f;
        Piece(root.transform, "Sun", TitleArt.Sun, new Vector2(Landscape.SunX, horizon), new Vector2(0, 14), 1f, Color.white);
        Piece(root.transform, "CloudHigh", TitleArt.CloudB, new Vector2(0.56f, 0.7f), Vector2.Zero, 0.62f, new Color(1, 1, 1, 0.55f));
        Piece(root.transform, "CloudLeft", TitleArt.CloudA, new Vector2(0.16f, 0.4f), Vector2.Zero, 0.95f, new Color(1, 1, 1, 0.9f));
        Piece(root.transform, "CloudRight", TitleArt.CloudB, new Vector2(0.86f, 0.385f), Vector2.Zero, 1f, new Color(1, 1, 1, 0.85f));
        var land = UiKit.Node(root.transform, "Land");
        land.anchorMin = Vector2.Zero;
        land.anchorMax = new Vector2(1f, 0f);
        land.pivot = new Vector2(0.5f, 0f);
        land.sizeDelta = new Vector2(0f, Landscape.LandHeight);
        land.gameObject.AddComponent<UIImage>().sprite = TitleArt.Land;
        return root;
    }

    /// <summary>A picture at its own size times <paramref name="scale"/>, centred on the anchor.</summary>
    public static UIImage Piece(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 offset, float scale, Color tint) =>
        UiKit.Image(parent, name, anchor, new Vector2(sprite.width, sprite.height) * scale, offset, tint, sprite);
}
