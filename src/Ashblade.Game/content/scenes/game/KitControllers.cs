using System.Collections.Concurrent;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// A kit's animator controller, made once per character and kit class and shared by every player that kit
/// builds for that character: its clips are keyed afresh from the rig's poses, too much work to repeat at every
/// scene build, and an animator only reads its controller (the engine refuses edits once one has bound it).
/// One kit class may serve two characters with different moves (Pelmar's repeated entry adds a state), so the
/// character is part of the key. Safe to call from a worker: a controller is plain data built from the rig's
/// layout and the kit's constants; a call that finds the build under way on another thread waits for it.
/// </summary>
public static class KitControllers
{
    private static readonly ConcurrentDictionary<(Type Kit, int Character), Lazy<AnimatorController>> Made = new();

    public static AnimatorController For(int characterId, PlayerKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        (Type, int) key = (kit.GetType(), characterId);
        Lazy<AnimatorController> made = Made.GetOrAdd(key, static (_, k) => new Lazy<AnimatorController>(k.Controller, LazyThreadSafetyMode.ExecutionAndPublication), kit);
        try
        {
            return made.Value;
        }
        catch
        {
            // A failed build is not kept: the next scene tries again (and meets the fault afresh).
            Made.TryRemove(new KeyValuePair<(Type, int), Lazy<AnimatorController>>(key, made));
            throw;
        }
    }

    /// <summary>Whether a controller of <paramref name="kit"/> for <paramref name="characterId"/> is made and kept.</summary>
    public static bool IsMade(int characterId, PlayerKit kit) =>
        kit is not null && Made.TryGetValue((kit.GetType(), characterId), out Lazy<AnimatorController>? made) && made.IsValueCreated;
}
