using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

/// <summary>A game scene's spawner with two spawn points, a player, probe templates for types 1 to 9 and two bosses.</summary>
internal sealed class SpawnerRig
{
    public const float PLAYER_X = 0.5f;
    public const float SPAWNER_Z = 2f;
    public const float DELTA_X = 7f;
    public const float MID_NINJA_Y = 1.5f;

    /// <summary>Types of the boss templates, past the ordinary ones and the boss marker 10.</summary>
    public static readonly int[] BossTypes = [11, 12];

    public required Spawner Spawner { get; init; }
    public required PlayerRig Player { get; init; }
    public required Transform Right { get; init; }
    public required Transform Left { get; init; }

    public static IReadOnlyList<SpawnProbe> Created => SpawnProbe.Created;

    /// <summary>Builds the scene; the spawner starts on the next frame. <paramref name="configure"/> runs before it wakes.</summary>
    public static SpawnerRig Build(int authoredLevel = 1, Action<Spawner>? configure = null)
    {
        SpawnProbe.Created.Clear();
        PlayerRig player = PlayerRig.Build(PLAYER_X);
        var right = new GameObject("SpawnRight");
        var left = new GameObject("SpawnLeft");
        left.Transform.Rotate(0f, 180f, 0f);

        GameObject host = GameObject.CreateInactive("Spawner");
        host.Transform.Position = new Vector3(-3f, 4f, SPAWNER_Z);
        Spawner spawner = host.AddComponent<Spawner>();
        spawner.spawnPoints = [right.Transform, left.Transform];
        spawner.deltaXSoundNinja = DELTA_X;
        spawner.midNinjaY = MID_NINJA_Y;
        spawner.waveInfo = new WaveInfo(authoredLevel);
        for (int type = 1; type <= BossTypes[^1]; type++)
        {
            spawner.enemies.Add(type == Spawner.BOSS ? null : Template(type));
        }
        spawner.bossId = [.. BossTypes];
        configure?.Invoke(spawner);
        host.SetActive(true);
        return new SpawnerRig { Spawner = spawner, Player = player, Right = right.Transform, Left = left.Transform };
    }

    public static GameObject Template(int type)
    {
        GameObject template = GameObject.CreateTemplate("Type" + type);
        template.AddComponent<SpawnProbe>().type = type;
        return template;
    }

    /// <summary>The types of the copies made so far, in order.</summary>
    public static List<int> Types()
    {
        var types = new List<int>();
        foreach (SpawnProbe probe in SpawnProbe.Created)
        {
            types.Add(probe.type);
        }
        return types;
    }

    /// <summary>Steps frames until the spawner has made <paramref name="count"/> copies in all; false if it never does.</summary>
    public static bool RunUntilCreated(World world, int count, int maxFrames = 6000)
    {
        for (int i = 0; i < maxFrames && SpawnProbe.Created.Count < count; i++)
        {
            world.Step(GameFixture.Frame);
        }
        return SpawnProbe.Created.Count >= count;
    }
}
