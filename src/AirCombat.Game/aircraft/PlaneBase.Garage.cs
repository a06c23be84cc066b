namespace AirCombat.Game.Aircraft;

public sealed partial class PlaneBase
{
    /// <summary>A copy shown in the garage: never flies, and nothing takes it for the player.</summary>
    public void GarageModel()
    {
        state = PLANESTATE.GARAGE;
        gameObject.tag = "Untagged";
        for (int i = 0; i < trails.Count; i++)
            trails[i].enabled = false;
        PropellerSpin(false);
        StopAllCoroutines();
        JetFlameOnOff(false);
    }

    public void PropellerOn(bool isOn)
    {
        PropellerSpin(isOn);
        if (!isOn)
            StopAllCoroutines();
    }

    /// <summary>Owned aircraft show their paint; the others are grey.</summary>
    public void TextureCtrl(bool isGet)
    {
        for (int i = 0; i < skinMRenders.Count; i++)
            skinMRenders[i].greyscale = !isGet;
    }
}
