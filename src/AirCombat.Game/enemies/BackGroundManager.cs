using System.Collections;
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Time;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.Scene.Ground;
using static AirCombat.Game.Enemies.StageCtrl;

namespace AirCombat.Game.Enemies;

/// <summary>
/// The endless ground: five tiles of one design on a 3 x 3 grid around the tile under the
/// player. The centre tile's watcher shows the neighbours the player heads for and moves the
/// grid when the player crosses over; no tile is made or destroyed during a run. Also moves
/// the invisible point the aircraft circles on the title screen.
/// </summary>
public sealed class BackGroundManager : Singleton<BackGroundManager>
{
    public enum STAGE_TIME
    {
        DAYLIGHT = 0,
        NIGHT = 1,
    }

    public enum STAGE_WEATHER
    {
        CLEAR = 0,
        RAIN = 1,
        SNOW = 2,
        STORM = 3,
    }

    /// <summary>Tiles taken for one run: one centre and four spares.</summary>
    public const int PATCH_COUNT = 5;

    private static readonly WaitForSeconds TargetWait = new(2f);

    public SC_Stages? stageSource;
    public List<StageCtrl> stagePatches = new();

    /// <summary>The centre tile.</summary>
    public Transform? ccPatchTr;

    public Prefab? pcTarget;
    public Transform? pcTargetTr;

    /// <summary>Rebuilds the ground from a random design: normal play or a challenge.</summary>
    public void StartStage(bool isBasic)
    {
        var pools = ObjectPoolManager.Instance;
        for (int i = 0; i < stagePatches.Count; i++)
            pools?.Free(stagePatches[i].gameObject);
        stagePatches = new List<StageCtrl>();
        MakeStageGround(isBasic);
        ccPatchTr?.gameObject.GetComponent<StageCtrl>()?.StartPatchSys();
    }

    private void MakeStageGround(bool isBasic)
    {
        StopAllCoroutines();
        var set = isBasic ? stageSource?.stages : stageSource?.challStages;
        if (set == null || set.Length == 0)
        {
            world.Log("[BackGroundManager] no ground designs");
            return;
        }
        var design = set[world.Random.Range(0, set.Length)];
        if (isBasic && pcTargetTr == null && pcTarget != null)
            pcTargetTr = pcTarget.Instantiate().transform;
        var pools = ObjectPoolManager.Instance;
        Vector3? previous = ccPatchTr?.position;
        for (int i = 0; i < PATCH_COUNT; i++)
        {
            var tile = pools?.Get(design.name)?.GetComponent<StageCtrl>();
            if (tile == null)
            {
                world.Log($"[BackGroundManager] no tile in pool '{design.name}'");
                break;
            }
            stagePatches.Add(tile);
            if (i == 0)
            {
                tile.stPos = STAGEPOS.CC;
                tile.gameObject.SetActive(true);
                if (previous is { } p)
                    tile.transform.position = p;
                ccPatchTr = tile.transform;
            }
            else
            {
                Hide(tile);
            }
        }
        StartCoroutine(PCTargetCtrl());
    }

    private IEnumerator PCTargetCtrl()
    {
        if (ccPatchTr == null)
            yield break;
        var centre = ccPatchTr.position;
        PlaceTarget(centre);
        while (GameManager.Instance?.pc is { state: Aircraft.Plane.PLANESTATE.TITLE })
        {
            yield return TargetWait;
            if (GameManager.Instance?.pc is not { state: Aircraft.Plane.PLANESTATE.TITLE })
                yield break;
            PlaceTarget(centre);
        }
    }

    private void PlaceTarget(Vector3 centre)
    {
        var pc = GameManager.Instance?.pc;
        if (pcTargetTr == null || pc == null)
            return;
        int r1 = world.Random.Range(-20, 20);
        int r2 = world.Random.Range(-20, 20);
        pcTargetTr.position = new Vector3(centre.X + r1, pc.transform.position.Y, centre.Z + r2);
    }

    /// <summary>Shows the east (val &gt; 0) or west (val &lt; 0) tile, with its corner toward zVal; val 0 keeps only the centre column.</summary>
    public void MakeXPatch(int val, int zVal)
    {
        if (val != 0)
        {
            var cell = val > 0 ? STAGEPOS.RC : STAGEPOS.LC;
            if (!ShowSpare(cell))
                return;
            if (zVal != 0)
                MakeDiagonal(cell, zVal);
            return;
        }
        for (int i = 0; i < stagePatches.Count; i++)
        {
            var t = stagePatches[i];
            if (t.stPos is not (STAGEPOS.CU or STAGEPOS.CC or STAGEPOS.CD))
                Hide(t);
        }
    }

    /// <summary>Shows the north (val &gt; 0) or south (val &lt; 0) tile, with its corner toward xVal; val 0 keeps only the centre row.</summary>
    public void MakeZPatch(int val, int xVal)
    {
        if (val != 0)
        {
            var cell = val > 0 ? STAGEPOS.CU : STAGEPOS.CD;
            if (!ShowSpare(cell))
                return;
            if (xVal != 0)
                MakeDiagonal(cell, xVal);
            return;
        }
        for (int i = 0; i < stagePatches.Count; i++)
        {
            var t = stagePatches[i];
            if (t.stPos is not (STAGEPOS.LC or STAGEPOS.CC or STAGEPOS.RC))
                Hide(t);
        }
    }

    private void MakeDiagonal(STAGEPOS pos, int posVal)
    {
        var corner = DiagonalOf(pos, posVal);
        if (corner != STAGEPOS.NULL)
            ShowSpare(corner);
    }

    /// <summary>Moves the grid so that the tile at <paramref name="ccPos"/> becomes the centre.</summary>
    public void ChangeStPosition(STAGEPOS ccPos)
    {
        if (ccPos is not (STAGEPOS.CU or STAGEPOS.CD or STAGEPOS.LC or STAGEPOS.RC))
            return;
        // The player may cross before the neighbour was shown (a spare was short); show it now
        // so the grid never loses its centre.
        var next = Holder(ccPos);
        if (next == null && ShowSpare(ccPos))
            next = Holder(ccPos);
        if (next == null)
            return;
        for (int i = 0; i < stagePatches.Count; i++)
        {
            var t = stagePatches[i];
            if (t.stPos != STAGEPOS.NULL)
                t.stPos = Relabel(t.stPos, ccPos);
        }
        ccPatchTr = next.transform;
        next.StartPatchSys();
    }

    /// <summary>Tiles currently shown (not spares).</summary>
    public int ShownCount()
    {
        int n = 0;
        for (int i = 0; i < stagePatches.Count; i++)
        {
            if (stagePatches[i].stPos != STAGEPOS.NULL)
                n++;
        }
        return n;
    }

    /// <summary>The tile that holds a cell, if any.</summary>
    public StageCtrl? Holder(STAGEPOS pos)
    {
        for (int i = 0; i < stagePatches.Count; i++)
        {
            if (stagePatches[i].stPos == pos)
                return stagePatches[i];
        }
        return null;
    }

    private bool ShowSpare(STAGEPOS cell)
    {
        if (ccPatchTr == null)
            return false;
        // Never two tiles in one cell.
        if (Holder(cell) != null)
            return true;
        var spare = Holder(STAGEPOS.NULL);
        if (spare == null)
            return false;
        spare.stPos = cell;
        spare.transform.position = ccPatchTr.position + CellOffset(cell);
        spare.gameObject.SetActive(true);
        return true;
    }

    private static void Hide(StageCtrl tile)
    {
        tile.stPos = STAGEPOS.NULL;
        tile.gameObject.SetActive(false);
    }
}
