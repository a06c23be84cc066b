namespace AirCombat.Engine.Animation;

/// <summary>What a clip track drives on its target object.</summary>
public enum AnimProperty
{
    LocalPosX,
    LocalPosY,
    LocalPosZ,
    /// <summary>Uniform local scale.</summary>
    Scale,
    ScaleX,
    ScaleY,
    LocalRotX,
    LocalRotY,
    LocalRotZ,
    /// <summary>A canvas group's alpha, else a UI graphic's colour alpha, else a mesh tint's alpha.</summary>
    Alpha,
    AnchoredX,
    AnchoredY,
    /// <summary>A UI image's fill amount.</summary>
    Fill,
    /// <summary>The object is active while the value is above 0.5.</summary>
    Active,
}
