/*
 * Numbers the keys so InputState can index its arrays by them.
 */
namespace AirCombat.Engine.Input;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    None,
    W,
    A,
    S,
    D,
    Up,
    Down,
    Left,
    Right,
    Space,
    Enter,
    Escape,
    P,
    K,
    F1,
    F2,
    F3,
    F11,
    Tab,
    /// <summary>
    /// Array length, so it must stay last.
    /// </summary>
    Count,
}
