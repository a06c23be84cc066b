using System.Numerics;
using AirCombat.Engine.Core;

namespace AirCombat.Game.Enemies.View;

/// <summary>
/// The fill of an enemy's hit-point bar: a bar mesh of unit width centred on its object,
/// squeezed toward its left end as the fill drops.
/// </summary>
public sealed class HpBarImage : Component
{
    private float _fill = 1f;

    /// <summary>Full width of the bar in its parent's units.</summary>
    public float width = 1f;

    public float fillAmount
    {
        get => _fill;
        set
        {
            _fill = Math.Clamp(value, 0f, 1f);
            var s = transform.localScale;
            transform.localScale = new Vector3(MathF.Max(_fill * width, 1e-4f), s.Y, s.Z);
            var p = transform.localPosition;
            transform.localPosition = new Vector3(-width * 0.5f * (1f - _fill), p.Y, p.Z);
        }
    }
}
