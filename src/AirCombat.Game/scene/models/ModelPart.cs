using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Models;

/// <summary>
/// One mesh of a model at its place under the model root. <see cref="spinAxis"/> is the local
/// axis a spinning part turns about (zero for parts that do not spin); <see cref="spinRate"/>
/// a good running speed in degrees per second (the sign gives the direction).
/// </summary>
public sealed record ModelPart(
    string name,
    Mesh mesh,
    Vector3 localPosition,
    Quaternion localRotation,
    PartKind kind,
    Vector3 spinAxis,
    float spinRate)
{
    /// <summary>Drawn without light (flames, glows).</summary>
    public bool unlit => kind is PartKind.JetFlame or PartKind.Lights;
}
