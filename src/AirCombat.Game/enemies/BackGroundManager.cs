using AirCombat.Game.Core;

namespace AirCombat.Game.Enemies;

/// <summary>Stand-in for the endless ground until it is built.</summary>
public sealed class BackGroundManager : Singleton<BackGroundManager>
{
    /// <summary>The centre ground patch.</summary>
    public Engine.Core.Transform? ccPatchTr;

    public void StartStage(bool isNormal)
    {
    }
}
