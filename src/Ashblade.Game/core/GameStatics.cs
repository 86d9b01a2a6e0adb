using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ashblade.Game;

/// <summary>
/// The game keeps run-wide state in statics (singleton <c>Instance</c> fields, the shared strike ray, …).
/// Every host start puts each mutable static field of the game back to the value it had before the first
/// run, so a test, a replay or a second host in one process starts from the same state as a fresh launch.
/// Static readonly fields (generated art, lookup tables) are caches and are left alone.
/// </summary>
public static class GameStatics
{
    private static (FieldInfo Field, object? Initial)[]? _snapshot;

    public static void ResetAll()
    {
        _snapshot ??= Snapshot();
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
                if (f.IsInitOnly || f.IsLiteral)
                {
                    continue;
                }
                fields.Add((f, f.GetValue(null)));
            }
        }
        return [.. fields];
    }
}
