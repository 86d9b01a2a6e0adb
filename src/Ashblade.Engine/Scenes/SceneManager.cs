namespace Ashblade.Engine;

/// <summary>The loaded scene: its build index and name.</summary>
public readonly record struct Scene(int BuildIndex, string Name)
{
    public static readonly Scene None = new(-1, "");

    public bool IsValid => BuildIndex >= 0;
}

/// <summary>A background scene load; <see cref="Progress"/> runs from 0 to 1 and the scene replaces the current one at 1.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>While false the load stops at 0.9 and waits (a loading screen may hold the switch).</summary>
    public bool AllowSceneActivation { get; set; } = true;
}

/// <summary>
/// Scenes are built in code: each build index has a builder that creates the scene's objects. Loads requested
/// during a frame take effect at the end of that frame; objects marked to survive loads are kept.
/// </summary>
public static class SceneManager
{
    private static readonly SortedDictionary<int, (string Name, Action Build)> Registry = [];

    /// <summary>Work a scene can do ahead of its build, one step per preparing frame of a background load.</summary>
    private static readonly Dictionary<int, Func<IReadOnlyList<Action>>> Preparations = [];

    public static Scene ActiveScene { get; internal set; } = Scene.None;

    public static int SceneCount => Registry.Count;

    /// <summary>Every registered build index, in order.</summary>
    public static IReadOnlyCollection<int> BuildIndices => Registry.Keys;

    public static void Register(int buildIndex, string name, Action build)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(buildIndex);
        Registry[buildIndex] = (name, build);
        Preparations.Remove(buildIndex);
    }

    /// <summary>
    /// Registers a scene whose build can be readied ahead: a background load runs one of
    /// <paramref name="prepare"/>'s steps on each frame it climbs towards the switch (the old scene still runs),
    /// so the switch frame only builds what the steps left. The load climbs over one frame per step (at least
    /// the three of any background load), so small steps keep every frame short. Steps must not touch the
    /// running scene; a step that fails logs an error and the build makes that part itself.
    /// </summary>
    public static void Register(int buildIndex, string name, Action build, Func<IReadOnlyList<Action>> prepare)
    {
        ArgumentNullException.ThrowIfNull(prepare);
        Register(buildIndex, name, build);
        Preparations[buildIndex] = prepare;
    }

    public static bool IsRegistered(int buildIndex) => Registry.ContainsKey(buildIndex);

    /// <summary>The build index of a scene by name, or −1.</summary>
    public static int IndexOf(string name)
    {
        foreach (KeyValuePair<int, (string Name, Action Build)> entry in Registry)
        {
            if (string.Equals(entry.Value.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return entry.Key;
            }
        }
        return -1;
    }

    public static string NameOf(int buildIndex) => Registry.TryGetValue(buildIndex, out var e) ? e.Name : "";

    /// <summary>Replaces the current scene at the end of this frame. An unknown index logs an error and changes nothing.</summary>
    public static void LoadScene(int buildIndex)
    {
        if (!Check(buildIndex))
        {
            return;
        }
        World.Current?.RequestLoad(buildIndex, null);
    }

    public static void LoadScene(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            Log.Error($"no scene named {name}");
            return;
        }
        LoadScene(index);
    }

    /// <summary>Prepares the scene over the next frames, reporting progress, then switches to it.</summary>
    public static SceneLoadOperation? LoadSceneAsync(int buildIndex)
    {
        if (!Check(buildIndex) || World.Current is null)
        {
            return null;
        }
        var operation = new SceneLoadOperation(buildIndex);
        World.Current.RequestLoad(buildIndex, operation);
        return operation;
    }

    internal static bool TryGet(int buildIndex, out string name, out Action build)
    {
        if (Registry.TryGetValue(buildIndex, out var entry))
        {
            (name, build) = entry;
            return true;
        }
        name = "";
        build = static () => { };
        return false;
    }

    /// <summary>The steps that ready a scene's build ahead, or none.</summary>
    internal static IReadOnlyList<Action> PreparationOf(int buildIndex) =>
        Preparations.TryGetValue(buildIndex, out Func<IReadOnlyList<Action>>? prepare) ? prepare() : [];

    /// <summary>Forgets every registered scene (a new host registers its own).</summary>
    public static void Reset()
    {
        Registry.Clear();
        Preparations.Clear();
        ActiveScene = Scene.None;
    }

    private static bool Check(int buildIndex)
    {
        if (Registry.ContainsKey(buildIndex))
        {
            return true;
        }
        Log.Error($"no scene at build index {buildIndex}");
        return false;
    }
}
