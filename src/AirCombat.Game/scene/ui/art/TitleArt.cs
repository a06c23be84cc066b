using AirCombat.Engine.UI;

namespace AirCombat.Game.Scene.UI.Art;

/// <summary>
/// The start-up pictures, each painted once for the whole process and shared by every world.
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
    private static readonly Lazy<Sprite> _hero = new(HeroArt.Paint);
    private static int _prepared;

    public static Sprite Sky => _sky.Value;

    public static Sprite Sun => _sun.Value;

    public static Sprite Land => _land.Value;

    public static Sprite CloudA => _cloudA.Value;

    public static Sprite CloudB => _cloudB.Value;

    public static Sprite Formation => _formation.Value;

    public static Sprite Logo => _logo.Value;

    /// <summary>The title's own aircraft, climbing past under the logo.</summary>
    public static Sprite Hero => _hero.Value;

    /// <summary>
    /// Starts painting every picture at once on worker threads: the loading story waits only
    /// for the slowest of its own, and the logo goes on painting behind the story. Asking for a
    /// picture waits for its painting, or paints it there if no worker has begun it.
    /// </summary>
    public static void Prepare()
    {
        if (Interlocked.Exchange(ref _prepared, 1) != 0)
            return;
        foreach (var piece in new[] { _logo, _hero, _land, _formation, _sun, _cloudA, _cloudB, _sky })
            ThreadPool.QueueUserWorkItem(static p => _ = p.Value, piece, preferLocal: false);
    }
}
