using System.Collections;
using System.Numerics;
using AirCombat.Engine.Time;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Items;

// Picking the item up: its effect by type, its sound, and the little show that goes with it
// (the pick-up icon flying to its place on the display, the item's name).
public sealed partial class Item
{
    /// <summary>Seconds the pick-up icon shows before the effect lands.</summary>
    public const float GetDelay = 0.6f;

    private static readonly WaitForSeconds WaitGet = new(GetDelay);

    /// <summary>The pick-up sound of each type (-1: none), indexed by type.</summary>
    private static readonly int[] SoundOf = { 1, 3, 0, 1, 1, 3, 1, -1, 1, 2, 1, -1, 2, 1, 1, 1, -1, 0, 1, 1, 1 };

    public static int PickupSound(ITEMTYPE t) => SoundOf[(int)t];

    /// <summary>The aircraft flew through the item: its effect, sound and presentation, once.</summary>
    public void GetItem()
    {
        if (_taken)
            return;
        var pc = GameManager.Instance?.pc;
        if (pc == null)
            return;
        _taken = true;
        upItemGroup ??= UpItemGroup.Instance;
        if (IsUpgradeChance(type) && ItemManager.Instance is { } im)
            im.upItemChance += 1;
        int sound = PickupSound(type);
        if (sound >= 0)
            SoundManager.Instance?.GetItem(sound);
        var pos = transform.position;
        switch (type)
        {
            case ITEMTYPE.BULLET:
                ItemTasks.BulletPicked();
                DataManagerScore();
                GetPointDisplay();
                StartPickup(Pickup.Delayed, "GetItem_Bullet", "Tri_GetBullet", true);
                break;
            case ITEMTYPE.HEART:
            case ITEMTYPE.HEARTFULL:
                StartPickup(Pickup.Delayed, type == ITEMTYPE.HEART ? "GetItem_HP" : "GetItem_HPFull", "Tri_GetHP", true);
                break;
            case ITEMTYPE.COIN:
                ItemTasks.CoinPicked();
                StartPickup(Pickup.Delayed, "GetItem_Coin", "Tri_GetCoin", true);
                break;
            case ITEMTYPE.GEM:
                StartPickup(Pickup.Delayed, "GetItem_Gem", "Tri_GetCoin", true);
                break;
            case ITEMTYPE.ROTUP:
                StartPickup(Pickup.Delayed, "GetItem_RotUp", "Tri_GetUpgrade", false);
                break;
            case ITEMTYPE.RANGEUP:
                StartPickup(Pickup.Delayed, "GetItem_RangeUp", "Tri_GetUpgrade", false);
                break;
            case ITEMTYPE.POWUP:
                if (GameManager.Instance is { playType: GameManager.PLAYTYPE.TIMEATT } && WaveManager.Instance is { } wave)
                    wave.powItem += 1;
                StartPickup(Pickup.Delayed, "GetItem_PowUp", "Tri_GetUpgrade", false);
                break;
            case ITEMTYPE.SPEEDUP:
                StartPickup(Pickup.Delayed, "GetItem_SpeedUp", "Tri_GetUpgrade", false);
                break;
            case ITEMTYPE.MAGNET:
                StartPickup(Pickup.Delayed, "GetItem_Magnet", "Tri_GetUpgrade", false);
                break;
            case ITEMTYPE.HPUP:
                StartPickup(Pickup.Delayed, "GetItem_HPUp", "Tri_GetHP", false);
                break;
            case ITEMTYPE.BULLETUP:
                StartPickup(Pickup.Delayed, "GetItem_BulletUp", "Tri_GetBullet", false);
                break;
            case ITEMTYPE.TIMER15:
                StartPickup(Pickup.Delayed, "GetItem_Timer15", "Tri_GetUseItem", false);
                break;
            case ITEMTYPE.TIMER30:
                StartPickup(Pickup.Delayed, "GetItem_Timer30", "Tri_GetUseItem", false);
                break;
            case ITEMTYPE.TIMER60:
                StartPickup(Pickup.Delayed, "GetItem_Timer60", "Tri_GetUseItem", false);
                break;
            case ITEMTYPE.SHIELD:
                ShieldOn(pc);
                StartPickup(Pickup.Held, "GetItem_Shield", "Tri_GetUseItem", false);
                break;
            case ITEMTYPE.INFINITE:
                InfiniteOn(pc);
                StartPickup(Pickup.Held, "GetItem_BullInfi", "Tri_GetUseItem", false);
                break;
            case ITEMTYPE.BOMB:
                Bomb(pc);
                break;
        }
        itemIcon?.DeletIcon();
        var pools = ObjectPoolManager.Instance;
        var fx = pools?.Get("EFF_GetItem");
        if (fx != null)
        {
            fx.transform.position = pos;
            pools!.EffectFree(fx, 1f);
        }
        // Nothing to present: taken, so gone.
        if (type is ITEMTYPE.BACKATT or ITEMTYPE.GLISTIUM or ITEMTYPE.WINGMAN)
            DelItem();
    }

    /// <summary>The upgrades that make further upgrade drops rarer.</summary>
    public static bool IsUpgradeChance(ITEMTYPE t) =>
        t is ITEMTYPE.RANGEUP or ITEMTYPE.POWUP or ITEMTYPE.SPEEDUP or ITEMTYPE.HPUP or ITEMTYPE.BULLETUP;

    private enum Pickup
    {
        /// <summary>The effect lands 0.6 s later, with the icon's flight.</summary>
        Delayed,

        /// <summary>The effect is on already; the icon and the item line show for 0.6 s.</summary>
        Held,
    }

    private void StartPickup(Pickup kind, string iconName, string trigger, bool textAtItem)
    {
        _presenting = true;
        ShowGetIcon(iconName);
        ShowMeshes(false);
        if (itemColl != null)
            itemColl.enabled = false;
        StopParticles();
        var im = ItemManager.Instance;
        var info = ShownInfo(GameManager.Instance?.pc);
        if (im != null && info.Length > 0)
        {
            if (textAtItem)
                im.ItemInfoDisplay(transform.position, info);
            else
                im.ItemInfoDisplay(info);
        }
        animGetItemIcon?.SetTrigger(trigger);
        _pickupKind = kind;
        StartCoroutine(_pickup);
    }

    private Pickup _pickupKind;
    private readonly RoutineLoop _pickup;

    public Item() => _pickup = new RoutineLoop(PickupEnd);

    // The end of a pick-up, a moment after it (the item is picked once a life, so one loop serves).
    private object? PickupEnd(RoutineLoop loop)
    {
        if (loop.step == 0)
            return WaitGet;
        if (_pickupKind == Pickup.Delayed)
            FinalEffect();
        getItemIcon?.SetActive(false);
        DelItem();
        return RoutineLoop.End;
    }

    /// <summary>A pick-up icon of this type for this pick-up alone, from the copies under the item manager's second camera.</summary>
    private void ShowGetIcon(string iconName)
    {
        getItemIcon = ItemManager.Instance?.FreeGetIcon(iconName);
        animGetItemIcon = getItemIcon?.GetComponent<Engine.Animation.Animator>();
        if (getItemIcon == null)
            return;
        getItemIcon.SetActive(true);
        getItemIcon.GetComponent<PickupIconFlight>()?.Launch(transform.position);
    }

    // Explicit, so the texts below are made with the first item (while loading), not on the first pick-up.
    static Item()
    {
    }

    private static readonly string[] PointTexts = BuildPointTexts("x", 200);
    private static readonly string[] PlusTexts = BuildPointTexts("+", 100);

    /// <summary>
    /// The text the pick-up shows: what a coin really paid (the aircraft's multiplier), else the
    /// item's text in the current language (its <see cref="itemInfo"/> is the key).
    /// </summary>
    public string ShownInfo(PlaneBase? pc)
    {
        if (type == ITEMTYPE.COIN)
        {
            int paid = pc?.coinMulti ?? 1;
            return paid >= 0 && paid < PlusTexts.Length ? PlusTexts[paid] : "+" + NumberText.Of(paid);
        }
        if (itemInfo.Length == 0)
            return "";
        return LanguageInput.Instance?.FlightText(itemInfo) ?? itemInfo;
    }

    /// <summary>The points just scored ("x" and the amount) in the label's green, floating up beside the item.</summary>
    public void GetPointDisplay()
    {
        var go = ObjectPoolManager.Instance?.Get("Canvas_CharInfo");
        if (go == null)
            return;
        // Beside the item's own text rather than over it.
        var cam = GameManager.Instance?.camMainPlay;
        go.transform.position = transform.position + (cam != null ? cam.transform.right * 2.2f : Vector3.UnitX * 2.2f);
        var text = go.GetComponentInChildren<Engine.UI.UIText>(includeInactive: true);
        if (text == null)
            return;
        int n = Progress.DataManager.Instance?.plusScore ?? 0;
        text.text = n >= 0 && n < PointTexts.Length ? PointTexts[n] : "x" + NumberText.Of(n);
        text.fontSize = 25f;
        text.gameObject.GetComponent<Engine.Animation.Animator>()?.SetTrigger("Tri_On");
    }

    private static string[] BuildPointTexts(string sign, int count)
    {
        var a = new string[count];
        for (int i = 0; i < count; i++)
            a[i] = sign + NumberText.Of(i);
        return a;
    }

    private static void DataManagerScore()
    {
        var dm = Progress.DataManager.Instance;
        if (dm == null)
            return;
        dm.ScoreCtrl(1, true);
    }
}
