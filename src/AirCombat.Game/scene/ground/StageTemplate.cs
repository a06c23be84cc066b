using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Enemies;

namespace AirCombat.Game.Scene.Ground;

/// <summary>The template of one ground tile: the watcher, the design's ground, its props in pieces (which fade in) and its tall props (which also fade while they hide the aircraft).</summary>
public static class StageTemplate
{
    public static Prefab For(TileDesign design) => new(design.name, () =>
    {
        var root = new GameObject(design.name);
        root.AddComponent<StageCtrl>();
        root.AddComponent<StageLook>().design = design;
        var ground = new GameObject("Ground");
        ground.transform.SetParent(root.transform, false);
        ground.AddComponent<MeshRenderer>().mesh = design.ground;
        var props = new GameObject("Props");
        props.transform.SetParent(root.transform, false);
        foreach (var piece in design.propPieces)
        {
            var go = new GameObject(piece.Name);
            go.transform.SetParent(props.transform, false);
            go.AddComponent<MeshRenderer>().mesh = piece;
            go.AddComponent<TileFade>();
        }
        foreach (var tall in design.tallProps)
        {
            var go = new GameObject(tall.Name);
            go.transform.SetParent(props.transform, false);
            go.AddComponent<MeshRenderer>().mesh = tall;
            go.AddComponent<TileFade>().watchesSight = true;
        }
        return root;
    });
}
