namespace AirCombat.Game.Aircraft.Roster;

/// <summary>The aircraft data file is missing or broken; the message says where and why.</summary>
public sealed class RosterFormatException : Exception
{
    public RosterFormatException(string message)
        : base(message)
    {
    }

    public RosterFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }

    public RosterFormatException()
    {
    }

    /// <summary>A bad value at a path of the aircraft data.</summary>
    public static RosterFormatException At(string path, string why) => new($"planes data: {path}: {why}");
}
