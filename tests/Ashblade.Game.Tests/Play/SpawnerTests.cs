/*
 * Checks the wave rules and the Spawner that plays them: how many enemies a level plans, which
 * types it draws, when and where they appear, and what ends a level. Some tests ask WaveInfo or
 * Spawner.DrawnType directly and judge many draws; the others build a scene with SpawnerRig, step
 * one frame so the spawner starts and plans its level, and then run the clock or call GenEnemy,
 * KillEnemy and NextLevel themselves. Results are read from the static list of probe copies, which
 * SpawnerRig.Build empties. Probes don't die by themselves, so a counted level advances only
 * through reported kills or skipped spawns.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

/// <summary>
/// Shares the collection with the other world tests, so that none of them runs while this class
/// changes the static world, clock and launch options.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class SpawnerTests : IDisposable
{
    private const int FERRIN = 3;
    private const float FRAME = GameFixture.Frame;

    /// <summary>A spawn expected after t seconds lands within two frames after t (the clock is checked once a frame).</summary>
    private const float CLOCK_SLACK = 2.5f * FRAME;

    // The command-line start level outlives a game restart (the host sets it first), so each test clears it.
    public SpawnerTests() => LaunchOptions.Reset();

    /// <summary>
    /// Clears the start level again, so that it can't leak into tests of other classes.
    /// </summary>
    public void Dispose() => LaunchOptions.Reset();

    /// <summary>
    /// The 300 draws must give exactly the whole numbers of the range: for level 10 that is 7, 8
    /// and 9. A missing end fails, and so does a value outside.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 7)]
    [InlineData(2, 5, 7)]
    [InlineData(3, 5, 7)]
    [InlineData(4, 5, 7)]
    [InlineData(5, 5, 7)]
    [InlineData(6, 5, 7)]
    [InlineData(7, 5, 7)]
    [InlineData(8, 1, 1)]
    [InlineData(9, 5, 7)]
    [InlineData(10, 7, 9)]
    [InlineData(11, 7, 9)]
    [InlineData(12, 7, 9)]
    [InlineData(13, 7, 9)]
    [InlineData(14, 7, 9)]
    [InlineData(15, 7, 9)]
    [InlineData(16, 1, 1)]
    [InlineData(17, 7, 9)]
    [InlineData(18, 7, 9)]
    [InlineData(19, 7, 9)]
    [InlineData(20, 9, 11)]
    [InlineData(21, 9, 11)]
    [InlineData(22, 9, 11)]
    [InlineData(23, 9, 11)]
    [InlineData(24, 1, 1)]
    [InlineData(25, 9, 11)]
    [InlineData(29, 9, 11)]
    [InlineData(30, 12, 13)]
    [InlineData(40, 1, 1)]
    [InlineData(41, 12, 13)]
    public void Each_level_plans_a_count_drawn_from_its_range_with_both_ends_reached(int level, int least, int most)
    {
        GameFixture.NewWorld(level);
        var wave = new WaveInfo(level);
        var seen = new HashSet<int>();
        for (int i = 0; i < 300; i++)
        {
            seen.Add(wave.GetNumEnemyInWave());
        }
        Assert.Equal(Enumerable.Range(least, most - least + 1), seen.Order());
    }

    /// <summary>
    /// Forty draws in a row must agree, so a rare second kind in one of these levels would be
    /// likely to show.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 2)]
    [InlineData(7, 3)]
    [InlineData(8, 3)]
    [InlineData(9, 3)]
    [InlineData(10, 8)]
    [InlineData(13, 4)]
    [InlineData(14, 4)]
    [InlineData(15, 6)]
    [InlineData(16, 10)]
    [InlineData(17, 5)]
    [InlineData(18, 9)]
    [InlineData(19, 6)]
    [InlineData(20, 8)]
    public void A_scripted_level_of_one_kind_brings_only_that_kind(int level, int type)
    {
        GameFixture.NewWorld(level);
        var wave = new WaveInfo(level);
        for (int i = 0; i < 40; i++)
        {
            Assert.Equal(type, wave.GetRandomTypeEnemyInLevel());
        }
    }

    /// <summary>
    /// The expected shares are about 50% type 1, 40% type 2 and 10% type 5. Over 4000 draws type 5
    /// should come about 400 times, and 280 to 520 is accepted.
    /// </summary>
    [Fact]
    public void Level_six_mixes_sand_ninjas_and_a_few_bralok_into_the_sound_ninjas()
    {
        GameFixture.NewWorld(6);
        var wave = new WaveInfo(6);
        var counts = new Dictionary<int, int>();
        const int draws = 4000;
        for (int i = 0; i < draws; i++)
        {
            int type = wave.GetRandomTypeEnemyInLevel();
            counts[type] = counts.GetValueOrDefault(type) + 1;
        }
        Assert.Equal([1, 2, 5], counts.Keys.Order());
        Assert.InRange(counts[5] / (float)draws, 0.07f, 0.13f);
        Assert.InRange(counts[2] / (float)draws, 0.36f, 0.44f);
        Assert.InRange(counts[1] / (float)draws, 0.46f, 0.54f);
    }

    [Theory]
    [InlineData(11, 1, 6, 1)]
    [InlineData(12, 2, 6, 2)]
    [InlineData(21, 2, 7, 3)]
    public void A_special_mix_places_its_ferrins_at_random_among_the_first_spawns(int level, int other, int firstSpawns, int ferrins)
    {
        var firstFerrinAt = new HashSet<int>();
        for (int seed = 0; seed < 60; seed++)
        {
            // Each seed gets a new world and a new WaveInfo, so the mix starts from its first
            // spawn again. Eleven draws reach past the 6 or 7 spawns in which ferrins may come.
            GameFixture.NewWorld(seed);
            var wave = new WaveInfo(level);
            var types = new List<int>();
            for (int i = 0; i < 11; i++)
            {
                types.Add(wave.GetRandomTypeEnemyInLevel());
            }
            // The number of ferrins in the opening stretch is exact, not just likely; for level 21
            // it is three among the first seven. After that stretch only the other kind may come.
            Assert.Equal(ferrins, types.Take(firstSpawns).Count(t => t == FERRIN));
            Assert.All(types.Take(firstSpawns), t => Assert.True(t == FERRIN || t == other));
            Assert.All(types.Skip(firstSpawns), t => Assert.Equal(other, t));
            firstFerrinAt.Add(types.IndexOf(FERRIN));

            // Moving to the next level must clear both mix counters, or a later mix would start
            // partly used up.
            wave.NextLevel();
            Assert.Equal((0, 0), (wave.type1Count, wave.type2Count));
        }
        // Three different first positions over 60 seeds are enough to show that the place is drawn
        // and not fixed.
        Assert.True(firstFerrinAt.Count >= 3, $"the ferrins always came at the same places: {string.Join(",", firstFerrinAt)}");
    }

    [Fact]
    public void Level_eleven_played_by_the_spawner_brings_one_ferrin_among_six_sound_ninjas_and_more()
    {
        World world = GameFixture.NewWorld(11);
        SpawnerRig rig = SpawnerRig.Build(authoredLevel: 11);
        world.Step(FRAME);
        int planned = rig.Spawner.enemyInWaveInCurrentLevel;
        // The plan is at least 7, so the six-spawn stretch that holds the ferrin always fits into
        // the level.
        Assert.InRange(planned, 7, 9);

        Assert.True(SpawnerRig.RunUntilCreated(world, planned));
        // Without kills the level can't end, so these extra frames would show any spawn beyond the
        // plan.
        GameFixture.Run(world, 120);

        List<int> types = SpawnerRig.Types();
        Assert.Equal(planned, types.Count);
        Assert.Equal(1, types.Take(6).Count(t => t == FERRIN));
        Assert.Equal(planned - 1, types.Count(t => t == 1));
    }

    /// <summary>
    /// The second argument sets which levels are boss levels, and that test comes before the
    /// others: level 30 gives the boss marker 10 with 6, which divides it, but type 8 with 8, which
    /// doesn't. The remaining rows draw from one set of four on even levels and from another on odd
    /// ones.
    /// </summary>
    [Theory]
    [InlineData(22, 6, new[] { 1, 4, 3, 5 })]
    [InlineData(23, 6, new[] { 2, 6, 3, 9 })]
    [InlineData(24, 6, new[] { 10 })]
    [InlineData(30, 6, new[] { 10 })]
    [InlineData(45, 6, new[] { 8 })]
    [InlineData(60, 6, new[] { 10 })]
    [InlineData(24, 8, new[] { 10 })]
    [InlineData(30, 8, new[] { 8 })]
    [InlineData(3, 8, new[] { 2, 6, 3, 9 })]
    [InlineData(6, 8, new[] { 1, 4, 3, 5 })]
    public void A_drawn_level_draws_from_its_rule(int level, int bossEvery, int[] types)
    {
        GameFixture.NewWorld(level);
        var seen = new HashSet<int>();
        for (int i = 0; i < 400; i++)
        {
            seen.Add(Spawner.DrawnType(level, bossEvery));
        }
        Assert.Equal(types.Order(), seen.Order());
    }

    /// <summary>
    /// Each kind is expected about 1000 times in 4000 draws, and 880 to 1120 is accepted.
    /// </summary>
    [Fact]
    public void An_odd_drawn_level_draws_its_four_kinds_in_quarters()
    {
        GameFixture.NewWorld(23);
        var counts = new Dictionary<int, int>();
        const int draws = 4000;
        for (int i = 0; i < draws; i++)
        {
            int type = Spawner.DrawnType(23, 6);
            counts[type] = counts.GetValueOrDefault(type) + 1;
        }
        Assert.All(counts.Values, n => Assert.InRange(n / (float)draws, 0.22f, 0.28f));
    }

    /// <summary>
    /// Random mode changes the rules: level 8 is a single type 3 without it but a boss with it, and
    /// level 30 goes the other way, from bosses to type 8. The boss marker never shows up as a
    /// type, because a boss from the list, 11 or 12, is made in its place.
    /// </summary>
    [Theory]
    [InlineData(8, false, 1, new[] { 3 })]
    [InlineData(16, false, 1, new[] { 11, 12 })]
    [InlineData(24, false, 1, new[] { 11, 12 })]
    [InlineData(22, false, 9, new[] { 1, 4, 3, 5 })]
    [InlineData(30, false, 12, new[] { 11, 12 })]
    [InlineData(8, true, 1, new[] { 11, 12 })]
    [InlineData(3, true, 5, new[] { 2, 6, 3, 9 })]
    [InlineData(30, true, 12, new[] { 8 })]
    public void The_spawner_makes_each_level_of_the_kinds_its_mode_allows(int level, bool randomMode, int least, int[] allowed)
    {
        World world = GameFixture.NewWorld(level);
        new GameObject("DataScript").AddComponent<DataScript>();
        // The mode is stored before the rig is built, so the spawner finds it when it starts.
        Preferences.SetInt("randomMode", randomMode ? 1 : 0);
        SpawnerRig rig = SpawnerRig.Build(authoredLevel: level);
        world.Step(FRAME);
        int planned = rig.Spawner.enemyInWaveInCurrentLevel;
        Assert.True(planned >= least);

        // The run stops as soon as the planned number exists, so the types checked below all
        // belong to this level.
        Assert.True(SpawnerRig.RunUntilCreated(world, planned));

        Assert.Equal(level, rig.Spawner.currentLevel);
        Assert.All(SpawnerRig.Types(), t => Assert.Contains(t, allowed));
        if (level == 8 || level == 16 || level == 24)
        {
            Assert.Equal(1, planned);
        }
    }

    /// <summary>Component-style probes carry their type plus this, so a test can tell the two builds apart.</summary>
    private const int COMPONENT_BUILD = 100;

    /// <summary>
    /// The specials are types 3, 5 and 9. The rows cover levels above 21, random mode at low
    /// levels, and scripted levels, where the component build must not be used.
    /// </summary>
    [Theory]
    [InlineData(23, false)]
    [InlineData(22, false)]
    [InlineData(27, false)]
    [InlineData(3, true)]
    [InlineData(7, true)]
    [InlineData(7, false)]
    [InlineData(12, false)]
    public void In_drawn_levels_every_second_special_comes_in_its_component_build(int level, bool randomMode)
    {
        World world = GameFixture.NewWorld(level);
        new GameObject("DataScript").AddComponent<DataScript>();
        Preferences.SetInt("randomMode", randomMode ? 1 : 0);
        SpawnerRig rig = SpawnerRig.Build(authoredLevel: level, configure: static s =>
        {
            for (int type = 1; type <= 9; type++)
            {
                // The list is indexed by type minus one, as the ordinary templates are, so kinds
                // without a component build need a null to keep the later ones in place.
                s.componentEnemies.Add(type is 3 or 5 or 9 ? SpawnerRig.Template(COMPONENT_BUILD + type) : null);
            }
        });
        world.Step(FRAME);
        int planned = rig.Spawner.enemyInWaveInCurrentLevel;
        Assert.True(SpawnerRig.RunUntilCreated(world, planned));

        // The remainder gives the type back for either build: both 3 and 103 give 3. Order is
        // kept, which the alternation check relies on.
        List<int> specials = SpawnerRig.Types().Where(t => t % COMPONENT_BUILD is 3 or 5 or 9).ToList();
        bool drawn = randomMode || level > 21;
        for (int i = 0; i < specials.Count; i++)
        {
            bool componentBuild = specials[i] > COMPONENT_BUILD;
            // Counted from zero over all specials together, the odd ones are component builds: the
            // first is a single-class build, the second a component build, and so on.
            Assert.Equal(drawn && i % 2 == 1, componentBuild);
        }
        // A level that happened to draw no specials would pass the loop without checking anything,
        // so at least one is required.
        Assert.NotEmpty(specials);
    }

    [Fact]
    public void A_level_change_starts_the_specials_with_the_single_class_build_again()
    {
        World world = GameFixture.NewWorld(5);
        SpawnerRig rig = SpawnerRig.Build(authoredLevel: 23, configure: static s =>
        {
            for (int type = 1; type <= 9; type++)
            {
                s.componentEnemies.Add(type is 3 or 5 or 9 ? SpawnerRig.Template(COMPONENT_BUILD + type) : null);
            }
        });
        world.Step(FRAME);
        // Set by hand to an odd count, after which the next special would be a component build.
        // The level change has to bring it back to zero.
        rig.Spawner.specialsDrawn = 1;
        rig.Spawner.NextLevel();
        Assert.Equal(0, rig.Spawner.specialsDrawn);
    }

    /// <summary>
    /// The rows sit on both sides of each step: the factor rises at levels 8, 20, 35 and 45, and
    /// holds from there on.
    /// </summary>
    [Theory]
    [InlineData(1, 1.0f)]
    [InlineData(7, 1.0f)]
    [InlineData(8, 1.2f)]
    [InlineData(19, 1.2f)]
    [InlineData(20, 1.35f)]
    [InlineData(34, 1.35f)]
    [InlineData(35, 1.5f)]
    [InlineData(44, 1.5f)]
    [InlineData(45, 1.65f)]
    [InlineData(90, 1.65f)]
    public void Every_new_enemy_is_told_the_speed_factor_of_its_level_once(int level, float factor)
    {
        World world = GameFixture.NewWorld(level);
        SpawnerRig rig = SpawnerRig.Build(authoredLevel: level);
        world.Step(FRAME);

        // Calling GenEnemy directly bypasses the spawn clock, so one ordinary enemy and one boss
        // are made at once. Comparing the whole speed list also catches a factor sent twice.
        rig.Spawner.GenEnemy(2);
        rig.Spawner.GenEnemy(Spawner.BOSS);

        Assert.Equal(2, SpawnerRig.Created.Count);
        Assert.All(SpawnerRig.Created, probe => Assert.Equal([factor], probe.speeds));
    }

    /// <summary>
    /// The period is a base time divided by the rate: 0.6 s at levels 1 and 9, 0.4 s at levels 10
    /// and 20. At level 1 a rate of 2 gives 0.3 s and a rate of 0.5 gives 1.2 s.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 0.6f)]
    [InlineData(9, 1f, 0.6f)]
    [InlineData(1, 2f, 0.3f)]
    [InlineData(1, 0.5f, 1.2f)]
    [InlineData(10, 1f, 0.4f)]
    [InlineData(20, 1f, 0.4f)]
    [InlineData(10, 2f, 0.2f)]
    public void The_spawn_clock_makes_one_enemy_per_period_until_the_plan_is_made(int level, float rate, float period)
    {
        World world = GameFixture.NewWorld(level);
        SpawnerRig rig = SpawnerRig.Build(authoredLevel: level, s => s.rate = rate);
        world.Step(FRAME);
        int planned = rig.Spawner.enemyInWaveInCurrentLevel;

        var spawnTimes = new List<float>();
        // Counting starts at 2 because the step above was frame 1, so frame × FRAME is the time
        // since the spawner was built.
        for (int frame = 2; frame < 60 * 20; frame++)
        {
            int before = SpawnerRig.Created.Count;
            world.Step(FRAME);
            if (SpawnerRig.Created.Count > before)
            {
                spawnTimes.Add(frame * FRAME);
            }
        }

        // No kills are reported, so the level stays open for the whole run and any spawn past the
        // plan would be counted here.
        Assert.Equal(planned, spawnTimes.Count);
        // The level opens on the full cooldown, at the same rate.
        Assert.InRange(spawnTimes[0], (Spawner.SPAWN_COOLDOWN / rate) - FRAME, (Spawner.SPAWN_COOLDOWN / rate) + CLOCK_SLACK + FRAME);
        for (int i = 1; i < spawnTimes.Count; i++)
        {
            // A gap may be longer than the period by the frame rounding but not shorter; the 0.001
            // only absorbs float error.
            Assert.InRange(spawnTimes[i] - spawnTimes[i - 1], period - 0.001f, period + CLOCK_SLACK);
        }
    }

    [Fact]
    public void A_time_scale_of_zero_stops_the_spawn_clock_and_one_resumes_it()
    {
        World world = GameFixture.NewWorld(1);
        SpawnerRig.Build();
        Assert.True(SpawnerRig.RunUntilCreated(world, 1));

        Time.TimeScale = 0f;
        GameFixture.Run(world, 600);
        Assert.Single(SpawnerRig.Created);

        Time.TimeScale = 1f;
        // Forty frames are enough for one 0.6 s period but not for two, so exactly one more enemy
        // appears. Had the clock run on during the stop, enemies would have come before this.
        GameFixture.Run(world, 40);
        Assert.Equal(2, SpawnerRig.Created.Count);
    }

    /// <summary>
    /// The rows are keyed by the level that ends. The pause drops from 1.5 s to 1 s between levels
    /// 13 and 14, and to 0.8 s between 28 and 29.
    /// </summary>
    [Theory]
    [InlineData(4, 1.5f)]
    [InlineData(13, 1.5f)]
    [InlineData(14, 1.0f)]
    [InlineData(28, 1.0f)]
    [InlineData(29, 0.8f)]
    [InlineData(40, 0.8f)]
    public void The_planned_kills_end_the_level_and_the_next_opens_after_its_pause(int level, float pause)
    {
        World world = GameFixture.NewWorld(level);
        SpawnerRig rig = SpawnerRig.Build(authoredLevel: level);
        world.Step(FRAME);
        Spawner spawner = rig.Spawner;
        int planned = spawner.enemyInWaveInCurrentLevel;
        Assert.True(SpawnerRig.RunUntilCreated(world, planned));

        // Every kill but the last keeps the level; the created enemies are all still alive.
        for (int i = 0; i < planned - 1; i++)
        {
            spawner.KillEnemy();
        }
        Assert.Equal(level, spawner.currentLevel);
        spawner.KillEnemy();

        Assert.Equal(level + 1, spawner.currentLevel);
        Assert.Equal(level + 1, spawner.waveInfo!.currentLevel);
        Assert.Equal((0, 0), (spawner.counter, spawner.numberEnemyKilled));
        // The new plan is drawn at random, so its exact size can't be predicted; only whether it
        // is a one-enemy level is compared. For the next levels used here, 5, 14, 15, 29, 30 and
        // 41, both sides are false.
        Assert.Equal(new WaveInfo(level + 1).GetNumEnemyInWave() == 1, spawner.enemyInWaveInCurrentLevel == 1);
        Assert.All(SpawnerRig.Created, probe => Assert.False(probe.IsDestroyed));

        int frames = 0;
        int created = SpawnerRig.Created.Count;
        // The frame limit keeps a spawner that never resumes from hanging the test; the range
        // check below then fails.
        while (SpawnerRig.Created.Count == created && frames < 600)
        {
            world.Step(FRAME);
            frames++;
        }
        Assert.InRange(frames * FRAME, pause, pause + CLOCK_SLACK);
    }

    /// <summary>
    /// Only one enemy exists when the planned number of kills is reported. The level must still
    /// change, and the counter must restart at zero rather than carry the old level's spawn into
    /// the new plan.
    /// </summary>
    [Fact]
    public void Kills_before_every_enemy_is_made_still_end_the_level_at_the_planned_count()
    {
        World world = GameFixture.NewWorld(2);
        SpawnerRig rig = SpawnerRig.Build(authoredLevel: 2);
        Assert.True(SpawnerRig.RunUntilCreated(world, 1));
        int planned = rig.Spawner.enemyInWaveInCurrentLevel;

        for (int i = 0; i < planned; i++)
        {
            rig.Spawner.KillEnemy();
        }

        Assert.Equal(3, rig.Spawner.currentLevel);
        Assert.Equal(0, rig.Spawner.counter);
    }

    /// <summary>
    /// A nearest of 0 marks kinds that appear at one exact distance, here 7. Types 4 and 6 come at
    /// a random distance from 2.5 to 4.5 and at their own height.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, SpawnerRig.DELTA_X, -0.1f)]
    [InlineData(8, 0f, SpawnerRig.DELTA_X, -0.1f)]
    [InlineData(4, 2.5f, 4.5f, SpawnerRig.MID_NINJA_Y)]
    [InlineData(6, 2.5f, 4.5f, SpawnerRig.MID_NINJA_Y)]
    public void An_enemy_appears_on_the_side_of_its_spawn_point_and_takes_its_turn(int type, float nearest, float farthest, float y)
    {
        World world = GameFixture.NewWorld(type);
        SpawnerRig rig = SpawnerRig.Build();
        world.Step(FRAME);
        if (nearest == 0f)
        {
            nearest = farthest;
        }

        for (int i = 0; i < 60; i++)
        {
            rig.Spawner.GenEnemy(type);
        }

        int fromLeft = 0;
        foreach (SpawnProbe probe in SpawnerRig.Created)
        {
            Vector3 at = probe.Transform.Position;
            Assert.Equal(y, at.Y);
            Assert.Equal(SpawnerRig.SPAWNER_Z, at.Z);
            // Measured from the player and not from the spawner, which stands at x = -3; only the
            // depth is taken from the spawner.
            float offset = at.X - SpawnerRig.PLAYER_X;
            if (probe.FacesLeftPoint)
            {
                fromLeft++;
                Assert.InRange(-offset, nearest - 0.0001f, farthest + 0.0001f);
                Assert.Equal(rig.Left.Rotation, probe.Transform.Rotation);
            }
            else
            {
                Assert.InRange(offset, nearest - 0.0001f, farthest + 0.0001f);
                Assert.Equal(rig.Right.Rotation, probe.Transform.Rotation);
            }
            // Ordinary enemies are not told their side; only a boss gets that message, as the boss
            // level test checks.
            Assert.Empty(probe.sides);
        }
        // With an even chance about 30 of the 60 come from the left. The wide band rules out a
        // fixed or strongly biased side without failing on chance.
        Assert.InRange(fromLeft, 15, 45);
        Assert.Equal(SpawnerRig.Created[^1].Transform.Position, rig.Spawner.spawnPosition);
    }

    [Fact]
    public void The_boss_level_brings_a_boss_from_the_list_and_puts_the_player_into_boss_mode()
    {
        World world = GameFixture.NewWorld(16);
        SpawnerRig rig = SpawnerRig.Build(authoredLevel: 16);
        var panel = new GameObject("ControlPanel");
        new GameObject("PanelHolder").AddComponent<ControllerPanelHolder>().controllPanel = panel;
        world.Step(FRAME);
        // Skill use, attacking and the panel all start in the state opposite to boss mode, so the
        // checks below show that the boss's arrival changed them.
        ControllerUseSkill.Instance!.SetUsingOneSkill();
        Assert.True(rig.Player.Attack.canAttack);

        Assert.True(SpawnerRig.RunUntilCreated(world, 1));
        // The long extra run shows that a boss level makes one boss and no more.
        GameFixture.Run(world, 200);

        SpawnProbe boss = Assert.Single(SpawnerRig.Created);
        Assert.Contains(boss.type, SpawnerRig.BossTypes);
        Assert.False(rig.Player.Attack.canAttack);
        Assert.True(rig.Player.Attack.isFightingWithBoss);
        Assert.False(ControllerUseSkill.Instance.isUsingOneSkill);
        Assert.False(panel.ActiveSelf);
        Assert.Equal([1.2f], boss.speeds);
        // The side is a plain word sent to the boss, and it has to agree with the spawn point
        // whose turn the boss took.
        Assert.Equal([boss.FacesLeftPoint ? "left" : "right"], boss.sides);

        // The fight ends by calling the next level; the boss's kill is not counted.
        Assert.Equal(16, rig.Spawner.currentLevel);
        rig.Spawner.NextLevel();
        Assert.True(SpawnerRig.RunUntilCreated(world, 2));
        // Level 17 brings only type 5, so the second copy shows that ordinary spawning has
        // resumed.
        Assert.Equal(5, SpawnerRig.Created[1].type);
    }

    [Fact]
    public void Boss_draws_cover_the_whole_boss_list()
    {
        World world = GameFixture.NewWorld(3);
        SpawnerRig rig = SpawnerRig.Build();
        world.Step(FRAME);
        var drawn = new HashSet<int>();
        for (int i = 0; i < 100; i++)
        {
            drawn.Add(rig.Spawner.GetRandomTypeBoss());
        }
        Assert.Equal(SpawnerRig.BossTypes, drawn.Order());
    }

    /// <summary>
    /// The three ways a boss can be missing: an empty list, an id whose template slot is null (10
    /// in this rig), and an id beyond the twelve slots (40). Level 30 repeats the empty list for a
    /// drawn level.
    /// </summary>
    public static TheoryData<int, int[]> MissingBosses => new()
    {
        { 16, [] },
        { 16, [10] },
        { 16, [40] },
        { 30, [] },
    };

    [Theory]
    [MemberData(nameof(MissingBosses))]
    public void A_boss_level_without_a_boss_template_ends_with_one_log_line_and_the_game_goes_on(int level, int[] bossId)
    {
        World world = GameFixture.NewWorld(level);
        using var log = new LogCapture();
        SpawnerRig rig = SpawnerRig.Build(authoredLevel: level, s => s.bossId = [.. bossId]);

        GameFixture.Run(world, 120);

        // No kill was reported, so the spawner itself ended the level. The player must not have
        // been put into boss mode, since no fight would follow to end it.
        Assert.Equal(level + 1, rig.Spawner.currentLevel);
        Assert.Contains("no boss template", Assert.Single(log.Messages), StringComparison.Ordinal);
        Assert.True(rig.Player.Attack.canAttack);
        Assert.False(rig.Player.Attack.isFightingWithBoss);
        Assert.True(SpawnerRig.RunUntilCreated(world, 1));
        Assert.DoesNotContain(SpawnerRig.Created[0].type, SpawnerRig.BossTypes);
    }

    [Fact]
    public void A_missing_template_skips_its_spawns_with_one_log_line_and_the_level_still_ends()
    {
        World world = GameFixture.NewWorld(7);
        using var log = new LogCapture();
        // Templates are stored at type minus one, so this empties the slot of type 3.
        SpawnerRig rig = SpawnerRig.Build(authoredLevel: 7, s => s.enemies[FERRIN - 1] = null);

        // Levels 7, 8 and 9 are all ferrins: nothing appears, yet each level ends by itself.
        for (int i = 0; i < 60 * 30 && rig.Spawner.currentLevel < 10; i++)
        {
            world.Step(FRAME);
        }

        Assert.Equal(10, rig.Spawner.currentLevel);
        Assert.Empty(SpawnerRig.Created);
        // The message appears once over three levels of skipped spawns. The first copy made
        // afterwards is type 8, the only kind of level 10.
        Assert.Equal(["Spawner: no enemy template for type 3; the spawn is skipped"], log.Messages);
        Assert.True(SpawnerRig.RunUntilCreated(world, 1));
        Assert.Equal(8, SpawnerRig.Created[0].type);
    }

    /// <summary>
    /// A null keeps the authored level silently. A number below 1 keeps it too but logs one line,
    /// and any other number wins, as with 12 over an authored 1.
    /// </summary>
    [Theory]
    [InlineData(1, null, 1)]
    [InlineData(3, null, 3)]
    [InlineData(1, 12, 12)]
    [InlineData(5, 40, 40)]
    [InlineData(3, 0, 3)]
    public void The_command_line_level_replaces_the_authored_start_level(int authored, int? asked, int expected)
    {
        World world = GameFixture.NewWorld(authored);
        using var log = new LogCapture();
        // Must be set before the frame on which the spawner starts, since that is when the level
        // is settled.
        LaunchOptions.StartLevel = asked;
        SpawnerRig rig = SpawnerRig.Build(authoredLevel: authored);
        world.Step(FRAME);

        Assert.Equal(expected, rig.Spawner.currentLevel);
        Assert.Equal(expected, rig.Spawner.waveInfo!.currentLevel);
        Assert.Equal(expected, RunStats.Level);
        // A null does not match the pattern "is < 1", so a missing option expects no log entry
        // while 0 expects one.
        Assert.Equal(asked is < 1 ? 1 : 0, log.Entries.Count);

        // The reported level has to follow each level change, not just the start.
        rig.Spawner.NextLevel();
        Assert.Equal(expected + 1, RunStats.Level);
    }

    [Fact]
    public void The_report_shows_no_level_once_the_spawner_is_gone_and_the_level_is_stored_on_request()
    {
        World world = GameFixture.NewWorld(5);
        new GameObject("DataScript").AddComponent<DataScript>();
        SpawnerRig rig = SpawnerRig.Build(authoredLevel: 5);
        world.Step(FRAME);

        rig.Spawner.SaveLevel();
        Assert.Equal(5, Preferences.GetInt("currentLevel"));

        SceneObjects.Destroy(rig.Spawner.GameObject);
        // The level is checked only after one more step following the destroy call.
        world.Step(FRAME);
        Assert.Null(RunStats.Level);
    }
}
