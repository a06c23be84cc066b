using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Enemies;

namespace AirCombat.Game.Scene.Ground;

/// <summary>
/// The far ground: the centre tile's ground repeated 5 x 5 a little below the tiles, so the
/// view reaches the haze over real landscape where no tile is shown. It follows the centre tile
/// (a jump of one tile is invisible, the pattern repeats) and gives the sky the design's mood.
/// Each copy is its own renderer, so the view test drops those out of sight, and a copy under a
/// shown tile is hidden: the tile covers it, and drawing both would shade those pixels twice.
/// </summary>
public sealed class GroundHorizon : Behaviour
{
    /// <summary>Below the tiles' ground, so a shown tile always covers it.</summary>
    public const float Drop = 0.6f;

    private readonly GameObject[] _copies = new GameObject[TileDesign.FarSpan * TileDesign.FarSpan];
    private readonly MeshRenderer[] _renderers = new MeshRenderer[TileDesign.FarSpan * TileDesign.FarSpan];
    private TileDesign? _design;

    protected override void Awake()
    {
        int h = TileDesign.FarSpan / 2;
        for (int k = 0; k < _copies.Length; k++)
        {
            var go = new GameObject("Far_" + k);
            go.transform.SetParent(transform, false);
            go.transform.localPosition = new Vector3((k % TileDesign.FarSpan - h) * 2f * TileSketch.Half, 0f, (k / TileDesign.FarSpan - h) * 2f * TileSketch.Half);
            _renderers[k] = go.AddComponent<MeshRenderer>();
            _copies[k] = go;
        }
    }

    protected override void LateUpdate()
    {
        var bg = BackGroundManager.Instance;
        var cc = bg?.ccPatchTr;
        if (bg == null || cc == null)
            return;
        transform.position = cc.position - new Vector3(0f, Drop, 0f);
        for (int k = 0; k < _copies.Length; k++)
            _copies[k].SetActive(!UnderShownTile(bg, _copies[k].transform.position));
        var design = cc.gameObject.GetComponent<StageLook>()?.design;
        if (design == null || design == _design)
            return;
        _design = design;
        for (int k = 0; k < _renderers.Length; k++)
            _renderers[k].mesh = design.ground;
        var lights = world.Render.lights;
        design.mood.ApplyTo(world.Render.settings, lights.Count > 0 ? lights[0] : null);
    }

    private static bool UnderShownTile(BackGroundManager bg, Vector3 at)
    {
        var tiles = bg.stagePatches;
        for (int i = 0; i < tiles.Count; i++)
        {
            var t = tiles[i];
            if (t.stPos == StageCtrl.STAGEPOS.NULL || !t.gameObject.activeInHierarchy)
                continue;
            var p = t.transform.position;
            if (MathF.Abs(p.X - at.X) < 1f && MathF.Abs(p.Z - at.Z) < 1f)
                return true;
        }
        return false;
    }
}
