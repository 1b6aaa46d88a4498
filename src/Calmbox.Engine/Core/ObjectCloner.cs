using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Calmbox.Engine;

/// <summary>
/// Clones an object tree with its components' field values. References that point inside the cloned
/// tree (objects, transforms, components, and arrays or lists of them) are redirected to the copies;
/// references to anything else (templates, textures, clips, meshes) are shared. Arrays and lists are copied.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    // One map per thread, emptied after each clone: a spawner clones several times a second.
    [ThreadStatic] private static Dictionary<object, object> _map;

    public static GameObject Clone(GameObject source, Scene scene)
    {
        var map = _map ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        _map = null; // a component's OnCloned that clones again gets a map of its own
        try
        {
            var clone = CopyTree(source, scene, null, map);
            foreach (var (from, to) in map)
                if (from is Component && to is Component copy) RemapFields(copy, map);
            foreach (var (from, to) in map)
                if (to is Component copy) copy.OnCloned();
            return clone;
        }
        finally
        {
            map.Clear();
            _map = map;
        }
    }

    private static GameObject CopyTree(GameObject source, Scene scene, GameObject parent, Dictionary<object, object> map)
    {
        GameObject copy = parent == null ? new GameObject(source.Name + "(Clone)", scene) : parent.CreateChildNoRegister(source.Name);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActiveSelfSilently(source.ActiveSelf);
        copy.Transform.CopyLocal(source.Transform);
        // Register reads the parent to decide whether the copy is a root, so the parent must be
        // set first.
        scene?.Register(copy);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.Components)
        {
            // Skipped components never enter the map, so a field naming one keeps pointing to the
            // original.
            if (c.IsDestroyed) continue;
            var cc = c.CloneForObject(copy);
            copy.AttachClonedComponent(cc);
            map[c] = cc;
        }
        foreach (var child in source.Transform.Children)
            CopyTree(child.GameObject, scene, copy, map);
        return copy;
    }

    private static void RemapFields(Component copy, Dictionary<object, object> map)
    {
        foreach (var f in Fields(copy.GetType()))
        {
            // A value-type field arrives freshly boxed and never matches the map; references
            // inside a struct stay as they were.
            var value = f.GetValue(copy);
            if (value == null) continue;
            if (map.TryGetValue(value, out var mapped)) { f.SetValue(copy, mapped); continue; }
            // Copied even when no element is mapped, so that changing the clone's array leaves the
            // template's alone.
            if (value is Array arr) f.SetValue(copy, CopyArray(arr, map));
            else if (value is IList list && value.GetType().IsGenericType &&
                     value.GetType().GetGenericTypeDefinition() == typeof(List<>))
                f.SetValue(copy, CopyList(list, map));
        }
    }

    private static Array CopyArray(Array arr, Dictionary<object, object> map)
    {
        var copy = (Array)arr.Clone();
        if (!arr.GetType().GetElementType()!.IsValueType)
            for (int i = 0; i < copy.Length; i++)
                if (copy.GetValue(i) is { } v && map.TryGetValue(v, out var m)) copy.SetValue(m, i);
        return copy;
    }

    private static IList CopyList(IList list, Dictionary<object, object> map)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var v in list) copy.Add(v != null && map.TryGetValue(v, out var m) ? m : v);
        return copy;
    }

    /// <summary>
    /// The fields that can refer into the tree: value types and strings never do (and reading them would box
    /// every struct field of every component of every clone).
    /// </summary>
    private static FieldInfo[] Fields(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var x = t; x != null && x != typeof(Component); x = x.BaseType)
            fields.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return fields.Where(static f => !f.FieldType.IsValueType && f.FieldType != typeof(string)).ToArray();
    });
}
