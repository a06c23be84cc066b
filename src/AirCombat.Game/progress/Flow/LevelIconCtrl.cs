using AirCombat.Engine.UI;
using AirCombat.Game.Core;

namespace AirCombat.Game.Progress;

/// <summary>
/// An aircraft's kill marks in the garage: one big mark per hundred kills, one small mark per
/// kill beyond them, as many as the group has.
/// </summary>
public sealed class LevelIconCtrl : Singleton<LevelIconCtrl>
{
    private readonly List<UIImage> _big = new();
    private readonly List<UIImage> _small = new();
    private int _shownId = -1;

    protected override void OnEnable()
    {
        Collect("GRP_Big", _big);
        Collect("GRP_Small", _small);
        // The garage asks for an aircraft's marks before its page shows; they appear with it.
        if (_shownId >= 0)
            TargetDateRead(_shownId);
    }

    private void Collect(string child, List<UIImage> marks)
    {
        marks.Clear();
        var grp = transform.Find(child);
        grp?.gameObject.GetComponentsInChildren(marks, includeInactive: true);
        for (int i = 0; i < marks.Count; i++)
            marks[i].enabled = false;
    }

    /// <summary>Shows the kill marks of aircraft <paramref name="id"/>.</summary>
    public void TargetDateRead(int id)
    {
        _shownId = id;
        var pilot = DataManager.Instance?.CurrentPilotOrNull;
        int kills = pilot != null && id >= 0 && id < pilot.pDatas.Count ? pilot.pDatas[id].killCnt : 0;
        Show(_big, kills / 100);
        Show(_small, kills % 100);
    }

    private static void Show(List<UIImage> marks, int count)
    {
        for (int i = 0; i < marks.Count; i++)
            marks[i].enabled = i < count;
    }

    /// <summary>Big and small marks lit now (for the garage's label and tests).</summary>
    public (int big, int small) Lit => (Count(_big), Count(_small));

    private static int Count(List<UIImage> marks)
    {
        int n = 0;
        for (int i = 0; i < marks.Count; i++)
            if (marks[i].enabled)
                n++;
        return n;
    }
}
