/*
 * Duplicates a subtree in three passes. CloneNode builds the objects and shallow component copies
 * and records each original with its copy in a map; RemapFields then rewrites the copies' fields
 * through that map; OnCloned comes last. The map has to be complete before remapping starts,
 * because a field may point at an object cloned later. The new root is returned unattached and
 * without lifecycle callbacks; EngineWorld.Instantiate attaches it and activates it.
 */
using System.Collections;
using System.Reflection;

namespace Townpath.Engine.Core;

/// <summary>
/// Copies an object tree with its components. Fields that point into the copied tree are remapped to the copies;
/// lists and arrays are copied (so copies never share them); everything else is shared as it is.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(EngineWorld host, GameObject original, ObjectRealm realm)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        var root = CloneNode(host, original, realm, map, pairs);
        foreach (var (source, copy) in pairs) RemapFields(source, copy, map);
        // A loop of its own, so that every copy in the tree has its final fields before the first
        // OnCloned can look at another copy.
        foreach (var (source, copy) in pairs) copy.OnCloned(source);
        return root;
    }

    private static GameObject CloneNode(EngineWorld host, GameObject src, ObjectRealm realm, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var go = new GameObject(host, src.Name, realm) { Tag = src.Tag, Layer = src.Layer };
        go.CreationIndex = host.NextCreationIndex();
        // The raw setter skips RefreshActivation, which needs the parent; Instantiate runs it once
        // the copy is attached.
        if (!src.ActiveSelf) go.SetActiveRaw(false);
        map[src] = go;
        var st = src.Transform;
        go.Transform.SetLocalRaw(st.LocalPosition, st.LocalScale, st.LocalEulerZ, st.Size, st.Pivot, st.StretchToParent, st.SizeDelta);
        map[st] = go.Transform;
        foreach (var c in src.Components)
        {
            // The GameObject constructor has already made the copy's Transform. Destroyed
            // components stay listed until the end-of-frame flush, so they are filtered out here.
            if (c is Transform || c.IsDestroyed) continue;
            // The shallow copy runs no constructor and still carries the original's owner and
            // lifecycle state, hence the resets that follow.
            var copy = (Component)ShallowCopy(c);
            copy.GameObjectInternal = go;
            copy.IsDestroyed = false;
            if (copy is Behaviour b) b.ResetLifecycleState();
            go.InsertClonedComponent(copy);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        foreach (var child in st.Children)
        {
            if (child.GameObject.IsDestroyed) continue;
            var cc = CloneNode(host, child.GameObject, realm, map, pairs);
            go.Transform.AttachChildRaw(cc.Transform);
        }
        return go;
    }

    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static object ShallowCopy(object o) => MemberwiseCloneMethod.Invoke(o, null)!;

    private static void RemapFields(Component source, Component copy, Dictionary<object, object> map)
    {
        // A field marked NotCloned is missing from this list and so keeps the value the shallow
        // copy gave it.
        foreach (var f in FieldsOf(copy.GetType()))
        {
            var value = f.GetValue(source);
            if (value is null) continue;
            f.SetValue(copy, RemapValue(value, f.FieldType, map));
        }
    }

    private static object? RemapValue(object value, Type declared, Dictionary<object, object> map)
    {
        // A reference to a child inside the cloned tree becomes the child's copy; one to an object
        // outside it finds no entry and stays shared.
        if (value is EngineObject eo) return map.TryGetValue(eo, out var mapped) ? mapped : value;
        if (value is string || value.GetType().IsValueType || value is Delegate) return value;
        if (value is Array arr)
        {
            var copy = (Array)arr.Clone();
            // Array.Clone already duplicated value and string elements; other elements are
            // remapped one by one, so nested arrays and lists are copied too.
            var et = arr.GetType().GetElementType()!;
            if (!et.IsValueType && et != typeof(string))
                for (var i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } item) copy.SetValue(RemapValue(item, et, map), i);
            return copy;
        }
        if (value is IInstantiateCopy custom) return custom.CopyForInstantiate();
        if (value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() is var gd && (gd == typeof(Dictionary<,>) || gd == typeof(HashSet<>)))
            return Activator.CreateInstance(value.GetType(), value);
        if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(value.GetType())!;
            foreach (var item in list) copy.Add(item is null ? null : RemapValue(item, typeof(object), map));
            return copy;
        }
        return value;
    }

    private static FieldInfo[] FieldsOf(Type t)
    {
        // The cache is static and serves all worlds in the process, so the lock covers both lookup
        // and fill.
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(t, out var cached)) return cached;
            var list = new List<FieldInfo>();
            // Values are read from the source, so including the fields of Component and Behaviour
            // could undo the resets made in CloneNode. Each level is queried separately because
            // reflection does not return a base class's private fields from a derived type.
            for (var x = t; x is not null && x != typeof(Component) && x != typeof(Behaviour); x = x.BaseType)
                list.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => !f.IsDefined(typeof(NotClonedAttribute), false)));
            var fields = list.ToArray();
            FieldCache[t] = fields;
            return fields;
        }
    }
}
