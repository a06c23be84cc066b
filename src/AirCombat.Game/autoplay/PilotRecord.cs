namespace AirCombat.Game.Autoplay;

/// <summary>What the pilot has done so far, for soaks, benchmarks and the debug log.</summary>
public sealed class PilotRecord
{
    /// <summary>Runs begun from the main menu's start button.</summary>
    public int runsStarted;

    /// <summary>Times the aircraft went down (a continued run can go down twice).</summary>
    public int deaths;

    public int continuesTaken;

    /// <summary>Runs left for another room (through the result's home button, as the pilot plays).</summary>
    public int resultsLeft;

    public int evasions;

    /// <summary>Taps that could not reach their button for long (something lay over it).</summary>
    public int blockedTaps;

    /// <summary>Back presses made to leave a room the pilot has no business in.</summary>
    public int backPresses;

    /// <summary>The score and kills of the last run left.</summary>
    public int lastResultScore;

    public int lastResultKills;

    /// <summary>Kills over every run left.</summary>
    public long totalResultKills;

    /// <summary>The best score of the runs left.</summary>
    public int bestResultScore;

    public override string ToString() =>
        $"{runsStarted} runs started, {resultsLeft} left, {deaths} deaths, {continuesTaken} continues, " +
        $"{evasions} evasions, best {bestResultScore}, {totalResultKills} kills, {blockedTaps} blocked taps, {backPresses} back presses";
}
