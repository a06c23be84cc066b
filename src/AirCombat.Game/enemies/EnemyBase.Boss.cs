using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;

namespace AirCombat.Game.Enemies;

// What a boss kill pays beyond the rest: a piece of that boss's aircraft, and once per pilot
// the first-boss record.
public sealed partial class EnemyBase
{
    /// <summary>Pieces that make a whole boss aircraft.</summary>
    public const int BossPieces = 10;

    /// <summary>One piece of boss kind <paramref name="k"/> (0..2) toward its aircraft, until it is whole.</summary>
    private void BossPiece(int k)
    {
        var dm = DataManager.Instance;
        if (dm == null)
            return;
        var bossPlanes = dm.planes.bossPlanes;
        var pilot = dm.CurrentPilotOrNull;
        if (k < 0 || k >= bossPlanes.Count || pilot == null)
            return;
        int id = bossPlanes[k].id;
        if (id < 0 || id >= pilot.pDatas.Count)
            return;
        var plane = pilot.pDatas[id];
        if (plane.getPiece >= BossPieces)
            return;
        plane.getPiece += 1;
        var lang = LanguageInput.Instance;
        if (plane.getPiece >= BossPieces)
        {
            PopUp(Text(lang?.popGetBoss, "Boss aircraft complete!"), 5, 1);
            dm.gameData.getBossPlane = true;
            // The random box learns which boss aircraft is whole (its bossIdx = k) here.
        }
        else
        {
            PopUp(Text(lang?.popBossPiece, "You found a boss aircraft piece!"), 5, 1);
        }
        dm.Save();
    }

    private static void FirstBossKill(DataManager? dm)
    {
        var pilot = dm?.CurrentPilotOrNull;
        if (dm == null || pilot == null || pilot.isBoss1Kill)
            return;
        pilot.isBoss1Kill = true;
        PopUp(Text(LanguageInput.Instance?.popBoss1Kill, "First boss shot down!"), 5, 2);
        dm.Save();
    }

    private static void PopUp(string message, int coin, int barColor)
    {
        if (GameManager.Instance is { } gm)
            gm.MakePopUpRecord(message, coin, barColor);
        else
            DataManager.Instance?.AddHistory(message, coin, barColor);
    }

    private static string Text(string? localized, string fallback) => string.IsNullOrEmpty(localized) ? fallback : localized;
}
