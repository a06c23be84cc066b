using System.Collections;
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Time;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.UI;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Items;

// The unlimited-ammunition period and the item texts.
public sealed partial class ItemManager
{
    private RoutineHandle? _infinite;

    public void StartBulletInfinite()
    {
        StopCoroutine(_infinite);
        _infinite = StartCoroutine(BulletInfiniteCtrl());
    }

    /// <summary>
    /// Ten seconds of unlimited ammunition (a second pickup moves the end); the held-item gauge
    /// shows the time left. Paused seconds do not count.
    /// </summary>
    public IEnumerator BulletInfiniteCtrl()
    {
        bullInfiOverTime = world.Time.time + BullInfiniteTime;
        while (world.Time.time < bullInfiOverTime && GameManager.PcLive)
        {
            if (GameManager.Instance is { isPause: true })
                bullInfiOverTime += world.Time.deltaTime;
            if (UseItemGroup.Instance is { } group)
                group.bulletFillVal = bullInfiOverTime - world.Time.time;
            yield return null;
        }
        // The gauge empties with the period, so it can go.
        if (UseItemGroup.Instance is { } g)
            g.bulletFillVal = 0f;
        var pc = GameManager.Instance?.pc;
        if (pc != null)
        {
            pc.fireBtnAction = false;
            pc.isBulletInfinite = false;
            if (pc.fireCtrl != null)
                pc.fireCtrl.isFire = false;
        }
        _infinite = null;
    }

    /// <summary>The item's text floating up where it was picked up.</summary>
    public void ItemInfoDisplay(Vector3 pos, string itemInfo)
    {
        var pools = ObjectPoolManager.Instance;
        var go = pools?.Get("Canvas_ItemInfo");
        if (go == null)
            return;
        go.transform.position = pos;
        var text = go.GetComponentInChildren<UIText>(includeInactive: true);
        if (text != null)
        {
            text.text = itemInfo;
            if (LanguageInput.Instance is { } lang)
                text.font = lang.setFont;
            text.gameObject.GetComponent<Animator>()?.SetTrigger("Tri_On");
        }
    }

    /// <summary>The item's text in the display's item line.</summary>
    public void ItemInfoDisplay(string itemInfo) => UIManager.Instance?.ItemInfoAnim(itemInfo);
}
