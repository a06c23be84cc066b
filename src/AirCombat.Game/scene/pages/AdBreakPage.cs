/*
 * Builds the sponsor card and the menu banner as UI trees and wires them to a LocalAdNetwork
 * component, which it returns. Build runs once through the layout and holds no state itself: the
 * labels, progress bar, buttons and panels that change later are stored in the component's fields.
 * Card and banner are both left inactive, so nothing shows until they are activated. The menu
 * should already exist on its canvas when Build is called, since the banner looks it up.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.Services;

namespace AirCombat.Game.Scene.Pages;

/// <summary>The local sponsor break on the advert canvas, and the banner strip at the top of the main menu.</summary>
public static class AdBreakPage
{
    public static LocalAdNetwork Build(Transform adsCanvas, Transform mainMenuCanvas)
    {
        var net = adsCanvas.gameObject.AddComponent<LocalAdNetwork>();

        var card = UiKit.Stretch(adsCanvas, "Break");
        card.gameObject.AddComponent<UIImage>().color = new Color(0.01f, 0.03f, 0.08f, 0.92f);
        var box = UiKit.RoundedPanel(card.transform, "Box", new Vector2(0.5f, 0.52f), new Vector2(620, 760), Vector2.Zero, UiKit.PanelLight);
        var title = UiKit.Text(box.transform, "Title", "SPONSOR BREAK", new Vector2(0.5f, 1f), new Vector2(580, 80), new Vector2(0, -70), 52f, color: UiKit.Gold);
        title.outline = 3f;
        net.textNote = UiKit.Text(box.transform, "Note", "", new Vector2(0.5f, 0.8f), new Vector2(560, 90), Vector2.Zero, 30f, color: UiKit.TextDim);
        UiKit.Image(box.transform, "Video", new Vector2(0.5f, 0.55f), new Vector2(120, 120), new Vector2(0, 0), new Color(1f, 1f, 1f, 0.12f), IconSprites.Video);
        UiKit.Image(box.transform, "Ring", new Vector2(0.5f, 0.55f), new Vector2(240, 240), Vector2.Zero, UiKit.Accent, SpriteFactory.Ring);
        net.textCount = UiKit.Text(box.transform, "Count", "5", new Vector2(0.5f, 0.55f), new Vector2(200, 140), Vector2.Zero, 110f);
        net.textCount.outline = 4f;
        UiKit.Image(box.transform, "ProgressBack", new Vector2(0.5f, 0.3f), new Vector2(500, 22), Vector2.Zero, new Color(0f, 0f, 0f, 0.45f), SpriteFactory.Rounded);
        var bar = UiKit.Image(box.transform, "Progress", new Vector2(0.5f, 0.3f), new Vector2(500, 22), Vector2.Zero, UiKit.Accent);
        // As a horizontally filled image, the bar shows progress through fillAmount, from 0 for
        // empty to 1 for full, and its size stays the same as the background behind it.
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        net.imgProgress = bar;
        // Skip and Close share one position and size, so they are meant to be shown in turn. Close
        // is hidden below, which leaves Skip as the starting state.
        net.btnSkip = UiKit.Button(box.transform, "Btn_Skip", "SKIP", new Vector2(0.5f, 0.12f), new Vector2(320, 96), Vector2.Zero,
            net.Skip, UiKit.Blue, 38f).gameObject;
        net.btnClose = UiKit.Button(box.transform, "Btn_Close", "CLOSE", new Vector2(0.5f, 0.12f), new Vector2(320, 96), Vector2.Zero,
            net.Close, UiKit.Green, 38f).gameObject;
        net.btnClose.SetActive(false);
        card.gameObject.SetActive(false);
        net.card = card.gameObject;

        // The banner sits on the menu's canvas, above the menu, which makes room for it.
        net.bannerRoomFor = mainMenuCanvas.Find("Menu")?.gameObject.GetComponent<UIRect>();
        // Anchored to the top edge, the strip is 96 high and shifted down by half of that, 48, so
        // that it sits flush with the top of the canvas.
        var banner = UiKit.Image(mainMenuCanvas, "Banner", new Vector2(0.5f, 1f), new Vector2(720, 96), new Vector2(0, -48), Color.Hex("#0b1626f2"));
        UiKit.Image(banner.transform, "Edge", new Vector2(0.5f, 0f), new Vector2(720, 4), new Vector2(0, 2), UiKit.Accent);
        UiKit.Text(banner.transform, "Tag", "AD", new Vector2(0f, 0.5f), new Vector2(70, 40), new Vector2(50, 0), 24f, color: UiKit.Accent);
        UiKit.Text(banner.transform, "Text", "", new Vector2(0.5f, 0.5f), new Vector2(560, 60), new Vector2(20, 0), 28f);
        // Later siblings draw over earlier ones, so this puts the banner in front of the menu
        // content present at this point.
        banner.transform.SetAsLastSibling();
        banner.gameObject.SetActive(false);
        net.banner = banner.gameObject;
        return net;
    }
}
