namespace AirCombat.Game.Progress.Storage;

/// <summary>The bytes are not a save graph this game can use (damaged, truncated, another type).</summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException()
    {
    }

    public SaveFormatException(string message)
        : base(message)
    {
    }

    public SaveFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
