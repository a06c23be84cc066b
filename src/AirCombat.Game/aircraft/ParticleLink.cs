using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Aircraft;

/// <summary>Keeps a second particle effect playing exactly while the first one plays (flames inside a wreck's smoke).</summary>
public sealed class ParticleLink : Behaviour
{
    public ParticleSystem? source;
    public ParticleSystem? follower;

    protected override void LateUpdate()
    {
        if (source == null || follower == null)
            return;
        if (source.isPlaying && !follower.isPlaying)
            follower.Play();
        else if (!source.isPlaying && follower.isPlaying)
            follower.Stop();
    }
}
