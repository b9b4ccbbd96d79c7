using System.Collections;
using System.Reflection;

namespace IdleBrevolta.Platform;

/// <summary>
/// Copies a node subtree with its components. Fields of the copied components that point at nodes or components
/// inside the template are redirected to their copies; lists are copied (with the same redirection); other
/// references are shared.
/// </summary>
internal static class NodeCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    public static Node Clone(Node template, Node parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Behaviour Source, Behaviour Copy)>();
        var root = CopyTree(template, parent, map, pairs, isRoot: true);
        foreach (var (_, copy) in pairs) Redirect(copy, map);
        // Attach after redirection so that Awake and OnEnable see the final references.
        foreach (var (source, copy) in pairs)
        {
            var node = (Node)map[source.Node];
            copy.ResetForClone();
            node.Attach(copy);
        }
        return root;
    }

    private static Node CopyTree(Node source, Node parent, Dictionary<object, object> map,
        List<(Behaviour, Behaviour)> pairs, bool isRoot)
    {
        var copy = parent.AddChild(source.Name, source.Rect);
        copy.Tag = source.Tag;
        copy.Scale = source.Scale;
        copy.Offset = source.Offset;
        copy.Alpha = source.Alpha;
        copy.Rotation = source.Rotation;
        copy.Layer = source.Layer;
        copy.ClipChildren = source.ClipChildren;
        copy.Interactable = source.Interactable;
        // The copy keeps the template's own active flag, except that a template kept hidden yields a visible copy root.
        if (!source.ActiveSelf && !isRoot) copy.SetActive(false);
        map[source] = copy;
        foreach (var component in source.Components)
        {
            var c = component.ShallowCopy();
            map[component] = c;
            pairs.Add((component, c));
        }
        foreach (var child in source.Children) CopyTree(child, copy, map, pairs, isRoot: false);
        return copy;
    }

    private static void Redirect(Behaviour copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value == null) continue;
            if (value is Node or Behaviour)
            {
                if (map.TryGetValue(value, out var mapped)) field.SetValue(copy, mapped);
            }
            else if (value is IList list && field.FieldType.IsGenericType &&
                     field.FieldType.GetGenericTypeDefinition() == typeof(List<>))
            {
                var newList = (IList)Activator.CreateInstance(field.FieldType)!;
                foreach (var item in list)
                    newList.Add(item != null && map.TryGetValue(item, out var m) ? m : item);
                field.SetValue(copy, newList);
            }
            // An event of the original keeps the original's listeners: the copy gets one of its own, unheard so far.
            else if (IsObjectEvent(field.FieldType)) field.SetValue(copy, Activator.CreateInstance(field.FieldType));
        }
    }

    private static bool IsObjectEvent(Type type) =>
        type == typeof(GameEvent) || type.IsGenericType && type.GetGenericTypeDefinition() == typeof(GameEvent<>);

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => !f.IsInitOnly || f.FieldType.IsGenericType || IsObjectEvent(f.FieldType)));
            cached = fields.ToArray();
            fieldCache[type] = cached;
            return cached;
        }
    }
}
