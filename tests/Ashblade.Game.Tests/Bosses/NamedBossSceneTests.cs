/*
 * Loads the boss scene with a chosen boss type and follows each boss's attack from release to
 * strike. A correct sequence must kill the boss and raise the level; a wrong tap makes it release
 * its own object, which the tests find by component type and track frame by frame.
 * AssertStrikesPlayerOnce holds the common check that this object costs exactly one life, while
 * the twin boss's gate is followed by hand because it may strike only on landing. Lives and level
 * are static game state, so each count is taken before the strike it measures.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Bosses;

/// <summary>Each named boss, failed on purpose: its skill's object must reach the player and cost one life.</summary>
[Collection(WorldCollection.Name)]
public sealed class NamedBossSceneTests
{
    [Theory]
    [InlineData(BossTemplates.PYREN, typeof(PyrenBoss))]
    [InlineData(BossTemplates.SPINDREL, typeof(SpindrelBoss))]
    [InlineData(BossTemplates.ORVIK, typeof(OrvikBoss))]
    [InlineData(BossTemplates.GENERIC, typeof(Boss))]
    public void Each_boss_comes_with_its_own_class_and_a_success_kills_it(int type, Type kind)
    {
        BossSceneDriver game = BossSceneDriver.LoadWithBoss(type);
        Boss boss = game.WaitForArrows();
        // GetType must match exactly, so a plain Boss cannot pass for a named one, though the
        // named classes derive from it.
        Assert.Equal(kind, boss.GetType());

        game.TapShownSequence();

        Assert.True(game.RunUntil(() => boss.isDie, BossSceneDriver.ENDING_FRAMES));
        // Death and removal are separate moments, each with its own allowance of frames; the level
        // must have risen by the time the object is gone.
        Assert.True(game.RunUntil(() => boss.GameObject.IsDestroyed, BossSceneDriver.ENDING_FRAMES));
        Assert.Equal(BossSceneDriver.BOSS_LEVEL + 1, GameSceneDriver.Level);
    }

    [Fact]
    public void The_bird_caller_stands_through_its_entrance_then_its_bird_reaches_the_player()
    {
        BossSceneDriver game = BossSceneDriver.LoadWithBoss(BossTemplates.PYREN);
        // Waits for the instance rather than the arrows, because the entrance is over by the time
        // the arrows show.
        Assert.True(game.RunUntil(static () => Boss.instance is not null, BossSceneDriver.ARRIVAL_FRAMES));
        var pyren = (PyrenBoss)Boss.instance!;
        float start = pyren.Transform.Position.X;
        game.Run(5);
        Assert.False(pyren.hasAppear);
        Assert.Equal(start, pyren.Transform.Position.X);

        game.WaitForArrows();
        game.TapWrong();

        AssertStrikesPlayerOnce<BombirdPyrenThrow>(game, maxDistance: 1f);
    }

    [Fact]
    public void The_bird_callers_crow_flies_and_bursts_on_or_above_the_ground_line()
    {
        BossSceneDriver game = BossSceneDriver.LoadWithBoss(BossTemplates.PYREN);
        game.WaitForArrows();
        game.TapWrong();
        Assert.True(game.RunUntil(() => game.Find<BombirdPyrenThrow>() is not null, 180), "no crow was released");
        BombirdPyrenThrow crow = game.Find<BombirdPyrenThrow>()!;
        var parts = new List<SpriteRenderer>();
        // Collected once, at release, so a renderer added later in the flight is not measured.
        crow.GameObject.GetComponentsInChildren(parts);
        float lowest = float.MaxValue;
        int frames = 0;
        // The cap of 400 frames makes a crow that never bursts fail with a message instead of
        // looping forever.
        while (!crow.GameObject.IsDestroyed && frames < 400)
        {
            foreach (SpriteRenderer part in parts)
            {
                // Only parts that are really drawn count; a hidden part may reach below the ground
                // without anyone seeing it.
                if (part.Enabled && part.GameObject.ActiveInHierarchy && part.IsDrawable)
                {
                    lowest = MathF.Min(lowest, part.Bounds.Min.Y);
                }
            }
            // Stepping after measuring means the frame of release is included and a destroyed crow
            // is never measured.
            game.Run(1);
            frames++;
        }
        Assert.True(crow.GameObject.IsDestroyed, "the crow never burst");
        Assert.True(lowest >= GameScene.GROUND_Y - 0.02f, $"the crow reached {lowest}, below the ground line at {GameScene.GROUND_Y}");
    }

    [Fact]
    public void The_generic_boss_throws_a_blade_level_at_the_player()
    {
        BossSceneDriver game = BossSceneDriver.LoadWithBoss(BossTemplates.GENERIC);
        game.WaitForArrows();
        game.TapWrong();

        // The generic boss throws the same component type as the archer, here checked for a level
        // flight instead of a falling one.
        SpindrelArrow blade = AssertStrikesPlayerOnce<SpindrelArrow>(game, maxDistance: 0.6f);
        Assert.InRange(blade.Transform.Position.Y, 0f, 1.2f);
    }

    [Fact]
    public void The_archer_leaps_hangs_and_its_arrow_flies_down_through_the_player_and_on_out_of_view()
    {
        BossSceneDriver game = BossSceneDriver.LoadWithBoss(BossTemplates.SPINDREL);
        Boss boss = game.WaitForArrows();
        // Taken before the wrong tap, since the leap that follows changes the height.
        float ground = boss.Transform.Position.Y;
        game.TapWrong();

        Assert.True(game.RunUntil(() => game.Find<SpindrelArrow>() is not null, 120));
        Assert.True(boss.Transform.Position.Y > ground + 0.5f, $"the archer shot from {boss.Transform.Position.Y}");
        // A kinematic body is not pulled down by gravity, which keeps the archer hanging; its
        // height is compared with this moment again after the strike.
        Assert.True(boss.GetComponent<Rigidbody2D>()!.IsKinematic);
        float hung = boss.Transform.Position.Y;
        SpindrelArrow arrow = game.Find<SpindrelArrow>()!;
        Vector3 from = arrow.Transform.Position;
        game.Run(1);
        Vector3 step = arrow.Transform.Position - from;
        Assert.True(step.Y < 0f, "the arrow does not fall");
        // Equal movement on both axes means a 45 degree path: a step of -0.1 across must come with
        // -0.1 down.
        Assert.Equal(MathF.Abs(step.Y), MathF.Abs(step.X), 3);
        Assert.True(MathF.Sign(step.X) == MathF.Sign(game.Game.Player.Transform.Position.X - from.X), "the arrow flies away from the player");

        // The arrow is already in flight, so the helper finds it at once. It counts lives from
        // here, so a hit during the single step above would make it fail.
        AssertStrikesPlayerOnce<SpindrelArrow>(game, maxDistance: 0.6f);
        Assert.Equal(hung, boss.Transform.Position.Y, 3);
        Assert.True(game.RunUntil(() => arrow.GameObject.IsDestroyed, 300), "the arrow never left the view");
    }

    [Fact]
    public void The_twin_boss_calls_two_halves_beside_the_player_and_their_gate_strikes_only_when_it_lands()
    {
        BossSceneDriver game = BossSceneDriver.LoadWithBoss(BossTemplates.ORVIK);
        game.WaitForArrows();
        int lives = GameSceneDriver.Lives;
        // Saved before the tap as the reference point for both halves and the gate.
        Vector3 player = game.Game.Player.Transform.Position;
        game.TapWrong();

        Assert.True(game.RunUntil(() => game.Find<OrvikLeft>() is not null && game.Find<OrvikRight>() is not null, 120));
        OrvikLeft left = game.Find<OrvikLeft>()!;
        OrvikRight right = game.Find<OrvikRight>()!;
        Assert.Equal(player.X - OrvikBoss.HALF_DISTANCE, left.Transform.Position.X, 3);
        Assert.Equal(player.X + OrvikBoss.HALF_DISTANCE, right.Transform.Position.X, 3);

        Assert.True(game.RunUntil(() => game.Find<Gate>() is not null, 120));
        Gate gate = game.Find<Gate>()!;
        // The gate is already falling when first seen, so its height is compared to one decimal
        // only, while its x, which the fall leaves alone, is held to three.
        Assert.Equal(player.Y + OrvikLeft.GATE_HEIGHT, gate.Transform.Position.Y, 1);
        Assert.Equal(player.X, gate.Transform.Position.X, 3);
        // It falls through the player untouched and strikes when it meets the ground.
        while (!gate.effect!.ActiveSelf)
        {
            Assert.Equal(lives, GameSceneDriver.Lives);
            // Also ends the loop: a gate that sinks past the ground without showing its effect
            // fails here.
            Assert.True(gate.Transform.Position.Y > GameScene.GROUND_Y - 0.5f, "the gate fell through the ground");
            game.Run(1);
        }
        // The life must go on the very frame the landing effect appears.
        Assert.Equal(lives - 1, GameSceneDriver.Lives);
        Assert.Equal(GameScene.GROUND_Y, gate.Transform.Position.Y, 1);

        Assert.True(game.RunUntil(() => left.GameObject.IsDestroyed && right.GameObject.IsDestroyed && gate.GameObject.IsDestroyed, BossSceneDriver.ENDING_FRAMES));
        // Checked again once both halves and the gate are gone, so a late second strike would
        // show.
        Assert.Equal(lives - 1, GameSceneDriver.Lives);
        Assert.Equal(BossSceneDriver.BOSS_LEVEL + 1, GameSceneDriver.Level);
    }

    /// <summary>Runs until the first life is lost and checks the skill object was at the player then; no second life goes.</summary>
    private static T AssertStrikesPlayerOnce<T>(BossSceneDriver game, float maxDistance) where T : Component
    {
        // Counted on entry, so the call must come before the strike; a life already lost would
        // leave the helper waiting for another.
        int lives = GameSceneDriver.Lives;
        Assert.True(game.RunUntil(() => game.Find<T>() is not null, 180), $"no {typeof(T).Name} was released");
        T released = game.Find<T>()!;
        Assert.True(game.RunUntil(() => GameSceneDriver.Lives < lives, 180), $"the {typeof(T).Name} never struck");
        // Only the horizontal gap counts, read on the frame the life is lost: an object 0.7 away
        // passes a limit of 1 but fails one of 0.6.
        float distance = MathF.Abs(released.Transform.Position.X - game.Game.Player.Transform.Position.X);
        Assert.True(distance < maxDistance, $"the {typeof(T).Name} struck from {distance} away");
        // Gives a second strike time to happen before lives are counted again. It stops when the
        // level rises or the frames run out, and either outcome is accepted.
        game.RunUntil(() => GameSceneDriver.Level > BossSceneDriver.BOSS_LEVEL, BossSceneDriver.ENDING_FRAMES);
        Assert.Equal(lives - 1, GameSceneDriver.Lives);
        return released;
    }
}
