/*
 * Names the bytes that NrbfWriter, NrbfClassLayout and NrbfMember put into a save; the values
 * belong to the format, so renumbering one makes the output unreadable. Each group is a number
 * space of its own: 1 means ClassWithId, TypeString or Boolean depending on where it stands.
 */
namespace AirCombat.Game.Progress.Storage;

/// <summary>The byte codes of MS-NRBF that the save writer emits.</summary>
internal static class NrbfCodes
{
    // Record types.
    public const byte SerializedStreamHeader = 0;
    public const byte ClassWithId = 1;
    public const byte SystemClassWithMembersAndTypes = 4;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte BinaryObjectString = 6;
    public const byte BinaryArray = 7;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;
    /// <summary>
    /// The count that follows is a single byte, so NrbfWriter.Nulls switches to ObjectNullMultiple
    /// at 256.
    /// </summary>
    public const byte ObjectNullMultiple256 = 13;
    public const byte ObjectNullMultiple = 14;
    public const byte ArraySinglePrimitive = 15;

    // Member types.
    public const byte TypePrimitive = 0;
    public const byte TypeString = 1;
    public const byte TypeSystemClass = 3;
    public const byte TypeClass = 4;
    public const byte TypePrimitiveArray = 7;

    // Primitive types.
    public const byte Boolean = 1;
    public const byte Int32 = 8;
    public const byte TimeSpan = 12;
    public const byte DateTime = 13;

    // Binary array kinds.
    public const byte ArraySingle = 0;
}
