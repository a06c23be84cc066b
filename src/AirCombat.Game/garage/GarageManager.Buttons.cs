using AirCombat.Engine.Animation;
using AirCombat.Game.Core;
using AirCombat.Game.UI;

namespace AirCombat.Game.Garage;

// The play and locked buttons, the play action and the upgrade caption.
public sealed partial class GarageManager
{
    public const string HpUpgradeText = "HP UPGRADE";
    public const string PowUpgradeText = "POWER UPGRADE";

    /// <summary>The play button for an owned aircraft; for a gift, challenge or boss aircraft the locked button with its message.</summary>
    public void PlayBtnCtrl(bool isGet)
    {
        playBtn?.SetActive(isGet);
        if (isGet)
        {
            lockBtn?.SetActive(false);
            return;
        }
        var key = LockedMessageKey(targetIndex);
        if (key == null)
        {
            lockBtn?.SetActive(false);
            return;
        }
        if (LanguageInput.Instance is { } texts)
        {
            texts.garMessage = key;
            texts.GarageMessage();
        }
        lockBtn?.SetActive(true);
    }

    /// <summary>The "Root/garage" key that explains where a not-owned aircraft comes from, or null for a random-box aircraft.</summary>
    public string? LockedMessageKey(int id)
    {
        var box = RandomBoxManager.Instance;
        if (box == null)
            return null;
        if (box.goodsPlanes.Contains(id))
            return "messDaily";
        if (box.challPlanes.Contains(id))
            return "messChall";
        if (box.bossPlanes.Contains(id))
            return "messBossPlane";
        return null;
    }

    /// <summary>Flies the shown aircraft: it becomes the selected one and the game returns to the main menu.</summary>
    public void GOToPlay()
    {
        var gm = GameManager.Instance;
        var dm = Data;
        if (gm == null || dm == null || selPlane == null || !selPlane.isGet)
            return;
        gm.FadeCtrl(false, true, 0.3f);
        if (dm.gameData.selPlaneId != selPlane.id)
        {
            dm.gameData.selPlaneId = selPlane.id;
            gm.MakePC();
        }
        dm.Save();
        gm.ToMainBackBtn();
    }

    /// <summary>The upgrade caption and a flash.</summary>
    public void UpgradeEff(bool isHp)
    {
        GameManager.Instance?.FadeFlashBang(2);
        if (texUpgrade != null)
            texUpgrade.text = isHp ? HpUpgradeText : PowUpgradeText;
        animUpgrade?.SetTrigger("Tri_In");
    }
}
