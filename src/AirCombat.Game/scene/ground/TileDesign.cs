using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Ground;

/// <summary>
/// One ground design, built once: the tile's flat ground and its props (shared by every copy),
/// the ground repeated 5 x 5 for the far view, and the mood of its sky.
/// </summary>
public sealed class TileDesign
{
    /// <summary>Copies of the ground in each direction of the far view.</summary>
    public const int FarSpan = 5;

    public TileDesign(string name, GroundMood mood, TileSketch sketch)
    {
        this.name = name;
        this.mood = mood;
        ground = sketch.ground.Build(name + "_Ground");
        props = sketch.props.Build(name + "_Props");
        far = BuildFar(name, ground);
    }

    /// <summary>The pool and template name of this design's tiles.</summary>
    public string name { get; }

    public GroundMood mood { get; }

    public Mesh ground { get; }

    public Mesh props { get; }

    public Mesh far { get; }

    public int triangleCount => ground.TriangleCount + props.TriangleCount;

    private static Mesh BuildFar(string name, Mesh ground)
    {
        var b = new MeshBuilder();
        int h = FarSpan / 2;
        for (int i = -h; i <= h; i++)
        {
            for (int j = -h; j <= h; j++)
            {
                b.Place(new System.Numerics.Vector3(i * 2f * TileSketch.Half, 0f, j * 2f * TileSketch.Half));
                b.Append(ground);
            }
        }
        return b.Build(name + "_Far");
    }
}
