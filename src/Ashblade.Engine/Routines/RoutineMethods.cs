using System.Collections;
using System.Reflection;

namespace Ashblade.Engine;

/// <summary>Finds a behaviour's routine method by name (public or not) and calls it to get its iterator.</summary>
internal static class RoutineMethods
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly Dictionary<(Type, string, Type?), MethodInfo?> Cache = [];

    public static IEnumerator? Create(Behaviour owner, string methodName)
    {
        MethodInfo? method = Find(owner.GetType(), methodName, null);
        if (method is null)
        {
            Log.Warning($"{owner} has no routine named {methodName}");
            return null;
        }
        return Invoke(owner, method, []);
    }

    public static IEnumerator? Create<TArg>(Behaviour owner, string methodName, TArg argument)
    {
        MethodInfo? method = Find(owner.GetType(), methodName, typeof(TArg));
        if (method is null)
        {
            Log.Warning($"{owner} has no routine named {methodName} taking {typeof(TArg).Name}");
            return null;
        }
        return Invoke(owner, method, [argument]);
    }

    private static IEnumerator? Invoke(Behaviour owner, MethodInfo method, object?[] args)
    {
        try
        {
            return (IEnumerator?)method.Invoke(owner, args);
        }
        catch (Exception e)
        {
            Guard.Report(owner, $"routine {method.Name}", e);
            return null;
        }
    }

    private static MethodInfo? Find(Type type, string name, Type? argType)
    {
        if (Cache.TryGetValue((type, name, argType), out MethodInfo? cached))
        {
            return cached;
        }
        MethodInfo? found = null;
        for (Type? t = type; t is not null && found is null; t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
                {
                    continue;
                }
                ParameterInfo[] ps = m.GetParameters();
                bool fits = argType is null ? ps.Length == 0 : ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(argType);
                if (fits)
                {
                    found = m;
                    break;
                }
            }
        }
        Cache[(type, name, argType)] = found;
        return found;
    }
}
