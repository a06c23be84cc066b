using AirCombat.Engine.Core;

namespace AirCombat.Game.Scene.Ground;

/// <summary>The ground-tile sets: the designs of normal play and those of the challenges.</summary>
public sealed class SC_Stages
{
    public SC_Stages(Prefab[] stages, Prefab[] challStages)
    {
        this.stages = stages;
        this.challStages = challStages;
    }

    public Prefab[] stages { get; }

    public Prefab[] challStages { get; }
}
