namespace AirCombat.Game.Enemies.Tuning;

/// <summary>The enemy data file is missing or wrong; the message names the file, the field and why.</summary>
public sealed class EnemyDataException : Exception
{
    public EnemyDataException(string message)
        : base(message)
    {
    }

    public EnemyDataException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
