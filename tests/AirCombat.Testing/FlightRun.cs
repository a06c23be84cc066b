using System.Numerics;
using AirCombat.Engine.Input;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;

namespace AirCombat.Game.Tests.Flight;

/// <summary>A whole game in a run with no waves (nothing else shoots), and a finger and keys to steer with.</summary>
public static class FlightRun
{
    public static TestGame Start(int seed = 1, string? dataDir = null)
    {
        var game = TestGame.Start(seed, dataDir);
        game.StepUntilMainMenu();
        game.StartRun();
        game.Find<WaveManager>()?.StopAllWave(true);
        game.Step();
        return game;
    }

    public static PlaneBase Pc(this TestGame g) => g.gm.pc!;

    public static Joystick Joy(this TestGame g) => g.gm.pc!.joyStick!;

    /// <summary>Steps until the joystick wakes and its cool-down has run out, so a release may start evasion.</summary>
    public static void WaitUntilSteerable(this TestGame g)
    {
        Assert.True(g.StepUntil(() => g.Joy().isJoystick, 200), "the joystick never woke");
        Assert.True(g.StepUntil(() => g.Joy().currCoolTime >= g.Joy().coolTime, 200));
    }

    public static void Press(this TestGame g, Vector2 screen)
    {
        g.world.Input.FeedPointer(true, screen);
        g.Step();
    }

    public static void DragTo(this TestGame g, Vector2 screen)
    {
        g.world.Input.FeedPointer(true, screen);
        g.Step();
    }

    public static void Release(this TestGame g, Vector2 screen)
    {
        g.world.Input.FeedPointer(false, screen);
        g.Step();
    }

    public static void Key(this TestGame g, Key k, bool down)
    {
        g.world.Input.FeedKey(k, down);
        g.Step();
    }

    public static float Heading(this PlaneBase p) => Engine.Math.MathEx.Heading(p.transform.forward);

    public static int LogCount(this TestGame g, string text)
    {
        int n = 0;
        foreach (var l in g.world.LogLines)
        {
            if (l.Contains(text, StringComparison.Ordinal))
                n++;
        }
        return n;
    }
}
