using System.Reflection;
using System.Runtime.CompilerServices;

namespace IdleBrevolta.Platform;

/// <summary>
/// Clears the process-wide state a game world leaves behind: the static events of registered assemblies and
/// whatever single instances and caches registered a reset action. A new <see cref="World"/> calls it so that
/// each test starts clean.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> resetActions = new();
    private static readonly HashSet<Assembly> assemblies = new();
    private static readonly List<FieldInfo> eventFields = new();
    private static readonly object gate = new();

    public static void OnReset(Action reset)
    {
        lock (gate) resetActions.Add(reset);
    }

    /// <summary>Registers an assembly whose static events lose their subscribers on reset.</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        lock (gate)
        {
            if (!assemblies.Add(assembly)) return;
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsGenericTypeDefinition || type.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
                const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
                // Only the backing fields of static events: other static delegates are settings, not subscribers.
                foreach (var e in type.GetEvents(flags))
                {
                    var field = type.GetField(e.Name, flags);
                    if (field != null && typeof(Delegate).IsAssignableFrom(field.FieldType)) eventFields.Add(field);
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
            fields = eventFields.ToArray();
        }
        foreach (var field in fields) field.SetValue(null, null);
        foreach (var action in actions) action();
    }
}
