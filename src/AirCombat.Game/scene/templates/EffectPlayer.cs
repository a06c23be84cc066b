using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Templates;

/// <summary>
/// Starts a one-shot effect once it has been put in place: whoever takes it from its pool moves
/// it after taking it, so the bursts wait for the end of that frame rather than firing where
/// the copy last was.
/// </summary>
public sealed class EffectPlayer : Behaviour
{
    /// <summary>The animator state that plays the effect's own motion (flash, shock ring).</summary>
    public string state = "Boom";

    private readonly List<ParticleSystem> _systems = new();
    private Animator? _anim;
    private bool _pending;

    protected override void Awake()
    {
        gameObject.GetComponentsInChildren(_systems, includeInactive: true);
        _anim = gameObject.GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        _pending = true;
        for (int i = 0; i < _systems.Count; i++)
            _systems[i].Stop(clear: true);
    }

    protected override void LateUpdate()
    {
        if (!_pending)
            return;
        _pending = false;
        for (int i = 0; i < _systems.Count; i++)
            _systems[i].Play();
        _anim?.Play(state);
    }
}
