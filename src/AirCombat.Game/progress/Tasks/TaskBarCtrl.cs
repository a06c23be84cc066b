using System.Collections;
using System.Globalization;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Time;
using AirCombat.Engine.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Progress;

/// <summary>One row of the task board: the task's text, its counter, its new marker and check mark.</summary>
public sealed class TaskBarCtrl : Behaviour
{
    /// <summary>A counter value that shows the row as failed.</summary>
    public const int FailVal = 9999;
    public UIText? taskText;
    public UIText? clearValText;
    public GameObject? newImg;
    public Animator? anim;

    /// <summary>The task shown (kept when the row empties).</summary>
    public int id = -1;

    /// <summary>The shown task's target.</summary>
    public int maxCVal;

    protected override void Start() => anim ??= gameObject.GetComponent<Animator>();

    /// <summary>Shows task <paramref name="id"/> with its text, new marker and an empty counter ("(0/8)", nothing for 0).</summary>
    public void SetupTaskBar(int id, string script, bool isNew, int clearVal)
    {
        this.id = id;
        maxCVal = clearVal;
        MakeCounters(clearVal);
        if (taskText != null)
        {
            taskText.text = script;
            taskText.font = LanguageInput.Instance?.setFont ?? taskText.font;
        }
        newImg?.SetActive(isNew);
        if (clearValText != null)
            clearValText.text = clearVal == 0 ? "" : Counter(0, clearVal);
    }

    /// <summary>The counter: "FAIL" for 9999, otherwise "(value/target)".</summary>
    public void SetClearVal(int clearVal)
    {
        if (clearValText != null)
            clearValText.text = clearVal == FailVal ? "FAIL" : CounterText(clearVal);
    }

    // The row's counters, "(0/8)" to "(8/8)", made when it takes its task: a kill moves one
    // during a fight, and a new string each time would be garbage.
    private string[] _counters = Array.Empty<string>();
    private int _countersFor = -1;

    private void MakeCounters(int max)
    {
        if (max == _countersFor)
            return;
        _countersFor = max;
        if (max < 0 || max > 1000)
        {
            _counters = Array.Empty<string>();
            return;
        }
        _counters = new string[max + 1];
        for (int v = 0; v <= max; v++)
            _counters[v] = Counter(v, max);
    }

    private string CounterText(int val) => val >= 0 && val < _counters.Length ? _counters[val] : Counter(val, maxCVal);

    /// <summary>The row plays in when it holds a task, and resets when it is empty.</summary>
    public void BarAnim(bool isIn) => anim?.SetTrigger(isIn ? "Tri_In" : "Tri_Reset");

    /// <summary>The check mark: shown 0.3 s after a task is met, cleared at once.</summary>
    public void ClearCheck(bool isCheck)
    {
        if (isCheck)
            StartCoroutine(CheckIn());
        else
            anim?.SetTrigger("Tri_CheckOut");
    }

    private IEnumerator CheckIn()
    {
        yield return Waits.Seconds(0.3f);
        anim?.SetTrigger("Tri_CheckIn");
    }

    private static string Counter(int val, int max) =>
        "(" + val.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture) + ")";
}
