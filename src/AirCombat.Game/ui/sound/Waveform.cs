namespace AirCombat.Game.UI.Sound;

/// <summary>Basic oscillator shapes.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,

    /// <summary>A square with a 25 % duty cycle: thinner, more nasal.</summary>
    Pulse,
}
