namespace AirCombat.Engine.Animation;

/// <summary>A change of state on a trigger, from one state (or from any when <see cref="from"/> is null).</summary>
public sealed record AnimTransition(string? from, string trigger, string to, Func<Animator, bool>? condition = null);
