using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Enemies.View;

/// <summary>
/// The short white flash of a hit on an enemy's model. A due time rather than a routine per hit:
/// a gun hits many times a second.
/// </summary>
public sealed class HitFlash : Behaviour
{
    /// <summary>Seconds of game time the flash takes to fade.</summary>
    public const float FlashTime = 0.06f;

    /// <summary>How white the model turns at the moment of the hit.</summary>
    public const float Peak = 0.75f;

    /// <summary>The object whose lit meshes flash (the model); the own object when not set.</summary>
    public Transform? model;

    private readonly List<MeshRenderer> _renderers = new();
    private float _left;

    public float amount => _left > 0f ? Peak * _left / FlashTime : 0f;

    protected override void Awake()
    {
        (model ?? transform).gameObject.GetComponentsInChildren(_renderers, includeInactive: true);
        // Glows (jet flames) are already as bright as they go.
        for (int i = _renderers.Count - 1; i >= 0; i--)
        {
            if (_renderers[i].unlit)
                _renderers.RemoveAt(i);
        }
    }

    protected override void OnDisable() => Clear();

    public void Flash()
    {
        _left = FlashTime;
        Apply(Peak);
    }

    /// <summary>Back to the model's own colours at once.</summary>
    public void Clear()
    {
        _left = 0f;
        Apply(0f);
    }

    protected override void Update()
    {
        if (_left <= 0f)
            return;
        _left -= world.Time.deltaTime;
        Apply(amount);
    }

    private void Apply(float k)
    {
        for (int i = 0; i < _renderers.Count; i++)
            _renderers[i].flash = k;
    }
}
