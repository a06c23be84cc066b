/*
 * Builds a payload from chained calls that each append one record or raw value to a memory stream.
 * Nothing is checked: ids, lengths and order are written as given, so a caller can produce broken
 * files as easily as valid ones. A valid payload starts with Header, then usually Library and
 * Class, followed by the member values in declared order, and closes with End before ToArray.
 */
using System.Text;

namespace AirCombat.Game.Tests.Save;

/// <summary>
/// Writes MS-NRBF records byte by byte, independent of the game's writer, to build the damaged
/// and hostile payloads the reader must refuse.
/// </summary>
public sealed class RawNrbf
{
    public const string Lib = "Somebody.Else, Version=9.9.9.9, Culture=neutral, PublicKeyToken=null";
    public const string IntList = "System.Collections.Generic.List`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    private readonly MemoryStream ms = new();
    private readonly BinaryWriter w;

    public RawNrbf()
    {
        // No byte order mark is used. BinaryWriter gives the little-endian numbers and the
        // length-prefixed UTF-8 strings that the format expects.
        w = new BinaryWriter(ms, new UTF8Encoding(false));
    }

    public static string ListOf(string element) => $"System.Collections.Generic.List`1[[{element}, {Lib}]]";

    /// <summary>A member with its MS-NRBF member type and extra info: a primitive code, a class name or nothing.</summary>
    public readonly record struct M(string Name, byte Type, object? Info = null)
    {
        /// <summary>
        /// Type 0 means a primitive, and the byte in Info says which one. Class tells the two kinds
        /// of Info apart by their runtime type, so the cast to byte matters: an int would match no
        /// case there and be left out.
        /// </summary>
        public static M Bool(string n) => new(n, 0, (byte)1);

        public static M Int(string n) => new(n, 0, (byte)8);

        public static M Date(string n) => new(n, 0, (byte)13);

        public static M Str(string n) => new(n, 1);

        public static M Obj(string n) => new(n, 2);

        public static M Sys(string n, string cls) => new(n, 3, cls);

        public static M Cls(string n, string cls) => new(n, 4, cls);

        public static M IntArr(string n) => new(n, 7, (byte)8);
    }

    public RawNrbf Header(int rootId = 1)
    {
        // Record type 0, then the root id, a header id of -1 and format version 1.0. The root id
        // has to equal the id of the record that is to be the root.
        w.Write((byte)0);
        w.Write(rootId);
        w.Write(-1);
        w.Write(1);
        w.Write(0);
        return this;
    }

    public RawNrbf Library(int id = 2, string name = Lib)
    {
        w.Write((byte)12);
        w.Write(id);
        w.Write(name);
        return this;
    }

    /// <summary>ClassWithMembersAndTypes (or the system variant when <paramref name="libraryId"/> is null); values follow.</summary>
    public RawNrbf Class(int id, string name, int? libraryId, params M[] members)
    {
        // Record type 4 is a system class without a library, 5 a class that ends with its library
        // id.
        w.Write((byte)(libraryId == null ? 4 : 5));
        w.Write(id);
        w.Write(name);
        w.Write(members.Length);
        // The format wants three separate runs, first the names, then the types, then the extra
        // info, so these loops cannot be merged.
        foreach (var m in members)
            w.Write(m.Name);
        foreach (var m in members)
            w.Write(m.Type);
        foreach (var m in members)
        {
            switch (m.Info)
            {
                case byte code:
                    w.Write(code);
                    break;
                case string cls when m.Type == 3:
                    w.Write(cls);
                    break;
                // A non-system class name is followed by its library id; inside a system class,
                // such as a list, that falls back to 2, the default id of Library.
                case string cls:
                    w.Write(cls);
                    w.Write(libraryId ?? 2);
                    break;
            }
        }
        if (libraryId != null)
            w.Write(libraryId.Value);
        return this;
    }

    /// <summary>A List`1 record whose item array is object <paramref name="itemsId"/>.</summary>
    public RawNrbf List(int id, string listName, M items, int itemsId, int size)
    {
        // Writes the list's three members and their values. The item array is only referred to, so
        // the caller must append it under itemsId; size may differ from its real length.
        Class(id, listName, null, items, M.Int("_size"), M.Int("_version"));
        return Ref(itemsId).Int(size).Int(0);
    }

    public RawNrbf IntArray(int id, int length, params int[] values)
    {
        // The length is written apart from the values, so an array can claim more items than
        // follow: IntArray(3, 100, 1) declares 100 and holds one.
        w.Write((byte)15);
        w.Write(id);
        w.Write(length);
        w.Write((byte)8);
        foreach (var v in values)
            w.Write(v);
        return this;
    }

    public RawNrbf ClassArray(int id, int length, string element, int libraryId = 2)
    {
        // A one-dimensional array of a class type. Just the head is written; the caller appends
        // the elements with Ref, Null, Nulls or Class.
        w.Write((byte)7);
        w.Write(id);
        w.Write((byte)0);
        w.Write(1);
        w.Write(length);
        w.Write((byte)4);
        w.Write(element);
        w.Write(libraryId);
        return this;
    }

    public RawNrbf Ref(int id)
    {
        w.Write((byte)9);
        w.Write(id);
        return this;
    }

    public RawNrbf Null()
    {
        w.Write((byte)10);
        return this;
    }

    public RawNrbf Nulls(int count)
    {
        // Stands for a run of null array elements in a single record, whatever count says.
        w.Write((byte)14);
        w.Write(count);
        return this;
    }

    public RawNrbf Str(int id, string value)
    {
        w.Write((byte)6);
        w.Write(id);
        w.Write(value);
        return this;
    }

    /// <summary>
    /// A bare value with no record type in front, as primitive members are stored; it has to match
    /// the type declared in Class.
    /// </summary>
    public RawNrbf Int(int v)
    {
        w.Write(v);
        return this;
    }

    public RawNrbf Long(long v)
    {
        w.Write(v);
        return this;
    }

    public RawNrbf Bool(bool v)
    {
        w.Write(v);
        return this;
    }

    /// <summary>A length-prefixed string, as class and member names are written.</summary>
    public RawNrbf Text(string value)
    {
        w.Write(value);
        return this;
    }

    public RawNrbf Byte(byte b)
    {
        w.Write(b);
        return this;
    }

    public RawNrbf End()
    {
        w.Write((byte)11);
        return this;
    }

    public byte[] ToArray()
    {
        // Flushed first, so that nothing still held by the writer is missing from the copy.
        w.Flush();
        return ms.ToArray();
    }
}
