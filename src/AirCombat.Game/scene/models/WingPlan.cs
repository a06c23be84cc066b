using System.Numerics;

namespace AirCombat.Game.Scene.Models;

/// <summary>
/// The plan of a pair of flying surfaces, given for the right half (+X) and mirrored: span
/// from <see cref="rootX"/> to <see cref="tipX"/>, chord tapering from root to tip, leading edge
/// swept back by <see cref="sweep"/> degrees, raised toward the tips by <see cref="dihedral"/> degrees.
/// </summary>
internal readonly record struct WingPlan(
    float rootX,
    float tipX,
    float y,
    float rootLeadZ,
    float rootChord,
    float tipChord,
    float sweep,
    float dihedral,
    float thickness)
{
    public float Fraction(float x) => tipX > rootX ? System.Math.Clamp((x - rootX) / (tipX - rootX), 0f, 1f) : 0f;

    public float Chord(float x) => rootChord + (tipChord - rootChord) * Fraction(x);

    public float LeadZ(float x) => rootLeadZ - (x - rootX) * MathF.Tan(sweep * MathF.PI / 180f);

    public float TrailZ(float x) => LeadZ(x) - Chord(x);

    public float Y(float x) => y + (x - rootX) * MathF.Tan(dihedral * MathF.PI / 180f);

    /// <summary>A point on the top skin: span fraction from root to tip, chord fraction from leading edge.</summary>
    public Vector3 TopPoint(int side, float spanFraction, float chordFraction)
    {
        float x = rootX + (tipX - rootX) * spanFraction;
        return new Vector3(side * x, Y(x) + thickness * 0.5f, LeadZ(x) - Chord(x) * chordFraction);
    }

    /// <summary>A point on the bottom skin.</summary>
    public Vector3 BottomPoint(int side, float spanFraction, float chordFraction) =>
        TopPoint(side, spanFraction, chordFraction) - new Vector3(0, thickness, 0);

    /// <summary>Turns a flat +Y decal onto the skin of one side.</summary>
    public Quaternion SkinRotation(int side) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * dihedral * MathF.PI / 180f);

    public Vector3 Tip(int side) => new(side * tipX, Y(tipX), LeadZ(tipX) - Chord(tipX) * 0.5f);
}
