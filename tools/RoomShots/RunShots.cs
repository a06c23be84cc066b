using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.Progress;

/// <summary>Moments of a normal run, set up headless: returns the frames the window then plays before its picture.</summary>
internal static class RunShots
{
    public static int Prepare(World world, GameManager gm, string scene)
    {
        gm.StartBtn();
        var wave = world.FindSingleton<WaveManager>()!;
        wave.StopAllWave(true);
        // Past the task board that drops in at the start.
        world.StepSeconds(9f);
        var pc = gm.pc!;
        var at = pc.transform.position;
        if (scene == "hud")
        {
            // A run some way in: a score, a best to beat, then quick kills for the combo and the
            // kill counter. The first kill meets a task, whose board and the record's banner go first.
            world.FindSingleton<DataManager>()!.ScoreCtrl(640, false);
            var first = Place(wave, SpawnIds.Basic1, pc.transform.position + new Vector3(0f, 0f, 5f));
            world.StepSeconds(0.1f);
            first.OnDamage(1f, 1f, first.currHP + 1f, false, false);
            world.StepSeconds(8f);
            for (int k = 0; k < 3; k++)
            {
                var e = Place(wave, SpawnIds.Basic1, pc.transform.position + new Vector3(-3f + 3f * k, 0f, 5f));
                world.StepSeconds(0.1f);
                e.OnDamage(1f, 1f, e.currHP + 1f, false, false);
                world.StepSeconds(0.25f);
            }
            return 20;
        }
        if (scene == "village")
            return OverVillage(world, gm);
        if (scene == "death")
        {
            Place(wave, 0, at + new Vector3(4f, 0f, 7f));
            world.StepSeconds(0.5f);
            pc.DebugDestroy();
            return 14;
        }
        if (scene == "kill")
        {
            // The run's first kill meets a task, whose board drops in over the top of the screen:
            // that one goes first, out of the picture.
            var first = Place(wave, SpawnIds.Basic1, at + new Vector3(0f, 0f, 5f));
            world.StepSeconds(0.1f);
            first.OnDamage(1f, 1f, first.currHP + 1f, false, false);
            world.StepSeconds(8f);
            at = pc.transform.position;
            var a = Place(wave, SpawnIds.Basic1, at + new Vector3(2.5f, 0f, -2.5f));
            Place(wave, SpawnIds.Middle, at + new Vector3(4f, 0f, 9f));
            world.StepSeconds(0.1f);
            a.OnDamage(1f, 1f, a.currHP + 1f, false, false);
            return 7;
        }
        if (scene == "labels")
            return BusyLabels(world, wave, pc);
        // A busy fight: enemies off every edge, so their markers crowd the display's margins.
        var rnd = new Random(3);
        for (int i = 0; i < 14; i++)
        {
            float ang = i * MathF.Tau / 14f;
            Place(wave, Kinds[i % Kinds.Length], at + new Vector3(MathF.Sin(ang) * 22f, 0f, MathF.Cos(ang) * 30f + rnd.Next(-4, 4)));
        }
        Place(wave, SpawnIds.Middle, at + new Vector3(3f, 0f, 6f));
        Place(wave, SpawnIds.Item, at + new Vector3(-3f, 0f, 4f));
        world.StepSeconds(1f);
        return 20;
    }

    // Hits, kills, coins and near-miss praise all round the player at once: the floating texts
    // of a close fight. The first burst meets the kill and dodge tasks, whose board then drops
    // in and goes; the picture is of the second.
    private static int BusyLabels(World world, WaveManager wave, AirCombat.Game.Aircraft.PlaneBase pc)
    {
        Burst(world, wave, pc);
        world.StepSeconds(7f);
        Burst(world, wave, pc);
        return 8;
    }

    private static void Burst(World world, WaveManager wave, AirCombat.Game.Aircraft.PlaneBase pc)
    {
        var at = pc.transform.position;
        var enemies = new List<EnemyBase>();
        for (int i = 0; i < 7; i++)
        {
            float ang = i * MathF.Tau / 7f;
            enemies.Add(Place(wave, Kinds[i % Kinds.Length], at + new Vector3(MathF.Sin(ang) * 5f, 0f, MathF.Cos(ang) * 6f + 3f)));
        }
        var items = world.FindSingleton<AirCombat.Game.Items.ItemManager>()!;
        // The guns rake one enemy after another; coins come in, and two shots slip past in a roll.
        for (int f = 0; f < 40; f++)
        {
            pc.currHP = 1e6f;
            if (f % 2 == 0 && enemies[f / 2 % enemies.Count] is { } e && e.gameObject.activeInHierarchy)
                e.OnDamage(1f, 1f, 1f + f % 7, false, false);
            if (f == 20)
                enemies[1].OnDamage(1f, 1f, enemies[1].currHP + 1f, false, false);
            if (f % 15 == 0)
                items.ItemInfoDisplay(pc.transform.position, "+1");
            if (f is 5 or 30)
                pc.BullCancle(pc.transform.position + new Vector3(1.5f, 0f, -1f));
            world.Step();
        }
    }

    /// <summary>Keeps only the normal-play ground whose name ends with the design's name (e.g. "snow").</summary>
    public static bool KeepGround(World world, string design)
    {
        var bg = world.FindSingleton<AirCombat.Game.Enemies.BackGroundManager>();
        if (bg?.stageSource is not { } source)
            return false;
        foreach (var stage in source.stages)
        {
            if (stage.name.EndsWith("_" + design, StringComparison.OrdinalIgnoreCase))
            {
                bg.stageSource = new AirCombat.Game.Scene.Ground.SC_Stages(new[] { stage }, source.challStages);
                bg.StartStage(true);
                return true;
            }
        }
        return false;
    }

    // A settlement under the play camera: the farmland's village unless another ground was kept.
    private static int OverVillage(World world, GameManager gm)
    {
        var bg = world.FindSingleton<BackGroundManager>()!;
        if (bg.stageSource?.stages.Length > 1)
            KeepGround(world, "farmland");
        var design = bg.ccPatchTr!.gameObject.GetComponent<AirCombat.Game.Scene.Ground.StageLook>()!.design!;
        var v = design.villages[0];
        var pc = gm.pc!;
        var centre = bg.ccPatchTr.position;
        pc.transform.position = new Vector3(centre.X + v.X, pc.transform.position.Y, centre.Z + v.Y - 6f);
        gm.camFollow?.Snap();
        world.StepSeconds(1f);
        return 10;
    }

    private static readonly int[] Kinds = { SpawnIds.Easy, SpawnIds.Basic0, SpawnIds.Basic1, SpawnIds.Middle, SpawnIds.Basic1 };

    private static EnemyBase Place(WaveManager wave, int id, Vector3 at)
    {
        var e = wave.MakeEnemy(id)!.GetComponent<EnemyBase>()!;
        e.transform.position = at;
        return e;
    }
}
