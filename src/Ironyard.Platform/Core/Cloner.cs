/*
 * Copies a template in three passes. CopyTree walks it from the top down, making each object and
 * its components and recording every original with its copy in one map. Remap then rewrites the
 * fields of the copied components through that map, and OnCloned runs last. The order matters: a
 * field may point at something later in the tree, so none can be translated until the map is
 * complete.
 */
using System.Collections;
using System.Reflection;

namespace Ironyard.Platform;

/// <summary>
/// Deep copies of a template object: every object below it, every component with its fields.
/// References that point into the template point into the copy; lists and arrays are copied.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Clone(Engine engine, SceneObject template, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component original, Component copy)>();
        var root = CopyTree(engine, template, parent, map, pairs);
        foreach (var (_, copy) in pairs) Remap(copy, map);
        // A loop of its own, so OnCloned finds the fields of every other copy already translated.
        foreach (var (_, copy) in pairs) copy.OnCloned();
        return root;
    }

    private static SceneObject CopyTree(Engine engine, SceneObject src, Transform? parent,
        Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var dst = engine.CreateObject(src.Name, parent, src.ActiveSelf);
        dst.Tag = src.Tag;
        dst.Layer = src.Layer;
        dst.Transform.SetLocalPositionAndRotation(src.Transform.LocalPosition, src.Transform.LocalRotation);
        dst.Transform.LocalScale = src.Transform.LocalScale;
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.Components)
        {
            // It stays out of the map too, so Remap leaves a reference to it unchanged.
            if (c.IsDestroyed) continue;
            var copy = c.CopyForClone();
            map[c] = copy;
            pairs.Add((c, copy));
            dst.Attach(copy);
        }
        foreach (var child in src.Transform.Children)
            CopyTree(engine, child.SceneObject, dst.Transform, map, pairs);
        return dst;
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(copy.GetType()))
        {
            object? v = f.GetValue(copy);
            if (v == null) continue;
            object? mapped = MapValue(v, map);
            // A value that needs no translation comes back as the same reference, which spares the
            // write.
            if (!ReferenceEquals(mapped, v)) f.SetValue(copy, mapped);
        }
    }

    /// <summary>
    /// With A inside the template and B outside it, a list [A, B] becomes a new list [copy of A,
    /// B]. This goes one level deep: a list held in an array or in another list is shared, not
    /// copied. Lists and arrays are not entered in the map, so two fields holding the same list end
    /// up with separate ones.
    /// </summary>
    private static object? MapValue(object v, Dictionary<object, object> map)
    {
        if (v is SceneObject or Transform or Component)
            return map.TryGetValue(v, out var m) ? m : v;
        if (v is string) return v;
        var type = v.GetType();
        if (v is Array arr)
        {
            var copy = (Array)arr.Clone();
            for (int i = 0; i < copy.Length; i++)
            {
                var e = copy.GetValue(i);
                if (e != null && e is SceneObject or Transform or Component) copy.SetValue(MapValue(e, map), i);
            }
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            // The copy keeps the room its original made, so it does not grow mid-level where the original would not.
            int room = (int)type.GetProperty(nameof(List<object>.Capacity))!.GetValue(v)!;
            var list = (IList)Activator.CreateInstance(type, room)!;
            foreach (var e in (IList)v) list.Add(e is SceneObject or Transform or Component ? MapValue(e, map) : e);
            return list;
        }
        // Dictionaries and plain objects end here: neither copied nor searched for references.
        return v;
    }

    private static FieldInfo[] FieldsOf(Type t)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(t, out var fields)) return fields;
            var list = new List<FieldInfo>();
            // Reflection does not return a base class's private fields from a derived type, so
            // each class is asked in turn. The climb stops at Behaviour or Component, whose own
            // fields are not remapped. Readonly fields of reference type are kept, since a
            // readonly list needs its own copy too.
            for (var k = t; k != null && k != typeof(Behaviour) && k != typeof(Component); k = k.BaseType)
                foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.IsInitOnly || !f.FieldType.IsValueType) list.Add(f);
            fields = list.ToArray();
            FieldCache[t] = fields;
            return fields;
        }
    }
}
