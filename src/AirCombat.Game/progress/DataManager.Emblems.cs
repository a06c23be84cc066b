using AirCombat.Engine.UI;

namespace AirCombat.Game.Progress;

public sealed partial class DataManager
{
    /// <summary>The rank emblems: eighteen sets (rank 1 … 18) of five pictures (step 1 … 5), supplied by the scene.</summary>
    public Sprite[][] levelTexs = Array.Empty<Sprite[]>();
}
