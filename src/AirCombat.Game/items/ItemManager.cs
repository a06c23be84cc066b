using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Game.Core;

namespace AirCombat.Game.Items;

/// <summary>
/// Decides which items appear where: keeps the spot of the next item, takes items from their
/// pools, runs the drop tables and the unlimited-ammunition period, and shows item texts.
/// </summary>
public sealed partial class ItemManager : Singleton<ItemManager>
{
    /// <summary>Seconds of unlimited ammunition from one pickup.</summary>
    public const float BullInfiniteTime = 10f;

    /// <summary>The object (a second view over the scene) below which the pick-up icons live.</summary>
    public GameObject? secondCam;

    /// <summary>
    /// A pick-up icon named <paramref name="name"/> that no other pick-up is showing (the display
    /// holds a few copies of each); the first copy when all are busy.
    /// </summary>
    public GameObject? FreeGetIcon(string name)
    {
        var cam = secondCam?.transform;
        if (cam == null)
            return null;
        GameObject? first = null;
        for (int i = 0; i < cam.childCount; i++)
        {
            var go = cam.GetChild(i).gameObject;
            if (go.name != name)
                continue;
            if (!go.activeSelf)
                return go;
            first ??= go;
        }
        if (first == null)
            world.LinkError("ItemManager.FreeGetIcon", $"no pick-up icon \"{name}\" under {cam.name}");
        return first;
    }

    /// <summary>Where the next item other than ammunition appears; set it, then take the item.</summary>
    public Vector3 itemPos;

    /// <summary>Upgrades picked up this run; each makes the next upgrade drop rarer.</summary>
    public int upItemChance;

    /// <summary>Game time at which unlimited ammunition ends.</summary>
    public float bullInfiOverTime;

    public GameObject? MakeHeartItem() => Take("ItemHeart");

    public GameObject? MakeCoinItem() => Take("ItemCoin");

    public GameObject? MakeGemItem() => Take("ItemGem");

    public GameObject? MakeRotUpItem() => Take("ItemRotUp");

    public GameObject? MakeRangeUp() => Take("ItemRangeUp");

    public GameObject? MakeHPFull() => Take("ItemHeartFull");

    public GameObject? MakePowUp() => Take("ItemPowUp");

    public GameObject? MakeBombItem() => Take("ItemBomb");

    public GameObject? MakeShieldItem() => Take("ItemShield");

    public GameObject? MakeSpeedUpItem() => Take("ItemSpeedUp");

    public GameObject? MakeGlistium() => Take("ItemGlistium");

    public GameObject? MakeBulletInfi() => Take("ItemBulletInfi");

    public GameObject? MakeHPUp() => Take("ItemHeartUp");

    public GameObject? MakeBulletUp() => Take("ItemBulletUp");

    public GameObject? MakeWingMan() => Take("ItemWingMan");

    public GameObject? MakeTimer(int val) => Take(val == 15 ? "ItemTimer15" : val == 30 ? "ItemTimer30" : "ItemTimer60");

    /// <summary>The maker of each kind the drop tables hand out.</summary>
    public GameObject? Make(Item.ITEMTYPE type) => type switch
    {
        Item.ITEMTYPE.HEART => MakeHeartItem(),
        Item.ITEMTYPE.COIN => MakeCoinItem(),
        Item.ITEMTYPE.GEM => MakeGemItem(),
        Item.ITEMTYPE.ROTUP => MakeRotUpItem(),
        Item.ITEMTYPE.RANGEUP => MakeRangeUp(),
        Item.ITEMTYPE.HEARTFULL => MakeHPFull(),
        Item.ITEMTYPE.POWUP => MakePowUp(),
        Item.ITEMTYPE.BOMB => MakeBombItem(),
        Item.ITEMTYPE.SHIELD => MakeShieldItem(),
        Item.ITEMTYPE.SPEEDUP => MakeSpeedUpItem(),
        Item.ITEMTYPE.GLISTIUM => MakeGlistium(),
        Item.ITEMTYPE.INFINITE => MakeBulletInfi(),
        Item.ITEMTYPE.HPUP => MakeHPUp(),
        Item.ITEMTYPE.BULLETUP => MakeBulletUp(),
        Item.ITEMTYPE.WINGMAN => MakeWingMan(),
        Item.ITEMTYPE.TIMER15 => MakeTimer(15),
        Item.ITEMTYPE.TIMER30 => MakeTimer(30),
        Item.ITEMTYPE.TIMER60 => MakeTimer(60),
        Item.ITEMTYPE.BULLET => Take("ItemBullet"),
        _ => null,
    };

    private static GameObject? Take(string pool) => ObjectPoolManager.Instance?.Get(pool);

    /// <summary>The next spot: <paramref name="pos"/> moved by up to <paramref name="val"/> along both horizontal axes.</summary>
    public void ItemPosOffset(float val, Vector3 pos)
    {
        var r = world.Random;
        float dx = r.Range(-val, val);
        float dz = r.Range(-val, val);
        itemPos = new Vector3(pos.X + dx, pos.Y, pos.Z + dz);
    }

    /// <summary>A spot up to 12 units from the player's aircraft, for the challenges' items.</summary>
    public void RandomItemEnable()
    {
        var pc = GameManager.Instance?.pc;
        if (pc != null)
            ItemPosOffset(12f, pc.transform.position);
    }
}
