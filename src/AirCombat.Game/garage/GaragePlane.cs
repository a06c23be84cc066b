using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;

namespace AirCombat.Game.Garage;

/// <summary>
/// One turntable of the garage strip: the aircraft standing on it, whether the pilot owns it, and
/// its lift onto the showcase point (enlarged, turning slowly when owned).
/// </summary>
public sealed class GaragePlane : Behaviour
{
    private const float BlendSeconds = 0.5f;
    private const float BlendRate = 20f;
    private const float TurnDegreesPerSecond = 60f;

    private const float PropAgainSeconds = 2f;

    public int id;
    public bool isGet;
    public Transform? tableTr;
    public PlaneBase? plane;
    public Prefab? shadow;
    public float targetScale = 5f;
    public Vector3 targetPos = new(0f, 2.5f, -4f);
    public bool isFirst;

    private GameObject? _shadowCopy;

    // The lift, the turn and the second propeller start run in Update, not in routines: the
    // strip changes its shown aircraft many times a second while dragged, and allocates nothing.
    private float _blendLeft;
    private bool _blendShown;
    private bool _turning;
    private bool _finding;
    private float _propAgainLeft;

    protected override void OnEnable()
    {
        tableTr = transform.Find("Table");
        if (shadow != null && _shadowCopy == null)
        {
            _shadowCopy = shadow.Instantiate(transform);
            GarageManager.SetLayer(_shadowCopy.transform, gameObject.layer);
        }
    }

    protected override void OnDisable() => StopRoutines();

    /// <summary>Lifted onto the showcase: grows, turns if owned, and the garage shows play or locked.</summary>
    public void StartSelect()
    {
        StopRoutines();
        _finding = plane == null;
        StartBlend(true);
        if (isGet)
        {
            _turning = true;
            plane?.PropellerOn(true);
            if (!isFirst)
                _propAgainLeft = PropAgainSeconds;
        }
        isFirst = true;
        GarageManager.Instance?.PlayBtnCtrl(isGet);
    }

    /// <summary>Back on the strip: shrinks and its propellers stop.</summary>
    public void EndSelected()
    {
        StopRoutines();
        StartBlend(false);
        plane?.PropellerOn(false);
    }

    /// <summary>Owned aircraft wear their paint and run their propellers; the others are grey.</summary>
    public void ReloadPlane()
    {
        if (plane == null)
            return;
        plane.TextureCtrl(isGet);
        if (isGet)
            plane.PropellerOn(true);
    }

    /// <summary>The table is lifting or sinking.</summary>
    public bool isBlending => _blendLeft > 0f;

    protected override void Update()
    {
        float dt = world.Time.deltaTime;
        if (_finding)
            FindPlane();
        if (_blendLeft > 0f)
            BlendStep(dt);
        if (_turning && tableTr != null && GameManager.Instance is { roomState: GameManager.ROOMSTATE.GARAGE })
            tableTr.Rotate(new Vector3(0f, TurnDegreesPerSecond * dt, 0f));
        if (_propAgainLeft > 0f)
        {
            _propAgainLeft -= dt;
            // The first showing starts the propellers once more when the lift has settled.
            if (_propAgainLeft <= 0f)
                plane?.PropellerOn(true);
        }
    }

    private void StopRoutines()
    {
        _blendLeft = 0f;
        _turning = false;
        _finding = false;
        _propAgainLeft = 0f;
    }

    private void FindPlane()
    {
        plane = tableTr?.gameObject.GetComponentInChildren<PlaneBase>(includeInactive: true);
        if (plane == null)
            return;
        _finding = false;
        ReloadPlane();
    }

    private void StartBlend(bool shown)
    {
        _blendShown = shown;
        _blendLeft = tableTr != null ? BlendSeconds : 0f;
    }

    // Scale toward 5 (shown) or 1, position toward the lift or zero, by 20 x frame time; exact at the end.
    private void BlendStep(float dt)
    {
        var scale = _blendShown ? new Vector3(targetScale) : Vector3.One;
        var pos = _blendShown ? targetPos : Vector3.Zero;
        _blendLeft -= dt;
        if (_blendLeft <= 0f)
        {
            tableTr!.localScale = scale;
            tableTr.localPosition = pos;
            return;
        }
        float k = Math.Clamp(BlendRate * dt, 0f, 1f);
        tableTr!.localScale = Vector3.Lerp(tableTr.localScale, scale, k);
        tableTr.localPosition = Vector3.Lerp(tableTr.localPosition, pos, k);
    }
}
