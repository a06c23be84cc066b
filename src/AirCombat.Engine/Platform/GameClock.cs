namespace AirCombat.Engine.Platform;

/// <summary>Local and universal date and time; tests set them, the game only reads them.</summary>
public sealed class GameClock
{
    private TimeSpan _offset;
    private DateTime? _fixedUtc;

#pragma warning disable RS0030 // The one place that reads the machine's clock.
    public DateTime UtcNow => _fixedUtc ?? DateTime.UtcNow + _offset;
#pragma warning restore RS0030

    public DateTime LocalNow => UtcNow.ToLocalTime();

    /// <summary>Freezes the clock at a universal time.</summary>
    public void SetUtc(DateTime utc) => _fixedUtc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);

    /// <summary>Moves a frozen clock, or shifts the running one.</summary>
    public void Advance(TimeSpan by)
    {
        if (_fixedUtc.HasValue)
            _fixedUtc = _fixedUtc.Value + by;
        else
            _offset += by;
    }

    public void Release() => _fixedUtc = null;
}
