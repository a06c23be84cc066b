namespace AirCombat.Raylib.Text;

/// <summary>One laid-out line: glyphs [start, end) of a <see cref="TextLayout"/> and its width at size 1.</summary>
public readonly record struct TextLine(int start, int end, float width);
