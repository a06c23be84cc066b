using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Core;
using AirCombat.Game.Scene.Ground;
using AirCombat.Game.Scene.Templates;

namespace AirCombat.Game.Aircraft;

public partial class PlaneBase
{
    /// <summary>
    /// The wreck's height at which a wingtip meets the fields: its glide goes on down (the end of
    /// a run keeps its timings), but from here it would be seen sinking through the ground.
    /// </summary>
    public const float WreckGroundY = TileSketch.TopY + PlayerPlaneTemplate.PlaySpan * 0.5f;

    private readonly List<MeshRenderer> _wreckShown = new();
    private bool _wreckDown;

    /// <summary>Once the wreck reaches the ground it bursts there and its model is hidden.</summary>
    private void WreckMeetsGround()
    {
        if (_wreckDown || planeTr == null || transform.position.Y > WreckGroundY)
            return;
        _wreckDown = true;
        planeTr.gameObject.GetComponentsInChildren(_wreckShown);
        for (int i = _wreckShown.Count - 1; i >= 0; i--)
        {
            if (_wreckShown[i].enabled)
                _wreckShown[i].enabled = false;
            else
                _wreckShown.RemoveAt(i);
        }
        for (int i = 0; i < trails.Count; i++)
            trails[i].enabled = false;
        psSmoke2?.Stop();
        var pools = ObjectPoolManager.Instance;
        if (pools?.Get("Eff_Kill") is { } fx)
        {
            var at = transform.position;
            fx.transform.position = new Vector3(at.X, TileSketch.TopY, at.Z);
            pools.EffectFree(fx, BlastSeconds);
        }
    }

    /// <summary>A copy taken out again shows the model its wreck hid.</summary>
    private void WreckShowAgain()
    {
        for (int i = 0; i < _wreckShown.Count; i++)
            _wreckShown[i].enabled = true;
        _wreckShown.Clear();
        _wreckDown = false;
    }
}
