/*
 * Checks the rectangles that UI layout computes and which button a pointer click reaches. Page
 * sets the screen size and adds a canvas, and Child hangs a rectangle under a parent. Layout tests
 * must call Layout before reading a rect, while pointer tests feed input and step the world.
 * Canvas units are 1280 to the screen's height, so a 720 x 1280 screen has matching canvas and
 * pointer coordinates.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;

namespace AirCombat.Engine.Tests.UI;

public class LayoutAndPointerTests
{
    private static (World w, Canvas canvas) Page(int screenW, int screenH)
    {
        var w = TestWorld.Create();
        w.Screen.width = screenW;
        w.Screen.height = screenH;
        var go = new GameObject("Canvas");
        return (w, go.AddComponent<Canvas>());
    }

    private static UIRect Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.AddComponent<UIRect>();
    }

    [Fact]
    public void CanvasScalesByHeightAndKeepsAnchors()
    {
        var (w, canvas) = Page(1080, 1920);
        var topRight = Child(canvas.transform, "tr").At(new Vector2(1, 1), new Vector2(100, 50), new Vector2(-10, -10), new Vector2(1, 1));
        var stretched = Child(canvas.transform, "s").Stretch(20, 20, 20, 20);
        w.UI.Layout();
        // 1920 / 1280 = 1.5, and the width becomes 1080 / 1.5 = 720.
        Assert.Equal(1.5f, canvas.scaleFactor);
        Assert.Equal(new Vector2(720, 1280), canvas.size);
        // Anchor and pivot are both the top right corner, so that corner sits at (710, 1270).
        // Taking off the size of 100 x 50 gives (610, 1220).
        Assert.Equal(new RectF(610, 1220, 100, 50), topRight.rect);
        Assert.Equal(new RectF(20, 20, 680, 1240), stretched.rect);

        // A wider window keeps the height and widens the canvas.
        w.Screen.width = 1920;
        w.Screen.height = 1280;
        w.UI.Layout();
        Assert.Equal(new Vector2(1920, 1280), canvas.size);
        // The right edge follows the wider canvas: 1920 - 10 - 100 = 1810.
        Assert.Equal(1810f, topRight.rect.x);
    }

    [Fact]
    public void ScaleAppliesAboutThePivotAndToChildren()
    {
        var (w, canvas) = Page(720, 1280);
        var box = Child(canvas.transform, "box").At(new Vector2(0.5f, 0.5f), new Vector2(200, 100), Vector2.Zero);
        box.transform.localScale = new Vector3(0.5f);
        var inner = Child(box.transform, "inner").Stretch();
        w.UI.Layout();
        // The centre stays at (360, 640) while the size halves to 100 x 50, so the corner is at
        // (310, 615).
        Assert.Equal(new RectF(310, 615, 100, 50), box.rect);
        Assert.Equal(box.rect, inner.rect);
    }

    [Fact]
    public void AClickReachesOnlyTheTopmostLiveButton()
    {
        var (w, canvas) = Page(720, 1280);
        int under = 0, over = 0;
        // Fills the canvas and is added first, so it lies beneath the other button everywhere.
        var a = Child(canvas.transform, "under").Stretch();
        a.gameObject.AddComponent<UIButton>().onClick = () => under++;
        var b = Child(canvas.transform, "over").At(new Vector2(0.5f, 0.5f), new Vector2(200, 200), Vector2.Zero);
        var button = b.gameObject.AddComponent<UIButton>();
        button.onClick = () => over++;

        // A click needs the press and the release in separate steps.
        void Tap(Vector2 p)
        {
            w.Input.FeedPointer(true, p);
            w.Step();
            w.Input.FeedPointer(false, p);
            w.Step();
        }

        Tap(new Vector2(360, 640));
        Assert.Equal((0, 1), (under, over));
        // Outside the upper button, which covers only 260 to 460 by 540 to 740.
        Tap(new Vector2(50, 50));
        Assert.Equal((1, 1), (under, over));
        b.gameObject.SetActive(false);
        Tap(new Vector2(360, 640));
        Assert.Equal((2, 1), (under, over));
        b.gameObject.SetActive(true);
        button.interactable = false;
        Tap(new Vector2(360, 640));
        // A button that is not interactable lets the click through to the one below instead of
        // swallowing it.
        Assert.Equal((3, 1), (under, over));
    }

    [Fact]
    public void PressThenReleaseOutsideIsNoClick()
    {
        var (w, canvas) = Page(720, 1280);
        int clicks = 0;
        var b = Child(canvas.transform, "b").At(new Vector2(0.5f, 0.5f), new Vector2(100, 100), Vector2.Zero);
        b.gameObject.AddComponent<UIButton>().onClick = () => clicks++;
        w.Input.FeedPointer(true, new Vector2(360, 640));
        w.Step();
        // The pointer leaves the button while still held down, so the release happens outside it.
        w.Input.FeedPointer(true, new Vector2(600, 1000));
        w.Step();
        w.Input.FeedPointer(false, new Vector2(600, 1000));
        w.Step();
        Assert.Equal(0, clicks);
    }
}
