using AirCombat.Engine.Core;

namespace AirCombat.Game.Progress;

/// <summary>Turns its object slowly about the screen's axis (the reward room's rays).</summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond = 24f;

    private float _angle;

    protected override void Update()
    {
        _angle = (_angle + degreesPerSecond * world.Time.unscaledDeltaTime) % 360f;
        transform.localEulerAngles = new System.Numerics.Vector3(0f, 0f, _angle);
    }
}
