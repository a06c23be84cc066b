using AirCombat.Engine.Core;
using AirCombat.Engine.Platform;

namespace AirCombat.Game.Scene.Ground;

/// <summary>
/// The authored ground: the designs of normal play and of the challenges, each with its mood,
/// as Assets/Data/ground.json lists them. Built once per process; meshes are shared by every
/// world and every copy.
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

    // The shipped data file: the tiles are drawn once per process and shared by every world.
    private static (TileDesign[], TileDesign[]) Build()
    {
        var table = GroundTable.Load(new AssetStore(AssetStore.DefaultRoot()));
        return (Draw(table.stages), Draw(table.challStages));
    }

    private static TileDesign[] Draw(IReadOnlyList<GroundStage> stages)
    {
        var designs = new TileDesign[stages.Count];
        for (int i = 0; i < designs.Length; i++)
        {
            var s = stages[i];
            designs[i] = new TileDesign(s.name, s.mood, Sketch(s));
        }
        return designs;
    }

    private static TileSketch Sketch(GroundStage s) => s.design switch
    {
        GroundDesign.Farmland => FarmlandDesign.Sketch(s.seed, s.palette!),
        GroundDesign.Desert => DesertDesign.Sketch(s.seed),
        GroundDesign.Snow => SnowDesign.Sketch(s.seed),
        GroundDesign.Islands => IslandDesign.Sketch(s.seed),
        _ => CanyonDesign.Sketch(s.seed),
    };
}
