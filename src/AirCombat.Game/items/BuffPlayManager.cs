using AirCombat.Game.Core;

namespace AirCombat.Game.Items;

/// <summary>Stand-in for the pre-flight buffs until they are built: no buff is ever taken.</summary>
public sealed class BuffPlayManager : Singleton<BuffPlayManager>
{
    public bool isBuff;
    public Engine.Animation.Animator? animBuffBtn;

    public void ResetBuff() => isBuff = false;
}
