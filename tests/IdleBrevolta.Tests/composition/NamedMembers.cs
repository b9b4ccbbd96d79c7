using System.Reflection;
using IdleBrevolta.Game.Kitchen;

namespace IdleBrevolta.Tests.Composition;

/// <summary>
/// Finds the game's named types and members where a reader of the design looks for them: a type by its simple name
/// anywhere in the game library, a member (field, property, method or event, of any visibility, static or not) on
/// that type itself or a base it extends. Each subsystem's names test lists its rows and asserts
/// <see cref="Missing"/> is empty, so a renamed or moved entry point fails with the names it lost.
/// </summary>
public static class NamedMembers
{
    private const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
                                     BindingFlags.Static | BindingFlags.FlattenHierarchy;

    private static readonly Lazy<ILookup<string, Type>> TypesByName = new(() =>
        typeof(RecipesController).Assembly.GetTypes().ToLookup(t => t.Name.Split('`')[0]));

    /// <summary>The type of that simple name, or null when the game has none or more than one.</summary>
    public static Type? Find(string typeName)
    {
        var found = TypesByName.Value[typeName].ToList();
        return found.Count == 1 ? found[0] : null;
    }

    /// <summary>"Type" or "Type.member" for each name not found, in the order given.</summary>
    public static IReadOnlyList<string> Missing(string typeName, params string[] members)
    {
        var type = Find(typeName);
        if (type is null) return [typeName];
        var missing = new List<string>();
        foreach (var member in members)
        {
            var has = false;
            for (var t = type; t is not null && !has; t = t.BaseType)
                has = t.GetMember(member, Any).Length > 0;
            if (!has) missing.Add(typeName + "." + member);
        }
        return missing;
    }
}
