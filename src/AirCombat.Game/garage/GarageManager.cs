using AirCombat.Game.Core;

namespace AirCombat.Game.Garage;

/// <summary>Stand-in for the garage until it is built: the doors the room navigation calls.</summary>
public sealed class GarageManager : Singleton<GarageManager>
{
    /// <summary>The buy pop-up is open (the back key closes it first).</summary>
    public bool isBuyPlanePop;

    public void MakeGarageData()
    {
    }

    /// <summary>Places the strip on the aircraft to show when the garage opens.</summary>
    public void GarageInTargetPositionSet(bool fromRndBox)
    {
    }

    /// <summary>Shows the ability panel of aircraft <paramref name="index"/>.</summary>
    public void PlaneInfoDisp(int index)
    {
    }

    public void CloseBuyPlane() => isBuyPlanePop = false;
}
