namespace AirCombat.Raylib.Window;

/// <summary>
/// Turns real frame times into a count of logic steps: 60 a second of real time, whatever the
/// display does. A long stall runs at most <see cref="MaxStepsPerFrame"/> steps and drops the
/// rest, so the game slows down instead of spiralling.
/// </summary>
public sealed class FramePacer
{
    public const double StepSeconds = 1.0 / 60.0;

    public const int MaxStepsPerFrame = 5;

    private double _accumulator;

    /// <summary>Real seconds carried over to the next frame, always below one step after a call.</summary>
    public double Accumulated => _accumulator;

    /// <summary>Adds one drawn frame's real duration and returns how many logic steps to run now.</summary>
    public int Advance(double realSeconds)
    {
        if (double.IsNaN(realSeconds) || realSeconds < 0)
            realSeconds = 0;
        _accumulator += realSeconds;
        // A hair of tolerance so a 60 Hz display whose frames measure 16.66 ms does not skip steps.
        int steps = (int)((_accumulator + 1e-6) / StepSeconds);
        if (steps > MaxStepsPerFrame)
        {
            _accumulator = 0;
            return MaxStepsPerFrame;
        }
        _accumulator = System.Math.Max(0, _accumulator - steps * StepSeconds);
        return steps;
    }

    public void Reset() => _accumulator = 0;
}
