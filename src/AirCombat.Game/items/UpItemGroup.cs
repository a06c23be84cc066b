using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;

namespace AirCombat.Game.Items;

/// <summary>
/// The upgrades picked up in the run, one line per kind: each upgrade adds a small icon to the
/// line of its kind. A kind keeps its line from run to run until the game restarts.
/// </summary>
public sealed class UpItemGroup : Singleton<UpItemGroup>
{
    public const int LineCount = 6;

    public GameObject? line1, line2, line3, line4, line5, line6;
    public readonly List<GameObject> line1s = new(), line2s = new(), line3s = new(), line4s = new(), line5s = new(), line6s = new();
    public bool inLine1, inLine2, inLine3, inLine4, inLine5, inLine6;
    public Item.ITEMTYPE line1Type, line2Type, line3Type, line4Type, line5Type, line6Type;

    /// <summary>The animator of the icon made last.</summary>
    public Animator? animIcon;

    /// <summary>Spacing of the icons along a line, in canvas units (toward the screen's middle).</summary>
    public float iconStep = -30f;

    protected override void OnEnable()
    {
        for (int i = 1; i <= LineCount; i++)
            Icons(i).Clear();
    }

    /// <summary>One more icon of an upgrade, in the line of its kind (or the first free line).</summary>
    public void GetItem(Item.ITEMTYPE type, Prefab icon)
    {
        int line = ChooseLine(type);
        if (line == 0)
        {
            animIcon?.SetTrigger("Tri_In");
            return;
        }
        SetLine(line, type);
        var parent = Line(line);
        if (parent == null)
            return;
        var list = Icons(line);
        var go = TakeSpare(icon.name, parent.transform) ?? icon.Instantiate(parent.transform);
        if (go.GetComponent<UIRect>() is { } r)
            r.anchoredPosition = new Vector2(list.Count * iconStep, 0f);
        animIcon = go.GetComponent<Animator>();
        list.Add(go);
        animIcon?.SetTrigger("Tri_In");
    }

    /// <summary>The line for <paramref name="type"/>: the first one that holds it or is free, 0 when all six hold other kinds.</summary>
    public int ChooseLine(Item.ITEMTYPE type)
    {
        for (int i = 1; i <= LineCount; i++)
        {
            var (inUse, held) = LineState(i);
            if (!inUse || held == type)
                return i;
        }
        return 0;
    }

    /// <summary>The run is over: every icon goes; each kind keeps its line.</summary>
    public void ResetGetItem()
    {
        for (int i = 1; i <= LineCount; i++)
        {
            var list = Icons(i);
            for (int k = 0; k < list.Count; k++)
                PutSpare(list[k]);
            list.Clear();
        }
    }

    public int IconCount(int line) => Icons(line).Count;

    // Icons a run left behind, by prefab name, kept for the next: a pick-up then makes nothing.
    private readonly Dictionary<string, List<GameObject>> _spare = new();

    /// <summary>Makes <paramref name="count"/> icons of <paramref name="icon"/> while loading, so the first upgrades of a run make none.</summary>
    public void Prepare(Prefab icon, int count)
    {
        for (int i = 0; i < count; i++)
            PutSpare(icon.Instantiate(transform, active: false));
    }

    public int SpareCount(string iconName) => _spare.TryGetValue(iconName, out var l) ? l.Count : 0;

    private GameObject? TakeSpare(string iconName, Transform parent)
    {
        if (!_spare.TryGetValue(iconName, out var spares) || spares.Count == 0)
            return null;
        var go = spares[^1];
        spares.RemoveAt(spares.Count - 1);
        go.transform.SetParent(parent, false);
        go.SetActive(true);
        return go;
    }

    private void PutSpare(GameObject go)
    {
        go.SetActive(false);
        go.transform.SetParent(transform, false);
        if (!_spare.TryGetValue(go.name, out var spares))
            _spare[go.name] = spares = new List<GameObject>(8);
        spares.Add(go);
    }

    private GameObject? Line(int i) => i switch { 1 => line1, 2 => line2, 3 => line3, 4 => line4, 5 => line5, _ => line6 };

    private List<GameObject> Icons(int i) => i switch { 1 => line1s, 2 => line2s, 3 => line3s, 4 => line4s, 5 => line5s, _ => line6s };

    public (bool inUse, Item.ITEMTYPE type) LineState(int i) => i switch
    {
        1 => (inLine1, line1Type),
        2 => (inLine2, line2Type),
        3 => (inLine3, line3Type),
        4 => (inLine4, line4Type),
        5 => (inLine5, line5Type),
        _ => (inLine6, line6Type),
    };

    private void SetLine(int i, Item.ITEMTYPE type)
    {
        switch (i)
        {
            case 1: inLine1 = true; line1Type = type; break;
            case 2: inLine2 = true; line2Type = type; break;
            case 3: inLine3 = true; line3Type = type; break;
            case 4: inLine4 = true; line4Type = type; break;
            case 5: inLine5 = true; line5Type = type; break;
            default: inLine6 = true; line6Type = type; break;
        }
    }
}
