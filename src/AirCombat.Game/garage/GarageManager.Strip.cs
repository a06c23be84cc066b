using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Game.Core;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Garage;

// Moving the strip: drag, coast, settle on the nearest aircraft, next/previous over the owned
// aircraft and the random choice. The strip moves along its local x; aircraft i sits at
// i x pSpacing, so the strip at -i x pSpacing shows aircraft i.
public sealed partial class GarageManager
{
    /// <summary>Fastest drag (pixels a frame) that a release coasts with.</summary>
    public const float MaxCoastSpeed = 80f;

    private const float DragFactor = 0.7f;
    private const float CoastFactor = 0.3f;
    private const float CoastStop = 20f;
    private const float CoastDecay = 5f;
    private const float SettleRate = 20f;
    private const float SettleClose = 0.05f;

    private enum Motion
    {
        None,
        Coast,
        Settle,
    }

    // The release's coast and settle run in Update (no routine a release).
    private Motion _motion;

    /// <summary>The strip is coasting or settling after a release or a jump.</summary>
    public bool isSettling => _motion != Motion.None;

    /// <summary>Pointer down on the drag area (x in screen pixels).</summary>
    public void FirstTouch(float pointerX)
    {
        // A new touch ends a running settle at once: the strip jumps to its target.
        if (_motion != Motion.None)
        {
            StopSettle();
            SettleEnd();
        }
        pastPos = currPos = pointerX;
        dragStart = true;
    }

    /// <summary>One drag frame (x in screen pixels).</summary>
    public void DragCtrl(float pointerX)
    {
        if (garagePlanesTr == null)
            return;
        currPos = pointerX;
        movSpeed = pointerX - pastPos;
        MoveStrip(movSpeed * DragFactor * world.Time.deltaTime);
        pastPos = pointerX;
        targetPos = new Vector3(SnapTarget(garagePlanesTr.localPosition.X, pSpacing, rPosLimit), 0f, 0f);
        TargetDisp();
        NewMessageCtrl(false, false);
    }

    /// <summary>Pointer up: coast, then settle on the target.</summary>
    public void DragUp()
    {
        dragStart = false;
        StartSettle();
    }

    /// <summary>The next (or previous) owned aircraft, wrapping at either end.</summary>
    public void OnClickNextPlane(bool isNext)
    {
        var data = Data?.gameData;
        if (data == null || data.getPlanes.Count == 0)
            return;
        atGetPlanesIdx = NextOwnedIndex(data.getPlanes, atGetPlanesIdx, targetIndex, isNext);
        JumpTo(data.getPlanes[atGetPlanesIdx]);
    }

    /// <summary>A random owned aircraft.</summary>
    public void RandomPlay()
    {
        var data = Data?.gameData;
        if (data == null || data.getPlanes.Count == 0)
            return;
        selPlane?.EndSelected();
        atGetPlanesIdx = world.Random.Range(0, data.getPlanes.Count);
        var before = selPlane;
        JumpTo(data.getPlanes[atGetPlanesIdx]);
        // Drawing the aircraft already shown lifts it again.
        if (selPlane == before)
            selPlane?.StartSelect();
    }

    /// <summary>
    /// The position in the owned list that next or previous moves to, from position
    /// <paramref name="i"/> with aircraft <paramref name="shown"/> on the showcase.
    /// </summary>
    public static int NextOwnedIndex(IReadOnlyList<int> owned, int i, int shown, bool isNext)
    {
        int n = owned.Count;
        i = Math.Clamp(i, 0, n - 1);
        if (isNext)
        {
            if (i >= n - 1)
                return 0;
            return shown >= owned[i] ? i + 1 : i;
        }
        if (i <= 0)
            return n - 1;
        return owned[i] >= shown ? i - 1 : i;
    }

    /// <summary>
    /// The strip position to settle at from strip position <paramref name="x"/>: the nearer
    /// aircraft, or the first or last past either end.
    /// </summary>
    public static float SnapTarget(float x, float spacing, float limit)
    {
        if (x > 0f)
            return 0f;
        if (x < limit)
            return limit;
        float r = x % spacing;
        return MathF.Abs(r) > 1f ? MathF.Floor(x) : x - r;
    }

    /// <summary>Shows the aircraft at the target on the showcase; every other one stands on the strip.</summary>
    public void TargetDisp()
    {
        if (garagePlanesTr == null || garPlanePoints.Count == 0)
            return;
        targetIndex = Math.Clamp((int)MathF.Abs(targetPos.X / pSpacing), 0, garPlanePoints.Count - 1);
        var show = tPosTr ?? garagePlanesTr;
        for (int i = 0; i < garPlanePoints.Count; i++)
        {
            if (i == targetIndex)
                continue;
            var tr = garPlanePoints[i].transform;
            if (tr.parent != garagePlanesTr)
            {
                tr.SetParent(garagePlanesTr, false);
                tr.localPosition = new Vector3(i * pSpacing, 0f, 0f);
            }
        }
        var target = garPlanePoints[targetIndex];
        if (target == selPlane)
            return;
        target.transform.SetParent(show, false);
        target.transform.localPosition = Vector3.Zero;
        selPlane?.EndSelected();
        selPlane = target;
        target.StartSelect();
        levelIcon?.TargetDateRead(target.id);
        PlaneInfoDisp(target.id);
    }

    private void JumpTo(int id)
    {
        targetPos = new Vector3(-pSpacing * id, 0f, 0f);
        TargetDisp();
        dragStart = false;
        StartSettle();
        NewMessageCtrl(false, false);
        SoundManager.Instance?.OnClick(2);
    }

    private void MoveStrip(float dx)
    {
        var p = garagePlanesTr!.localPosition;
        garagePlanesTr.localPosition = p with { X = p.X + dx };
    }

    private void StartSettle()
    {
        movSpeed = Math.Clamp(movSpeed, -MaxCoastSpeed, MaxCoastSpeed);
        _motion = Motion.Coast;
    }

    private void StopSettle() => _motion = Motion.None;

    protected override void Update()
    {
        if (_motion == Motion.None || garagePlanesTr == null)
            return;
        float dt = world.Time.deltaTime;
        // A new drag ends the motion: the strip goes straight to its target.
        if (dragStart)
        {
            _motion = Motion.None;
            SettleEnd();
            return;
        }
        if (_motion == Motion.Coast)
        {
            if (MathF.Abs(movSpeed) > CoastStop)
            {
                movSpeed = MathEx.Lerp(movSpeed, 0f, CoastDecay * dt);
                MoveStrip(movSpeed * CoastFactor * dt);
                return;
            }
            _motion = Motion.Settle;
        }
        if (MathF.Abs(targetPos.X - garagePlanesTr.localPosition.X) > SettleClose)
        {
            garagePlanesTr.localPosition = MathEx.Slerp(garagePlanesTr.localPosition, targetPos, SettleRate * dt);
            return;
        }
        _motion = Motion.None;
        SettleEnd();
    }

    // The strip exactly on its target, and the owned-list position next to the shown aircraft.
    private void SettleEnd()
    {
        if (garagePlanesTr != null)
            garagePlanesTr.localPosition = targetPos;
        movSpeed = 0f;
        var owned = Data?.gameData.getPlanes;
        if (owned != null && owned.Count > 0)
            atGetPlanesIdx = NearOwnedIndex(owned, atGetPlanesIdx, targetIndex);
    }

    /// <summary>
    /// Brings <paramref name="i"/> next to aircraft <paramref name="shown"/>: up to the last owned id
    /// not above it, or down to the first owned id not below it.
    /// </summary>
    public static int NearOwnedIndex(IReadOnlyList<int> owned, int i, int shown)
    {
        i = Math.Clamp(i, 0, owned.Count - 1);
        if (owned[i] < shown)
        {
            while (i + 1 < owned.Count && owned[i + 1] <= shown)
                i++;
        }
        else if (owned[i] > shown)
        {
            while (i - 1 >= 0 && owned[i - 1] >= shown)
                i--;
        }
        return i;
    }
}
