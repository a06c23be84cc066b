using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;

namespace AirCombat.Game.UI;

/// <summary>The arrow on the joystick: turned by the aircraft's yaw so it points the way the aircraft flies.</summary>
public sealed class HandleRot : Behaviour
{
    public UIRect? pcDirUITr;

    protected override void Update()
    {
        var pc = GameManager.Instance?.pc;
        if (pc == null || pcDirUITr == null)
            return;
        // Screen up is world +Z; a yaw to the right turns the arrow clockwise.
        float yaw = pc.transform.eulerAngles.Y;
        pcDirUITr.transform.localEulerAngles = new System.Numerics.Vector3(0f, 0f, -yaw);
    }
}
