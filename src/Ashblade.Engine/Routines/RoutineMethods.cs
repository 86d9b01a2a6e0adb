/*
 * Turns a behaviour and a method name into an iterator, without running reflection lookups on each
 * start. Both Create overloads look in a cache first; on a miss, Find picks the method and a Make
 * method wraps it in a delegate, which is stored and then called. A missing method logs a warning
 * and a throwing one is reported, and both give null.
 */
using System.Collections;
using System.Reflection;

namespace Ashblade.Engine;

/// <summary>
/// Finds a behaviour's routine method by name (public or not) and calls it to get its iterator. Each
/// (behaviour type, name, argument type) is resolved once into an open delegate, so starting a routine by name
/// (every dash, every strike's return to idle) allocates only the iterator itself.
/// </summary>
internal static class RoutineMethods
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// Keyed by the behaviour's runtime type, so a subclass resolves a name separately from its
    /// base. A null value records that no method was found.
    /// </summary>
    private static readonly Dictionary<(Type, string), Func<Behaviour, IEnumerator?>?> NoArg = [];

    public static IEnumerator? Create(Behaviour owner, string methodName)
    {
        Type type = owner.GetType();
        if (!NoArg.TryGetValue((type, methodName), out Func<Behaviour, IEnumerator?>? call))
        {
            MethodInfo? method = Find(type, methodName, null);
            call = method is null ? null : MakeNoArg(method);
            // Misses are stored too, so a wrong name costs one search and afterwards only the
            // warning.
            NoArg[(type, methodName)] = call;
        }
        if (call is null)
        {
            Log.Warning($"{owner} has no routine named {methodName}");
            return null;
        }
        return Invoke(owner, methodName, call);
    }

    public static IEnumerator? Create<TArg>(Behaviour owner, string methodName, TArg argument)
    {
        Type type = owner.GetType();
        Dictionary<(Type, string), Func<Behaviour, TArg, IEnumerator?>?> cache = WithArg<TArg>.Map;
        if (!cache.TryGetValue((type, methodName), out Func<Behaviour, TArg, IEnumerator?>? call))
        {
            // The lookup uses the static type TArg, not the runtime type of the argument.
            MethodInfo? method = Find(type, methodName, typeof(TArg));
            call = method is null ? null : MakeWithArg<TArg>(method);
            cache[(type, methodName)] = call;
        }
        if (call is null)
        {
            Log.Warning($"{owner} has no routine named {methodName} taking {typeof(TArg).Name}");
            return null;
        }
        try
        {
            // For a C# iterator method this call only creates the iterator; its body first runs in
            // Routine.Step, which reports its own exceptions.
            return call(owner, argument);
        }
        catch (Exception e)
        {
            Guard.Report(owner, $"routine {methodName}", e);
            return null;
        }
    }

    private static IEnumerator? Invoke(Behaviour owner, string methodName, Func<Behaviour, IEnumerator?> call)
    {
        try
        {
            return call(owner);
        }
        catch (Exception e)
        {
            Guard.Report(owner, $"routine {methodName}", e);
            return null;
        }
    }

    private static Func<Behaviour, IEnumerator?> MakeNoArg(MethodInfo m)
    {
        // A method that returns a narrower type, such as IEnumerator<int>, is a valid match but
        // goes through slower reflection on each call.
        if (m.DeclaringType is null || m.ReturnType != typeof(IEnumerator))
        {
            return b => (IEnumerator?)m.Invoke(b, null);
        }
        // The declaring type is known only at run time, so the generic factory is closed over it
        // by reflection, once per cache entry.
        MethodInfo factory = typeof(RoutineMethods).GetMethod(nameof(OpenNoArg), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(m.DeclaringType);
        return (Func<Behaviour, IEnumerator?>)factory.Invoke(null, [m])!;
    }

    private static Func<Behaviour, TArg, IEnumerator?> MakeWithArg<TArg>(MethodInfo m)
    {
        // The parameter type must equal TArg for the direct delegate. With TArg int and a
        // parameter of type object, Find accepts the method, and reflection then boxes the value.
        if (m.DeclaringType is null || m.ReturnType != typeof(IEnumerator) || m.GetParameters()[0].ParameterType != typeof(TArg))
        {
            return (b, a) => (IEnumerator?)m.Invoke(b, [a]);
        }
        MethodInfo factory = typeof(RoutineMethods).GetMethod(nameof(OpenWithArg), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(m.DeclaringType, typeof(TArg));
        return (Func<Behaviour, TArg, IEnumerator?>)factory.Invoke(null, [m])!;
    }

    private static Func<Behaviour, IEnumerator?> OpenNoArg<TOwner>(MethodInfo m) where TOwner : class
    {
        // An open delegate takes the instance as its first argument, so one delegate serves all
        // owners of the type.
        var open = (Func<TOwner, IEnumerator>)Delegate.CreateDelegate(typeof(Func<TOwner, IEnumerator>), m);
        return b => open((TOwner)(object)b);
    }

    private static Func<Behaviour, TArg, IEnumerator?> OpenWithArg<TOwner, TArg>(MethodInfo m) where TOwner : class
    {
        var open = (Func<TOwner, TArg, IEnumerator>)Delegate.CreateDelegate(typeof(Func<TOwner, TArg, IEnumerator>), m);
        return (b, a) => open((TOwner)(object)b, a);
    }

    private static MethodInfo? Find(Type type, string name, Type? argType)
    {
        // Starts at the most derived type, so its method wins over a base method of the same name,
        // and private methods of base classes can still be found.
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            foreach (MethodInfo m in DeclaredMethods.Of(t, Flags))
            {
                if (m.Name != name || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
                {
                    continue;
                }
                ParameterInfo[] ps = m.GetParameters();
                bool fits = argType is null ? ps.Length == 0 : ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(argType);
                if (fits)
                {
                    return m;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// Each TArg gets its own static dictionary, which is why the key can leave out the argument
    /// type.
    /// </summary>
    private static class WithArg<TArg>
    {
        public static readonly Dictionary<(Type, string), Func<Behaviour, TArg, IEnumerator?>?> Map = [];
    }
}
