using AirCombat.Engine.Core;

namespace AirCombat.Game.Core;

/// <summary>Hands each press of the back key (Escape) to the game flow.</summary>
public sealed class BackKey : Behaviour
{
    protected override void Update()
    {
        if (world.Input.backPressed)
            GameManager.Instance?.BackBtnCtrl();
    }
}
