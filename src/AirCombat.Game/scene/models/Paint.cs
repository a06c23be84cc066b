/*
 * Holds the colours used to build one model. The constructor copies six colours from the plane's
 * look and derives two darker tones from its primary through Shade, while the static fields are
 * fixed material colours shared by all models. The properties are get-only, so a palette keeps its
 * colours once built.
 */
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Scene.Models;

/// <summary>The colours one model is painted with: the aircraft's own plus shared materials.</summary>
internal sealed class Paint
{
    public Paint(PlaneLook look)
    {
        primary = look.primary;
        secondary = look.secondary;
        accent = look.accent;
        trim = look.trim;
        canopy = look.canopy;
        marking = look.markingColor;
        // Both derived tones start from the look's primary, not from each other: a red channel of
        // 0.5 becomes 0.39 here and 0.3 for the canopy frame.
        primaryDark = Shade(look.primary, 0.78f);
        canopyFrame = Shade(look.primary, 0.6f);
    }

    public Color primary { get; }

    public Color secondary { get; }

    public Color accent { get; }

    public Color trim { get; }

    public Color canopy { get; }

    public Color marking { get; }

    /// <summary>The primary a shade darker, for panels seen edge-on and control surfaces.</summary>
    public Color primaryDark { get; }

    public Color canopyFrame { get; }

    public static readonly Color Metal = Color.Hex("#8a8f96");
    public static readonly Color DarkMetal = Color.Hex("#3b3f45");
    public static readonly Color Gunmetal = Color.Hex("#2a2c30");
    public static readonly Color Tyre = Color.Hex("#1c1c1e");
    public static readonly Color Wood = Color.Hex("#7a5230");
    public static readonly Color Exhaust = Color.Hex("#1a1614");
    public static readonly Color Leather = Color.Hex("#5a3a22");
    public static readonly Color FlameOuter = Color.Hex("#ff7a1a");
    public static readonly Color FlameInner = Color.Hex("#fff0a0");
    public static readonly Color MissileBody = Color.Hex("#e9e9e4");
    public static readonly Color MissileTip = Color.Hex("#c23a2a");

    /// <summary>
    /// Alpha is carried over unscaled, so darkening a see-through colour leaves its transparency as
    /// it was.
    /// </summary>
    public static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
}
