using System.Collections.Concurrent;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// A kit's animator controller, made once per kit class and shared by every player that kit builds: its clips
/// are keyed afresh from the rig's poses, too much work to repeat at every scene build, and an animator only
/// reads its controller.
/// </summary>
public static class KitControllers
{
    private static readonly ConcurrentDictionary<Type, Lazy<AnimatorController>> ByKit = new();

    public static AnimatorController For(PlayerKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        return ByKit.GetOrAdd(kit.GetType(), static (_, k) => new Lazy<AnimatorController>(k.Controller, LazyThreadSafetyMode.ExecutionAndPublication), kit).Value;
    }
}
