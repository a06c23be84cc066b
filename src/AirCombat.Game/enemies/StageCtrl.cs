using AirCombat.Engine.Core;
using AirCombat.Engine.Time;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;

namespace AirCombat.Game.Enemies;

/// <summary>
/// One ground tile (150 x 150 units). The tile in the centre cell watches where the player is
/// and asks the ground manager to show side tiles near its edges and to move the grid once the
/// player has crossed into a neighbour.
/// </summary>
public sealed partial class StageCtrl : Behaviour
{
    /// <summary>Grid cell of a tile around the centre (L/C/R along x, U/C/D along z, up = +z); NULL is a hidden spare.</summary>
    public enum STAGEPOS
    {
        LU = 0,
        CU = 1,
        RU = 2,
        LC = 3,
        CC = 4,
        RC = 5,
        LD = 6,
        CD = 7,
        RD = 8,
        NULL = 9,
    }

    /// <summary>Half the tile's side: crossing it moves the grid.</summary>
    public const float SHIFT_LINE = 75f;

    /// <summary>Distance from the centre along x past which the east or west tile shows.</summary>
    public const float X_BAND = 45f;

    /// <summary>Distance from the centre along z past which the north or south tile shows.</summary>
    public const float Z_BAND = 35f;

    private static readonly WaitForSeconds CheckWait = new(0.1f);

    public STAGEPOS stPos = STAGEPOS.NULL;
    public PlaneBase? pc;
    public int overXLine;
    public int overZLine;
    public int prevXLine;
    public int prevZLine;
    public bool isTitle;

    // The centre moves from tile to tile all through a run: the watcher is a loop made with the tile.
    private readonly RoutineLoop _sencer;
    private bool _senseFirst;

    public StageCtrl() => _sencer = new RoutineLoop(PCPosSencer);

    /// <summary>Starts this tile's watcher; a watcher still waiting from an earlier turn as centre is stopped first, so only one runs.</summary>
    public void StartPatchSys() => StartCoroutine(_sencer);

    private object? PCPosSencer(RoutineLoop loop)
    {
        // Start sensing next frame: a player already past this tile's band would otherwise
        // hand the centre on again from inside this call, and again, without end.
        if (loop.step == 0)
            return null;
        if (loop.step == 1)
        {
            _senseFirst = true;
        }
        else
        {
            prevXLine = overXLine;
            prevZLine = overZLine;
        }
        if (stPos != STAGEPOS.CC)
            return RoutineLoop.End;
        var current = GameManager.Instance?.pc;
        if (pc == null || pc != current || !pc.gameObject.activeInHierarchy)
        {
            pc = current;
        }
        else
        {
            var p = pc.transform.position - transform.position;
            XLine(p.X);
            ZLine(p.Z);
            if (!_senseFirst)
            {
                var bg = BackGroundManager.Instance;
                if (bg != null && System.Math.Abs(overXLine) != System.Math.Abs(prevXLine))
                    bg.MakeXPatch(overXLine, overZLine);
                if (bg != null && System.Math.Abs(overZLine) != System.Math.Abs(prevZLine))
                    bg.MakeZPatch(overZLine, overXLine);
            }
            _senseFirst = false;
        }
        return CheckWait;
    }

    private void XLine(float x)
    {
        if (x > X_BAND)
        {
            overXLine = 1;
            if (x > SHIFT_LINE)
                BackGroundManager.Instance?.ChangeStPosition(STAGEPOS.RC);
        }
        else if (x < -X_BAND)
        {
            overXLine = -1;
            if (x < -SHIFT_LINE)
                BackGroundManager.Instance?.ChangeStPosition(STAGEPOS.LC);
        }
        else
        {
            overXLine = 0;
        }
    }

    private void ZLine(float z)
    {
        if (z > Z_BAND)
        {
            overZLine = 1;
            if (z > SHIFT_LINE)
                BackGroundManager.Instance?.ChangeStPosition(STAGEPOS.CU);
        }
        else if (z < -Z_BAND)
        {
            overZLine = -1;
            if (z < -SHIFT_LINE)
                BackGroundManager.Instance?.ChangeStPosition(STAGEPOS.CD);
        }
        else
        {
            overZLine = 0;
        }
    }
}
