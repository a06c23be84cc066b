namespace AirCombat.Game.Progress.Storage;

/// <summary>One member of a class layout: its name, its MS-NRBF member type and the type's extra info.</summary>
internal readonly record struct NrbfMember(string Name, byte BinaryType, byte Primitive, string? ClassName)
{
    public static NrbfMember Bool(string name) => new(name, NrbfCodes.TypePrimitive, NrbfCodes.Boolean, null);

    public static NrbfMember Int(string name) => new(name, NrbfCodes.TypePrimitive, NrbfCodes.Int32, null);

    public static NrbfMember Date(string name) => new(name, NrbfCodes.TypePrimitive, NrbfCodes.DateTime, null);

    public static NrbfMember Span(string name) => new(name, NrbfCodes.TypePrimitive, NrbfCodes.TimeSpan, null);

    public static NrbfMember Text(string name) => new(name, NrbfCodes.TypeString, 0, null);

    public static NrbfMember IntArray(string name) => new(name, NrbfCodes.TypePrimitiveArray, NrbfCodes.Int32, null);

    /// <summary>A member whose type lives in the system library (mscorlib), such as a generic list.</summary>
    public static NrbfMember SystemClass(string name, string className) => new(name, NrbfCodes.TypeSystemClass, 0, className);

    /// <summary>A member whose type lives in the game's library.</summary>
    public static NrbfMember Class(string name, string className) => new(name, NrbfCodes.TypeClass, 0, className);
}
