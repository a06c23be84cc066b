using System.Numerics;

namespace AirCombat.Game.Enemies;

public sealed partial class StageCtrl
{
    /// <summary>Side of one tile in world units; the grid's spacing.</summary>
    public const float PATCH_SIZE = 150f;

    /// <summary>Where a cell lies from the centre tile (x, 0, z); the spare cell has no place.</summary>
    public static Vector3 CellOffset(STAGEPOS pos)
    {
        int i = (int)pos;
        if (i < 0 || i > 8)
            return Vector3.Zero;
        int col = i % 3 - 1;
        int row = 1 - i / 3;
        return new Vector3(col * PATCH_SIZE, 0f, row * PATCH_SIZE);
    }

    /// <summary>The corner next to a side cell, on the side given by the sign (positive = +x or +z); NULL for any other cell.</summary>
    public static STAGEPOS DiagonalOf(STAGEPOS pos, int posVal) => pos switch
    {
        STAGEPOS.CU => posVal > 0 ? STAGEPOS.RU : STAGEPOS.LU,
        STAGEPOS.CD => posVal > 0 ? STAGEPOS.RD : STAGEPOS.LD,
        STAGEPOS.RC => posVal > 0 ? STAGEPOS.RU : STAGEPOS.RD,
        STAGEPOS.LC => posVal > 0 ? STAGEPOS.LU : STAGEPOS.LD,
        _ => STAGEPOS.NULL,
    };

    /// <summary>
    /// The cell a tile moves to when the grid recentres on <paramref name="newCentre"/>: every
    /// label shifts one step against the player's move. Cells that would leave the grid keep
    /// their label (they are the far side, already hidden). Unknown centres change nothing.
    /// </summary>
    public static STAGEPOS Relabel(STAGEPOS pos, STAGEPOS newCentre)
    {
        int i = (int)pos;
        if (i < 0 || i > 8)
            return pos;
        int col = i % 3;
        int row = i / 3;
        switch (newCentre)
        {
            case STAGEPOS.CU:
                row++;
                break;
            case STAGEPOS.CD:
                row--;
                break;
            case STAGEPOS.LC:
                col++;
                break;
            case STAGEPOS.RC:
                col--;
                break;
            default:
                return pos;
        }
        if (row < 0 || row > 2 || col < 0 || col > 2)
            return pos;
        return (STAGEPOS)(row * 3 + col);
    }
}
