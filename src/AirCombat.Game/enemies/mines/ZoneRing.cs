using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Enemies;

/// <summary>
/// A mine's danger ring on the world: a faint rim at the zone's edge and a red disc that grows
/// from the centre to the rim as the fuse fills.
/// </summary>
public sealed class ZoneRing : Component
{
    public MeshRenderer? rim;
    public MeshRenderer? fill;

    private float _fillAmount;

    /// <summary>0 … 1: how much of the zone the red disc covers.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = Math.Clamp(value, 0f, 1f);
            if (fill != null)
            {
                fill.gameObject.SetActive(_fillAmount > 0f);
                fill.transform.localScale = new Vector3(_fillAmount, 1f, _fillAmount);
                fill.tint = new Color(1f, 1f, 1f, 0.25f + 0.45f * _fillAmount);
            }
            if (rim != null)
                rim.tint = new Color(1f, 1f, 1f, 0.35f + 0.65f * _fillAmount);
        }
    }
}
