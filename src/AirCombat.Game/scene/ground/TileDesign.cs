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
        tallProps = new Mesh[sketch.tall.Count];
        for (int i = 0; i < tallProps.Length; i++)
            tallProps[i] = sketch.tall[i].Build($"{name}_Tall_{i}");
        villages = sketch.villages.ToArray();
    }

    /// <summary>The pool and template name of this design's tiles.</summary>
    public string name { get; }

    public GroundMood mood { get; }

    public Mesh ground { get; }

    public Mesh props { get; }

    /// <summary>The props in pieces, together the same triangles as <see cref="props"/>.</summary>
    public Mesh[] propPieces { get; }

    /// <summary>Towers and spires, one mesh each: they fade while they stand between the camera and the aircraft.</summary>
    public Mesh[] tallProps { get; }

    /// <summary>Where the settlements lie on the tile (x, z from its centre).</summary>
    public System.Numerics.Vector2[] villages { get; }

    public int triangleCount
    {
        get
        {
            int n = ground.TriangleCount + props.TriangleCount;
            foreach (var t in tallProps)
                n += t.TriangleCount;
            return n;
        }
    }
}
