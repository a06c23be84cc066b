/*
 * Builds the controls and pictures for the random buff feature: the main menu's button and four
 * announcement bands on the flight display. Build creates the objects and stores their animators,
 * images and sprites in BuffPlayManager and their texts in LanguageInput, so those two hold the
 * references once it returns. Announcement makes one band, returns its animator and passes its
 * text back through an out parameter. Motion is defined here as clips, each played by naming its
 * trigger.
 */
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Items;
using AirCombat.Game.Scene.Templates;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>The main menu's buff button and the four buff announcements of the flight display.</summary>
public static class BuffWidgets
{
    public static void Build(Transform menu, Transform hud, BuffPlayManager buff, LanguageInput texts)
    {
        // Under the best score, clear of the doors and the guide's bubbles, and below the guide's
        // overlay (before the doors' group) so the guide dims it too.
        var btn = UiKit.Button(menu, "Btn_Buff", "RANDOM BUFF", new Vector2(0.5f, 0.7f), new Vector2(420, 72), Vector2.Zero,
            buff.BuffBtnClick, UiKit.Blue, 32f);
        // Without a GRP_Rooms child the button keeps the place it was created in.
        if (menu.Find("GRP_Rooms") is { } rooms)
            btn.transform.SetSiblingIndex(rooms.GetSiblingIndex());
        var label = btn.transform.Find("Text")!.gameObject.GetComponent<UIText>()!;
        // Shifted right to balance the spark, which is 50 wide and centred 42 from the left edge.
        label.rectTransform!.anchoredPosition = new Vector2(22, 0);
        UiKit.Image(btn.transform, "Spark", new Vector2(0f, 0.5f), new Vector2(50, 50), new Vector2(42, 0), Color.white, IconSprites.Spark);
        var video = UiKit.Image(btn.transform, "Video", new Vector2(1f, 0.5f), new Vector2(46, 46), new Vector2(-40, 0), Color.white, IconSprites.Video);
        buff.videoMark = video.gameObject;
        buff.imgBuffBtn = btn.gameObject.GetComponent<UIImage>();
        // Both play images take the sprite the button already has, so the button looks the same
        // with either.
        buff.buffPlayImg1 = buff.imgBuffBtn!.sprite;
        buff.buffPlayImg2 = buff.imgBuffBtn.sprite;
        texts.texBuffBtn = label;
        var ctrl = new AnimatorController("Idle");
        // Single keys at time zero set the button active and fully opaque at once, which undoes
        // the zero alpha that Tri_Out ends on.
        ctrl.Clip("Tri_Idle", new AnimClip("Idle", 0f).Track("", AnimProperty.Active, new AnimKey(0f, 1f)).Track("", AnimProperty.Alpha, new AnimKey(0f, 1f)));
        ctrl.Clip("Tri_Out", new AnimClip("Out", 0.25f).Track("", AnimProperty.Alpha, new AnimKey(0f, 1f), new AnimKey(0.25f, 0f)));
        ctrl.Clip("Tri_Click", HudAnims.Pop("Click", "", 0.85f, 1.1f, 0.25f));
        btn.gameObject.AddComponent<CanvasGroup>();
        // Unscaled time keeps the button's motion independent of any slowing or stopping of game
        // time.
        buff.animBuffBtn = HudAnims.Add(btn.gameObject, ctrl, unscaled: true);

        // The out argument writes the band's text straight into the language field, and the text
        // is empty until something fills it.
        buff.animHPIcon = Announcement(hud, "Buff_HP", IconSprites.HeartPlus, Color.Hex("#ff6b81"), out texts.texBuffHp);
        buff.animBulletIcon = Announcement(hud, "Buff_Bullet", IconSprites.Infinite, Color.Hex("#ffd166"), out texts.texBuffBullet);
        buff.animPowIcon = Announcement(hud, "Buff_Pow", IconSprites.Power, Color.Hex("#ffd23d"), out texts.texBuffPow);
        buff.animRangeIcon = Announcement(hud, "Buff_Range", IconSprites.Range, Color.Hex("#ff9f43"), out texts.texBuffRange);
        buff.itemPowIcon = ItemTemplates.UpgradeIconFor("ItemPowUp");
        buff.itemRangeIcon = ItemTemplates.UpgradeIconFor("ItemRangeUp");
    }

    // A band across the screen's upper middle with the buff's picture and name; it pops, holds and fades.
    private static Animator Announcement(Transform hud, string name, Sprite icon, Color tint, out UIText? text)
    {
        var root = UiKit.Node(hud, name).At(new Vector2(0.5f, 0.7f), new Vector2(640, 150), Vector2.Zero);
        // The animator sits on the root and its clip addresses this child by the path "Body", so
        // renaming the node means changing the clip too.
        var body = UiKit.Node(root.transform, "Body").At(new Vector2(0.5f, 0.5f), new Vector2(640, 150), Vector2.Zero);
        body.gameObject.AddComponent<CanvasGroup>();
        UiKit.RoundedPanel(body.transform, "Plate", new Vector2(0.5f, 0.5f), new Vector2(600, 130), Vector2.Zero, Color.Hex("#0d1b2ae0"));
        UiKit.Image(body.transform, "Edge", new Vector2(0.5f, 0f), new Vector2(560, 6), new Vector2(0, 12), tint);
        UiKit.Image(body.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(96, 96), new Vector2(100, 0), Color.white, icon);
        var t = UiKit.Text(body.transform, "Label", "", new Vector2(0.5f, 0.5f), new Vector2(440, 90), new Vector2(60, 0), 54f, color: tint);
        t.outline = 4f;
        text = t;
        // Only the body starts hidden. The root stays active, because the animator on it must be
        // able to take Tri_In.
        body.gameObject.SetActive(false);
        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_In", HudAnims.PopFade("In", "Body", "Body", 1.6f, 0.3f, 1.2f));
        return HudAnims.Add(root.gameObject, ctrl);
    }
}
