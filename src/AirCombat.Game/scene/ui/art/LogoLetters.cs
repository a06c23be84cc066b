using System.Runtime.CompilerServices;
using System.Numerics;

namespace AirCombat.Game.Scene.UI.Art;

/// <summary>
/// The logo's own bold capitals, as distances: x right and y up from the baseline, the cap
/// height 1. Only the letters of the game's name are drawn; strokes are about a quarter of the
/// cap height, with softly rounded bowls.
/// </summary>
internal static class LogoLetters
{
    /// <summary>Space between letters, in cap heights.</summary>
    public const float Gap = 0.07f;

    private const float Soft = 0.035f;

    private static readonly Vector2[] AOutline =
    {
        new(0f, 0f), new(0.25f, 0f), new(0.304f, 0.17f), new(0.556f, 0.17f), new(0.61f, 0f),
        new(0.86f, 0f), new(0.54f, 1f), new(0.32f, 1f),
    };

    private static readonly Vector2[] ACounter = { new(0.365f, 0.36f), new(0.495f, 0.36f), new(0.43f, 0.5625f) };

    private static readonly Vector2[] RLeg = { new(0.30f, 0.44f), new(0.57f, 0.44f), new(0.86f, 0f), new(0.58f, 0f) };

    private static readonly Vector2[] MOutline =
    {
        new(0f, 0f), new(0f, 1f), new(0.26f, 1f), new(0.48f, 0.58f), new(0.70f, 1f), new(0.96f, 1f),
        new(0.96f, 0f), new(0.72f, 0f), new(0.72f, 0.52f), new(0.55f, 0.22f), new(0.41f, 0.22f),
        new(0.24f, 0.52f), new(0.24f, 0f),
    };

    public static bool Has(char c) => c is 'A' or 'B' or 'C' or 'I' or 'M' or 'O' or 'R' or 'T';

    public static float Width(char c) => c switch
    {
        'A' => 0.86f,
        'B' => 0.78f,
        'C' => 0.86f,
        'I' => 0.24f,
        'M' => 0.96f,
        'O' => 0.92f,
        'R' => 0.86f,
        'T' => 0.82f,
        _ => throw new ArgumentException($"the logo has no letter '{c}'"),
    };

    /// <summary>The width of a word set in these letters, gaps included.</summary>
    public static float WordWidth(string word)
    {
        float w = 0f;
        for (int i = 0; i < word.Length; i++)
            w += Width(word[i]) + (i > 0 ? Gap : 0f);
        return w;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Distance(char c, float x, float y) => c switch
    {
        'A' => Sdf.Subtract(Sdf.Polygon(x, y, AOutline), Sdf.Polygon(x, y, ACounter)),
        'B' => Sdf.Union(Stem(x, y),
            Sdf.Union(Bowl(x, y, 0.35f, 0.705f, 0.35f, 0.295f, 0.2f, 0.11f, 0.085f),
                      Bowl(x, y, 0.39f, 0.305f, 0.39f, 0.305f, 0.22f, 0.15f, 0.095f))),
        'C' => Sdf.Subtract(Ring(x, y, 0.43f, 0.43f), Sdf.Box(x, y, 0.78f, 0.5f, 0.3f, 0.13f)),
        'I' => Stem(x, y),
        'M' => Sdf.Polygon(x, y, MOutline),
        'O' => Ring(x, y, 0.46f, 0.46f),
        'R' => Sdf.Union(Sdf.Union(Stem(x, y), Bowl(x, y, 0.37f, 0.69f, 0.37f, 0.31f, 0.22f, 0.13f, 0.09f)), Sdf.Polygon(x, y, RLeg)),
        'T' => Sdf.Union(Sdf.Box(x, y, 0.41f, 0.885f, 0.41f, 0.115f, Soft), Sdf.Box(x, y, 0.41f, 0.5f, 0.12f, 0.5f, Soft)),
        _ => throw new ArgumentException($"the logo has no letter '{c}'"),
    };

    private static float Stem(float x, float y) => Sdf.Box(x, y, 0.12f, 0.5f, 0.12f, 0.5f, Soft);

    /// <summary>A rounded loop (of B and R) with its counter cut out.</summary>
    private static float Bowl(float x, float y, float cx, float cy, float hx, float hy, float round, float holeX, float holeY) =>
        Sdf.Subtract(Sdf.Box(x, y, cx, cy, hx, hy, round), Sdf.Box(x, y, cx, cy - 0.01f, holeX, holeY, MathF.Min(holeX, holeY) * 0.8f));

    /// <summary>An O (or the C before its cut) centred at <paramref name="cx"/>.</summary>
    private static float Ring(float x, float y, float cx, float hx) =>
        Sdf.Subtract(Sdf.Box(x, y, cx, 0.5f, hx, 0.5f, 0.38f), Sdf.Box(x, y, cx, 0.5f, hx - 0.25f, 0.27f, 0.17f));
}
