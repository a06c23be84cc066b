using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;
using DataInfo;

namespace AirCombat.Game.Tests.Tasks;

/// <summary>A game at the main menu with its task board built, and the ways tests reach it.</summary>
internal sealed class TaskRun : IDisposable
{
    public TaskRun(TestGame game) => this.game = game;

    public TestGame game { get; }

    public TaskManager tasks => game.Get<TaskManager>();

    public DataManager dm => game.Get<DataManager>();

    public CharacterData pilot => dm.CurrentPilot;

    public static TaskRun AtMenu(int seed = 1)
    {
        var game = TestGame.Start(seed);
        game.StepUntilMainMenu();
        if (!game.StepUntil(() => game.Get<TaskManager>().isReady, 60 * 10))
            throw new InvalidOperationException("the task board was not built");
        return new TaskRun(game);
    }

    /// <summary>A save where tasks 0 … <paramref name="handedOut"/> − 1 exist and only <paramref name="open"/> are still open.</summary>
    public void HandOut(int handedOut, params int[] open)
    {
        pilot.taskDatas.Clear();
        for (int id = 0; id < handedOut; id++)
            pilot.taskDatas.Add(new TaskData { id = id, completDate = open.Contains(id) ? default : new DateTime(2026, 1, 1) });
        tasks.SetTask();
        tasks.ReadyTask();
        tasks.SetupTaskBar();
    }

    public int[] Board => tasks.currTasks.Select(t => t.id).ToArray();

    public string Counter(int id) => tasks.taskBars.First(b => b.id == id).clearValText!.text;

    /// <summary>Starts a normal run with the waves held, so only the test's enemies fly.</summary>
    public void StartRun()
    {
        game.StartRun();
        game.Get<WaveManager>().StopAllWave(true);
        game.Step();
    }

    /// <summary>An enemy aircraft shot down by the player.</summary>
    public void Kill()
    {
        var e = game.Get<WaveManager>().MakeEnemy(0)!.GetComponent<EnemyBase>()!;
        e.OnDamage(1f, 1f, 1e6f, false, false);
        game.Step();
    }

    /// <summary>Abandons the run from the pause menu: the board is refreshed as after any normal run.</summary>
    public void EndRun()
    {
        var ui = game.Get<UIManager>();
        ui.PauseBtn();
        ui.ReturnBtn();
        game.StepUntil(() => game.gm.roomState == GameManager.ROOMSTATE.MAIN && game.gm.pc != null, 600);
        game.Step(60);
    }

    public void Dispose() => game.Dispose();
}
