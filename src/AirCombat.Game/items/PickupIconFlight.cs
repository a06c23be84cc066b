using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;

namespace AirCombat.Game.Items;

/// <summary>
/// Carries a pick-up icon from where the item was taken to its place on the display (the heart
/// row, the ammunition bar, the money) in the 0.6 s before the effect lands.
/// </summary>
public sealed class PickupIconFlight : Behaviour
{
    /// <summary>Where the icon flies to; it stays where it was taken when unset.</summary>
    public UIRect? target;

    public float duration = Item.GetDelay;

    private UIRect? _rect;
    private Vector2 _from;
    private float _t;
    private bool _flying;

    /// <summary>Starts the flight at the screen point of <paramref name="worldPos"/>.</summary>
    public void Launch(Vector3 worldPos)
    {
        _rect ??= gameObject.GetComponent<UIRect>();
        var cam = GameManager.Instance?.camMainPlay;
        var parent = _rect?.transform.parent?.gameObject.GetComponent<UIRect>();
        if (_rect == null || cam == null || parent == null)
            return;
        var v = cam.WorldToViewportPoint(worldPos);
        var size = parent.rect.size;
        _from = new Vector2((Math.Clamp(v.X, 0.05f, 0.95f) - 0.5f) * size.X, (Math.Clamp(v.Y, 0.1f, 0.9f) - 0.5f) * size.Y);
        _rect.anchoredPosition = _from;
        _t = 0f;
        _flying = true;
    }

    protected override void Update()
    {
        if (!_flying || _rect == null)
            return;
        _t += world.Time.deltaTime / MathF.Max(0.01f, duration);
        var to = _from;
        if (target != null && _rect.transform.parent?.gameObject.GetComponent<UIRect>() is { } parent)
            to = target.rect.center - parent.rect.center;
        // A short rise first, then a quickening dive onto the target.
        float u = Math.Clamp((_t - 0.25f) / 0.75f, 0f, 1f);
        float ease = u * u;
        var lift = new Vector2(0f, 60f * MathF.Sin(MathF.Min(_t, 1f) * MathF.PI) * (1f - u));
        _rect.anchoredPosition = Vector2.Lerp(_from, to, ease) + lift;
        if (_t >= 1f)
            _flying = false;
    }
}
