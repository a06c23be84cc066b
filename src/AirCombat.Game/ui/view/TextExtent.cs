using System.Numerics;

namespace AirCombat.Game.UI;

/// <summary>
/// A generous guess of how much room a one-line text takes, in canvas units, without the
/// window's fonts: the game cannot measure glyphs, and a label sized by this and left to shrink
/// to fit never draws outside its rectangle.
/// </summary>
public static class TextExtent
{
    /// <summary>Width and height of <paramref name="text"/> at <paramref name="fontSize"/>, with an outline on every side.</summary>
    public static Vector2 Of(string text, float fontSize, float outline)
    {
        float em = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsLowSurrogate(c))
                continue;
            em += Advance(c);
        }
        // A font size is the height of a line.
        return new Vector2(em * fontSize + 2f * outline, fontSize + 2f * outline);
    }

    // In font sizes (a line's height), a little over what the shipped faces draw: Roboto's digits
    // and capitals about 0.5 to 0.6, the Noto CJK Hangul, kana and ideographs about 0.69.
    private static float Advance(char c)
    {
        if (c == ' ')
            return 0.26f;
        if (c < 0x80)
        {
            if (c is '!' or '.' or ',' or ':' or ';' or '\'' or '|' or 'i' or 'l' or 'I' or 'j')
                return 0.3f;
            if (c is 'M' or 'W' or 'm' or 'w')
                return 0.82f;
            if (c >= 'a' && c <= 'z')
                return 0.54f;
            return 0.62f;
        }
        if (c >= 0x1100 && (c <= 0x11FF || (c >= 0x2E80 && c <= 0xA4CF) || (c >= 0xAC00 && c <= 0xD7AF) || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFF00 && c <= 0xFFEF)))
            return 0.74f;
        return 0.62f;
    }
}
