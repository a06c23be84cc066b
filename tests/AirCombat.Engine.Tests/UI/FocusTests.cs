/*
 * Checks how keys, the stick and the pointer move, show and hide the focus among buttons. Grid
 * builds a world with a canvas of six named buttons, logs their clicks by name and feeds input.
 * Input is only acted on when the world steps, so each feed is followed by at least one step.
 * Tests usually place the focus with Set, send input, then compare Focused with a button name.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Input;
using AirCombat.Engine.UI;

namespace AirCombat.Engine.Tests.UI;

public class FocusTests
{
    // A 3 x 2 grid of buttons:  A B C  (top)  /  D E F  (bottom).
    private sealed class Grid
    {
        public readonly World w = TestWorld.Create();
        public readonly Canvas canvas;
        public readonly Dictionary<string, UIButton> b = new();
        public readonly List<string> clicks = new();

        public Grid()
        {
            // This size gives a canvas scale of 1, so button positions and pointer positions use
            // the same units.
            w.Screen.width = 720;
            w.Screen.height = 1280;
            canvas = new GameObject("Canvas").AddComponent<Canvas>();
            string[] names = { "A", "B", "C", "D", "E", "F" };
            // Columns stand at x = 160, 360 and 560, rows at y = 800 and 500, measured from the
            // lower left corner.
            for (int i = 0; i < names.Length; i++)
                b[names[i]] = Button(canvas.transform, names[i], new Vector2(160 + 200 * (i % 3), 800 - 300 * (i / 3)));
        }

        public UIButton Button(Transform parent, string name, Vector2 at, float size = 120)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            go.AddComponent<UIRect>().At(Vector2.Zero, new Vector2(size, size), at);
            var button = go.AddComponent<UIButton>();
            button.onClick = () => clicks.Add(name);
            return button;
        }

        /// <summary>
        /// Press and release each get their own step, so the next call counts as a new press.
        /// </summary>
        public void Key(Key k)
        {
            w.Input.FeedKey(k, true);
            w.Step();
            w.Input.FeedKey(k, false);
            w.Step();
        }

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++)
                w.Step();
        }

        public string? Focused => w.UI.focus.current?.gameObject.name;
    }

    /// <summary>
    /// At the edge of the grid the focus stays put: arrows do not wrap, unlike Tab. After Set a
    /// single press already moves, with no extra press to show the focus.
    /// </summary>
    [Theory]
    [InlineData("A", Key.Right, "B")]
    [InlineData("B", Key.Right, "C")]
    [InlineData("C", Key.Right, "C")]
    [InlineData("A", Key.Down, "D")]
    [InlineData("E", Key.Up, "B")]
    [InlineData("F", Key.Left, "E")]
    [InlineData("D", Key.Left, "D")]
    public void ArrowsMoveToTheNearestButtonThatWay(string from, Key key, string to)
    {
        var g = new Grid();
        g.w.UI.focus.Set(g.b[from]);
        g.Key(key);
        Assert.Equal(to, g.Focused);
    }

    [Fact]
    public void TheFirstKeyShowsTheFocusThenEnterPresses()
    {
        var g = new Grid();
        Assert.False(g.w.UI.focus.visible);
        // With no focus showing, the key only reveals it on A. It neither moves down to D nor
        // clicks.
        g.Key(Key.Down);
        Assert.True(g.w.UI.focus.visible);
        Assert.Equal("A", g.Focused);
        Assert.Empty(g.clicks);
        g.Key(Key.Right);
        g.Key(Key.Enter);
        Assert.Equal(new[] { "B" }, g.clicks);

        // Tab walks in reading order and wraps.
        g.Key(Key.Tab);
        Assert.Equal("C", g.Focused);
        g.Key(Key.Tab);
        Assert.Equal("D", g.Focused);
        g.w.UI.focus.Set(g.b["F"]);
        g.Key(Key.Tab);
        Assert.Equal("A", g.Focused);
    }

    [Fact]
    public void APressOfThePointerHidesTheFocus()
    {
        var g = new Grid();
        g.Key(Key.Down);
        // The point (5, 5) lies outside all the buttons, so the press itself cannot add a click.
        g.w.Input.FeedPointer(true, new Vector2(5, 5));
        g.w.Step();
        Assert.False(g.w.UI.focus.visible);
        g.w.Input.FeedPointer(false, new Vector2(5, 5));
        g.w.Step();
        // The focus is hidden again, so Enter only brings it back and presses nothing.
        g.Key(Key.Enter);
        Assert.Empty(g.clicks);
        Assert.True(g.w.UI.focus.visible);
    }

    [Fact]
    public void APopUpBehindAFullScreenDimHoldsTheFocusAndHandsItBack()
    {
        var g = new Grid();
        g.w.UI.focus.Set(g.b["E"]);
        var popup = new GameObject("Popup");
        popup.transform.SetParent(g.canvas.transform, false);
        popup.AddComponent<UIRect>().Stretch();
        // The stretched image is the last child of the canvas and catches pointer hits, which cuts
        // the grid off from the focus as well.
        popup.AddComponent<UIImage>().raycastTarget = true;
        var yes = g.Button(popup.transform, "Yes", new Vector2(260, 300));
        var no = g.Button(popup.transform, "No", new Vector2(460, 300));
        // Makes the focus enter on No, although Yes comes first.
        no.isDefaultFocus = true;
        g.Frames(12);
        Assert.Equal("No", g.Focused);
        // Nothing under the dim can be reached, whichever way.
        g.Key(Key.Up);
        Assert.Equal("No", g.Focused);
        g.Key(Key.Left);
        Assert.Equal("Yes", g.Focused);
        Assert.Equal(2, g.w.UI.focus.Reachable().Count);

        popup.SetActive(false);
        g.Frames(12);
        // The focus returns to the grid at A, not at E where it was before the popup. E is only
        // reachable again.
        Assert.Equal("A", g.Focused);
        Assert.True(g.w.UI.focus.IsReachable(g.b["E"]));
    }

    [Fact]
    public void ButtonsLeftOutOrSwitchedOffAreSkipped()
    {
        var g = new Grid();
        g.b["B"].focusable = false;
        g.b["C"].interactable = false;
        g.w.UI.focus.Set(g.b["A"]);
        // Right passes over B and C to the nearest button still on that side.
        g.Key(Key.Right);
        // E is 200 to the right and 300 down, nearer than F at 400 to the right.
        Assert.Equal("E", g.Focused);
        g.Key(Key.Up);
        Assert.Equal("A", g.Focused);
    }

    [Fact]
    public void AFlickOfTheStickMovesOncePerFlick()
    {
        var g = new Grid();
        g.w.UI.focus.Set(g.b["A"]);
        g.w.Input.FeedGamepad(new Vector2(0.9f, 0.1f));
        // Holding the stick for ten frames moves only one button.
        g.Frames(10);
        Assert.Equal("B", g.Focused);
        // The stick must be seen at rest for a step before another push counts.
        g.w.Input.FeedGamepad(Vector2.Zero);
        g.w.Step();
        g.w.Input.FeedGamepad(new Vector2(0.9f, 0f));
        g.w.Step();
        Assert.Equal("C", g.Focused);
    }
}
