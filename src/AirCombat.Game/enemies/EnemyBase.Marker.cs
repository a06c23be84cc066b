using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Math;
using AirCombat.Game.Core;
using AirCombat.Game.UI;

namespace AirCombat.Game.Enemies;

// The off-screen marker on the play canvas, made once from eIconSource under "Group_EIcon".
public sealed partial class EnemyBase
{
    /// <summary>The off-screen marker.</summary>
    public IconMov? eIcon;

    private bool _isOffScreen;

    /// <summary>Whether the marker is being placed, that is, this enemy is off screen.</summary>
    private bool MarkerIsOn => eIcon?.isOn ?? (_isOffScreen && state == PLANESTATE.LIVE);

    private void MarkerMake()
    {
        if (eIcon != null)
            return;
        eIcon = IconMov.Make(eIconSource, ref mainCanvas);
        if (eIcon != null)
            eIcon.etype = eType;
    }

    private void MarkerEnable()
    {
        if (eIcon == null)
            MarkerMake();
        eIcon?.EnableIcon();
    }

    private void MarkerDelete() => eIcon?.DeletIcon();

    private void MarkerOff()
    {
        if (eIcon != null)
            eIcon.isOn = false;
    }

    /// <summary>Off screen: the marker runs, told where this enemy is and pointing the way it flies.</summary>
    private void MarkerFeed(Vector2 dir, Vector2 viewport, float heading)
    {
        var icon = eIcon;
        if (icon == null)
            return;
        if (!icon.isOn)
            icon.StartMove();
        icon.dir = dir;
        icon.itemCamPos = viewport;
        icon.transform.rotation = MathEx.Euler(0f, 0f, -heading);
        if (isEscape && eIconAnm == null)
        {
            eIconAnm = icon.gameObject.GetComponent<Animator>();
            eIconAnm?.SetTrigger("Tri_BlinkEnd");
        }
    }
}
