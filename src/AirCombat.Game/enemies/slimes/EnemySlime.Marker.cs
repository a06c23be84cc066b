/*
 * Creates the slime's off-screen marker when the slime is enabled, then updates it from Update:
 * out of view, a live slime's marker gets direction, position and heading; otherwise it is
 * switched off.
 */
using System.Numerics;
using AirCombat.Engine.Math;
using AirCombat.Game.Core;
using AirCombat.Game.UI;

namespace AirCombat.Game.Enemies;

// The off-screen marker, made once under the play canvas's "Group_EIcon".
public sealed partial class EnemySlime
{
    private void MarkerMake()
    {
        // Runs on every enable, so a marker kept from an earlier use is reused.
        if (eIcon == null)
            eIcon = IconMov.Make(eIconSource, ref mainCanvas);
    }

    private void IconCtrl(GameManager? gm)
    {
        var cam = gm?.camMainPlay;
        var icon = eIcon;
        if (cam == null || icon == null)
            return;
        var v = cam.WorldToViewportPoint(transform.position);
        if (EnemyBase.IsOffScreen(v) && state == Aircraft.Plane.PLANESTATE.LIVE)
        {
            if (!icon.isOn)
                icon.StartMove();
            // Viewport centre is 0.5, so v = (1.3, 0.5) gives dir (0.8, 0).
            icon.dir = new Vector2(v.X - 0.5f, v.Y - 0.5f);
            icon.itemCamPos = new Vector2(v.X, v.Y);
            icon.transform.rotation = MathEx.Euler(0f, 0f, -MathEx.Heading(transform.forward));
        }
        else
        {
            icon.isOn = false;
        }
    }
}
