/*
 * Draws the challenge art: three medals in one design, a stretchable card and a slime. Reading a
 * property goes through Get, which runs the paint lambda under the cache lock on the first read
 * and shares that sprite afterwards. A paint method stacks shapes on an IconPainter from back to
 * front, so a later layer covers an earlier one, and finishes with ToSprite.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;

namespace AirCombat.Game.Scene.UI;

// The challenge medals: a round medal on two ribbon tails, bronze, silver or gold.
public static partial class IconSprites
{
    public static Sprite MedalBronze => Get("medalBronze", () => PaintMedal("medalBronze", Color.Hex("#f0b27a"), Color.Hex("#a0522d"), Color.Hex("#c0392b")));

    public static Sprite MedalSilver => Get("medalSilver", () => PaintMedal("medalSilver", Color.Hex("#f4f6f8"), Color.Hex("#8e9aa8"), Color.Hex("#2e86de")));

    public static Sprite MedalGold => Get("medalGold", () => PaintMedal("medalGold", Color.Hex("#fff09a"), Color.Hex("#d99000"), Color.Hex("#27ae60")));

    /// <summary>0 bronze, 1 silver, 2 gold.</summary>
    public static Sprite[] Medals => new[] { MedalBronze, MedalSilver, MedalGold };

    private static Sprite PaintMedal(string name, Color light, Color dark, Color ribbon)
    {
        var p = new IconPainter(Size);
        // The tails lean inward and cross: this one ends at x -0.2 to 0.12, the right one at -0.12
        // to 0.2. Their ends at y 0.15 stay hidden, as the disc rises to -0.28 + 0.62 = 0.34.
        var left = new[] { new Vector2(-0.42f, 0.95f), new Vector2(-0.1f, 0.95f), new Vector2(0.12f, 0.15f), new Vector2(-0.2f, 0.15f) };
        var right = new[] { new Vector2(0.1f, 0.95f), new Vector2(0.42f, 0.95f), new Vector2(0.2f, 0.15f), new Vector2(-0.12f, 0.15f) };
        // Both outlines go down before either ribbon colour; otherwise the right tail's outline
        // would cut across the left ribbon.
        p.Fill((x, y) => Sdf.Polygon(x, y, left) - 0.05f, Ink);
        p.Fill((x, y) => Sdf.Polygon(x, y, right) - 0.05f, Ink);
        p.Fill((x, y) => Sdf.Polygon(x, y, left), ribbon);
        p.Fill((x, y) => Sdf.Polygon(x, y, right), ribbon.WithAlpha(0.85f));
        p.Fill((x, y) => Sdf.Circle(x, y, 0f, -0.28f, 0.62f) - Rim, Ink);
        p.Fill((x, y) => Sdf.Circle(x, y, 0f, -0.28f, 0.62f), dark);
        p.Gradient((x, y) => Sdf.Circle(x, y, 0f, -0.28f, 0.5f), light, dark, 0.25f, -0.8f);
        Star(p, 0f, -0.3f, 0.32f, 0.14f, light, dark);
        // Subtracting a circle shifted right and down leaves a crescent of shine at the upper
        // left, about 0.14 at its widest.
        p.Fill((x, y) => Sdf.Subtract(Sdf.Circle(x, y, 0f, -0.28f, 0.56f), Sdf.Circle(x, y, 0.1f, -0.38f, 0.56f)), new Color(1f, 1f, 1f, 0.3f));
        return p.ToSprite(name);
    }

    /// <summary>A challenge row's card: deep blue, lighter at the top, with a gold edge; sliced, so it stretches.</summary>
    public static Sprite ChallengeCard => Get("challengeCard", () =>
    {
        var p = new IconPainter(96);
        // The gold shows as an even edge because size and corner radius shrink together: 0.96 -
        // 0.9 and 0.36 - 0.3 are both 0.06.
        p.Fill((x, y) => Sdf.Box(x, y, 0f, 0f, 0.96f, 0.96f, 0.36f), Color.Hex("#e0a43a"));
        p.Gradient((x, y) => Sdf.Box(x, y, 0f, 0f, 0.9f, 0.9f, 0.3f), Color.Hex("#2b5d92"), Color.Hex("#142b48"), 0.9f, -0.9f);
        return p.ToSprite("challengeCard", 30f);
    });

    /// <summary>A green slime with two eyes, for the slime-attack challenge.</summary>
    public static Sprite Slime => Get("slime", () =>
    {
        var p = new IconPainter(Size);
        // A dome on a flat base, with a little crown on top.
        float Blob(float x, float y) => Sdf.Union(
            Sdf.Intersect(Sdf.Circle(x, y * 1.25f, 0f, -0.25f, 0.85f), -y - 0.72f),
            Sdf.Circle(x, y, 0.02f, 0.55f, 0.2f));
        p.Fill((x, y) => Blob(x, y) - Rim, Ink);
        p.Gradient(Blob, Color.Hex("#a6f07a"), Color.Hex("#3da22b"), 0.7f, -0.75f);
        p.Fill((x, y) => Sdf.Subtract(Sdf.Circle(x, y, -0.3f, 0.1f, 0.2f), Sdf.Circle(x, y, -0.22f, 0.02f, 0.22f)), new Color(1f, 1f, 1f, 0.35f));
        for (int side = -1; side <= 1; side += 2)
        {
            // A fresh variable in each pass, so the lambdas below keep their own eye's centre.
            float cx = 0.26f * side;
            p.Fill((x, y) => Sdf.Circle(x, y, cx, -0.22f, 0.16f), Color.white);
            // The pupil's shift is not multiplied by side, so both eyes look the same way.
            p.Fill((x, y) => Sdf.Circle(x, y, cx + 0.03f, -0.25f, 0.08f), Ink);
        }
        return p.ToSprite("slime");
    });
}
