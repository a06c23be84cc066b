namespace AirCombat.Engine.Platform;

/// <summary>Local and universal date and time; tests set them, the game only reads them.</summary>
public sealed class GameClock
{
    private TimeSpan _offset;
    private DateTime? _fixedUtc;

    public DateTime UtcNow => _fixedUtc ?? DateTime.UtcNow + _offset;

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
