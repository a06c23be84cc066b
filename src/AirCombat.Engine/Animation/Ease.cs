namespace AirCombat.Engine.Animation;

/// <summary>How a track moves between two keys.</summary>
public enum Ease
{
    Linear,
    EaseOut,
    EaseIn,
    EaseInOut,
    /// <summary>Overshoots a little and settles (pop-ins).</summary>
    Back,
    /// <summary>Holds the earlier key's value until the next key.</summary>
    Step,
}
