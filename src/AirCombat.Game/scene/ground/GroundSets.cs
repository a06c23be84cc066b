using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Ground;

/// <summary>
/// The authored ground: four designs for normal play (farmland, desert, snow, islands) and two
/// for the challenges (autumn farmland, canyon), each with its mood. Built once per process;
/// meshes are shared by every world and every copy.
/// </summary>
public static class GroundSets
{
    /// <summary>Tiles of one design a run needs; the pool amount of each design.</summary>
    public const int TilesPerDesign = 5;

    private static readonly Lazy<(TileDesign[] stages, TileDesign[] challStages)> Designs = new(Build);

    public static IReadOnlyList<TileDesign> Normal => Designs.Value.stages;

    public static IReadOnlyList<TileDesign> Challenge => Designs.Value.challStages;

    /// <summary>The invisible point the aircraft circles on the title screen.</summary>
    public static readonly Prefab PcTarget = new("PCTarget", () => new GameObject("PCTarget"));

    /// <summary>Fresh templates for a scene, with the table the ground manager picks from.</summary>
    public static (SC_Stages table, Prefab[] templates) Templates()
    {
        var normal = new Prefab[Normal.Count];
        for (int i = 0; i < normal.Length; i++)
            normal[i] = StageTemplate.For(Normal[i]);
        var chall = new Prefab[Challenge.Count];
        for (int i = 0; i < chall.Length; i++)
            chall[i] = StageTemplate.For(Challenge[i]);
        var all = new Prefab[normal.Length + chall.Length];
        normal.CopyTo(all, 0);
        chall.CopyTo(all, normal.Length);
        return (new SC_Stages(normal, chall), all);
    }

    private static (TileDesign[], TileDesign[]) Build()
    {
        var stages = new[]
        {
            new TileDesign("Stage_Farmland", Moods.Summer, FarmlandDesign.Sketch(1107, FarmPalette.Summer)),
            new TileDesign("Stage_Desert", Moods.Desert, DesertDesign.Sketch(2203)),
            new TileDesign("Stage_Snow", Moods.Snow, SnowDesign.Sketch(3301)),
            new TileDesign("Stage_Islands", Moods.Islands, IslandDesign.Sketch(4409)),
        };
        var chall = new[]
        {
            new TileDesign("Stage_Autumn", Moods.Autumn, FarmlandDesign.Sketch(5519, FarmPalette.Autumn)),
            new TileDesign("Stage_Canyon", Moods.Canyon, CanyonDesign.Sketch(6607)),
        };
        return (stages, chall);
    }

    private static class Moods
    {
        public static readonly GroundMood Summer = new(Color.Hex("#3a7bd5"), Color.Hex("#cfe8ff"), 70f, 230f, new Color(0.42f, 0.45f, 0.52f), Color.Hex("#fff8ec"), 0.85f);
        public static readonly GroundMood Desert = new(Color.Hex("#4a86c8"), Color.Hex("#f2e3c8"), 60f, 215f, new Color(0.48f, 0.45f, 0.42f), Color.Hex("#fff0d8"), 0.85f);
        public static readonly GroundMood Snow = new(Color.Hex("#6f9fd0"), Color.Hex("#e4edf6"), 55f, 205f, new Color(0.42f, 0.45f, 0.52f), Color.Hex("#f2f6ff"), 0.68f);
        public static readonly GroundMood Islands = new(Color.Hex("#2f86d6"), Color.Hex("#d2eeff"), 70f, 235f, new Color(0.42f, 0.47f, 0.53f), Color.Hex("#fffaf0"), 0.85f);
        public static readonly GroundMood Autumn = new(Color.Hex("#5b86b8"), Color.Hex("#efdcc2"), 60f, 215f, new Color(0.46f, 0.42f, 0.38f), Color.Hex("#ffe6c0"), 0.85f);
        public static readonly GroundMood Canyon = new(Color.Hex("#4b7fc0"), Color.Hex("#f1d4b4"), 65f, 220f, new Color(0.46f, 0.42f, 0.38f), Color.Hex("#fff0dc"), 0.88f);
    }
}
