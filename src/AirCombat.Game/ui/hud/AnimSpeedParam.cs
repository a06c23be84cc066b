using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;

namespace AirCombat.Game.UI.Hud;

/// <summary>Plays an animator at the speed of one of its float parameters ("F_Speed" on the boss bar).</summary>
public sealed class AnimSpeedParam : Behaviour
{
    public Animator? anim;
    public string parameter = "F_Speed";

    protected override void Update()
    {
        if (anim == null)
            return;
        float v = anim.GetFloat(parameter);
        anim.speed = v > 0f ? v : 1f;
    }
}
