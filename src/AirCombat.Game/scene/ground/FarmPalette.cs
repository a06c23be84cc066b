using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Ground;

/// <summary>The colours of a farmland design: field crops with their row colour, woods, water, roads and buildings.</summary>
public sealed record FarmPalette(
    Color hedge,
    (Color field, Color rows)[] crops,
    Color[] meadows,
    Color[] woods,
    Color water,
    Color deepWater,
    Color bank,
    Color road,
    Color verge,
    Color track,
    Color lawn,
    Color[] walls,
    Color[] roofs,
    Color hay,
    Color sheep)
{
    public static readonly FarmPalette Summer = new(
        hedge: Color.Hex("#4a7436"),
        crops: new[]
        {
            (Color.Hex("#d8b64c"), Color.Hex("#c29c36")), // wheat
            (Color.Hex("#86b845"), Color.Hex("#6f9f36")), // young crop
            (Color.Hex("#e6d640"), Color.Hex("#d2bf2c")), // rapeseed
            (Color.Hex("#8c6c4a"), Color.Hex("#765838")), // ploughed
            (Color.Hex("#a3c455"), Color.Hex("#8fb247")), // barley
            (Color.Hex("#a08dcc"), Color.Hex("#8a76b8")), // lavender
        },
        meadows: new[] { Color.Hex("#8fc157"), Color.Hex("#9dcb62"), Color.Hex("#7db44c") },
        woods: new[] { Color.Hex("#3f7a37"), Color.Hex("#4f8c3c"), Color.Hex("#356b31"), Color.Hex("#5c9a44") },
        water: Color.Hex("#4b9fd0"),
        deepWater: Color.Hex("#3a86bd"),
        bank: Color.Hex("#c9bd84"),
        road: Color.Hex("#5f6266"),
        verge: Color.Hex("#b8b08a"),
        track: Color.Hex("#bfa173"),
        lawn: Color.Hex("#a5c96c"),
        walls: new[] { Color.Hex("#f2ead8"), Color.Hex("#efe0b8"), Color.Hex("#e8d2c0"), Color.Hex("#c9826b"), Color.Hex("#f7f3ea") },
        roofs: new[] { Color.Hex("#c0523a"), Color.Hex("#a8432f"), Color.Hex("#5b5f6b"), Color.Hex("#8a4b32"), Color.Hex("#d06a3f") },
        hay: Color.Hex("#e8cf7a"),
        sheep: Color.Hex("#f4f2ea"));

    public static readonly FarmPalette Autumn = new(
        hedge: Color.Hex("#6b5a2e"),
        crops: new[]
        {
            (Color.Hex("#d9a441"), Color.Hex("#c08a2e")), // stubble gold
            (Color.Hex("#9b6b3f"), Color.Hex("#84572f")), // ploughed
            (Color.Hex("#b7b04f"), Color.Hex("#9f983c")), // late crop
            (Color.Hex("#c9794a"), Color.Hex("#b2653a")), // pumpkin field
            (Color.Hex("#e2c26a"), Color.Hex("#cfaa52")), // straw
        },
        meadows: new[] { Color.Hex("#9aa64f"), Color.Hex("#8f9b45"), Color.Hex("#a7ae5c") },
        woods: new[] { Color.Hex("#d2612c"), Color.Hex("#e0a030"), Color.Hex("#b8452a"), Color.Hex("#8a9a3a"), Color.Hex("#c98a2c") },
        water: Color.Hex("#4a8fb8"),
        deepWater: Color.Hex("#3a78a3"),
        bank: Color.Hex("#b9a476"),
        road: Color.Hex("#5d5a57"),
        verge: Color.Hex("#a99a72"),
        track: Color.Hex("#a8875c"),
        lawn: Color.Hex("#a3a35a"),
        walls: new[] { Color.Hex("#efe4cf"), Color.Hex("#d9c3a0"), Color.Hex("#b9715a"), Color.Hex("#f2ecdf") },
        roofs: new[] { Color.Hex("#7a3b2a"), Color.Hex("#4e4b52"), Color.Hex("#964a2c"), Color.Hex("#6b5440") },
        hay: Color.Hex("#e3c46c"),
        sheep: Color.Hex("#efece2"));
}
