using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Physics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.UI;

namespace AirCombat.Game.Items;

/// <summary>
/// A pickup floating near the player: it places itself when taken from its pool, counts down
/// its life (blinking for the last two thirds), is pulled in by the aircraft's magnet, keeps an
/// off-screen marker, and applies its effect when the aircraft flies through it.
/// </summary>
public sealed partial class Item : Behaviour
{
    public enum ITEMTYPE
    {
        BULLET = 0,
        HEART = 1,
        COIN = 2,
        ROTUP = 3,
        RANGEUP = 4,
        HEARTFULL = 5,
        POWUP = 6,
        BACKATT = 7,
        BOMB = 8,
        SHIELD = 9,
        SPEEDUP = 10,
        GLISTIUM = 11,
        INFINITE = 12,
        MAGNET = 13,
        HPUP = 14,
        BULLETUP = 15,
        WINGMAN = 16,
        GEM = 17,
        TIMER15 = 18,
        TIMER30 = 19,
        TIMER60 = 20,
    }

    public ITEMTYPE type;

    /// <summary>Template of the off-screen marker (may be unset).</summary>
    public Prefab? itemIconSource;

    /// <summary>Template of the icon this upgrade adds to the upgrade group.</summary>
    public Prefab? itemIconSource2;

    public IconMov? itemIcon;
    public GameObject? mainCanvas;

    /// <summary>Life in seconds.</summary>
    public float delTime = 20f;

    public Animator? iconAnim;
    public Animator? itemAnim;

    /// <summary>The text shown when it is picked up.</summary>
    public string itemInfo = "";

    public GameObject? getItemIcon;
    public Animator? animGetItemIcon;
    public MeshRenderer? msRenderer;
    public MeshRenderer? smsRenderer;
    public SphereCollider? itemColl;
    public UpItemGroup? upItemGroup;

    private readonly List<MeshRenderer> _meshes = new();

    // Picked up: the pick-up runs, nothing may take it a second time.
    private bool _taken;
    private bool _presenting;

    protected override void Awake()
    {
        mainCanvas = UIManager.Instance?.mainCanvas;
        itemColl ??= gameObject.GetComponent<SphereCollider>();
        gameObject.GetComponentsInChildren(_meshes, includeInactive: true);
        if (itemIconSource != null && mainCanvas != null)
        {
            var group = mainCanvas.transform.FindDeepRequired("Group_ItemIcon") ?? mainCanvas.transform;
            var marker = itemIconSource.Instantiate(group);
            itemIcon = marker.GetComponent<IconMov>();
            iconAnim = marker.GetComponent<Animator>();
        }
    }

    protected override void OnEnable()
    {
        if (GameManager.Instance?.pc != null)
            init();
    }

    /// <summary>Placement: shows the item whole, puts it where it belongs and starts its clocks.</summary>
    public void init()
    {
        itemAnim ??= gameObject.GetComponentInChildren<Animator>(includeInactive: true);
        _taken = false;
        _presenting = false;
        if (itemColl != null)
            itemColl.enabled = true;
        ShowMeshes(true);
        if (type == ITEMTYPE.GLISTIUM)
            itemAnim?.SetFloat("f_rotId", world.Random.Range(0, 2));
        var pc = GameManager.Instance?.pc;
        if (type == ITEMTYPE.BULLET && pc != null)
        {
            var p = pc.transform.position;
            var rnd = world.Random;
            float dx = rnd.Range(-5f, 5f);
            float dz = rnd.Range(-5f, 5f);
            transform.position = new Vector3(p.X + dx, p.Y, p.Z + dz);
        }
        else if (ItemManager.Instance is { } im)
        {
            transform.position = im.itemPos;
        }
        itemIcon?.EnableIcon();
        StartLife();
        StartMagnet();
    }

    protected override void Update()
    {
        var gm = GameManager.Instance;
        if (itemIcon != null)
            IconCtrl(gm);
        LifeStep(gm);
        MagnetStep(gm);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_taken || !IsPlayer(other))
            return;
        GetItem();
    }

    private static bool IsPlayer(Collider c) =>
        c.gameObject.CompareTag("Player") || c.attachedRigidbody is { } rb && rb.gameObject.CompareTag("Player");

    /// <summary>The marker follows the item while it is off screen.</summary>
    private void IconCtrl(GameManager? gm)
    {
        var cam = gm?.camMainPlay;
        var icon = itemIcon;
        if (cam == null || icon == null)
            return;
        var v = cam.WorldToViewportPoint(transform.position);
        var vp = new Vector2(v.X, v.Y);
        if (IsOffScreen(vp))
        {
            if (!icon.isOn)
            {
                icon.EnableIcon();
                icon.StartMove();
            }
            icon.dir = vp - new Vector2(0.5f, 0.5f);
            icon.itemCamPos = vp;
        }
        else
        {
            icon.isOn = false;
        }
    }

    /// <summary>Off screen for markers: beyond an edge, or in the bottom 22 % under the controls.</summary>
    public static bool IsOffScreen(Vector2 viewport) =>
        viewport.Y > 1f || viewport.Y < 0.22f || viewport.X < 0f || viewport.X > 1f;

    /// <summary>Hides the marker and the pick-up icon, stops the clocks and goes back to the pool.</summary>
    public void DelItem()
    {
        itemIcon?.DeletIcon();
        getItemIcon?.SetActive(false);
        getItemIcon = null;
        animGetItemIcon = null;
        _presenting = false;
        StopAllCoroutines();
        _lifeOn = false;
        _magnetOn = false;
        var pools = ObjectPoolManager.Instance;
        if (pools != null)
            pools.Free(gameObject);
        else
            gameObject.SetActive(false);
    }

    private void ShowMeshes(bool on)
    {
        for (int i = 0; i < _meshes.Count; i++)
            _meshes[i].enabled = on;
    }
}
