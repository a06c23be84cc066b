using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Items;

// Wingmen: no drop table hands them out; a run can start with them (the --wingmen option).
public sealed partial class ItemManager
{
    /// <summary>Most wingmen at once: one anchor left and one right behind the player.</summary>
    public const int MaxWingMen = 2;

    /// <summary>Wingmen each run starts with, 0 … 2.</summary>
    public int startWingMen;

    private static readonly Vector3[] Anchors = { new(-4f, 0f, -3.5f), new(4f, 0f, -3.5f) };
    private static readonly string[] AnchorNames = { "WingAnchor_L", "WingAnchor_R" };

    /// <summary>A wingman on the first free anchor behind the player's aircraft; null when both are taken or nothing flies.</summary>
    public WingManBase? AddWingMan()
    {
        var pc = GameManager.Instance?.pc;
        if (pc == null || pc.state == Plane.PLANESTATE.DEAD || pc.wingMans.Count >= MaxWingMen)
            return null;
        int slot = -1;
        for (int i = 0; i < MaxWingMen && slot < 0; i++)
        {
            var name = AnchorNames[i];
            bool taken = false;
            for (int k = 0; k < pc.wingMans.Count; k++)
                taken |= pc.wingMans[k].trWing?.name == name;
            if (!taken)
                slot = i;
        }
        if (slot < 0)
            return null;
        var anchor = pc.transform.Find(AnchorNames[slot]);
        if (anchor == null)
        {
            anchor = new GameObject(AnchorNames[slot]).transform;
            anchor.SetParent(pc.transform, false);
            anchor.localPosition = Anchors[slot];
        }
        var go = MakeWingMan();
        var wing = go?.GetComponent<WingManBase>();
        if (go == null || wing == null)
            return null;
        go.transform.position = anchor.position - pc.transform.forward * 3f;
        go.transform.rotation = MathEx.LookRotation(pc.transform.forward);
        wing.trWing = anchor;
        wing.currSpeed = pc.currSpeed;
        pc.wingMans.Add(wing);
        return wing;
    }

    /// <summary>At a run's start: the wingmen the options ask for.</summary>
    public void StartWingMen()
    {
        for (int i = 0; i < startWingMen; i++)
            AddWingMan();
    }
}
