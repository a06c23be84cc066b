using AirCombat.Engine.Core;

namespace AirCombat.Engine.UI;

/// <summary>
/// Clips everything below this object to its rectangle: the backend draws children only inside
/// it, and presses outside it never reach them (a scrolling list's rows).
/// </summary>
public sealed class RectMask : Component
{
}
