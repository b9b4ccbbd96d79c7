using System.Collections;
using System.Reflection;

namespace IdleBrevolta.Tests.Persistence;

/// <summary>Compares two records field by field, through lists and nested records, and names every field that differs.</summary>
internal static class FieldComparer
{
    public static List<string> Differences(object expected, object actual)
    {
        var found = new List<string>();
        Compare(expected, actual, expected.GetType().Name, found);
        return found;
    }

    /// <summary>The public instance fields of a record, in declaration order.</summary>
    public static FieldInfo[] FieldsOf(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public).OrderBy(f => f.MetadataToken).ToArray();

    private static void Compare(object? expected, object? actual, string path, List<string> found)
    {
        if (expected == null || actual == null)
        {
            if (expected != actual) found.Add(path);
            return;
        }
        var type = expected.GetType();
        if (type != actual.GetType()) found.Add(path);
        else if (type.IsPrimitive || type == typeof(string) || type == typeof(DateTime))
        {
            // Equals tells NaN from NaN as equal and keeps float and double exact.
            if (!expected.Equals(actual)) found.Add(path);
        }
        else if (expected is IList expectedList)
        {
            var actualList = (IList)actual;
            if (expectedList.Count != actualList.Count) found.Add(path + ".Count");
            else
                for (int i = 0; i < expectedList.Count; i++) Compare(expectedList[i], actualList[i], $"{path}[{i}]", found);
        }
        else
            foreach (var field in FieldsOf(type)) Compare(field.GetValue(expected), field.GetValue(actual), path + "." + field.Name, found);
    }
}
