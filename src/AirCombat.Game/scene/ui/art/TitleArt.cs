using AirCombat.Engine.UI;

namespace AirCombat.Game.Scene.UI.Art;

/// <summary>
/// The start-up pictures, each painted once for the whole process and shared by every world.
/// The title's logo is painted in the background while the loading story plays, so it is
/// ready (or nearly) when the title comes.
/// </summary>
public static class TitleArt
{
    private static readonly Lazy<Sprite> _sky = new(Landscape.Sky);
    private static readonly Lazy<Sprite> _sun = new(Landscape.Sun);
    private static readonly Lazy<Sprite> _land = new(Landscape.Land);
    private static readonly Lazy<Sprite> _cloudA = new(() => Landscape.Cloud(0));
    private static readonly Lazy<Sprite> _cloudB = new(() => Landscape.Cloud(1));
    private static readonly Lazy<Sprite> _formation = new(Landscape.Formation);
    private static readonly Lazy<Sprite> _logo = new(() => LogoArt.Paint());
    private static int _prepared;

    public static Sprite Sky => _sky.Value;

    public static Sprite Sun => _sun.Value;

    public static Sprite Land => _land.Value;

    public static Sprite CloudA => _cloudA.Value;

    public static Sprite CloudB => _cloudB.Value;

    public static Sprite Formation => _formation.Value;

    public static Sprite Logo => _logo.Value;

    /// <summary>Starts painting the title's logo on a worker thread; asking for it later waits for that.</summary>
    public static void PrepareTitle()
    {
        if (Interlocked.Exchange(ref _prepared, 1) == 0)
            ThreadPool.QueueUserWorkItem(_ => _ = _logo.Value);
    }
}
