using AirCombat.Engine.Rendering;

namespace AirCombat.Engine.UI;

/// <summary>A text in a rectangle with its own font (a font name the backend knows, e.g. "Eng", "Kor").</summary>
public sealed class UIText : UIGraphic
{
    public string text { get; set; } = "";

    public string font { get; set; } = "Eng";

    /// <summary>Height of a line in canvas units.</summary>
    public float fontSize { get; set; } = 32f;

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Shrinks the text to fit its rectangle when it is too long.</summary>
    public bool bestFit { get; set; } = true;

    public bool wrap { get; set; }

    /// <summary>Outline colour; dark and nearly opaque by default, so a text reads on snow and sand alike.</summary>
    public Color outlineColor { get; set; } = new(0, 0, 0, 0.85f);

    /// <summary>Outline (shadow) thickness in canvas units; 0 for none.</summary>
    public float outline { get; set; }

    public float lineSpacing { get; set; } = 1f;
}
