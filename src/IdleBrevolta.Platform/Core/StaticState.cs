using System.Reflection;
using System.Runtime.CompilerServices;

namespace IdleBrevolta.Platform;

/// <summary>
/// Clears the process-wide state a game world leaves behind: static event fields of registered assemblies and
/// whatever single instances and caches registered a reset action. A new <see cref="World"/> calls it so that
/// each test starts clean.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> resetActions = new();
    private static readonly HashSet<Assembly> assemblies = new();
    private static readonly List<FieldInfo> delegateFields = new();
    private static readonly object gate = new();

    public static void OnReset(Action reset)
    {
        lock (gate) resetActions.Add(reset);
    }

    /// <summary>Registers an assembly whose static delegate fields (static events) are cleared on reset.</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        lock (gate)
        {
            if (!assemblies.Add(assembly)) return;
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsGenericTypeDefinition || type.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
                const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
                foreach (var field in type.GetFields(flags))
                {
                    if (field.IsInitOnly || field.IsLiteral) continue;
                    if (typeof(Delegate).IsAssignableFrom(field.FieldType)) delegateFields.Add(field);
                }
            }
        }
    }

    public static void Reset()
    {
        Action[] actions;
        FieldInfo[] fields;
        lock (gate)
        {
            actions = resetActions.ToArray();
            fields = delegateFields.ToArray();
        }
        foreach (var field in fields) field.SetValue(null, null);
        foreach (var action in actions) action();
    }
}
