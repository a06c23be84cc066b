using System.Reflection;
using AirCombat.Engine.Core;
using AirCombat.Engine.Platform;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Scene.Ground;
using AirCombat.Game.Scene.Templates;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.Scene.UI.Art;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Core;

/// <summary>
/// Makes what the main scene paints, synthesises and compiles once per process on worker
/// threads while the loading story shows, so the main scene builds in a fraction of the time:
/// the title's and loading story's art, the rank emblems, icons and tutorial pictures, the ground's designs, the enemies' models,
/// the sound bank, and the code itself. Each cache waits for its own making, so the main
/// scene finds everything ready, or still in the making, never made twice.
/// </summary>
public static class StartupWarmup
{
    private static readonly Lock Gate = new();
    private static readonly HashSet<Assembly> Compiled = new();
    private static Task? _made;
    private static Task? _loadingArt;

    /// <summary>Starts the work once per process; later calls return the same task.</summary>
    /// <param name="assetRoot">the game's asset directory, read with a store of its own</param>
    /// <param name="trim">give the making's leftovers back to the system when it is done</param>
    public static Task Begin(string assetRoot, bool trim = false)
    {
        lock (Gate)
        {
            if (_made != null)
                return _made;
            // The loading story's own pictures come first, painted while the window opens; the
            // rest waits for them, so it never holds up the story's first frame.
            TitleArt.Prepare();
            _loadingArt = Task.Run(static () =>
            {
                _ = TitleArt.Sky;
                _ = TitleArt.Sun;
                _ = TitleArt.Land;
                _ = TitleArt.CloudA;
                _ = TitleArt.CloudB;
                _ = TitleArt.Formation;
            });
            // A failure here is met again, and reported, where the scene asks for the same thing.
            // One piece after another (the bank and the emblems spread over the cores themselves),
            // so the working buffers of one are collected before the next piles its own on top.
            _made = _loadingArt.ContinueWith(art =>
            {
                _ = SoundBank.Shared;
                _ = EmblemSprites.Sets;
                _ = TutorialPictures.Pages;
                _ = GroundSets.Normal;
                PaintSprites(typeof(IconSprites), typeof(GarageSprites));
                ReadData(new AssetStore(assetRoot));
            }, TaskScheduler.Default).ContinueWith(t =>
                {
                    _ = t.Exception;
                    // Synthesis and painting leave tens of megabytes of working buffers behind.
                    if (trim)
                        MemoryTrim.Now();
                }, TaskScheduler.Default);
            Compile(typeof(StartupWarmup).Assembly);
            Compile(typeof(World).Assembly);
            return _made;
        }
    }

    /// <summary>Compiles an assembly's code on a worker, once (the window's own, say).</summary>
    public static void Compile(Assembly assembly)
    {
        lock (Gate)
        {
            if (Compiled.Add(assembly))
                _ = (_loadingArt ?? Task.CompletedTask).ContinueWith(_ => CodeWarmup.Compile(assembly), TaskScheduler.Default);
        }
    }

    // Every picture a class offers as a property; each is kept by the class on first use.
    private static void PaintSprites(params Type[] painters)
    {
        foreach (var type in painters)
        {
            foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Static))
            {
                if (p.PropertyType == typeof(Engine.UI.Sprite) || p.PropertyType == typeof(Engine.UI.Sprite[]))
                    _ = p.GetValue(null);
            }
        }
    }

    // The aircraft's weapon pictures and the enemies' models depend on the data files.
    private static void ReadData(AssetStore assets)
    {
        GarageSprites.AttTypes(PlaneRoster.Load(assets));
        EnemyTemplates.All(assets);
    }
}
