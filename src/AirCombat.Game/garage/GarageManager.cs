using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;

namespace AirCombat.Game.Garage;

/// <summary>
/// The garage: every aircraft on a turntable in one strip, the one nearest the strip's target
/// lifted onto the showcase point, dragging and the next/previous/random buttons, the play and
/// locked buttons, the owned counter, the new and duplicate badges and the collection pop-ups.
/// The flows live in the partial files beside this one.
/// </summary>
public sealed partial class GarageManager : Singleton<GarageManager>
{
    public GameObject? grpGarage;
    public Transform? garagePlanesTr;
    public Transform? tPosTr;

    /// <summary>One turntable slot; the scene sets it.</summary>
    public Prefab? garagePoint;

    /// <summary>The aircraft templates in id order; the scene sets them.</summary>
    public IReadOnlyList<Prefab> planeTemplates = Array.Empty<Prefab>();

    public GameObject? playBtn;
    public GameObject? lockBtn;
    public UIText? textCoinVal;
    public UIText? textGemVal;
    public float pSpacing = 2f;
    public float rPosLimit;
    public float pastPos;
    public float currPos;
    public float movSpeed;
    public bool dragStart;
    public readonly List<GaragePlane> garPlanePoints = new();
    public readonly List<Transform> planeModelTrs = new();
    public Vector3 targetPos;
    public int targetIndex;
    public GaragePlane? selPlane;
    public int atGetPlanesIdx;
    public GameObject? grpPlaneCnt;
    public GameObject? imgNew;
    public GameObject? imgOverlap;
    public PlaneInfoDispCtrl? planeInfo;
    public UIText? texUpgrade;
    public Animator? animUpgrade;
    public ParticleSystem? effGet;
    public bool isNew;
    public int getPlaneIdx;

    /// <summary>The kill marks of the shown aircraft.</summary>
    public LevelIconCtrl? levelIcon;

    /// <summary>The render layer of the garage's set; the strip's aircraft join it.</summary>
    public int layer;

    /// <summary>The buy pop-up is open (the back key closes it before leaving the garage).</summary>
    public bool isBuyPlanePop;

    public GameObject? buyPlanePop;

    private UIText? _textGet;
    private UIText? _textTotal;

    private static DataManager? Data => DataManager.Instance;

    /// <summary>Builds the strip once the save is loaded, then shows the selected aircraft.</summary>
    public void MakeGarageData()
    {
        var dm = Data;
        grpGarage ??= world.FindIncludingInactive("GRP_Garage");
        garagePlanesTr ??= grpGarage?.transform.Find("GRP_GaragePlanes");
        if (dm == null || garagePlanesTr == null || garagePoint == null || garPlanePoints.Count > 0)
            return;
        int count = dm.planes.Count;
        for (int i = 0; i < count; i++)
        {
            var slot = garagePoint.Instantiate(garagePlanesTr);
            SetLayer(slot.transform, layer);
            slot.transform.localPosition = new Vector3(i * pSpacing, 0f, 0f);
            var point = slot.GetComponent<GaragePlane>()!;
            point.id = i;
            garPlanePoints.Add(point);
            var table = point.tableTr ?? slot.transform;
            if (i < planeTemplates.Count)
            {
                var model = planeTemplates[i].Instantiate(table);
                model.transform.localPosition = Vector3.Zero;
                model.transform.localRotation = Quaternion.Identity;
                model.transform.localScale = new Vector3(PlaneScale);
                SetLayer(model.transform, layer);
                var plane = model.GetComponent<Aircraft.PlaneBase>();
                if (plane != null)
                {
                    plane.GarageModel();
                    // A showroom copy neither shoots nor collides.
                    if (plane.bodyColl != null)
                        plane.bodyColl.enabled = false;
                    if (model.GetComponent<Aircraft.FireCtrl>() is { } fire)
                        fire.enabled = false;
                    point.plane = plane;
                    planeModelTrs.Add(plane.anim?.transform ?? model.transform);
                }
            }
            table.localRotation = Engine.Math.MathEx.Euler(0f, 50f, 0f);
            GetPlaneCheck(point);
        }
        rPosLimit = -pSpacing * (count - 1);
        tPosTr = grpGarage?.transform.Find("Pos_Target");
        GarageInTargetPositionSet(false);
    }

    /// <summary>Puts a whole tree on render layer <paramref name="value"/>.</summary>
    public static void SetLayer(Transform t, int value)
    {
        t.gameObject.layer = value;
        for (int i = 0; i < t.childCount; i++)
            SetLayer(t.GetChild(i), value);
    }

    /// <summary>How big an aircraft stands on a strip table (the showcase enlarges the table).</summary>
    public const float PlaneScale = 0.45f;

    /// <summary>Marks a turntable owned when its id is owned, repaints it and refreshes the counter.</summary>
    public void GetPlaneCheck(GaragePlane gPoint)
    {
        var dm = Data;
        if (dm == null)
            return;
        if (dm.gameData.getPlanes.Contains(gPoint.id))
        {
            gPoint.isGet = true;
        }
        gPoint.ReloadPlane();
        PlaneCountDisp();
    }

    /// <summary>The turntable of aircraft <paramref name="id"/>, or null before the strip exists.</summary>
    public GaragePlane? PointOf(int id) => (uint)id < (uint)garPlanePoints.Count ? garPlanePoints[id] : null;

    /// <summary>The ability panel of turntable <paramref name="index"/>, once its model is known.</summary>
    public void PlaneInfoDisp(int index)
    {
        var point = PointOf(index);
        if (point?.plane != null)
            planeInfo?.AbilityCalculate(point);
    }

    /// <summary>Closes the buy pop-up.</summary>
    public void CloseBuyPlane()
    {
        isBuyPlanePop = false;
        buyPlanePop?.SetActive(false);
    }

    private void PlaneCountDisp()
    {
        var dm = Data;
        if (dm == null)
            return;
        _textGet ??= grpPlaneCnt?.transform.Find("Text_Get")?.gameObject.GetComponent<UIText>();
        _textTotal ??= grpPlaneCnt?.transform.Find("Text_Total")?.gameObject.GetComponent<UIText>();
        if (_textGet != null)
            _textGet.text = UI.NumberText.Of(dm.gameData.getPlanes.Count);
        if (_textTotal != null)
            _textTotal.text = UI.NumberText.Of(dm.planes.Count);
    }
}
