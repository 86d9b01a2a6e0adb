/*
 * Runs a SpawnScript in a small world and checks its level table, the timing and placement of its
 * spawns, and how reported kills move it on. Build makes the world, the player, two spawn points
 * and two probe templates; the tests then step frames and read the static SpawnProbe.Created list,
 * where each copy notes its birth time and the messages it got. Probes never report their own
 * deaths, so a level ends only when a test calls Kill.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

/// <summary>
/// Classes in one xUnit collection don't run in parallel, which these tests need because
/// World.Current, the game clock and SpawnProbe.Created are static.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class SpawnScriptTests
{
    private const float FRAME = GameFixture.Frame;

    /// <summary>A delay is checked once a frame, so a spawn lands up to a frame after its time (plus rounding).</summary>
    private const float SLACK = 1.5f * FRAME;

    private const float PLAYER_X = 0.5f;
    private const float DELTA_X = 6f;
    private static readonly Vector3 ScriptAt = new(-3f, 0.25f, 1.5f);

    /// <summary>
    /// The order matters: the world comes first, the static list is emptied of the last test's
    /// copies, and the host stays inactive until its fields are set, so the script wakes with them
    /// in place.
    /// </summary>
    private static SpawnScript Build(int seed = 0)
    {
        GameFixture.NewWorld(seed);
        SpawnProbe.Created.Clear();
        PlayerRig.Build(PLAYER_X);
        var right = new GameObject("SpawnRight");
        var left = new GameObject("SpawnLeft");
        // The half turn points the left transform's right axis toward -x, which is what
        // FacesLeftPoint reads on a copy.
        left.Transform.Rotate(0f, 180f, 0f);
        GameObject host = GameObject.CreateInactive("SpawnScript");
        host.Transform.Position = ScriptAt;
        SpawnScript script = host.AddComponent<SpawnScript>();
        script.spawnPoints = [right.Transform, left.Transform];
        script.enemies = [SpawnerRig.Template(1), SpawnerRig.Template(2)];
        script.deltaX = DELTA_X;
        host.SetActive(true);
        return script;
    }

    /// <summary>
    /// Rounds up, so the run covers at least the asked time.
    /// </summary>
    private static void RunSeconds(World world, float seconds) => GameFixture.Run(world, (int)MathF.Ceiling(seconds / FRAME));

    private static List<float> BirthTimes(int type)
    {
        var times = new List<float>();
        foreach (SpawnProbe probe in SpawnProbe.Created)
        {
            if (probe.type == type)
            {
                times.Add(probe.bornAt);
            }
        }
        return times;
    }

    /// <summary>
    /// Only reports kills to the script; the probes stay in the world and in Created.
    /// </summary>
    private static void Kill(SpawnScript script, int count)
    {
        for (int i = 0; i < count; i++)
        {
            script.KillEnemy();
        }
    }

    /// <summary>
    /// A type2 of 0 means the level has a single entry. The second row expects two entries with 2 +
    /// 3 = 5 enemies in all.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0.8f, 0.8f, 10, 0, 0f, 0f, 0)]
    [InlineData(2, 1, 2f, 6f, 2, 2, 4f, 8f, 3)]
    public void The_two_scripted_levels_hold_their_entries(int id, int type1, float min1, float max1, int count1, int type2, float min2, float max2, int count2)
    {
        var level = new LevelInfo(id);
        var expected = new List<(int, float, float, int)> { (type1, min1, max1, count1) };
        if (type2 != 0)
        {
            expected.Add((type2, min2, max2, count2));
        }
        Assert.Equal(expected, level.enemies.Select(e => (e.GetType(), e.timeMin, e.timeMax, e.numberEnemyInLevel)));
        Assert.Equal(count1 + count2, level.CountEnemy());
        Assert.False(level.IsLevelFinish());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void Levels_other_than_the_two_are_empty(int id) => Assert.Empty(new LevelInfo(id).enemies);

    /// <summary>
    /// Two conditions block a start: a pending wait, shown by the flag, and a used-up count. With a
    /// count of 2, the second GenEnemy completes the entry.
    /// </summary>
    [Fact]
    public void An_entry_counts_its_starts_and_refuses_while_one_waits()
    {
        var entry = new EnemyInfo(2, 1f, 1f, 2);
        Assert.True(entry.CanGenEnemy());
        entry.isSpawnming = true;
        Assert.False(entry.CanGenEnemy());
        entry.isSpawnming = false;
        entry.GenEnemy();
        entry.GenEnemy();
        Assert.True(entry.IsGenComplete());
        Assert.False(entry.CanGenEnemy());
    }

    [Fact]
    public void Level_one_spawns_ten_soldiers_a_steady_beat_apart_one_wait_at_a_time()
    {
        SpawnScript script = Build();
        World world = World.Current!;
        int mostWaiting = 0;
        for (int frame = 0; frame < 12 * 60; frame++)
        {
            world.Step(FRAME);
            EnemyInfo entry = script.level!.enemies[0];
            // currentEnemyGened counts the spawns started and Created those that have appeared, so
            // the difference is the number still waiting out their delay.
            mostWaiting = Math.Max(mostWaiting, entry.currentEnemyGened - SpawnProbe.Created.Count);
        }

        List<float> times = BirthTimes(1);
        Assert.Equal(10, SpawnProbe.Created.Count);
        Assert.Equal(10, times.Count);
        Assert.Equal(1, mostWaiting);
        for (int i = 1; i < times.Count; i++)
        {
            // Both ends of the delay are 0.8 s here, so the gaps may differ from it only by frame
            // rounding.
            Assert.InRange(times[i] - times[i - 1], 0.8f - SLACK, 0.8f + SLACK);
        }
    }

    /// <summary>
    /// Ten spawns 0.8 s apart take about 8 s, so 20 s leaves ample time for a wrong level change or
    /// an eleventh spawn to show.
    /// </summary>
    [Fact]
    public void Without_reported_kills_the_script_stays_on_level_one()
    {
        SpawnScript script = Build();
        using var capture = new LogCapture();
        RunSeconds(World.Current!, 20f);

        Assert.Equal(1, script.currentLevel);
        Assert.Equal(10, SpawnProbe.Created.Count);
        Assert.DoesNotContain(capture.Messages, m => m.StartsWith("wave", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_spawn_stands_beside_the_player_on_its_side_at_the_scripts_height_and_depth()
    {
        Build(seed: 3);
        RunSeconds(World.Current!, 9f);

        Assert.Equal(10, SpawnProbe.Created.Count);
        var sides = new HashSet<string>();
        foreach (SpawnProbe probe in SpawnProbe.Created)
        {
            string direction = Assert.Single(probe.directions);
            sides.Add(direction);
            bool right = direction == PlayerTags.RIGHT;
            // The player stands at 0.5 and the offset is 6, so x is 6.5 on the right and -5.5 on
            // the left; y and z come from the script's own position.
            Vector3 expected = new(PLAYER_X + (right ? DELTA_X : -DELTA_X), ScriptAt.Y, ScriptAt.Z);
            Assert.Equal(expected, probe.Transform.Position);
            Assert.Equal(!right, probe.FacesLeftPoint);
        }
        // Both sides must have come up, or one branch of the checks above would have gone
        // untested.
        Assert.Equal(2, sides.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void Ten_kills_start_level_two_whose_two_chains_run_side_by_side(int seed)
    {
        SpawnScript script = Build(seed);
        World world = World.Current!;
        using var capture = new LogCapture();
        RunSeconds(world, 9f);
        // Ten is the whole count of level one, so these kills finish it.
        Kill(script, 10);
        world.Step(FRAME);
        float levelStart = Time.GameTime;

        Assert.Equal(2, script.currentLevel);
        Assert.Contains("wave2", capture.Messages);
        RunSeconds(world, 30f);

        // Level one also made type 1 copies, so only those born after the level change count. Type
        // 2 first appears in level two and needs no filter.
        List<float> soldiers = BirthTimes(1).Where(t => t > levelStart).ToList();
        List<float> quick = BirthTimes(2);
        Assert.Equal(2, soldiers.Count);
        Assert.Equal(3, quick.Count);
        AssertChain(levelStart, soldiers, 2f, 6f);
        // Had the chains run one after the other, the first quick soldier would also wait for both others (2 × 2 s or more).
        AssertChain(levelStart, quick, 4f, 8f);
    }

    /// <summary>
    /// Starting from the level's start time puts the first delay under the same bounds as the gaps
    /// between spawns.
    /// </summary>
    private static void AssertChain(float start, List<float> times, float min, float max)
    {
        float previous = start;
        foreach (float t in times)
        {
            Assert.InRange(t - previous, min - SLACK, max + SLACK);
            previous = t;
        }
    }

    [Fact]
    public void Past_level_two_the_script_spawns_nothing_and_stays_on_level_three()
    {
        SpawnScript script = Build();
        World world = World.Current!;
        using var capture = new LogCapture();
        RunSeconds(world, 9f);
        Kill(script, 10);
        // The longer chain needs at most 3 × 8 = 24 s, so all of level two has appeared before its
        // five kills are reported.
        RunSeconds(world, 30f);
        Kill(script, 5);
        int made = SpawnProbe.Created.Count;
        RunSeconds(world, 10f);

        Assert.Equal(3, script.currentLevel);
        Assert.Equal(made, SpawnProbe.Created.Count);
        Assert.Equal(["wave2", "wave3"], capture.Messages.Where(m => m.StartsWith("wave", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_missing_template_logs_once_and_the_chain_goes_on()
    {
        SpawnScript script = Build();
        // Emptied before the first frame is stepped, so all ten spawns of level one find no
        // template: the starts are still counted, but only one line is logged.
        script.enemies = [];
        using var capture = new LogCapture();
        RunSeconds(World.Current!, 9f);

        Assert.Equal(10, script.level!.enemies[0].currentEnemyGened);
        Assert.Empty(SpawnProbe.Created);
        Assert.Single(capture.Messages, m => m.Contains("no enemy template for type 1", StringComparison.Ordinal));
    }
}
