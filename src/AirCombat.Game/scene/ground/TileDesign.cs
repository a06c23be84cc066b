using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Ground;

/// <summary>
/// One ground design, built once: the tile's flat ground and its props (shared by every copy),
/// the props also cut into a grid of pieces the view test can drop, and the mood of its sky.
/// </summary>
public sealed class TileDesign
{
    /// <summary>Copies of the ground in each direction of the far view.</summary>
    public const int FarSpan = 5;

    /// <summary>Pieces of the props in each direction: the play camera sees about a quarter of a tile.</summary>
    public const int PropCells = 4;

    public TileDesign(string name, GroundMood mood, TileSketch sketch)
    {
        this.name = name;
        this.mood = mood;
        ground = sketch.ground.Build(name + "_Ground");
        props = sketch.props.Build(name + "_Props");
        propPieces = MeshChunks.Split(props, PropCells, name + "_Props");
    }

    /// <summary>The pool and template name of this design's tiles.</summary>
    public string name { get; }

    public GroundMood mood { get; }

    public Mesh ground { get; }

    public Mesh props { get; }

    /// <summary>The props in pieces, together the same triangles as <see cref="props"/>.</summary>
    public Mesh[] propPieces { get; }

    public int triangleCount => ground.TriangleCount + props.TriangleCount;
}
