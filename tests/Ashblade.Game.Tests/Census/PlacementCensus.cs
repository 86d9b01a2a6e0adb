using System.Collections;
using System.Reflection;

using Ashblade.Engine;
using Ashblade.Game.Tests.Bosses;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Census;

/// <summary>
/// Which of the game's component classes the game places: every registered scene is built (the menu, the
/// tutorial, the Duel and each character's game scene, so every kit of the kit registry), and everything
/// reachable from its objects is walked: children, and every template a component holds in a field, a list, an
/// array, a table or a delegate's captures. A short play of the plain game scene adds what is attached only
/// while fighting, and a boss fight won and one lost add what their endings attach. A class counts as placed when it, or a class derived from it, is attached.
/// </summary>
internal static class PlacementCensus
{
    /// <summary>Ample time for the first enemy to walk in and be struck.</summary>
    private const int MAX_PLAY_FRAMES = 1200;

    /// <summary>After the first kill, a second for the blow's effects to play out.</summary>
    private const int FRAMES_AFTER_KILL = 60;

    /// <summary>Frames a boss fight plays after the last tap: long enough for a lost fight's blow to land and its recoil.</summary>
    private const int BOSS_ENDING_FRAMES = 240;

    private static readonly Assembly GameAssembly = typeof(AshbladeGame).Assembly;

    private static readonly Lazy<HashSet<Type>> Placed = new(Take, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Every concrete component class of the game.</summary>
    public static IReadOnlyList<Type> ComponentClasses() =>
        [.. GameAssembly.GetTypes().Where(static t => t.IsClass && !t.IsAbstract && typeof(Component).IsAssignableFrom(t)).OrderBy(static t => t.FullName, StringComparer.Ordinal)];

    public static bool IsPlaced(Type type) => Placed.Value.Contains(type);

    /// <summary>
    /// Classes a scene places only while the run is still making its content: in a process that already made it
    /// (an earlier test did) the census cannot see them, in a fresh one it must.
    /// </summary>
    public static readonly IReadOnlyDictionary<Type, Func<bool>> PlacedOnlyWhileContentIsMade = new Dictionary<Type, Func<bool>>
    {
        [typeof(Game.Content.Scenes.MusicAttach)] = static () => !Game.Content.Audio.GameAudio.IsMusicReady,
    };

    /// <summary>Whether the census ran while a class of <see cref="PlacedOnlyWhileContentIsMade"/> was still due.</summary>
    public static bool WasDue(Type type)
    {
        _ = Placed.Value;
        return Due.Contains(type);
    }

    private static readonly HashSet<Type> Due = [];

    private static HashSet<Type> Take()
    {
        foreach ((Type type, Func<bool> due) in PlacedOnlyWhileContentIsMade)
        {
            if (due())
            {
                Due.Add(type);
            }
        }
        var attached = new HashSet<Type>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        World world = GameFixture.NewWorld(1);
        foreach (int index in SceneManager.BuildIndices.Order().ToList())
        {
            world.LoadSceneNow(index);
            foreach (GameObject go in world.Objects.ToList())
            {
                WalkObject(go, attached, seen);
            }
        }

        GameSceneDriver game = GameSceneDriver.Load(seed: 1);
        int left = MAX_PLAY_FRAMES;
        for (int frame = 0; frame < left; frame++)
        {
            if (RunStats.Kills > 0 && left == MAX_PLAY_FRAMES)
            {
                left = Math.Min(MAX_PLAY_FRAMES, frame + FRAMES_AFTER_KILL);
            }
            game.StepTappingTowardEnemies();
            CollectAttached(game.World, attached);
        }
        PlayBossFight(won: true, attached);
        PlayBossFight(won: false, attached);

        var placed = new HashSet<Type>();
        foreach (Type type in attached)
        {
            for (Type? t = type; t is not null && t.Assembly == GameAssembly; t = t.BaseType)
            {
                placed.Add(t);
            }
        }
        return placed;
    }

    /// <summary>A boss fight to its end, won or lost: its endings add their own effects while they play.</summary>
    private static void PlayBossFight(bool won, HashSet<Type> attached)
    {
        BossSceneDriver fight = BossSceneDriver.Load();
        fight.WaitForArrows();
        if (won)
        {
            fight.TapShownSequence();
        }
        else
        {
            fight.TapWrong();
        }
        for (int frame = 0; frame < BOSS_ENDING_FRAMES; frame++)
        {
            fight.Run(1);
            CollectAttached(fight.World, attached);
        }
    }

    private static void CollectAttached(World world, HashSet<Type> attached)
    {
        foreach (GameObject go in world.Objects)
        {
            for (int i = 0; i < go.ComponentCount; i++)
            {
                attached.Add(go.GetComponentAt(i).GetType());
            }
        }
    }

    private static void WalkObject(GameObject go, HashSet<Type> attached, HashSet<object> seen)
    {
        if (!seen.Add(go))
        {
            return;
        }
        for (int i = 0; i < go.ComponentCount; i++)
        {
            Component component = go.GetComponentAt(i);
            attached.Add(component.GetType());
            WalkFields(component, attached, seen);
        }
        for (int i = 0; i < go.Transform.ChildCount; i++)
        {
            WalkObject(go.Transform.GetChild(i).GameObject, attached, seen);
        }
    }

    private static void WalkFields(object owner, HashSet<Type> attached, HashSet<object> seen)
    {
        for (Type? t = owner.GetType(); t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (FieldInfo field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.FieldType.IsPrimitive && !field.FieldType.IsEnum)
                {
                    Visit(field.GetValue(owner), attached, seen);
                }
            }
        }
    }

    private static void Visit(object? value, HashSet<Type> attached, HashSet<object> seen)
    {
        switch (value)
        {
            case null or string:
                return;
            case GameObject go:
                WalkObject(go, attached, seen);
                return;
            case Component component:
                if (component.IsAttachedForCensus())
                {
                    WalkObject(component.GameObject, attached, seen);
                }
                return;
            case Delegate callback:
                foreach (Delegate single in callback.GetInvocationList())
                {
                    Visit(single.Target, attached, seen);
                }
                return;
        }
        Type type = value.GetType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>))
        {
            Visit(type.GetProperty("Key")!.GetValue(value), attached, seen);
            Visit(type.GetProperty("Value")!.GetValue(value), attached, seen);
            return;
        }
        if (value is IEnumerable items && (value is Array || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true))
        {
            if (!type.IsValueType && !seen.Add(value))
            {
                return;
            }
            foreach (object? item in items)
            {
                Visit(item, attached, seen);
            }
            return;
        }
        // The game's own data objects and the closures its scenes build hold templates too.
        if (type.Assembly == GameAssembly && !type.IsValueType && seen.Add(value))
        {
            WalkFields(value, attached, seen);
        }
    }

    private static bool IsAttachedForCensus(this Component component)
    {
        try
        {
            return component.GameObject is not null;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
