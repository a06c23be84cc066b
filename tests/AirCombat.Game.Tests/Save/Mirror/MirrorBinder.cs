/*
 * Translates type names in both directions for BinaryFormatter. When writing, BindToName asks
 * WireName and WireLibrary for the names to put in the file; when reading, BindToType turns a name
 * from the file back into a mirror type. Arrays and lists are handled by resolving their element
 * type first, and a null result leaves the type to the formatter's own rules.
 */
using System.Runtime.Serialization;

namespace AirCombat.Game.Tests.Save.Mirror;

/// <summary>
/// Maps the mirror types to the names the save file uses ("DataInfo.GameData",
/// "LanguageCtrl+LanType", lists of them) and back, so BinaryFormatter writes and reads files
/// of the game's layout. The mirror types keep this test assembly's library name.
/// </summary>
public sealed class MirrorBinder : SerializationBinder
{
    private const string ListPrefix = "System.Collections.Generic.List`1[[";
    private const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    private static readonly Dictionary<Type, string> Names = new()
    {
        [typeof(MirrorGameData)] = "DataInfo.GameData",
        [typeof(MirrorCharacterData)] = "DataInfo.CharacterData",
        [typeof(MirrorPlaneData)] = "DataInfo.PlaneData",
        [typeof(MirrorTaskData)] = "DataInfo.TaskData",
        [typeof(MirrorHistoryData)] = "DataInfo.HistoryData",
        [typeof(MirrorLanguageCtrl.LanType)] = "LanguageCtrl+LanType",
        [typeof(MirrorJoysticOption.JOYPOSITION)] = "JoysticOption+JOYPOSITION",
    };

    /// <summary>
    /// Built from Names, so it must stay below it: static fields are initialised in textual order.
    /// Two types sharing one name would make ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<string, Type> Types = Names.ToDictionary(kv => kv.Value, kv => kv.Key);

    private static string MirrorLibrary => typeof(MirrorBinder).Assembly.FullName!;

    public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        typeName = WireName(serializedType);
        assemblyName = typeName == null ? null : WireLibrary(serializedType);
    }

    public override Type? BindToType(string assemblyName, string typeName)
    {
        if (Types.TryGetValue(typeName, out var t))
            return t;
        // Strips one "[]" and resolves the rest, so "DataInfo.PlaneData[]" becomes
        // MirrorPlaneData[]; an unknown element gives null.
        if (typeName.EndsWith("[]", StringComparison.Ordinal))
            return BindToType(assemblyName, typeName[..^2])?.MakeArrayType();
        if (typeName.StartsWith(ListPrefix, StringComparison.Ordinal))
        {
            // The prefix holds no comma, so the first comma ends the element name:
            // "...List`1[[DataInfo.TaskData, X]]" yields "DataInfo.TaskData".
            var inner = typeName[ListPrefix.Length..typeName.IndexOf(',', StringComparison.Ordinal)];
            var element = inner == "System.Int32" ? typeof(int) : Types.GetValueOrDefault(inner);
            return element == null ? null : typeof(List<>).MakeGenericType(element);
        }
        return null;
    }

    private static string? WireName(Type t)
    {
        if (Names.TryGetValue(t, out var name))
            return name;
        if (t.IsArray)
        {
            var element = WireName(t.GetElementType()!);
            return element == null ? null : element + "[]";
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var arg = t.GetGenericArguments()[0];
            var element = WireName(arg);
            // For List<int> the element has no entry in Names, so the result is null and the
            // formatter writes its own name for the list.
            return element == null ? null : $"{ListPrefix}{element}, {WireLibrary(arg)}]]";
        }
        return null;
    }

    private static string WireLibrary(Type t) =>
        t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? SystemLibrary : MirrorLibrary;
}
