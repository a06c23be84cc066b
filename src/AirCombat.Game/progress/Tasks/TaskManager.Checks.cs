using AirCombat.Game.Enemies;
using AirCombat.Game.UI;

namespace AirCombat.Game.Progress;

// What the play reports: a task met, a counter moved, whether a task is on the board.
public sealed partial class TaskManager : IRunTaskBoard
{
    /// <summary>Task <paramref name="id"/> is met: a log-book entry worth <paramref name="getCoin"/>, the pop-up and the row's check mark.</summary>
    public void TaskCheck(int id, int getCoin)
    {
        // A met task is recorded once, whatever reports it again.
        if (!CurrTaskCheck(id) || taskClear[id])
            return;
        TaskClear(id, getCoin);
        UIManager.Instance?.animTaskPopup?.SetTrigger("Tri_Clear");
        RowOf(id)?.ClearCheck(true);
    }

    /// <summary>Dates task <paramref name="id"/> now, marks it met, logs its entry and saves.</summary>
    public void TaskClear(int id, int getCoin)
    {
        if ((uint)id >= TaskTable.Count)
            return;
        var now = Now;
        if (DataOf(id) is { } data)
            data.completDate = now;
        taskClear[id] = true;
        string text = taskDic.TryGetValue(id, out var info) ? info.text : "";
        var log = LogBookManager.Instance;
        if (log != null)
            log.MakeHistory(text, now, getCoin, 0);
        else
            DataManager.Instance?.Save();
    }

    /// <summary>Shows <paramref name="val"/> on the row of task <paramref name="id"/>; 9999 shows "FAIL".</summary>
    public void TaskBarValCheck(int id, int val) => RowOf(id)?.SetClearVal(val);

    /// <summary>Whether task <paramref name="id"/> is on the board.</summary>
    public bool CurrTaskCheck(int id)
    {
        for (int i = 0; i < currTasks.Count; i++)
        {
            if (currTasks[i].id == id)
                return true;
        }
        return false;
    }

    /// <summary>The language changed: the board is rebuilt with the new texts.</summary>
    public void LanguageChanged()
    {
        if (!isReady)
            return;
        SetTask();
        ReadyTask();
        ResetTask();
    }

    private TaskBarCtrl? RowOf(int id)
    {
        if (!CurrTaskCheck(id))
            return null;
        for (int i = 0; i < taskBars.Length; i++)
        {
            if (taskBars[i].id == id)
                return taskBars[i];
        }
        return null;
    }

    bool IRunTaskBoard.IsCleared(int id) => (uint)id < TaskTable.Count && taskClear[id];

    bool IRunTaskBoard.IsCurrent(int id) => CurrTaskCheck(id);

    void IRunTaskBoard.BarVal(int id, int val) => TaskBarValCheck(id, val);

    void IRunTaskBoard.Check(int id, int coins) => TaskCheck(id, coins);
}
