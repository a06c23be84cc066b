using System.Collections;
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Time;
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

    private static readonly WaitForSeconds Wait2 = new(2f);

    public int id;
    public bool isGet;
    public Transform? tableTr;
    public PlaneBase? plane;
    public Prefab? shadow;
    public float targetScale = 5f;
    public Vector3 targetPos = new(0f, 2.5f, -4f);
    public bool isFirst;

    private GameObject? _shadowCopy;
    private RoutineHandle? _blend;
    private RoutineHandle? _turn;
    private RoutineHandle? _find;
    private RoutineHandle? _propAgain;

    protected override void OnEnable()
    {
        tableTr = transform.Find("Table");
        if (shadow != null && _shadowCopy == null)
            _shadowCopy = shadow.Instantiate(transform);
    }

    /// <summary>Lifted onto the showcase: grows, turns if owned, and the garage shows play or locked.</summary>
    public void StartSelect()
    {
        StopRoutines();
        if (plane == null)
            _find = StartCoroutine(FindPlane());
        _blend = StartCoroutine(Blend(true));
        if (isGet)
        {
            _turn = StartCoroutine(Turning());
            plane?.PropellerOn(true);
            if (!isFirst)
                _propAgain = StartCoroutine(PropellerAgain());
        }
        isFirst = true;
        GarageManager.Instance?.PlayBtnCtrl(isGet);
    }

    /// <summary>Back on the strip: shrinks and its propellers stop.</summary>
    public void EndSelected()
    {
        StopRoutines();
        _blend = StartCoroutine(Blend(false));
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

    /// <summary>Jumps the table to where its blend would end (a new strip layout, a test).</summary>
    internal void FinishBlend(bool shown)
    {
        if (tableTr == null)
            return;
        tableTr.localScale = shown ? new Vector3(targetScale) : Vector3.One;
        tableTr.localPosition = shown ? targetPos : Vector3.Zero;
    }

    private void StopRoutines()
    {
        StopCoroutine(_blend);
        StopCoroutine(_turn);
        StopCoroutine(_find);
        StopCoroutine(_propAgain);
        _blend = _turn = _find = _propAgain = null;
    }

    private IEnumerator FindPlane()
    {
        while (plane == null)
        {
            plane = tableTr?.gameObject.GetComponentInChildren<PlaneBase>(includeInactive: true);
            if (plane == null)
                yield return null;
        }
        ReloadPlane();
    }

    private IEnumerator Blend(bool shown)
    {
        if (tableTr == null)
            yield break;
        var scale = shown ? new Vector3(targetScale) : Vector3.One;
        var pos = shown ? targetPos : Vector3.Zero;
        float t = 0f;
        while (t < BlendSeconds)
        {
            float k = Math.Clamp(BlendRate * world.Time.deltaTime, 0f, 1f);
            tableTr.localScale = Vector3.Lerp(tableTr.localScale, scale, k);
            tableTr.localPosition = Vector3.Lerp(tableTr.localPosition, pos, k);
            t += world.Time.deltaTime;
            yield return null;
        }
        tableTr.localScale = scale;
        tableTr.localPosition = pos;
    }

    private IEnumerator Turning()
    {
        while (true)
        {
            if (tableTr != null && GameManager.Instance is { roomState: GameManager.ROOMSTATE.GARAGE })
                tableTr.Rotate(new Vector3(0f, TurnDegreesPerSecond * world.Time.deltaTime, 0f));
            yield return null;
        }
    }

    // The first showing starts the propellers once more when the lift has settled.
    private IEnumerator PropellerAgain()
    {
        yield return Wait2;
        plane?.PropellerOn(true);
    }
}
