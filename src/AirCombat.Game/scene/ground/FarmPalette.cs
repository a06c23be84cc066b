using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Ground;

/// <summary>The colours of a farmland design (Assets/Data/ground.json): field crops with their row colour, woods, water, roads and buildings.</summary>
public sealed record FarmPalette(
    Color hedge,
    CropColors[] crops,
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
    Color sheep);

/// <summary>A crop: the field's colour and the colour of its rows.</summary>
public readonly record struct CropColors(Color field, Color rows);
