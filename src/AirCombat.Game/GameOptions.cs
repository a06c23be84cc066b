namespace AirCombat.Game;

/// <summary>Choices made when the game is started, beyond what the world knows (from the command line).</summary>
public sealed class GameOptions
{
    /// <summary>A new player starts with the local adverts on (rewards then ask for a short "video").</summary>
    public bool ads { get; init; }

    /// <summary>Saves are written on a thread of their own, off the frame (the program's runs).</summary>
    public bool backgroundSaves { get; init; }

    /// <summary>
    /// Start-up's leftovers go back to the system once the game has loaded (the program's runs;
    /// tests share one process and leave it to the runtime).
    /// </summary>
    public bool trimAfterLoading { get; init; }

    /// <summary>Wingmen every run starts with, 0 … 2.</summary>
    public int wingMen { get; init; }
}
