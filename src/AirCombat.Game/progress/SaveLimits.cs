namespace AirCombat.Game.Progress;

/// <summary>What a loaded graph is checked against: the aircraft the game ships and the clock.</summary>
/// <param name="planeCount">Aircraft in the authored list; 0 (no list known) leaves the aircraft alone.</param>
/// <param name="maxHpOf">The whole maximum hit points of aircraft i, a new record's <c>hpLv</c>.</param>
/// <param name="goodsPlanes">Aircraft the daily gift hands out, in order; null when not known.</param>
/// <param name="challPlanes">Aircraft the challenge bonus hands out, in order; null when not known.</param>
/// <param name="utcNow">Now, universal; null leaves the dates alone.</param>
/// <param name="localNow">Now, local.</param>
public sealed record SaveLimits(
    int planeCount,
    Func<int, int> maxHpOf,
    int? goodsPlanes = null,
    int? challPlanes = null,
    DateTime? utcNow = null,
    DateTime? localNow = null);
