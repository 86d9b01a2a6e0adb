using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ashblade.Game;

/// <summary>
/// The game keeps run-wide state in statics (singleton <c>Instance</c> fields, the shared strike ray, …).
/// Every host start puts each mutable static field of the game back to the value it had at launch, so a
/// test, a replay or a second host in one process starts from the same state as a fresh launch. The launch
/// values are read when the game's code is first loaded, before any of it runs. Static readonly fields
/// (generated art, lookup tables) are caches and are left alone.
/// </summary>
public static class GameStatics
{
    private static (FieldInfo Field, object? Initial)[] _snapshot = [];

#pragma warning disable CA2255 // the launch values must be read before any game code can change them
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void CaptureLaunchValues() => _snapshot = Snapshot();

    public static void ResetAll()
    {
        foreach ((FieldInfo field, object? initial) in _snapshot)
        {
            field.SetValue(null, initial);
        }
    }

    private static (FieldInfo, object?)[] Snapshot()
    {
        var fields = new List<(FieldInfo, object?)>();
        foreach (Type type in typeof(GameStatics).Assembly.GetTypes())
        {
            if (type.IsGenericTypeDefinition || type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
            {
                continue;
            }
            foreach (FieldInfo f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsLiteral || f.DeclaringType == typeof(GameStatics))
                {
                    continue;
                }
                fields.Add((f, f.GetValue(null)));
            }
        }
        return [.. fields];
    }
}
