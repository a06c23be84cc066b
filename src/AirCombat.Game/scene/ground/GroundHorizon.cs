using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Enemies;

namespace AirCombat.Game.Scene.Ground;

/// <summary>
/// The far ground: the centre tile's design repeated 5 x 5 a little below the tiles, so the
/// view reaches the haze over real landscape where no tile is shown. It follows the centre tile
/// (a jump of one tile is invisible, the pattern repeats) and gives the sky the design's mood.
/// </summary>
public sealed class GroundHorizon : Behaviour
{
    /// <summary>Below the tiles' ground, so a shown tile always covers it.</summary>
    public const float Drop = 0.6f;

    private MeshRenderer? _renderer;
    private TileDesign? _design;

    protected override void Awake() => _renderer = GetComponent<MeshRenderer>();

    protected override void LateUpdate()
    {
        var cc = BackGroundManager.Instance?.ccPatchTr;
        if (cc == null)
            return;
        transform.position = cc.position - new Vector3(0f, Drop, 0f);
        var design = cc.gameObject.GetComponent<StageLook>()?.design;
        if (design == null || design == _design)
            return;
        _design = design;
        if (_renderer != null)
            _renderer.mesh = design.far;
        var lights = world.Render.lights;
        design.mood.ApplyTo(world.Render.settings, lights.Count > 0 ? lights[0] : null);
    }
}
