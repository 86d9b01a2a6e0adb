using System.Collections.Concurrent;
using System.Reflection;

namespace Ashblade.Engine;

/// <summary>
/// Which behaviour types override <see cref="Behaviour.OnTriggerStay"/>. A crowd of overlapping triggers makes a
/// stay message per contact per step; only the types that listen are called.
/// </summary>
internal static class TriggerStayReceivers
{
    private static readonly ConcurrentDictionary<Type, bool> Known = new();

    public static bool Receives(Behaviour b) => Known.GetOrAdd(b.GetType(), static type => Overrides(type));

    /// <summary>True when any component of the object would hear a stay message.</summary>
    public static bool AnyOn(GameObject go)
    {
        List<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && Receives(b))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Overrides(Type type)
    {
        MethodInfo? method = type.GetMethod(nameof(Behaviour.OnTriggerStay), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            [typeof(Collider2D)]);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
