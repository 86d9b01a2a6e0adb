using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ashblade.Game.Content.Kit;

/// <summary>
/// Compiles the game's and the engine's code on a background thread while the player is still in the menu, so
/// the first frame that runs a part of the game (a scene's build, its first physics step, its components'
/// first updates) does not stop to compile it: a second Play in one process switches in a few milliseconds,
/// the first one spent most of a frame compiling. Only compiles: it calls no method and runs no static
/// constructor (each still runs at its type's first use), so the game plays exactly as without it. The
/// engine's code comes first, then the game's and the host's, each in the order the assembly lists its types, then the generic
/// code they call, compiled for the type arguments their calls give it.
/// </summary>
public static class CodeWarmup
{
    private static int s_started;

    private static volatile bool s_done;

    /// <summary>True from <see cref="Start"/> until the whole walk is done: a scene load waits, so its build does not compete with it.</summary>
    public static bool IsRunning => Volatile.Read(ref s_started) != 0 && !s_done;

    /// <summary>Starts the walk once per process, over the engine, the game and <paramref name="host"/> (the window's drawing code, say); later calls do nothing.</summary>
    public static void Start(Assembly? host = null)
    {
        if (Interlocked.Exchange(ref s_started, 1) != 0)
        {
            return;
        }
        var thread = new Thread(() => Walk(host))
        {
            IsBackground = true,
            Name = "code warm-up",
            Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
    }

    private static void Walk(Assembly? host)
    {
        var started = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            int compiled = CompileAll(host);
            Engine.Log.Info($"code warm-up: {compiled} methods compiled ahead in {started.ElapsedMilliseconds} ms");
        }
        catch (Exception e)
        {
            // Only time is lost: whatever was not compiled here is compiled at its first call.
            Engine.Log.Warning($"code warm-up stopped: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            s_done = true;
        }
    }

    /// <summary>Compiles every method of the engine, the game and <paramref name="host"/> that can be compiled on its own; returns how many.</summary>
    internal static int CompileAll(Assembly? host = null)
    {
        int compiled = 0;
        var types = new List<Type>();
        Assembly[] assemblies = host is null || host == typeof(CodeWarmup).Assembly
            ? [typeof(Engine.World).Assembly, typeof(CodeWarmup).Assembly]
            : [typeof(Engine.World).Assembly, typeof(CodeWarmup).Assembly, host];
        foreach (Assembly assembly in assemblies)
        {
            foreach (Type type in TypesOf(assembly))
            {
                compiled += Compile(type);
                types.Add(type);
            }
        }
        return compiled + CompileGenericCallees(types);
    }

    /// <summary>How deep the walk follows generic code into the generic code it calls in turn (a list's add into its growth).</summary>
    private const int GenericDepth = 4;

    /// <summary>
    /// Compiles the generic code <paramref name="types"/>' methods call with known type arguments, and the
    /// generic code that calls in turn; returns how many were compiled.
    /// </summary>
    internal static int CompileGenericCallees(IEnumerable<Type> types)
    {
        var callers = new List<MethodBase>();
        foreach (Type type in types)
        {
            if (!type.ContainsGenericParameters)
            {
                callers.AddRange(type.GetMethods(Declared));
                callers.AddRange(type.GetConstructors(Declared));
            }
        }
        var seen = new HashSet<MethodBase>();
        int compiled = 0;
        for (int depth = 0; depth < GenericDepth && callers.Count > 0; depth++)
        {
            var callees = new List<MethodBase>();
            foreach (MethodBase caller in callers)
            {
                GenericCallees.Add(caller, callees);
            }
            callers.Clear();
            foreach (MethodBase callee in callees)
            {
                if (seen.Add(callee) && Prepare(callee.MethodHandle, InstantiationOf(callee)))
                {
                    compiled++;
                    callers.Add(callee);
                }
                // The generic type's own set-up (a list's empty array, a comparer's default) is compiled, not run.
                if (callee.DeclaringType is { IsGenericType: true, TypeInitializer: ConstructorInfo setUp } && seen.Add(setUp)
                    && Prepare(setUp.MethodHandle, InstantiationOf(setUp)))
                {
                    compiled++;
                }
            }
        }
        return compiled;
    }

    /// <summary>The type arguments of the method's type, then its own.</summary>
    private static RuntimeTypeHandle[] InstantiationOf(MethodBase method)
    {
        Type[] ofType = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : [];
        Type[] ofMethod = method.IsGenericMethod ? method.GetGenericArguments() : [];
        var handles = new RuntimeTypeHandle[ofType.Length + ofMethod.Length];
        for (int i = 0; i < ofType.Length; i++)
        {
            handles[i] = ofType[i].TypeHandle;
        }
        for (int i = 0; i < ofMethod.Length; i++)
        {
            handles[ofType.Length + i] = ofMethod[i].TypeHandle;
        }
        return handles;
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return [.. e.Types.OfType<Type>()];
        }
    }

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Compiles the methods, constructors and static constructor <paramref name="type"/> declares; returns how many.</summary>
    internal static int Compile(Type type)
    {
        // Open generic code needs its type arguments, which only its callers know.
        if (type.ContainsGenericParameters)
        {
            return 0;
        }
        int compiled = 0;
        foreach (MethodInfo method in type.GetMethods(Declared))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters && Prepare(method.MethodHandle))
            {
                compiled++;
            }
        }
        // A static constructor is compiled like any method, not run: the type's set-up still happens at its first use.
        foreach (ConstructorInfo constructor in type.GetConstructors(Declared))
        {
            if (Prepare(constructor.MethodHandle))
            {
                compiled++;
            }
        }
        return compiled;
    }

    private static bool Prepare(RuntimeMethodHandle handle, RuntimeTypeHandle[]? instantiation = null)
    {
        try
        {
            // A method that opens a slot of its own (an interface's method, a coroutine's step, a virtual
            // method) is only compiled ahead once it has an entry point; asking for it makes one and runs nothing.
            _ = handle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(handle, instantiation);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException or BadImageFormatException or MissingMethodException or MemberAccessException)
        {
            // A method the runtime cannot compile on its own (an intrinsic, a stub) is compiled at its first call.
            return false;
        }
    }
}
