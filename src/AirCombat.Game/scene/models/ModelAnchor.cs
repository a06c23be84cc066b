using System.Numerics;

namespace AirCombat.Game.Scene.Models;

/// <summary>A named point under the model root: a muzzle, a contrail source.</summary>
public readonly record struct ModelAnchor(string name, Vector3 localPosition, Quaternion localRotation);
