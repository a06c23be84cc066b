using System.Collections;
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Time;
using AirCombat.Engine.UI;
using AirCombat.Game.Progress;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Aircraft;

/// <summary>
/// The options-panel setting that places the joystick's resting position left, right or in the
/// middle of the in-flight screen; the choice is kept in the save data.
/// </summary>
public sealed partial class JoysticOption : Behaviour
{
    /// <summary>Where the joystick sits, saved as its number.</summary>
    public enum JOYPOSITION
    {
        LEFT = 0,
        RIGHT = 1,
        MIDDLE = 2,
    }

    private static readonly WaitForSeconds StartWait = new(5f);

    public JOYPOSITION joyPos = JOYPOSITION.MIDDLE;
    public UIButton? leftBtn;
    public UIButton? middleBtn;
    public UIButton? rightBtn;

    /// <summary>The marker that sits on the chosen button.</summary>
    public Transform? selectImgTr;

    /// <summary>The stick on the panel's small picture of the screen, moved with the choice.</summary>
    public UIRect? previewTr;

    /// <summary>The joystick group that is moved.</summary>
    public UIRect? joysticTr;

    /// <summary>The group's x, canvas units from the centre, for a choice.</summary>
    public static float PositionX(JOYPOSITION p) => p switch
    {
        JOYPOSITION.LEFT => -220f,
        JOYPOSITION.RIGHT => 220f,
        _ => 0f,
    };

    protected override void Start() => StartCoroutine(ReadSaved());

    private IEnumerator ReadSaved()
    {
        yield return StartWait;
        if (DataManager.Instance is { } dm)
            joyPos = dm.gameData.joyPos;
        SetSelPosition();
    }

    public void OnClickLeft() => Choose(JOYPOSITION.LEFT);

    public void OnClickRight() => Choose(JOYPOSITION.RIGHT);

    public void OnClickMiddle() => Choose(JOYPOSITION.MIDDLE);

    private void Choose(JOYPOSITION p)
    {
        SoundManager.Instance?.OnClick(0);
        joyPos = p;
        var dm = DataManager.Instance;
        if (dm != null)
            dm.gameData.joyPos = p;
        SetSelPosition();
        dm?.Save();
    }

    /// <summary>The marker onto the chosen button, the joystick group to its x (its height kept).</summary>
    public void SetSelPosition()
    {
        var btn = joyPos switch
        {
            JOYPOSITION.LEFT => leftBtn,
            JOYPOSITION.RIGHT => rightBtn,
            _ => middleBtn,
        };
        if (selectImgTr != null && btn != null)
        {
            selectImgTr.SetParent(btn.transform, false);
            selectImgTr.localPosition = Vector3.Zero;
            if (selectImgTr.gameObject.GetComponent<UIRect>() is { } r)
                r.anchoredPosition = Vector2.Zero;
        }
        // The picture is 200 units wide against the screen's 720.
        if (previewTr != null)
            previewTr.anchoredPosition = previewTr.anchoredPosition with { X = PositionX(joyPos) * 200f / 720f };
        if (joysticTr != null)
            joysticTr.anchoredPosition = joysticTr.anchoredPosition with { X = PositionX(joyPos) };
    }
}
