/*
 * Checks effect spawning, pickup drops, rotation fixing and indexed object placing through what
 * ends up in the world's object list. Each test calls GameFixture.NewWorld before creating
 * anything, since objects are made without naming a world and the tests then look for them in that
 * one. MakeHelper supplies a helper whose templates have distinct names, and the tests tell by
 * those names which template was copied. Newly spawned objects are read from the end of
 * world.Objects, so a count or lookup must directly follow the call it judges.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Presentation;

[Collection(WorldCollection.Name)]
public sealed class SpecialEffectsTests
{
    /// <summary>
    /// The particle system's start lifetime is the only setting given, because the helper times an
    /// effect's removal by it.
    /// </summary>
    private static GameObject EffectTemplate(string name, float lifetime)
    {
        GameObject t = GameObject.CreateTemplate(name);
        ParticleSystem ps = t.AddComponent<ParticleSystem>();
        ps.StartLifetime = lifetime;
        return t;
    }

    /// <summary>
    /// The mana template is left unset on purpose; the coin test relies on that to show that a
    /// missing template spawns nothing.
    /// </summary>
    private static SpecialEffectsHelper MakeHelper()
    {
        var helper = new GameObject("Effects").AddComponent<SpecialEffectsHelper>();
        helper.hitEffect1 = EffectTemplate("hit1", 0.5f);
        helper.enemyGetHitEffect2 = EffectTemplate("hit2", 0.5f);
        helper.hitEffect3 = EffectTemplate("hit3", 0.5f);
        helper.kunaiHitEffet = EffectTemplate("kunaiHit", 0.5f);
        helper.coin = GameObject.CreateTemplate("coin");
        return helper;
    }

    /// <summary>
    /// The requested depth of 5 is replaced by -3 while x and y are kept. A lifetime of 0.5 seconds
    /// is 30 frames at 60 a second, so the effect must survive frame 29 and be gone after frame 30.
    /// </summary>
    [Fact]
    public void An_effect_sits_at_depth_minus_three_on_the_effect_layer_and_vanishes_after_its_start_lifetime()
    {
        World world = GameFixture.NewWorld();
        SpecialEffectsHelper helper = MakeHelper();
        GameObject effect = helper.instantiate(helper.hitEffect1, new Vector3(1f, 2f, 5f), Quaternion.Identity)!;
        Assert.Equal(new Vector3(1f, 2f, -3f), effect.Transform.Position);
        Assert.Equal("Effect", effect.GetComponent<ParticleSystem>()!.SortingLayerName);
        GameFixture.Run(world, 29);
        Assert.False(effect.IsDestroyed);
        GameFixture.Run(world, 1);
        Assert.True(effect.IsDestroyed);
    }

    /// <summary>
    /// Types 0 and 5 lie just outside the valid range of 1 to 4 and must spawn nothing.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "hit1")]
    [InlineData(2, "hit2")]
    [InlineData(3, "hit3")]
    [InlineData(4, "kunaiHit")]
    [InlineData(5, null)]
    public void GenEffect_picks_the_effect_by_type(int type, string? expected)
    {
        World world = GameFixture.NewWorld();
        SpecialEffectsHelper helper = MakeHelper();
        var enemy = new GameObject("enemy");
        enemy.Transform.Position = new Vector3(2f, 1f, 0f);
        // Counted after the helper and the enemy exist, so only GenEffect can change the number.
        int before = world.Objects.Count;
        helper.GenEffect(type, enemy);
        if (expected is null)
        {
            Assert.Equal(before, world.Objects.Count);
        }
        else
        {
            GameObject spawned = world.Objects[^1];
            Assert.Equal(expected, spawned.Name);
            Assert.Equal(new Vector3(2f, 1f, -3f), spawned.Transform.Position);
        }
    }

    /// <summary>
    /// Over 3000 draws each of three even choices is expected 1000 times. The band of 100 either
    /// way is nearly four standard deviations, and the fixed seed makes the run repeatable.
    /// </summary>
    [Fact]
    public void Random_strike_effects_are_even_and_never_the_thrown_weapon_one()
    {
        World world = GameFixture.NewWorld(seed: 7);
        SpecialEffectsHelper helper = MakeHelper();
        var enemy = new GameObject("enemy");
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 3000; i++)
        {
            int before = world.Objects.Count;
            helper.GenRandomEffect(enemy);
            // The count before the call is the index of the first object the call added; if
            // nothing had spawned, this lookup would throw.
            string name = world.Objects[before].Name;
            counts[name] = counts.GetValueOrDefault(name) + 1;
            world.Step(1f); // long frames clear the spawned effects
        }
        // Comparing the whole sorted key set also proves that kunaiHit was never drawn.
        Assert.Equal(["hit1", "hit2", "hit3"], counts.Keys.Order());
        Assert.All(counts.Values, c => Assert.InRange(c, 900, 1100));
    }

    /// <summary>
    /// The height passed in, 2.7, is replaced by 0.4, while x and z come through unchanged.
    /// </summary>
    [Fact]
    public void A_dropped_coin_appears_at_the_pickup_height_unrotated()
    {
        World world = GameFixture.NewWorld();
        SpecialEffectsHelper helper = MakeHelper();
        helper.GenCoin(new Vector3(3f, 2.7f, 1f), 10);
        GameObject coin = world.Objects[^1];
        Assert.Equal("coin", coin.Name);
        Assert.Equal(new Vector3(3f, 0.4f, 1f), coin.Transform.Position);
        Assert.Equal(Quaternion.Identity, coin.Transform.Rotation);
        helper.GenMana(Vector3.Zero); // no mana picture set: nothing happens
        Assert.Equal("coin", world.Objects[^1].Name);
    }

    /// <summary>
    /// The child is turned 45 degrees locally and its parent 180 degrees between two steps. The
    /// second step must clear only the child's own turn, so its local angles are zero while its
    /// world yaw is the parent's 180.
    /// </summary>
    [Fact]
    public void FixRotation_undoes_turns_made_during_the_frame_but_follows_its_parent()
    {
        World world = GameFixture.NewWorld();
        var parent = new GameObject("player");
        var child = new GameObject("label");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<FixRotation>();
        world.Step(GameFixture.Frame);
        child.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        parent.Transform.Rotate(0f, 180f, 0f);
        world.Step(GameFixture.Frame);
        Assert.Equal(Vector3.Zero, child.Transform.LocalEulerAngles);
        Assert.Equal(180f, child.Transform.EulerAngles.Y);
    }

    /// <summary>
    /// ShowObject activates and moves the prepared object itself, whereas GenObject adds a new one
    /// to the world. Both arrays hold one entry, so index 0 is the only valid one.
    /// </summary>
    [Fact]
    public void GenObjectOneTime_copies_or_places_prepared_objects_by_index()
    {
        World world = GameFixture.NewWorld();
        var gen = new GameObject("skill").AddComponent<GenObjectOneTime>();
        var point = new GameObject("point");
        point.Transform.Position = new Vector3(4f, 1f, 0f);
        GameObject prepared = GameObject.CreateInactive("clone");
        gen.gameobjects = [prepared];
        gen.gameobjectTransforms = [point.Transform];

        gen.ShowObject(0);
        Assert.True(prepared.ActiveSelf);
        Assert.Equal(new Vector3(4f, 1f, 0f), prepared.Transform.Position);

        // Taken after ShowObject, so the increase by one belongs to GenObject alone.
        int before = world.Objects.Count;
        gen.GenObject(0);
        Assert.Equal(before + 1, world.Objects.Count);
        gen.GenObject(3); // out of range: nothing
        Assert.Equal(before + 1, world.Objects.Count);
    }
}
