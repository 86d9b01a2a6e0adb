/*
 * Runs every row of the steered skills table through three situations: a turn that should work,
 * the player's death in the middle of the skill, and input that must be ignored. Each test presses
 * the skill's slot and lets it run for steerAfter frames, the point at which the skill is under
 * way. From there the tests differ in what they feed in, and they judge the outcome by fallen
 * enemies, by the player's facing and by what the skill leaves behind.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Skills;

/// <summary>
/// The steered skills on their characters' real scenes: one side's enemies fall only because the skill was
/// turned toward them while it ran, by a tap on that half or by its arrow key.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class SteeredSkillTableTests
{
    [Theory]
    [MemberData(nameof(KitTable.SteeredSlots), MemberType = typeof(KitTable))]
    public void Turning_the_skill_while_it_runs_kills_both_sides(int character, SkillSlot slot, int steerAfter, float[] enemyX, bool byKey)
    {
        using var log = new LogCapture();
        KitScene scene = KitScene.Load(character);
        scene.PlaceEnemies(enemyX);

        scene.Press(slot);
        scene.Game.Run(steerAfter);
        int deadBefore = scene.DeadEnemies();
        // At least one enemy has fallen and at least one stands. Without both, the final count
        // would not prove that the turn did the killing.
        Assert.True(deadBefore >= 1, "the side the skill began toward falls");
        Assert.True(deadBefore < enemyX.Length, "the other side still stands before the turn");
        // The direction comes from a survivor's position, so the table does not have to say which
        // side a skill starts toward. The assertion above guarantees that there is a survivor.
        bool toLeft = StandingX(scene) < 0f;
        if (byKey)
        {
            // Press and release get a frame each, so the game sees the key held for one frame.
            Input.QueueKeyDown(toLeft ? Key.Left : Key.Right);
            scene.Game.World.Step(GameFixture.Frame);
            Input.QueueKeyUp(toLeft ? Key.Left : Key.Right);
            scene.Game.World.Step(GameFixture.Frame);
        }
        else
        {
            scene.Tap(toLeft ? -1f : 1f);
        }

        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES), "the skill ends");
        Assert.Equal(enemyX.Length, scene.DeadEnemies());
        // Killing both sides is not enough: the skill must also give back what it changed on the
        // player.
        scene.AssertPlayerRestored();
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [MemberData(nameof(KitTable.SteeredSlots), MemberType = typeof(KitTable))]
    public void The_players_death_during_the_skill_ends_it_and_nothing_steers_the_body(int character, SkillSlot slot, int steerAfter, float[] enemyX, bool byKey)
    {
        // The three tests share one table, so values that a test has no use for are discarded
        // here.
        _ = byKey;
        using var log = new LogCapture();
        KitScene scene = KitScene.Load(character, lives: 1);
        scene.Press(slot);
        scene.Game.Run(steerAfter);

        // A storm that keeps her unhittable is set aside: the rule under test is what her death does to it.
        Health.Instance!.canGetHit = true;
        // With one life this single blow kills. The lock, the ledger and the time scale are read
        // at once, so they must be cleared by the death itself and not by a later frame.
        Health.Instance.Dying(PlayerTags.LEFT);

        Assert.True(Health.Instance.isDie);
        Assert.False(KitScene.Locked);
        Assert.False(SkillLedger.Instance!.HasAnything, "whatever the skill had going is put away");
        Assert.Equal(1f, Time.TimeScale);
        string facing = DirectionControlOf(scene).currentDirection;
        // Enemies are placed after the death, so one that falls in the next 90 frames can only
        // have met something the skill left running.
        scene.PlaceEnemies(enemyX);
        // The tap is on the side opposite to the facing, because a tap on the same side could not
        // show an unwanted turn.
        scene.Tap(facing == PlayerTags.RIGHT ? -1f : 1f);
        scene.Game.Run(90);
        Assert.Equal(facing, DirectionControlOf(scene).currentDirection);
        Assert.Equal(0, scene.DeadEnemies());
        // Warnings are tolerated in this test; the log fails it from the Error level upward.
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Error);
    }

    [Theory]
    [MemberData(nameof(KitTable.SteeredSlots), MemberType = typeof(KitTable))]
    public void A_tap_on_the_button_row_or_while_paused_does_not_turn_the_skill(int character, SkillSlot slot, int steerAfter, float[] enemyX, bool byKey)
    {
        _ = enemyX;
        KitScene scene = KitScene.Load(character);
        scene.Press(slot);
        scene.Game.Run(steerAfter);
        string started = DirectionControlOf(scene).currentDirection;
        // The bottom fifth of the screen belongs to the buttons.
        Vector2 low = new(started == PlayerTags.RIGHT ? GameSceneDriver.LEFT_TAP_X : GameSceneDriver.RIGHT_TAP_X, 60f);
        // The flag chooses between two refusals: key rows press the opposite arrow while the game
        // is paused, tap rows touch the opposite half low on the screen.
        if (byKey)
        {
            GameManager.Instance().SetGameState(GameState.Paused);
            Input.QueueKeyDown(started == PlayerTags.RIGHT ? Key.Left : Key.Right);
            scene.Game.World.Step(GameFixture.Frame);
            // The paused state is undone before the test ends, because the game manager is a
            // shared instance.
            GameManager.Instance().SetGameState(GameState.Game);
        }
        else
        {
            Input.QueuePointerDown(low);
            scene.Game.World.Step(GameFixture.Frame);
            Input.QueuePointerUp(low);
            scene.Game.World.Step(GameFixture.Frame);
        }

        Assert.Equal(started, DirectionControlOf(scene).currentDirection);
    }

    /// <summary>Where an enemy still stands.</summary>
    private static float StandingX(KitScene scene)
    {
        foreach (AbstractEnemy enemy in scene.Enemies)
        {
            if (!enemy.isDie)
            {
                return enemy.Transform.Position.X;
            }
        }
        return 0f;
    }

    private static DirectionControl DirectionControlOf(KitScene scene) => scene.Game.Player.GetComponent<DirectionControl>()!;
}
