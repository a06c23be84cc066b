/*
 * Checks what every tile design must satisfy: wavy lines that join across tiles, ground that
 * reaches all four borders, a bounded triangle count and unique names. Designs supplies the names
 * of both sets as test rows, for GroundLayerTests too, and GroundRig.Find turns a name back into
 * its design.
 */
using AirCombat.Game.Scene.Ground;

namespace AirCombat.Game.Tests.Ground;

public class TileDesignTests
{
    [Theory]
    [InlineData(true, 10f, 14f, 1, 0.7f, 4f, 2, 2.1f)]
    [InlineData(false, -30f, 9f, 1, 3.9f, 0f, 2, 0f)]
    [InlineData(true, 0f, 6f, 3, 1.2f, 5f, 2, 0.4f)]
    public void WavyLinesLeaveATileWhereAndHowTheyEnterTheNext(bool alongX, float offset, float a1, int w1, float p1, float a2, int w2, float p2)
    {
        var line = new WavyLine(alongX, offset, a1, w1, p1, a2, w2, p2);
        // Tiles lie side by side, so the line's end at +Half touches the next tile's start at
        // -Half. Equal offsets avoid a break there and equal slopes avoid a kink.
        Assert.Equal(line.At(-WavyLine.Half), line.At(WavyLine.Half), 3);
        Assert.Equal(line.Slope(-WavyLine.Half), line.Slope(WavyLine.Half), 3);
    }

    public static IEnumerable<object[]> Designs()
    {
        foreach (var d in GroundSets.Normal)
            yield return new object[] { d.name };
        foreach (var d in GroundSets.Challenge)
            yield return new object[] { d.name };
    }

    [Theory]
    [MemberData(nameof(Designs))]
    public void EveryDesignCoversItsWholeTileAndStaysCheapToDraw(string name)
    {
        var d = GroundRig.Find(name);
        Assert.True(d.ground.BoundsMin.X <= -WavyLine.Half + 0.01f && d.ground.BoundsMax.X >= WavyLine.Half - 0.01f);
        Assert.True(d.ground.BoundsMin.Z <= -WavyLine.Half + 0.01f && d.ground.BoundsMax.Z >= WavyLine.Half - 0.01f);
        // The lower bound catches a design that came out nearly empty, the upper one a design too
        // heavy to draw.
        Assert.InRange(d.triangleCount, 1500, 12000);
        Assert.True(d.props.TriangleCount > 0, "a landscape has things standing on it");
        // The pieces hold the same triangles, in several parts the view can drop.
        int pieces = 0;
        foreach (var p in d.propPieces)
            pieces += p.TriangleCount;
        Assert.Equal(d.props.TriangleCount, pieces);
        Assert.True(d.propPieces.Length >= TileDesign.PropCells, $"{d.propPieces.Length} pieces");
    }

    [Fact]
    public void NormalPlayAndTheChallengesEachHaveTheirOwnDesigns()
    {
        Assert.True(GroundSets.Normal.Count >= 4);
        Assert.True(GroundSets.Challenge.Count >= 2);
        // One set is used for both lists because GroundRig.Find searches Normal first; a challenge
        // design with the same name could not be reached.
        var names = new HashSet<string>();
        foreach (var d in GroundSets.Normal)
            Assert.True(names.Add(d.name));
        foreach (var d in GroundSets.Challenge)
            Assert.True(names.Add(d.name));
    }
}
