namespace AirCombat.Engine.Core;

/// <summary>Runs a world without a window: frame after frame, as fast as it goes, until a limit or a quit.</summary>
public static class HeadlessHost
{
    /// <summary>Steps up to <paramref name="maxFrames"/> frames (unbounded when null); returns the frames run.</summary>
    public static long Run(World world, long? maxFrames, Action<World>? afterFrame = null)
    {
        long n = 0;
        while ((maxFrames == null || n < maxFrames) && !world.Platform.QuitRequested)
        {
            world.StepHeadless();
            afterFrame?.Invoke(world);
            n++;
        }
        return n;
    }
}
