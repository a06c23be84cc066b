using System.Text;

namespace AirCombat.Game.Progress.Storage;

/// <summary>
/// Emits MS-NRBF records into a reusable buffer. It knows records, not the game: the graph walk
/// is <see cref="SaveWriter"/>'s.
/// </summary>
internal sealed class NrbfWriter
{
    // Room for a long-played save up front: growing it on a save in play would be garbage.
    private readonly MemoryStream buffer = new(64 * 1024);
    private readonly BinaryWriter w;
    private readonly int[] metadataIds = new int[SaveSchema.LayoutCount];

    public NrbfWriter()
    {
        w = new BinaryWriter(buffer, new UTF8Encoding(false), leaveOpen: true);
    }

    /// <summary>The bytes written since the last <see cref="Begin"/>.</summary>
    public ReadOnlySpan<byte> Written => new(buffer.GetBuffer(), 0, (int)buffer.Length);

    public void Begin(int rootId)
    {
        buffer.SetLength(0);
        Array.Clear(metadataIds);
        w.Write(NrbfCodes.SerializedStreamHeader);
        w.Write(rootId);
        w.Write(-1); // header id, as .NET writes it
        w.Write(1); // major version
        w.Write(0); // minor version
    }

    public void Library(int id, string name)
    {
        w.Write(NrbfCodes.BinaryLibrary);
        w.Write(id);
        w.Write(name);
    }

    /// <summary>Starts an object: the full metadata the first time a class appears, a ClassWithId after.</summary>
    public void ClassStart(NrbfClassLayout layout, int id)
    {
        int metadataId = metadataIds[layout.Index];
        if (metadataId == 0)
        {
            metadataIds[layout.Index] = id;
            w.Write(layout.RecordType);
            w.Write(id);
            w.Write(layout.Metadata);
        }
        else
        {
            w.Write(NrbfCodes.ClassWithId);
            w.Write(id);
            w.Write(metadataId);
        }
    }

    public void Bool(bool value) => w.Write(value);

    public void Int(int value) => w.Write(value);

    /// <summary>Ticks in the low 62 bits, the kind in the top two, as DateTime keeps them.</summary>
    public void Date(DateTime value) => w.Write((long)((ulong)value.Ticks | ((ulong)value.Kind << 62)));

    public void Span(TimeSpan value) => w.Write(value.Ticks);

    public void Reference(int id)
    {
        w.Write(NrbfCodes.MemberReference);
        w.Write(id);
    }

    public void Null() => w.Write(NrbfCodes.ObjectNull);

    /// <summary>A run of null array elements, in the shortest record .NET would use.</summary>
    public void Nulls(int count)
    {
        if (count == 1)
        {
            w.Write(NrbfCodes.ObjectNull);
        }
        else if (count < 256)
        {
            w.Write(NrbfCodes.ObjectNullMultiple256);
            w.Write((byte)count);
        }
        else
        {
            w.Write(NrbfCodes.ObjectNullMultiple);
            w.Write(count);
        }
    }

    public void String(int id, string value)
    {
        w.Write(NrbfCodes.BinaryObjectString);
        w.Write(id);
        w.Write(value);
    }

    public void IntArray(int id, List<int> values)
    {
        w.Write(NrbfCodes.ArraySinglePrimitive);
        w.Write(id);
        w.Write(values.Count);
        w.Write(NrbfCodes.Int32);
        for (int i = 0; i < values.Count; i++)
            w.Write(values[i]);
    }

    /// <summary>Starts a one-dimensional array of game records; the elements follow.</summary>
    public void ClassArrayStart(int id, int length, string elementClass, int libraryId)
    {
        w.Write(NrbfCodes.BinaryArray);
        w.Write(id);
        w.Write(NrbfCodes.ArraySingle);
        w.Write(1); // rank
        w.Write(length);
        w.Write(NrbfCodes.TypeClass);
        w.Write(elementClass);
        w.Write(libraryId);
    }

    public void End()
    {
        w.Write(NrbfCodes.MessageEnd);
        w.Flush();
    }
}
