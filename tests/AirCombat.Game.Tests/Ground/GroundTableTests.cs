/*
 * Tests how the ground table is read from JSON. The shipped file goes through GroundTable.Load and
 * is checked for known values. A small valid text, broken by one replacement per row, goes through
 * GroundTable.Parse, which must throw a DataFileException whose message holds the expected place
 * and reason.
 */
using AirCombat.Engine.Platform;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Core.Data;
using AirCombat.Game.Scene.Ground;

namespace AirCombat.Game.Tests.Ground;

public class GroundTableTests
{
    private const string Minimal = """
        {
          "stages": [
            { "name": "Stage_A", "design": "farmland", "seed": 1, "palette": "summer",
              "mood": { "skyTop": "#3a7bd5", "skyHorizon": "#cfe8ff", "fogStart": 70, "fogEnd": 230, "ambient": "#6b7385", "sun": "#fff8ec", "sunIntensity": 0.85 } }
          ],
          "challStages": [
            { "name": "Stage_B", "design": "canyon", "seed": 2,
              "mood": { "skyTop": "#4b7fc0", "skyHorizon": "#f1d4b4", "fogStart": 65, "fogEnd": 220, "ambient": "#756b61", "sun": "#fff0dc", "sunIntensity": 0.88 } }
          ],
          "palettes": {
            "summer": { "hedge": "#4a7436", "crops": [{ "field": "#d8b64c", "rows": "#c29c36" }], "meadows": ["#8fc157"], "woods": ["#3f7a37"],
              "water": "#4b9fd0", "deepWater": "#3a86bd", "bank": "#c9bd84", "road": "#5f6266", "verge": "#b8b08a", "track": "#bfa173",
              "lawn": "#a5c96c", "walls": ["#f2ead8"], "roofs": ["#c0523a"], "hay": "#e8cf7a", "sheep": "#f4f2ea" }
          }
        }
        """;

    [Fact]
    public void TheShippedFileListsEachDesignOnceWithItsAir()
    {
        var table = GroundTable.Load(new AssetStore(AssetStore.DefaultRoot()));
        // The checks go by position: the first stage must be the farmland one, and the second must
        // be a design without a palette.
        var farm = table.stages[0];
        Assert.Equal(("Stage_Farmland", GroundDesign.Farmland), (farm.name, farm.design));
        Assert.Equal(Color.Hex("#3a7bd5"), farm.mood.skyTop);
        Assert.Equal(new CropColors(Color.Hex("#d8b64c"), Color.Hex("#c29c36")), farm.palette!.crops[0]);
        Assert.Null(table.stages[1].palette);
        Assert.Contains(table.challStages, s => s.design == GroundDesign.Canyon);
    }

    /// <summary>
    /// Each row gives the text to find, its replacement and a fragment of the message. In the
    /// fogEnd row, 30 lies below the fogStart of 70, so the reported range starts at 70.
    /// </summary>
    [Theory]
    [InlineData("\"palette\": \"summer\",", "", "line 3, at $.stages[0].palette: farmland needs a palette")]
    [InlineData("\"seed\": 2,", "\"seed\": 2, \"palette\": \"autumn\",", "at $.challStages[0].palette: only farmland takes a palette")]
    [InlineData("\"design\": \"canyon\"", "\"design\": \"moon\"", "at $.challStages[0].design: 'moon' is not one of Farmland")]
    [InlineData("\"fogEnd\": 230", "\"fogEnd\": 30", "line 4, at $.stages[0].mood.fogEnd: 30 is outside 70 .. 2000")]
    [InlineData("\"sun\": \"#fff8ec\", ", "", "at $.stages[0].mood: is missing 'sun'")]
    [InlineData("\"Stage_B\"", "\"Stage_A\"", "at $.challStages[0].name: 'Stage_A' is used twice")]
    [InlineData("\"palette\": \"summer\"", "\"palette\": \"winter\"", "line 3, at $.stages[0].palette: no palette is named 'winter'; the palettes are summer")]
    [InlineData("\"hay\": \"#e8cf7a\"", "\"hay\": \"straw\"", "line 13, at $.palettes.summer.hay: colour 'straw' is not #RRGGBB or #RRGGBBAA")]
    [InlineData("\"lawn\": \"#a5c96c\", ", "", "at $.palettes.summer: is missing 'lawn'")]
    public void ABrokenFileNamesTheLineThePathAndWhy(string find, string replace, string expected)
    {
        // Without this check, a row whose text no longer occurs in Minimal would get -1 from
        // IndexOf and fail in the slicing with an unhelpful error.
        Assert.Contains(find, Minimal, StringComparison.Ordinal);
        int at = Minimal.IndexOf(find, StringComparison.Ordinal);
        var broken = Minimal[..at] + replace + Minimal[(at + find.Length)..];

        var e = Assert.Throws<DataFileException>(() => GroundTable.Parse(broken, "g.json"));

        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }
}
