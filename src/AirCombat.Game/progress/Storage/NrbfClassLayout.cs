using System.Text;

namespace AirCombat.Game.Progress.Storage;

/// <summary>
/// The metadata of one class as a ClassWithMembersAndTypes record writes it (name, member names,
/// member types, library), encoded once so that each save only copies the bytes.
/// </summary>
internal sealed class NrbfClassLayout
{
    public NrbfClassLayout(int index, string typeName, bool isSystemClass, int libraryId, params NrbfMember[] members)
    {
        Index = index;
        TypeName = typeName;
        IsSystemClass = isSystemClass;
        Members = members;
        Metadata = Encode(typeName, isSystemClass, libraryId, members);
    }

    /// <summary>Position in the schema's table, used to remember where the metadata was first written.</summary>
    public int Index { get; }

    public string TypeName { get; }

    public bool IsSystemClass { get; }

    public IReadOnlyList<NrbfMember> Members { get; }

    /// <summary>Everything of the record after its object id.</summary>
    public byte[] Metadata { get; }

    public byte RecordType => IsSystemClass ? NrbfCodes.SystemClassWithMembersAndTypes : NrbfCodes.ClassWithMembersAndTypes;

    private static byte[] Encode(string typeName, bool isSystemClass, int libraryId, NrbfMember[] members)
    {
        using var ms = new MemoryStream();
        using (var w = new BinaryWriter(ms, new UTF8Encoding(false), leaveOpen: true))
        {
            w.Write(typeName);
            w.Write(members.Length);
            foreach (var m in members)
                w.Write(m.Name);
            foreach (var m in members)
                w.Write(m.BinaryType);
            foreach (var m in members)
            {
                switch (m.BinaryType)
                {
                    case NrbfCodes.TypePrimitive:
                    case NrbfCodes.TypePrimitiveArray:
                        w.Write(m.Primitive);
                        break;
                    case NrbfCodes.TypeSystemClass:
                        w.Write(m.ClassName!);
                        break;
                    case NrbfCodes.TypeClass:
                        w.Write(m.ClassName!);
                        w.Write(libraryId);
                        break;
                }
            }
            if (!isSystemClass)
                w.Write(libraryId);
        }
        return ms.ToArray();
    }
}
