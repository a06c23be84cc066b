using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;

namespace AirCombat.Game.UI.Hud;

/// <summary>
/// The dark plate under the best score ("BEST 1240"): sized to its two texts and centred under
/// the score, so the pair reads on snow or sand in every language. Laid out again only when a
/// text changes.
/// </summary>
public sealed class BestPlate : Behaviour
{
    /// <summary>Room between the label and the number, and at each end of the plate.</summary>
    public const float Gap = 12f, Margin = 20f;

    public UIText? label;
    public UIText? value;
    private string? _label;
    private string? _value;

    protected override void LateUpdate()
    {
        if (label == null || value == null)
            return;
        if (ReferenceEquals(_label, label.text) && ReferenceEquals(_value, value.text))
            return;
        _label = label.text;
        _value = value.text;
        Arrange();
    }

    /// <summary>Places the plate and both texts; the plate's left and right edges in its parent's units.</summary>
    public (float left, float right) Arrange()
    {
        var plate = gameObject.GetComponent<UIRect>();
        if (plate == null || label?.rectTransform is not { } lr || value?.rectTransform is not { } vr)
            return default;
        float wl = TextExtent.Of(label.text, label.fontSize, 0f).X;
        float wv = TextExtent.Of(value.text, value.fontSize, 0f).X;
        // The label ends where the number starts less the gap; the whole pair is centred.
        float split = (wl - wv - Gap) * 0.5f;
        float left = split - wl - Margin, right = split + Gap + wv + Margin;
        var at = plate.anchoredPosition;
        plate.sizeDelta = new Vector2(right - left, plate.sizeDelta.Y);
        plate.anchoredPosition = new Vector2((left + right) * 0.5f, at.Y);
        lr.anchoredPosition = new Vector2(split - lr.sizeDelta.X * 0.5f, lr.anchoredPosition.Y);
        vr.anchoredPosition = new Vector2(split + Gap + vr.sizeDelta.X * 0.5f, vr.anchoredPosition.Y);
        return (left, right);
    }
}
