using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Ground;

/// <summary>Fades a tile's props in when the tile is shown, so trees and houses do not pop up at the edge of the view.</summary>
public sealed class TileFade : Behaviour
{
    /// <summary>Seconds from invisible to solid.</summary>
    public float fadeTime = 0.6f;

    private MeshRenderer? _renderer;
    private float _alpha = 1f;

    protected override void Awake() => _renderer = GetComponent<MeshRenderer>();

    protected override void OnEnable()
    {
        _alpha = 0f;
        Apply();
    }

    protected override void Update()
    {
        if (_alpha >= 1f)
            return;
        _alpha = fadeTime > 0f ? System.Math.Min(1f, _alpha + world.Time.unscaledDeltaTime / fadeTime) : 1f;
        Apply();
    }

    private void Apply()
    {
        if (_renderer != null)
            _renderer.tint = Color.white.WithAlpha(_alpha);
    }
}
