/*
 * Plays Tavren 32's decoy and rush frame by frame in loaded game scenes, then reads the outcome
 * from the objects and from static singletons such as Health.Instance, Spawner.instance and
 * SkillLedger.Instance. Because that state is shared by the process, the class belongs to the
 * world collection. The decoy tests cast through CastDecoy, which polls Decoy until the object
 * exists, so their timings count from its appearance and not from the press. Soldier then supplies
 * enemies at distances chosen against the decoy's place, 1.6 units from the hero. The last two
 * tests use the boss scene, where a boss's arrival or fall overlaps a skill.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Bosses;
using Ashblade.Game.Tests.Play;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Skills;

/// <summary>
/// Tavren 32's decoy on his real game scene: enemies strike it as they would him, three blows set off its blast,
/// an unstruck one blasts on its fuse, the abandon takes it away without a blast, and nothing that looks for the
/// hero ever finds it. Also his rush, which a boss walking in stops before the spin.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class Tavren32DecoyTests
{
    /// <summary>The cast releases the decoy 0.3 s in.</summary>
    private const int CAST_FRAMES = 60;

    /// <summary>
    /// Presses the slot and steps the game until the tag scan finds a decoy. The 60 frames are an
    /// upper limit: a release at 0.3 s comes after about 18, so a slow start still passes.
    /// </summary>
    private static CloneObject CastDecoy(KitScene scene, SkillSlot slot)
    {
        scene.Press(slot);
        Assert.True(scene.Game.RunUntil(static () => Decoy() is not null, CAST_FRAMES), "the decoy stands");
        return Decoy()!;
    }

    /// <summary>
    /// The hero and his decoy carry the same tag, so the component tells them apart. Null means
    /// that no decoy stands yet, which is what CastDecoy polls on.
    /// </summary>
    private static CloneObject? Decoy()
    {
        var tagged = new List<GameObject>();
        SceneObjects.FindAllWithTag(PlayerTags.PLAYER, tagged);
        foreach (GameObject go in tagged)
        {
            if (go.GetComponent<CloneObject>() is { } decoy)
            {
                return decoy;
            }
        }
        return null;
    }

    /// <summary>A soldier at <paramref name="x"/> facing the player (it walks along its own −x).</summary>
    private static AbstractEnemy Soldier(float x, bool walking)
    {
        // The turn depends on the sign of the world x, not on the player's position: at -5 the
        // soldier is turned 180 degrees and its own -x points right, at 5 it stays unturned and
        // walks left. Callers must keep x on the same side of zero as it is of the player, or the
        // soldier walks away from him.
        GameObject go = GameSceneDriver.Place(1, x, x < 0f ? 180f : 0f);
        // Switching off the Enemy component holds the soldier where it was placed, which the tests
        // that measure the blast's reach rely on.
        go.GetComponent<Enemy>()!.Enabled = walking;
        return go.GetComponent<AbstractEnemy>()!;
    }

    /// <summary>
    /// Both sides are played because the decoy's place, the soldiers' places and their facing all
    /// mirror with the slot.
    /// </summary>
    [Theory]
    [InlineData(SkillSlot.Skill2Right, 1f)]
    [InlineData(SkillSlot.Skill2Left, -1f)]
    public void Walkers_strike_the_decoy_instead_of_him_and_its_blast_on_the_third_blow_kills_them(SkillSlot slot, float side)
    {
        using var log = new LogCapture();
        KitScene scene = KitScene.Load(Tavren32Kit.CHARACTER_ID);
        float px = scene.Game.Player.Transform.Position.X;
        CloneObject decoy = CastDecoy(scene, slot);
        Assert.Equal(px + (side * 1.6f), decoy.Transform.Position.X, 3);
        CloneObjectHealth health = decoy.GetComponent<CloneObjectHealth>()!;
        // The walkers start one unit apart so that they reach the decoy in turn, and all outside
        // the 1.6 units the blast covers around it.
        AbstractEnemy[] walkers = [Soldier(px + (side * 5f), walking: true), Soldier(px + (side * 6f), walking: true), Soldier(px + (side * 7f), walking: true)];
        int lives = GameSceneDriver.Lives;
        int skillKills = RunStats.SkillKills;
        // Seeded with the health before any blow, so the list begins at 3 and grows by one entry
        // per change seen.
        var healthSeen = new List<int> { health.cloneHealth };

        // Health is sampled whenever the condition is polled, and the blast flag is read after it,
        // so the final 0 is recorded before the wait ends. Two blows within one poll would skip a
        // value and fail the exact list below.
        Assert.True(scene.Game.RunUntil(() =>
        {
            if (health.cloneHealth != healthSeen[^1])
            {
                healthSeen.Add(health.cloneHealth);
            }
            return decoy.hasExplosion;
        }, 60 * 6), "the decoy blasts");

        Assert.Equal([3, 2, 1, 0], healthSeen);
        // The wait allows six seconds, as long as the fuse itself, so the time left on the fuse is
        // what shows which of the two caused the blast.
        Assert.True(decoy.FuseLeft > 0f, "the blows set it off, not its fuse");
        Assert.True(scene.Game.RunUntil(() => decoy.IsDestroyed, 60), "the blast removes the decoy");
        Assert.All(walkers, static w => Assert.True(w.isDie, "every walker at the decoy dies in the blast"));
        Assert.True(RunStats.SkillKills >= skillKills + 3, "the blast's kills are skill kills");
        // Unchanged lives show that the walkers' blows went to the decoy and none reached the
        // hero.
        Assert.Equal(lives, GameSceneDriver.Lives);
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, 60), KitScene.Leftovers());
        scene.AssertPlayerRestored();
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_decoy_nobody_strikes_blasts_when_its_six_second_fuse_runs_out()
    {
        KitScene scene = KitScene.Load(Tavren32Kit.CHARACTER_ID);
        float px = scene.Game.Player.Transform.Position.X;
        CloneObject decoy = CastDecoy(scene, SkillSlot.Skill2Right);
        // The decoy stands at px + 1.6, so this soldier is 1.0 from it and within reach, while the
        // one at px + 5 is 3.4 away.
        AbstractEnemy beside = Soldier(px + 2.6f, walking: false);
        AbstractEnemy far = Soldier(px + 5f, walking: false);

        // 5.8 times 60 gives 348 frames, counted from the decoy's appearance. The 60 frames
        // allowed afterwards bracket the six-second fuse between 348 and 408.
        scene.Game.Run((int)(5.8f * 60f));
        Assert.False(decoy.hasExplosion, "still standing at 5.8 s");
        // Full health rules out a blow as the cause of the blast that follows.
        Assert.Equal(CloneObjectHealth.CLONE_HEALTH, decoy.GetComponent<CloneObjectHealth>()!.cloneHealth);

        Assert.True(scene.Game.RunUntil(() => decoy.IsDestroyed, 60), "blasted and gone by 6.8 s");
        Assert.True(beside.isDie, "the blast kills beside the decoy");
        Assert.False(far.isDie, "and reaches 1.6 units, no further");
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, 5), KitScene.Leftovers());
    }

    [Fact]
    public void The_players_death_takes_the_decoy_away_without_a_blast()
    {
        // With a single life the first blow that lands is the death this test needs.
        KitScene scene = KitScene.Load(Tavren32Kit.CHARACTER_ID, lives: 1);
        float px = scene.Game.Player.Transform.Position.X;
        CloneObject decoy = CastDecoy(scene, SkillSlot.Skill2Right);
        AbstractEnemy beside = Soldier(px + 2.6f, walking: false);
        // One second leaves most of the fuse unburnt, so the decoy is still standing when the hero
        // dies.
        scene.Game.Run(60);
        // The guard is cooling down, so the blow lands and kills.
        ButtonSkill2Side.Instance!.coolTime = ButtonSkill2Side.Instance.coolTimeMax;

        Health.Instance!.Dying(PlayerTags.LEFT);
        Assert.True(Health.Instance.isDie);
        scene.Game.Run(2);

        Assert.True(decoy.IsDestroyed, "the decoy goes with the player");
        // Seven seconds outlast the whole fuse, so a blast that was merely left pending would show
        // up here as a dead soldier.
        scene.Game.Run(60 * 7);
        Assert.False(beside.isDie, "and never blasts");
        Assert.False(SkillLedger.Instance!.HasOnField, SkillLedger.Instance.ToString());
    }

    [Fact]
    public void Nothing_that_looks_for_the_hero_finds_the_decoy_and_a_teleporter_reappears_beyond_him()
    {
        using var log = new LogCapture();
        KitScene scene = KitScene.Load(Tavren32Kit.CHARACTER_ID);
        GameObject player = Health.Instance!.GameObject;
        float px = player.Transform.Position.X;
        CloneObject decoy = CastDecoy(scene, SkillSlot.Skill2Right);

        Assert.Same(player, PlayerLookup.Find());
        Assert.Same(player, scene.Game.Player);

        // With the hero retagged (vanished), the decoy is the only "Player" left: the lookup finds nobody.
        object vanish = new();
        // The ledger files the tag change under the vanish object, and the same object must be
        // handed back to restore it.
        SkillLedger.Instance!.SetPlayerTag(vanish, PlayerTags.DISSAPEAR);
        // Checks the premise first: a plain tag search does return the decoy, so the null from the
        // lookup comes from its own filtering.
        Assert.Same(decoy.GameObject, SceneObjects.FindWithTag(PlayerTags.PLAYER));
        Assert.Null(PlayerLookup.Find());
        SkillLedger.Instance.RestorePlayerTag(vanish);
        Assert.Same(player, PlayerLookup.Find());

        // Struck on the left, the teleporter comes back 2.5 units beyond the hero, not beyond the decoy 1.6 to his right.
        GameObject go = GameSceneDriver.Place(3, px - 2f, 180f);
        var teleporter = go.GetComponent<TeleportEnemy>()!;
        teleporter.Dying();
        Assert.True(teleporter.isTeleporting);
        // A shift of more than half a unit is taken as the jump itself, and the exact distance is
        // measured only after it.
        Assert.True(scene.Game.RunUntil(() => Math.Abs(go.Transform.Position.X - (px - 2f)) > 0.5f, 120), "the teleporter reappears");
        // Measured from the hero the distance is 2.5; had the decoy been the reference, 1.6 + 2.5
        // would put it 4.1 away.
        Assert.Equal(2.5f, Math.Abs(go.Transform.Position.X - px), 3);
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_stand_in_made_before_the_hero_is_passed_over_by_the_lookup_and_the_item_buttons()
    {
        World world = GameFixture.NewWorld();
        var standIn = new GameObject("Decoy") { Tag = PlayerTags.PLAYER, Layer = GameLayers.Player };
        standIn.AddComponent<PlayerStandIn>();
        standIn.AddComponent<CloneObjectHealth>();
        PlayerRig rig = PlayerRig.Build();
        HealthItem items = rig.Player.AddComponent<HealthItem>();
        ManaItem mana = rig.Player.AddComponent<ManaItem>();
        Btn_HealthItem healthButton = new GameObject("HealthButton").AddComponent<Btn_HealthItem>();
        Btn_ManaItem manaButton = new GameObject("ManaButton").AddComponent<Btn_ManaItem>();
        // The buttons get one frame in the world before their links to the items are read.
        world.Step(GameFixture.Frame);

        Assert.Same(standIn, SceneObjects.FindWithTag(PlayerTags.PLAYER));
        Assert.Same(rig.Player, PlayerLookup.Find());
        Assert.Same(items, healthButton.healthItem);
        Assert.Same(mana, manaButton.manaItem);
        Assert.Same(rig.Health, Health.Instance);
    }

    [Fact]
    public void A_boss_walking_in_stops_the_rush_and_the_spin_never_plays_during_the_arrows()
    {
        using var log = new LogCapture();
        BossSceneDriver game = BossSceneDriver.Load(characterId: Tavren32Kit.CHARACTER_ID);
        // With the spawner switched off, its own waves cannot disturb the rush; GenEnemy is still
        // called directly to bring in the boss.
        Spawner.instance!.Enabled = false;
        game.Run(QuorlScene.READY_FRAMES);
        KitScene scene = KitScene.On(game.Game);
        Transform player = game.Game.Player.Transform;
        float startX = player.Position.X;
        AbstractEnemy ahead = Soldier(startX + 5.5f, walking: false);
        FastGyrall rush = player.GameObject.GetComponent<FastGyrall>()!;

        scene.Press(SkillSlot.Skill1Right);
        Assert.True(rush.charge.IsCharging, "the rush is under way");

        Spawner.instance.GenEnemy(Spawner.BOSS);

        // Checked with no frame in between, so the stop has to happen inside GenEnemy itself.
        Assert.False(rush.charge.IsCharging, "the boss stops the rush");
        Assert.False(KitScene.Locked);
        float stoppedAt = player.Position.X;
        Animator animator = player.GameObject.GetComponent<Animator>()!;
        bool spun = false;
        // The animation state is sampled at every poll, since a spin that began and ended during
        // the arrival would be missed by one check at the end.
        Assert.True(game.RunUntil(() =>
        {
            spun |= animator.CurrentStateName == Tavren32Kit.STATE_GYRALL;
            return GameManager.Instance().gameState == GameState.Boss;
        }, BossSceneDriver.ARRIVAL_FRAMES), "the arrows show");
        // One more second is watched after the arrows appear, to catch a spin that starts late.
        for (int i = 0; i < 60; i++)
        {
            game.Run(1);
            spun |= animator.CurrentStateName == Tavren32Kit.STATE_GYRALL;
        }

        Assert.False(spun, "no spin after the abandon");
        Assert.Equal(stoppedAt, player.Position.X, 3);
        Assert.False(ahead.isDie);
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }
    [Theory]
    [InlineData(TavrenKit.CHARACTER_ID)]
    [InlineData(Tavren32Kit.CHARACTER_ID)]
    public void A_guard_a_blow_raises_while_the_boss_falls_is_not_cut_short_by_the_end_of_the_fall(int character)
    {
        using var log = new LogCapture();
        BossSceneDriver game = BossSceneDriver.Load(characterId: character);
        Boss boss = game.WaitForArrows();
        game.TapShownSequence();
        Assert.True(game.RunUntil(() => boss.isDie && !KitScene.Locked, BossSceneDriver.ENDING_FRAMES), "the finisher is over");
        Animator fall = boss.GetComponent<Animator>()!;
        // Late in the fall, so that it ends while the guard is up.
        Assert.True(game.RunUntil(() => fall.NormalizedTime >= 0.8f || fall.CurrentStateName != AbstractEnemy.STATE_DYING, BossSceneDriver.ENDING_FRAMES));
        // The wait above also ends if the fall is already over, so this makes sure it stopped on
        // the 0.8 mark with the fall still playing.
        Assert.Equal(AbstractEnemy.STATE_DYING, fall.CurrentStateName);
        // A blow raises the guard when its button is ready, so the cooldowns are cleared just
        // before the blow.
        KitScene.ReadyAllButtons();
        TavrenDefend guard = Health.Instance!.GetComponent<TavrenDefend>()!;

        Health.Instance.Dying(PlayerTags.LEFT);

        Assert.True(guard.Use.IsRunning, "the blow raised the guard");
        bool fellMeanwhile = false;
        Assert.True(game.RunUntil(() =>
        {
            // The player keeps tapping; the boss's fall ends under the guard.
            game.Tap(PlayerTags.RIGHT);
            // The destroyed check comes first so that the animator is not asked for its state once
            // the boss is gone. The flag is kept with an or, because the fall may end many frames
            // before the guard does.
            fellMeanwhile |= boss.IsDestroyed || fall.CurrentStateName != AbstractEnemy.STATE_DYING;
            return !guard.Use.IsRunning;
        }, 120), "the guard comes down by itself");
        // Without this overlap the checks on the lock and on being hittable would pass without
        // testing anything.
        Assert.True(fellMeanwhile, "the fall ended while the guard was up");
        Assert.False(KitScene.Locked);
        Assert.True(Health.Instance.canGetHit);
        Assert.True(game.RunUntil(static () => AttackScript.Instance!.canAttack, 60), "the strike comes back");
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }
}
