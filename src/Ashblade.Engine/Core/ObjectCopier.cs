using System.Collections;
using System.Reflection;

namespace Ashblade.Engine;

/// <summary>
/// Deep-copies an object hierarchy. Fields that point at objects or components inside the copied hierarchy
/// are remapped to their copies; references outside it stay shared (sprites, clips, scene singletons).
/// Arrays and lists are copied so a copy never edits its source's collections; [Serializable] data classes
/// are copied field by field; delegates (event subscriptions) are not carried over.
/// </summary>
internal static class ObjectCopier
{
    private enum FieldKind
    {
        Reference,
        Array,
        List,
        Data,
        Delegate,
    }

    private static readonly Dictionary<Type, (FieldInfo Field, FieldKind Kind)[]> Plans = [];

    public static GameObject Copy(GameObject source, World world)
    {
        // The look-up of copies and the list of copied pairs are kept for the next copy: an enemy's copy has
        // a hundred entries, and building them afresh was a third of what a spawn allocated. A copy made from a
        // copy callback (nested) takes its own scratch.
        Stack<Scratch> pool = s_scratchPool ??= new Stack<Scratch>();
        Scratch scratch = pool.Count > 0 ? pool.Pop() : new Scratch();
        try
        {
            return Copy(source, world, scratch.Map, scratch.Pairs);
        }
        finally
        {
            scratch.Map.Clear();
            scratch.Pairs.Clear();
            pool.Push(scratch);
        }
    }

    private static GameObject Copy(GameObject source, World world, Dictionary<object, object> map, List<(Component Source, Component Copy)> pairs)
    {
        GameObject root = CopyTree(source, world, map, pairs, spareComponents: 1);
        foreach ((Component src, Component copy) in pairs)
        {
            Remap(copy, map);
        }
        foreach ((Component src, Component copy) in pairs)
        {
            try
            {
                copy.OnCopied(src);
            }
            catch (Exception e)
            {
                Guard.Report(copy, "copy", e);
            }
        }
        return root;
    }

    private sealed class Scratch
    {
        public readonly Dictionary<object, object> Map = new(ReferenceEqualityComparer.Instance);
        public readonly List<(Component Source, Component Copy)> Pairs = [];
    }

    // Per thread, as copies of templates may be made off the main thread in tests.
    [ThreadStatic]
    private static Stack<Scratch>? s_scratchPool;

    // The copy's root keeps room for one more component: play adds one to a struck body (its hit-stop).
    private static GameObject CopyTree(GameObject source, World world, Dictionary<object, object> map, List<(Component, Component)> pairs, int spareComponents = 0)
    {
        GameObject copy = GameObject.CreateForCopy(source.Name, world, source.Components.Count + spareComponents);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActiveSelfForCopy(source.ActiveSelf);
        copy.Transform.CopyLocalFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (Component c in source.Components)
        {
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }
            Component cc = c.ShallowCopyFor(copy);
            copy.Components.Add(cc);
            map[c] = cc;
            pairs.Add((c, cc));
        }
        if (source.Transform.ChildCount > 0)
        {
            copy.Transform.ReserveChildrenForCopy(source.Transform.ChildCount);
        }
        foreach (Transform child in source.Transform.ChildList)
        {
            GameObject childCopy = CopyTree(child.GameObject, world, map, pairs);
            copy.Transform.AddChildForCopy(childCopy.Transform);
        }
        return copy;
    }

    private static void Remap(object target, Dictionary<object, object> map)
    {
        foreach ((FieldInfo field, FieldKind kind) in PlanFor(target.GetType()))
        {
            object? value = field.GetValue(target);
            if (value is null)
            {
                continue;
            }
            field.SetValue(target, Translate(value, kind, map));
        }
    }

    private static object? Translate(object value, FieldKind kind, Dictionary<object, object> map)
    {
        switch (kind)
        {
            case FieldKind.Reference:
                return map.TryGetValue(value, out object? mapped) ? mapped : value;
            case FieldKind.Delegate:
                return null;
            case FieldKind.Array:
                {
                    var array = (Array)((Array)value).Clone();
                    if (array.GetType().GetElementType()!.IsValueType)
                    {
                        // Nothing to remap in plain values, and reading them one by one would box each.
                        return array;
                    }
                    for (int i = 0; i < array.Length; i++)
                    {
                        object? item = array.GetValue(i);
                        if (item is not null && !item.GetType().IsValueType)
                        {
                            array.SetValue(TranslateItem(item, map), i);
                        }
                    }
                    return array;
                }
            case FieldKind.List:
                {
                    Type listType = value.GetType();
                    if (listType.GetGenericArguments()[0].IsValueType)
                    {
                        // The typed copy constructor copies plain values without boxing each.
                        return Activator.CreateInstance(listType, value)!;
                    }
                    var list = (IList)Activator.CreateInstance(listType)!;
                    foreach (object? item in (IList)value)
                    {
                        list.Add(item is null || item.GetType().IsValueType ? item : TranslateItem(item, map));
                    }
                    return list;
                }
            case FieldKind.Data:
                return CopyData(value, map);
            default:
                return value;
        }
    }

    private static object TranslateItem(object item, Dictionary<object, object> map)
    {
        if (map.TryGetValue(item, out object? mapped))
        {
            return mapped;
        }
        return IsData(item.GetType()) ? CopyData(item, map) : item;
    }

    private static object CopyData(object value, Dictionary<object, object> map)
    {
        object copy = MemberwiseCloneOf(value);
        Remap(copy, map);
        return copy;
    }

    private static readonly MethodInfo CloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static object MemberwiseCloneOf(object value) => CloneMethod.Invoke(value, null)!;

    private static bool IsData(Type t) =>
        t.IsClass && t != typeof(string) && !typeof(Component).IsAssignableFrom(t) && t != typeof(GameObject)
        && !typeof(Delegate).IsAssignableFrom(t) && t.IsDefined(typeof(SerializableAttribute), inherit: false);

    private static (FieldInfo, FieldKind)[] PlanFor(Type type)
    {
        if (Plans.TryGetValue(type, out (FieldInfo, FieldKind)[]? plan))
        {
            return plan;
        }
        var fields = new List<(FieldInfo, FieldKind)>();
        for (Type? t = type; t is not null && t != typeof(Component) && t != typeof(Behaviour) && t != typeof(object); t = t.BaseType)
        {
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                Type ft = f.FieldType;
                if (ft.IsValueType || ft == typeof(string))
                {
                    continue;
                }
                FieldKind kind;
                if (typeof(Delegate).IsAssignableFrom(ft))
                {
                    kind = FieldKind.Delegate;
                }
                else if (ft.IsArray)
                {
                    kind = FieldKind.Array;
                }
                else if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>))
                {
                    kind = FieldKind.List;
                }
                else if (IsData(ft))
                {
                    kind = FieldKind.Data;
                }
                else
                {
                    kind = FieldKind.Reference;
                }
                fields.Add((f, kind));
            }
        }
        plan = [.. fields];
        Plans[type] = plan;
        return plan;
    }
}
