namespace AirCombat.Game.Services;

/// <summary>How a video advert ended, as the game reacts to it.</summary>
public enum AdOutcome
{
    /// <summary>Watched to the end: a rewarded video pays.</summary>
    Finished = 0,

    /// <summary>Closed before the end.</summary>
    Skipped = 1,

    /// <summary>Could not be shown (not loaded, no network).</summary>
    Failed = 2,
}
