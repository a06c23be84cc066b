using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Scene.UI.Art;

namespace AirCombat.Game.Tests.Title;

public class TitleArtTests
{
    private static float Alpha(Sprite s, int x, int y) => s.pixels[(y * s.width + x) * 4 + 3] / 255f;

    private static (float r, float g, float b) Rgb(Sprite s, int x, int y)
    {
        int i = (y * s.width + x) * 4;
        return (s.pixels[i] / 255f, s.pixels[i + 1] / 255f, s.pixels[i + 2] / 255f);
    }

    // Drawn at the reference size and at half of it (a 360 x 640 window): both words show in
    // their own colours, and every letter's face is closed in by its dark outline, so no face
    // pixel touches a clear one (a gap in the outline or a face drawn outside it would).
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void TheLogoShowsBothWordsInsideAClosedOutline(float scale)
    {
        var logo = LogoArt.Paint(scale);
        Assert.Equal((int)MathF.Round(LogoArt.Width * scale), logo.width);
        int opaque = 0, gold = 0, pale = 0, navy = 0, faceBesideClear = 0;
        for (int y = 1; y < logo.height - 1; y++)
        {
            for (int x = 1; x < logo.width - 1; x++)
            {
                if (Alpha(logo, x, y) < 0.99f)
                    continue;
                opaque++;
                var (r, g, b) = Rgb(logo, x, y);
                bool isGold = r > 0.9f && g > 0.55f && b < 0.5f;
                bool isPale = b > 0.9f && g > 0.8f && r > 0.65f;
                if (isGold && y > logo.height / 2)
                    gold++;
                if (isPale && y < logo.height / 2)
                    pale++;
                if (r < 0.12f && g < 0.16f && b < 0.25f)
                    navy++;
                if (isGold && (Alpha(logo, x - 1, y) < 0.05f || Alpha(logo, x + 1, y) < 0.05f || Alpha(logo, x, y - 1) < 0.05f || Alpha(logo, x, y + 1) < 0.05f))
                    faceBesideClear++;
            }
        }
        int area = logo.width * logo.height;
        Assert.InRange(opaque, area / 6, area * 2 / 3);
        Assert.True(gold > area / 30, $"COMBAT's gold face covers {gold} pixels");
        Assert.True(pale > area / 80, $"AIR's pale face covers {pale} pixels");
        Assert.True(navy > area / 40, $"the outline covers {navy} pixels");
        Assert.Equal(0, faceBesideClear);
    }

    // Each letter keeps to its own width and cap height (so letters never run into each other)
    // and has ink at its middle height.
    [Theory]
    [InlineData('A')]
    [InlineData('B')]
    [InlineData('C')]
    [InlineData('I')]
    [InlineData('M')]
    [InlineData('O')]
    [InlineData('R')]
    [InlineData('T')]
    public void EachLetterStaysInItsBox(char c)
    {
        float w = LogoLetters.Width(c);
        bool inked = false;
        for (float y = -0.2f; y <= 1.2f; y += 0.01f)
        {
            for (float x = -0.2f; x <= w + 0.2f; x += 0.01f)
            {
                float d = LogoLetters.Distance(c, x, y);
                bool outside = x < -0.005f || x > w + 0.005f || y < -0.005f || y > 1.005f;
                if (outside)
                    Assert.True(d > -0.002f, $"'{c}' reaches ({x:F2}, {y:F2})");
                else if (d < 0f && y > 0.4f && y < 0.6f)
                    inked = true;
            }
        }
        Assert.True(inked, $"'{c}' has no ink at mid height");
    }

    // The backdrop's pieces: the sky darkens upward, the land covers the bottom edge to edge and
    // lets the sky through above the far hills, the sun, clouds and aircraft are shapes on clear ground.
    [Fact]
    public void TheBackdropPiecesCoverWhatTheyShould()
    {
        var sky = Landscape.Sky();
        var (tr, tg, tb) = Rgb(sky, 0, 0);
        var (br, bg, bb) = Rgb(sky, 0, sky.height - 1);
        Assert.True(tr + tg + tb < (br + bg + bb) / 3f, "the sky is not darker at the top");

        var land = Landscape.Land();
        for (int x = 0; x < land.width; x++)
        {
            Assert.Equal(1f, Alpha(land, x, land.height - 1));
            Assert.Equal(1f, Alpha(land, x, (int)Landscape.Horizon + 4));
        }
        Assert.Contains(Enumerable.Range(0, land.width), x => Alpha(land, x, 2) == 0f);

        foreach (var piece in new[] { Landscape.Sun(), Landscape.Cloud(0), Landscape.Cloud(1), Landscape.Formation(), HeroArt.Paint() })
        {
            Assert.Equal(0f, Alpha(piece, 0, 0));
            int shown = 0;
            for (int i = 3; i < piece.pixels.Length; i += 4)
                shown += piece.pixels[i] > 200 ? 1 : 0;
            Assert.True(shown > 200, $"{piece.name} shows {shown} pixels");
        }
    }
}
