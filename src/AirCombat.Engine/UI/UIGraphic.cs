using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;

namespace AirCombat.Engine.UI;

/// <summary>Something drawn in a UI rectangle.</summary>
public abstract class UIGraphic : Component
{
    public Color color { get; set; } = Color.white;

    /// <summary>Takes pointer presses (and so hides what lies below it from them).</summary>
    public bool raycastTarget { get; set; }

    public UIRect? rectTransform => gameObject.GetComponent<UIRect>();
}
