using System.Collections;
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Time;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Garage;

// Entering the garage: the strip on the aircraft to show, the badges of a grant and the
// collection pop-ups, each once per pilot.
public sealed partial class GarageManager
{
    /// <summary>Gems a duplicate grant pays.</summary>
    public const int OverlapGems = 10;
    /// <summary>Places the strip on the aircraft to show: the granted one after a grant, else the selected one.</summary>
    public void GarageInTargetPositionSet(bool fromRndBox)
    {
        var dm = Data;
        if (dm == null || garagePlanesTr == null || garPlanePoints.Count == 0)
            return;
        var data = dm.gameData;
        StopSettle();
        float x;
        if (fromRndBox)
        {
            if (isNew)
            {
                ShowBadge(imgNew);
                effGet?.Play();
                SoundManager.Instance?.FireWorks();
            }
            else
            {
                ShowBadge(imgOverlap);
                StartCoroutine(OverlapReward());
            }
            x = -pSpacing * getPlaneIdx;
            data.selPlaneId = getPlaneIdx;
            CollectionRecords(dm);
        }
        else
        {
            NewMessageCtrl(false, false);
            x = -pSpacing * data.selPlaneId;
        }
        garagePlanesTr.localPosition = new Vector3(x, 0f, 0f);
        targetPos = new Vector3(x, 0f, 0f);
        TargetDisp();
        for (int i = 0; i < planeModelTrs.Count; i++)
            planeModelTrs[i].localPosition = Vector3.Zero;
        selPlane?.StartSelect();
        int at = data.getPlanes.IndexOf(targetIndex);
        if (at >= 0)
            atGetPlanesIdx = at;
    }

    /// <summary>Shows or hides the badges: the new badge when <paramref name="isNew"/>, else the duplicate badge.</summary>
    public void NewMessageCtrl(bool isActive, bool isNew)
    {
        if (!isActive)
        {
            imgNew?.SetActive(false);
            imgOverlap?.SetActive(false);
            return;
        }
        ShowBadge(isNew ? imgNew : imgOverlap);
    }

    private void ShowBadge(Engine.Core.GameObject? badge)
    {
        imgNew?.SetActive(badge == imgNew);
        imgOverlap?.SetActive(badge == imgOverlap);
        badge?.GetComponent<Animator>()?.SetTrigger("Tri_Play");
    }

    private IEnumerator OverlapReward()
    {
        yield return Waits.Seconds(1f);
        Data?.GemCtrl(OverlapGems);
    }

    /// <summary>The collection milestones not yet recorded for this pilot, each a pop-up and a log-book entry.</summary>
    private void CollectionRecords(DataManager dm)
    {
        var pilot = dm.CurrentPilot;
        int owned = dm.gameData.getPlanes.Count;
        var texts = LanguageInput.Instance;
        bool any = Record(ref pilot.isFirstPlane, owned >= 2, texts?.popFirstPlane);
        any |= Record(ref pilot.isPlane10, owned >= 10, texts?.popPlane10);
        any |= Record(ref pilot.isPlane20, owned >= 20, texts?.popPlane20);
        any |= Record(ref pilot.isPlane30, owned >= 30, texts?.popPlane30);
        any |= Record(ref pilot.isPlane50, owned >= 50, texts?.popPlane50);
        any |= Record(ref pilot.isPlaneFull, owned >= dm.planes.Count, texts?.popAllPlane);
        // The flags and their log-book entries persist together.
        if (any)
            dm.Save();
    }

    private static bool Record(ref bool done, bool reached, string? text)
    {
        if (done || !reached)
            return false;
        done = true;
        GameManager.Instance?.MakePopUpRecord(text ?? "", 5, 1);
        return true;
    }
}
