using System.Collections.Concurrent;
using System.Reflection;

namespace Ashblade.Engine;

/// <summary>
/// The methods a type declares itself, listed once per type: looking up message, event and routine methods by
/// name walks every base type, and each walk of a fresh list allocated the whole list again for every name asked.
/// </summary>
internal static class DeclaredMethods
{
    private static readonly ConcurrentDictionary<(Type, BindingFlags), MethodInfo[]> Lists = new();

    public static MethodInfo[] Of(Type type, BindingFlags flags) =>
        Lists.GetOrAdd((type, flags), static key => key.Item1.GetMethods(key.Item2 | BindingFlags.DeclaredOnly));
}
