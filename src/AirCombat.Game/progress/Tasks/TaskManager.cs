using System.Collections;
using AirCombat.Engine.Time;
using AirCombat.Game.Core;
using AirCombat.Game.UI;
using DataInfo;

namespace AirCombat.Game.Progress;

/// <summary>
/// The task board: three tasks at a time out of thirty, handed out in order, rebuilt from the
/// save at start-up and refreshed after each normal run.
/// </summary>
public sealed partial class TaskManager : Singleton<TaskManager>
{
    /// <summary>Rows on the board.</summary>
    public const int BoardSize = 3;
    /// <summary>Task id → its text in the current language and its target.</summary>
    public readonly Dictionary<int, (string text, int target)> taskDic = new();

    /// <summary>Whether each of the thirty tasks has been met.</summary>
    public readonly bool[] taskClear = new bool[TaskTable.Count];

    /// <summary>The tasks on the board in row order.</summary>
    public readonly List<(int id, bool isNew)> currTasks = new();

    /// <summary>The pilot's tasks handed out so far (element i is task i).</summary>
    public List<TaskData> taskDatas = new();

    /// <summary>The three board rows (scene data).</summary>
    public TaskBarCtrl[] taskBars = Array.Empty<TaskBarCtrl>();

    /// <summary>The board has been built from the save.</summary>
    public bool isReady { get; private set; }

    /// <summary>Whether any task is on the board (the task pop-up only shows then).</summary>
    public bool HasCurrentTasks => currTasks.Count > 0;

    protected override void Start() => StartCoroutine(StartDelay());

    private IEnumerator StartDelay()
    {
        yield return Waits.Seconds(5f);
        TakeTaskDatas();
        SetTask();
        ReadyTask();
        SetupTaskBar();
        isReady = true;
    }

    private void TakeTaskDatas()
    {
        var pilot = DataManager.Instance?.CurrentPilotOrNull;
        if (pilot != null)
            taskDatas = pilot.taskDatas;
    }

    /// <summary>The task texts of the current language with their targets; nothing is met yet.</summary>
    public void SetTask()
    {
        var lang = LanguageInput.Instance;
        taskDic.Clear();
        for (int id = 0; id < TaskTable.Count; id++)
            taskDic[id] = (lang?.TaskText(id) ?? "", TaskTable.Target(id));
        Array.Clear(taskClear);
    }

    /// <summary>Fills the board from the save: the open tasks first, then the next ones in order. Saves.</summary>
    public void ReadyTask()
    {
        TakeTaskDatas();
        currTasks.Clear();
        if (taskDatas.Count == 0)
        {
            for (int id = 0; id < BoardSize; id++)
                HandOut();
        }
        for (int i = 0; i < taskDatas.Count && currTasks.Count < BoardSize; i++)
        {
            if (IsOpen(taskDatas[i]) && (uint)taskDatas[i].id < TaskTable.Count)
                currTasks.Add((taskDatas[i].id, false));
        }
        while (currTasks.Count < BoardSize && taskDatas.Count < TaskTable.Count)
            currTasks.Add((HandOut(), false));
        for (int id = 0; id < TaskTable.Count; id++)
            taskClear[id] = DataOf(id) is { } d && !IsOpen(d);
        DataManager.Instance?.Save();
    }

    /// <summary>
    /// After a normal run: met tasks leave the board for the next ones, marked new; when the
    /// last task is gone the all-tasks entry is made, once.
    /// </summary>
    public void ResetTask()
    {
        if (!isReady)
            return;
        var old = currTasks.ToArray();
        currTasks.Clear();
        foreach (var (id, _) in old)
        {
            if (!taskClear[id])
                currTasks.Add((id, false));
            else if (taskDatas.Count < TaskTable.Count)
                currTasks.Add((HandOut(), true));
        }
        SetupTaskBar();
        var dm = DataManager.Instance;
        var pilot = dm?.CurrentPilotOrNull;
        if (currTasks.Count == 0 && pilot is { isTaskClear: false })
        {
            string text = LanguageInput.Instance?.allTaskClear is { Length: > 0 } t ? t : "All tasks complete!";
            UIManager.Instance?.PopUpMessage(text);
            LogBookManager.Instance?.MakeHistory(text, Now, 10, 1);
            pilot.isTaskClear = true;
        }
        dm?.Save();
    }

    /// <summary>Sets each row up with its task, or resets it when the board has none for it.</summary>
    public void SetupTaskBar()
    {
        for (int i = 0; i < taskBars.Length; i++)
        {
            var bar = taskBars[i];
            if (i < currTasks.Count)
            {
                var (id, isNew) = currTasks[i];
                var (text, target) = taskDic.TryGetValue(id, out var info) ? info : ("", TaskTable.Target(id));
                bar.SetupTaskBar(id, text, isNew, target);
            }
            bar.ClearCheck(false);
            bar.BarAnim(i < currTasks.Count);
        }
    }

    // The next id is the count handed out, so no id is ever handed out twice.
    private int HandOut()
    {
        int id = taskDatas.Count;
        taskDatas.Add(new TaskData { id = id, completDate = default });
        return id;
    }

    private TaskData? DataOf(int id)
    {
        if (id < taskDatas.Count && taskDatas[id].id == id)
            return taskDatas[id];
        foreach (var d in taskDatas)
        {
            if (d.id == id)
                return d;
        }
        return null;
    }

    private static bool IsOpen(TaskData d) => d.completDate == default;

    private DateTime Now => world.Platform.Clock.LocalNow;
}
