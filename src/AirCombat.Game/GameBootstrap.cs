using AirCombat.Engine.Core;
using AirCombat.Game.Core;
using AirCombat.Game.Scene;
using AirCombat.Game.UI.Text;

namespace AirCombat.Game;

/// <summary>Sets a world up as the game: its fonts and scenes, starting with the loading scene.</summary>
public static class GameBootstrap
{
    public static void Install(World world, GameOptions? options = null)
    {
        options ??= new GameOptions();
        StartupWarmup.Begin(world.Assets.RootDirectory, options.trimAfterLoading);
        foreach (var (name, file) in GameFonts.Files)
            world.Assets.FontFiles[name] = file;
        world.Assets.FontFallbacks.AddRange(GameFonts.Fallbacks);
        world.RegisterScene(LoadingScene.Name, LoadingScene.Build);
        world.RegisterScene(MainScene.Name, w => MainScene.Build(w, options));
        world.LoadScene(LoadingScene.Name);
    }
}
