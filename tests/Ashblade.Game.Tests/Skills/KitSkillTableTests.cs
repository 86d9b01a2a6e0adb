/*
 * Runs the rows of KitTable through three checks: a skill played to its end, a skill cut short by
 * a boss, and a finisher that kills the boss. The first uses a plain KitScene, while the boss
 * tests load a BossSceneDriver and, where they need slots and enemies, wrap it in KitScenePart.
 * All three capture the log and fail on any entry at warning level or above. The row's SlotKind
 * decides which extra input the first test gives and which result it expects.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Bosses;

namespace Ashblade.Game.Tests.Skills;

/// <summary>Every filled (character, slot) of the built kits, played on the character's own game scene.</summary>
[Collection(WorldCollection.Name)]
public sealed class KitSkillTableTests
{
    [Theory]
    [MemberData(nameof(KitTable.Slots), MemberType = typeof(KitTable))]
    public void The_skill_takes_the_lock_kills_frees_the_lock_and_leaves_the_player_as_it_found_him(int character, SkillSlot slot, SlotKind kind)
    {
        using var log = new LogCapture();
        KitScene scene = KitScene.Load(character);
        scene.PlaceEnemies();
        // Taken before the press, so the later checks measure what this skill added and not the
        // totals.
        int skillKills = RunStats.SkillKills;
        int used = RunStats.SkillsUsed;

        scene.Press(slot);

        Assert.True(KitScene.Locked, "the skill takes the lock");
        Assert.Equal(used + 1, RunStats.SkillsUsed);
        bool outOfReach = false;
        Assert.True(scene.Game.RunUntil(() =>
        {
            // The tag is sampled on every frame and the result is latched, because an escape gives
            // the player his normal tag back before the test could look afterwards.
            outOfReach |= Health.Instance!.GameObject.Tag == PlayerTags.DISSAPEAR;
            return !KitScene.Locked;
        }, KitScene.MAX_SKILL_FRAMES), "the skill frees the lock");
        if (kind == SlotKind.SlowMotion)
        {
            // The world runs at half speed; the player's strike keeps its pace.
            Assert.Equal(0.5f, Time.TimeScale);
            // The last default enemy stands at x = 3, so the tap goes to the right half of the
            // screen.
            scene.Tap(scene.Enemies[^1].Transform.Position.X);
            scene.Game.Run(40);
        }
        if (kind == SlotKind.Buff)
        {
            // While the buff lasts, the next tap's dash is the buff's.
            scene.Tap(scene.Enemies[^1].Transform.Position.X);
            scene.Game.Run(40);
        }
        // The lock can come free while projectiles, summons or buffs are still about, so their end
        // is awaited separately.
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES), "the skill's last effect ends: " + KitScene.Leftovers());
        if (kind == SlotKind.Escape)
        {
            Assert.True(outOfReach, "the escape takes the player out of reach");
        }
        else if (kind == SlotKind.SlowMotion)
        {
            Assert.True(scene.DeadEnemies() >= 1, "the strike under the slow motion kills");
        }
        else
        {
            // Buff rows arrive here too, so the kills of the tapped dash must count as skill
            // kills. For slow motion only a death is required.
            Assert.True(scene.DeadEnemies() >= 1, "the skill kills at least one enemy");
            Assert.True(RunStats.SkillKills > skillKills, "its kills count as skill kills");
        }
        scene.AssertPlayerRestored();
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [MemberData(nameof(KitTable.Slots), MemberType = typeof(KitTable))]
    public void A_boss_walking_in_during_the_skill_ends_it_and_the_abandoned_skill_kills_nothing_after_the_arrows_show(int character, SkillSlot slot, SlotKind kind)
    {
        // The rows are shared with the test above, so the parameter must be there even though this
        // test treats all kinds alike.
        _ = kind;
        using var log = new LogCapture();
        BossSceneDriver game = BossSceneDriver.Load(characterId: character);
        Spawner.instance!.Enabled = false;
        game.Run(QuorlScene.READY_FRAMES);
        var scene = new KitScenePart(game);
        scene.Kit.PlaceEnemies([-5.5f, -4.5f, 4.5f, 5.5f]);
        scene.Kit.Press(slot);
        Assert.True(KitScene.Locked);
        // Into the skill's effect: what it shows or releases is on the field.
        Assert.True(game.RunUntil(static () => SkillLedger.Instance!.HasOnField, 120), "the skill's effect is under way");
        game.Run(2);

        // The next three checks run without a frame in between, so the lock, time scale and
        // immunity must be reset within this call.
        Spawner.instance.GenEnemy(Spawner.BOSS);

        Assert.False(KitScene.Locked, "the lock is free");
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Health.IsSkillImmune);
        Boss boss = game.WaitForArrows();
        // Kills made up to the moment the arrows show are allowed; the number is fixed here and
        // must not grow in the next 120 frames.
        int dead = scene.Kit.DeadEnemies();
        game.Run(120);
        Assert.Equal(dead, scene.Kit.DeadEnemies());
        Assert.False(boss.isDie, "the abandoned skill does not reach the boss");
        Assert.Equal(1f, Time.TimeScale);
        // The player may still be in a spell of invisibility at this point, so a running
        // invisibleTime is accepted in place of canGetHit.
        Assert.True(Health.Instance!.canGetHit || Health.Instance.invisibleTime >= 0f);
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [MemberData(nameof(KitTable.Characters), MemberType = typeof(KitTable))]
    public void The_finisher_kills_the_boss_and_gives_the_player_back(int character)
    {
        using var log = new LogCapture();
        BossSceneDriver game = BossSceneDriver.Load(characterId: character);
        Boss boss = game.WaitForArrows();

        game.TapShownSequence();

        Assert.Equal(MoveListController.DEFAULT_SKILL_NAME, QuorlScene.State);
        Assert.True(game.RunUntil(() => boss.isDie, BossSceneDriver.ENDING_FRAMES), "the finisher kills the boss");
        // The boss dies before the finisher is over, so control, lock and leftover effects are
        // awaited before the player's state is checked.
        Assert.True(game.RunUntil(static () => AttackScript.Instance!.canAttack && !KitScene.Locked && KitScene.AllSkillEffectsEnded(), BossSceneDriver.ENDING_FRAMES));
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Health.IsSkillImmune);
        Assert.Equal(GameState.Game, GameManager.Instance().gameState);
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }

    /// <summary>The kit helpers on a scene a boss driver loaded.</summary>
    private sealed class KitScenePart(BossSceneDriver game)
    {
        /// <summary>
        /// Wraps the GameSceneDriver inside the boss driver, so both advance the same world.
        /// </summary>
        public KitScene Kit { get; } = KitScene.On(game.Game);
    }
}
