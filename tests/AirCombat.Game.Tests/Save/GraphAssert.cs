/*
 * Walks two object graphs in step and fails at the first difference, naming its path, such as
 * root.chars[0].level. SameValues settles nulls, enums, dates and simple values directly, and
 * calls itself for list items and public fields. Nothing tracks visited objects, so the graphs
 * must be free of cycles; an object reached twice is compared twice.
 */
using System.Collections;
using System.Reflection;

namespace AirCombat.Game.Tests.Save;

/// <summary>
/// Compares two graphs member by member by field name, so a game graph can be compared with the
/// test's own mirror types. DateTime kinds count; enums compare by number.
/// </summary>
public static class GraphAssert
{
    public static void SameValues(object? expected, object? actual, string path = "root")
    {
        if (expected == null || actual == null)
        {
            Assert.True(expected == null && actual == null, $"{path}: {expected ?? "null"} vs {actual ?? "null"}");
            return;
        }
        var type = expected.GetType();
        // Either side may be the enum, as a mirror type can differ from the game's; Equals would
        // reject values of different types.
        if (type.IsEnum || actual.GetType().IsEnum)
        {
            Assert.True(Convert.ToInt32(expected) == Convert.ToInt32(actual), $"{path}: {expected} vs {actual}");
            return;
        }
        // DateTime's own equality ignores Kind, so Kind is compared separately.
        if (expected is DateTime de)
        {
            var da = (DateTime)actual;
            Assert.True(de.Ticks == da.Ticks && de.Kind == da.Kind, $"{path}: {de:O} {de.Kind} vs {da:O} {da.Kind}");
            return;
        }
        if (type.IsPrimitive || expected is string || expected is TimeSpan)
        {
            Assert.True(Equals(expected, actual), $"{path}: {expected} vs {actual}");
            return;
        }
        // Lists must be caught before the field walk: List<T> has no public instance fields, so
        // any two would pass as equal.
        if (expected is IList le)
        {
            var la = (IList)actual;
            Assert.True(le.Count == la.Count, $"{path}: {le.Count} items vs {la.Count}");
            for (int i = 0; i < le.Count; i++)
                SameValues(le[i], la[i], $"{path}[{i}]");
            return;
        }
        // The fields come from expected, so one that only actual has is not noticed.
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var other = actual.GetType().GetField(f.Name, BindingFlags.Public | BindingFlags.Instance);
            Assert.True(other != null, $"{path}.{f.Name} is missing on {actual.GetType().Name}");
            SameValues(f.GetValue(expected), other!.GetValue(actual), $"{path}.{f.Name}");
        }
    }
}
