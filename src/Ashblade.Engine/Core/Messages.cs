/*
 * Finds methods by name on components and calls them through cached delegates. Send walks an
 * object's components, asks FindWithArg or FindNoArg for an invoker and reports a throwing
 * receiver through Guard, so the remaining components still get the message. On a cache miss,
 * FindMethod searches the type hierarchy, and MakeNoArg or MakeWithArg wraps the result as a typed
 * delegate or, where the signature does not fit one, as a reflection call. The caches are plain
 * dictionaries without a lock, so calls must not overlap on several threads.
 */
using System.Reflection;

namespace Ashblade.Engine;

/// <summary>
/// Calls methods by name: messages sent to an object, animation events and scheduled calls.
/// Each (component type, method name, argument type) is resolved once into an open delegate, so a call
/// made every strike costs a dictionary look-up and allocates nothing.
/// </summary>
public static class Messages
{
    private const BindingFlags PublicInstance = BindingFlags.Instance | BindingFlags.Public;
    private const BindingFlags AnyInstance = PublicInstance | BindingFlags.NonPublic;

    /// <summary>
    /// The bool is publicOnly, which keeps a non-public match from answering a public-only request.
    /// A null value records that the type has no such method.
    /// </summary>
    private static readonly Dictionary<(Type, string, bool), Action<Component>?> NoArg = [];

    public static void Send(GameObject target, string methodName)
    {
        List<Component> components = target.Components;
        int count = components.Count;
        // The first bound leaves out components that a receiver adds during the send, and the
        // second stops the index from running past a list that a receiver shortened.
        for (int i = 0; i < count && i < components.Count; i++)
        {
            Component c = components[i];
            Action<Component>? call = c.IsDestroyed ? null : FindNoArg(c.GetType(), methodName, publicOnly: true);
            if (call is not null)
            {
                Call(c, methodName, call);
            }
        }
    }

    public static void Send<TArg>(GameObject target, string methodName, TArg argument)
    {
        List<Component> components = target.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            Component c = components[i];
            if (c.IsDestroyed)
            {
                continue;
            }
            // A method that accepts the argument wins over a parameterless one of the same name,
            // and a component never gets both calls.
            Action<Component, TArg>? withArg = FindWithArg<TArg>(c.GetType(), methodName);
            if (withArg is not null)
            {
                try
                {
                    withArg(c, argument);
                }
                catch (Exception e)
                {
                    Guard.Report(c, methodName, e);
                }
                continue;
            }
            Action<Component>? call = FindNoArg(c.GetType(), methodName, publicOnly: true);
            if (call is not null)
            {
                Call(c, methodName, call);
            }
        }
    }

    /// <summary>Whether any component of the object would receive this message.</summary>
    public static bool HasReceiver(GameObject target, string methodName)
    {
        foreach (Component c in target.Components)
        {
            // No argument type is known here, so any public one-parameter method counts, and a
            // true result does not promise that a Send with a particular argument type finds a
            // match.
            if (FindNoArg(c.GetType(), methodName, publicOnly: true) is not null || HasOneParameterMethod(c.GetType(), methodName))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>An invoker of the parameterless method on components of this type, or null.</summary>
    public static Action<Component>? FindNoArg(Type type, string methodName, bool publicOnly)
    {
        // A cached null is a hit too, so the search for a missing method is not repeated.
        if (NoArg.TryGetValue((type, methodName, publicOnly), out Action<Component>? cached))
        {
            return cached;
        }
        MethodInfo? m = FindMethod(type, methodName, publicOnly ? PublicInstance : AnyInstance, null);
        Action<Component>? made = m is null ? null : MakeNoArg(m);
        NoArg[(type, methodName, publicOnly)] = made;
        return made;
    }

    /// <summary>An invoker of the public one-parameter method that accepts <typeparamref name="TArg"/>, or null.</summary>
    public static Action<Component, TArg>? FindWithArg<TArg>(Type type, string methodName)
    {
        // Each TArg has its own dictionary, so the key needs no argument type and the stored
        // delegates take the argument without boxing.
        Dictionary<(Type, string), Action<Component, TArg>?> cache = WithArgCache<TArg>.Map;
        if (cache.TryGetValue((type, methodName), out Action<Component, TArg>? cached))
        {
            return cached;
        }
        MethodInfo? m = FindMethod(type, methodName, PublicInstance, typeof(TArg));
        Action<Component, TArg>? made = m is null ? null : MakeWithArg<TArg>(m);
        cache[(type, methodName)] = made;
        return made;
    }

    private static bool HasOneParameterMethod(Type type, string methodName)
    {
        foreach (MethodInfo m in type.GetMethods(PublicInstance))
        {
            if (m.Name == methodName && m.GetParameters().Length == 1)
            {
                return true;
            }
        }
        return false;
    }

    private static void Call(Component c, string methodName, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Guard.Report(c, methodName, e);
        }
    }

    private static MethodInfo? FindMethod(Type type, string name, BindingFlags flags, Type? argType)
    {
        // Walks from the most derived type upwards, so the nearest declaration wins, and going
        // type by type also reaches private methods of base classes when the flags allow them. The
        // walk stops before Component, so the methods it declares itself cannot be called by
        // message.
        for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (MethodInfo m in DeclaredMethods.Of(t, flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition)
                {
                    continue;
                }
                ParameterInfo[] ps = m.GetParameters();
                // Without an argument type only a parameterless method matches. Otherwise the
                // parameter may be wider than the argument: a string argument matches a parameter
                // of type object.
                if (argType is null ? ps.Length == 0 : ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(argType))
                {
                    return m;
                }
            }
        }
        return null;
    }

    private static Action<Component> MakeNoArg(MethodInfo m)
    {
        // An Action delegate needs a void method, so a method that returns a value goes through
        // Invoke and its result is dropped. Invoke wraps exceptions in TargetInvocationException,
        // which Guard.Report unwraps.
        if (m.ReturnType != typeof(void) || m.DeclaringType is null || m.DeclaringType.IsValueType)
        {
            return c => m.Invoke(c, null);
        }
        // The declaring type is known only at run time, so the generic helper is closed over it by
        // reflection, once per cache entry.
        MethodInfo factory = typeof(Messages).GetMethod(nameof(OpenNoArg), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(m.DeclaringType);
        return (Action<Component>)factory.Invoke(null, [m])!;
    }

    private static Action<Component, TArg> MakeWithArg<TArg>(MethodInfo m)
    {
        Type parameter = m.GetParameters()[0].ParameterType;
        // The typed delegate is used only when the parameter is exactly TArg. A string sent to an
        // object parameter takes the reflection path, which builds an argument array on every
        // call.
        if (m.ReturnType != typeof(void) || m.DeclaringType is null || parameter != typeof(TArg))
        {
            return (c, a) => m.Invoke(c, [a]);
        }
        MethodInfo factory = typeof(Messages).GetMethod(nameof(OpenWithArg), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(m.DeclaringType, typeof(TArg));
        return (Action<Component, TArg>)factory.Invoke(null, [m])!;
    }

    private static Action<Component> OpenNoArg<TOwner>(MethodInfo m) where TOwner : class
    {
        // The delegate is bound to no instance and takes it as its first argument, so one delegate
        // serves all components of the type. The cast below holds because the method was found on
        // the component's own type or one of its bases.
        var open = (Action<TOwner>)Delegate.CreateDelegate(typeof(Action<TOwner>), m);
        return c => open((TOwner)(object)c);
    }

    private static Action<Component, TArg> OpenWithArg<TOwner, TArg>(MethodInfo m) where TOwner : class
    {
        var open = (Action<TOwner, TArg>)Delegate.CreateDelegate(typeof(Action<TOwner, TArg>), m);
        return (c, a) => open((TOwner)(object)c, a);
    }

    private static class WithArgCache<TArg>
    {
        /// <summary>
        /// A static field of a generic class exists once per type argument, which is what separates
        /// the caches.
        /// </summary>
        public static readonly Dictionary<(Type, string), Action<Component, TArg>?> Map = [];
    }
}
