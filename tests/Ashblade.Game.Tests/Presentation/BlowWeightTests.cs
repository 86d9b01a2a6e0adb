/*
 * Checks what the player sees when a blow lands or misses, on the real game scene without its
 * normal run of enemies. Tests take the scene from Quiet, place a soldier or another enemy near
 * the hero, tap the left side and run until the blow shows. They then inspect the sprite parts for
 * flash, held placement, order and mirroring, or the objects the blow created. Enemy bodies are
 * turned and positioned relative to the hero, and most tests place them 1.6 units to the left,
 * within reach of a strike.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Tests.Play;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Presentation;

/// <summary>A blow that lands shows its weight where it meets the body, and every word or number reads left to right.</summary>
[Collection(WorldCollection.Name)]
public sealed class BlowWeightTests : IDisposable
{
    /// <summary>
    /// Comfort settings are global and outlive a test. xUnit disposes the class after each test, so
    /// a changed setting is put back without being written to storage.
    /// </summary>
    public void Dispose() => ComfortSettings.Apply(ComfortSettings.Defaults, save: false);

    /// <summary>
    /// Inactive children are included, so the list covers the whole body whatever is shown at the
    /// moment.
    /// </summary>
    private static List<SpriteRenderer> Parts(GameObject body)
    {
        var parts = new List<SpriteRenderer>();
        body.GetComponentsInChildren(parts, includeInactive: true);
        return parts;
    }

    /// <summary>A soldier standing <paramref name="dx"/> from the player, facing it, with <paramref name="health"/> blows to take.</summary>
    private static Enemy Soldier(GameSceneDriver game, float dx, int health = 1)
    {
        // A negative dx stands to the left and is turned by 180 degrees to face the hero. Zero
        // speed keeps the distance fixed, and the frame run at the end comes after health and
        // speed are set.
        float x = game.Player.Transform.Position.X + dx;
        GameObject body = GameSceneDriver.Place(1, x, dx < 0f ? 180f : 0f);
        Enemy soldier = body.GetComponent<Enemy>()!;
        soldier.health = health;
        soldier.moveSpeed = 0f;
        game.Run(1);
        return soldier;
    }

    /// <summary>The quiet scene, a second on, when the hero takes taps.</summary>
    private static GameSceneDriver Quiet()
    {
        // Taps are ignored in the first 24 frames of a scene, so a strike sent without this wait
        // would be lost.
        GameSceneDriver game = GameSceneDriver.LoadQuiet();
        game.Run(60);
        return game;
    }

    private static void StrikeLeft(GameSceneDriver game) => PlayerRig.Tap(game.World, GameSceneDriver.LEFT_TAP_X, GameSceneDriver.TAP_Y);

    [Fact]
    public void A_left_facing_miss_reads_MISS_not_SSIM()
    {
        GameSceneDriver game = Quiet();
        StrikeLeft(game);
        Assert.True(game.RunUntil(() => game.Player.Transform.Find("Miss")!.GameObject.ActiveSelf, 60), "no miss shown");
        game.Run(1);

        // The picture hangs below the hero, who is turned to face left, so it would inherit the
        // mirroring unless it were turned back.
        Transform picture = game.Player.Transform.Find("Miss")!.Find("Picture")!;
        Assert.Equal(PlayerTags.LEFT, game.Player.GetComponent<DirectionControl>()!.currentDirection);
        Assert.True(ReadableText.IsMirrored(game.Player.Transform)); // the hero is drawn turned
        Assert.False(ReadableText.IsMirrored(picture)); // the word is not
    }

    [Fact]
    public void A_survivors_blows_left_rise_over_it_as_a_number_that_reads_left_to_right()
    {
        GameSceneDriver game = Quiet();
        Enemy soldier = Soldier(game, -1.6f, health: 3);
        StrikeLeft(game);
        // The soldier starts with 3, so the first drop leaves 2, and the number shows what
        // remains, not the damage done.
        Assert.True(game.RunUntil(() => soldier.health < 3, 60), "the blow did not land");
        game.Run(1);

        // Matched by the start of the name, since an instance may carry more than the template's
        // name.
        GameObject? text = game.World.Objects.FirstOrDefault(o => o.Name.StartsWith(DamageTextTemplate.NAME, StringComparison.Ordinal) && !o.IsDestroyed);
        Assert.NotNull(text);
        Assert.Equal(2, text.GetComponent<DamageNumber>()!.Value);
        Assert.True(ReadableText.IsMirrored(game.Player.Transform));
        // Only enabled renderers are checked, as the others draw nothing.
        Assert.All(Parts(text).Where(p => p.Enabled), p => Assert.False(ReadableText.IsMirrored(p.Transform)));
        Assert.True(text.Transform.Position.Y > GameScene.GROUND_Y + 0.5f, "the number should stand over the body, not at its feet");
        game.Run(60);
        Assert.True(text.IsDestroyed);
    }

    [Fact]
    public void A_kill_holds_the_drawn_pose_and_flashes_while_the_body_and_the_clock_run_on_then_the_corpse_lies_behind()
    {
        GameSceneDriver game = Quiet();
        Enemy soldier = Soldier(game, -1.6f);
        // The parts and their sorting order are read before the strike, because the kill changes
        // the order and the test needs the old value.
        List<SpriteRenderer> parts = Parts(soldier.GameObject);
        int order = parts[0].SortingOrder;
        StrikeLeft(game);
        Assert.True(game.RunUntil(() => soldier.isDie, 60), "the strike did not kill");

        SpriteRenderer part = parts[0];
        Assert.True(part.IsPlacementHeld);
        Assert.Equal(1f, part.Flash, 3);
        Vector3 heldAt = part.HeldPosition;
        float clock = Time.GameTime;
        game.Run(2);
        // The time scale stays at 1 and the clock advances: the pause is in the drawn picture
        // alone, so the rest of the game is not slowed.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Time.GameTime > clock);
        Assert.True(part.IsPlacementHeld);
        Assert.Equal(heldAt, part.HeldPosition);
        Assert.NotEqual(heldAt, part.Transform.Position); // knocked away underneath the held picture
        // Four frames after the kill the picture is released, while the flash is still fading
        // between full and none.
        game.Run(2);
        Assert.All(parts, p => Assert.False(p.IsPlacementHeld));
        Assert.InRange(part.Flash, 0.01f, 0.99f);
        game.Run(HitStop.FLASH_FRAMES);
        Assert.All(parts, p => Assert.Equal(0f, p.Flash));
        // The corpse is drawn further back than the living body was, and darkened to at most half
        // red, so living enemies stand out in front of it.
        Assert.Equal(order - HitStop.CORPSE_ORDER_DROP, part.SortingOrder);
        Assert.True(part.Color.R <= 0.5f + 0.001f);
    }

    [Fact]
    public void The_calmer_effects_flash_a_blow_at_a_third()
    {
        GameSceneDriver game = Quiet();
        // Applied after loading and before the strike, so the flash of this kill is the first one
        // it can affect.
        ComfortSettings.Apply(ComfortSettings.Defaults with { ReducedFlashing = true }, save: false);
        Enemy soldier = Soldier(game, -1.6f);
        StrikeLeft(game);
        Assert.True(game.RunUntil(() => soldier.isDie, 60));
        Assert.Equal(HitStop.REDUCED_FLASH, Parts(soldier.GameObject)[0].Flash, 3);
    }

    [Fact]
    public void The_strike_effect_bursts_where_the_blade_meets_the_body_not_at_its_feet()
    {
        GameSceneDriver game = Quiet();
        Enemy soldier = Soldier(game, -1.6f);
        // The bounds are taken while the soldier stands, since the kill knocks the body away.
        Bounds body = soldier.GetComponent<Collider2D>()!.Bounds;
        int before = game.World.Objects.Count;
        StrikeLeft(game);
        Assert.True(game.RunUntil(() => soldier.isDie, 60));

        // New objects are appended to the world's list, so skipping the old count leaves those
        // created from the strike on.
        GameObject burst = game.World.Objects.Skip(before).First(o => o.Name.StartsWith("hit", StringComparison.OrdinalIgnoreCase) || o.Name.Contains("Hit", StringComparison.Ordinal));
        Vector3 at = burst.Transform.Position;
        // The burst must lie in the upper 60 percent of the body: for one 2 units high, at least
        // 0.8 above its lowest point.
        Assert.InRange(at.Y, body.Min.Y + (body.Size.Y * 0.4f), body.Max.Y);
        // The soldier stands to the hero's left, so the side facing the hero is the one with
        // larger x.
        Assert.True(at.X >= soldier.Transform.Position.X - 0.01f, "the burst should be on the side facing the player");
    }

    [Fact]
    public void A_heavy_soldier_wears_a_pip_for_each_blow_it_can_take_and_loses_one_per_blow()
    {
        GameSceneDriver game = Quiet();
        float x = game.Player.Transform.Position.X - 1.6f;
        Enemy heavy = GameSceneDriver.Place(9, x, 180f).GetComponent<Enemy>()!;
        heavy.moveSpeed = 0f;
        game.Run(1);
        BlowPips pips = heavy.GetComponent<BlowPips>()!;
        Assert.Equal(3, pips.pips.Count(p => p!.Enabled));

        StrikeLeft(game);
        Assert.True(game.RunUntil(() => heavy.health < 3, 60));
        game.Run(1);
        // Compared with the live health rather than a fixed 2, so the pips are tied to the value
        // they stand for.
        Assert.Equal(heavy.health, pips.pips.Count(p => p!.Enabled));
        Assert.Null(GameSceneDriver.Place(1, x + 5f, 0f).GetComponent<BlowPips>()); // a plain soldier has none
    }

    [Fact]
    public void A_dasher_glints_in_the_moments_before_it_charges_and_not_before()
    {
        GameSceneDriver game = Quiet();
        FastAttackEnemy dasher = GameSceneDriver.Place(8, game.Player.Transform.Position.X + 5f, 0f).GetComponent<FastAttackEnemy>()!;
        Assert.True(game.RunUntil(() => dasher.hasStop, 300), "the dasher never stopped");
        SpriteRenderer part = Parts(dasher.GameObject)[0];
        float stopX = dasher.Transform.Position.X;
        int frames = 0;
        float earlyGlint = 0f;
        float lastGlint = 0f;
        // Runs until the dasher has moved from its stopping place, which marks the charge, or 120
        // frames have passed.
        while (MathF.Abs(dasher.Transform.Position.X - stopX) < 0.01f && frames < 120)
        {
            game.Run(1);
            frames++;
            // Frames before the lead time must stay dark, less two frames of tolerance. If the
            // wait were 1 s and the lead 0.25 s, this would be 45 - 2 = 43, so frames 1 to 42
            // count as early.
            if (frames < (int)((dasher.timeBeforeFastAttack - ChargeGlint.LEAD) * 60) - 2)
            {
                earlyGlint = MathF.Max(earlyGlint, part.Flash);
            }
            lastGlint = MathF.Max(lastGlint, part.Flash);
        }
        // Reaching 120 would mean the loop ended on its limit, and the glint values would say
        // nothing about a charge.
        Assert.True(frames < 120, "the dasher never charged");
        Assert.Equal(0f, earlyGlint);
        Assert.True(lastGlint > 0.3f, $"the glint before the charge peaked at {lastGlint}");
    }
}
