namespace AirCombat.Engine.Animation;

/// <summary>A value at a time (seconds from the clip's start); <see cref="ease"/> shapes the way to the next key.</summary>
public readonly record struct AnimKey(float time, float value, Ease ease = Ease.Linear);
