/*
 * Tests Ondrel's growing shadow and his leap with the kunai, from the press to the moment the
 * player has everything back. The shadow and the kunai sit in SkillHelper's objects and are
 * switched on and off there, so a test can fetch one before the press and watch it through the
 * whole skill. Most checks run frames until a condition holds, then look at the lock, the player's
 * body type and height, the frozen buttons and the enemies held or dead. Cancelling is checked
 * without running a frame, because it has to clean up at once.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Tests.Skills;

/// <summary>Ondrel: the shadow that holds the row and spikes it, and the leap with its detonatable shadow kunai.</summary>
[Collection(WorldCollection.Name)]
public sealed class OndrelSkillTests
{
    private static SkillHelper Helper(KitScene scene) => scene.Game.Player.GetComponent<SkillHelper>()!;

    private static LongShadow Shadow(KitScene scene) => Helper(scene).objects[OndrelKit.SHADOW_ENTRY]!.GetComponent<LongShadow>()!;

    private static ShadowKunai Kunai(KitScene scene) => Helper(scene).objects[OndrelKit.KUNAI_ENTRY]!.GetComponent<ShadowKunai>()!;

    /// <summary>
    /// Frozen refers to the button component's isActive flag, not to whether the button object
    /// itself is shown.
    /// </summary>
    private static bool Frozen(string button) => !SceneObjects.Find(button)!.GetComponent<SideSkillButton>()!.isActive;

    /// <summary>
    /// Each row lasts 0.3 s: 9 / 30, 36 / 120 and 18 / 60. Growth counted by frame would give three
    /// different lengths.
    /// </summary>
    [Theory]
    [InlineData(30, 9)]
    [InlineData(120, 36)]
    [InlineData(60, 18)]
    public void The_shadow_grows_by_game_time_so_every_frame_rate_gives_the_same_length(int fps, int frames)
    {
        KitScene scene = KitScene.Load(OndrelKit.CHARACTER_ID);
        LongShadow shadow = Shadow(scene);
        // Summoning the shadow directly skips the skill's animation, so the growth is timed from
        // this call.
        Helper(scene).SumonObject(OndrelKit.SHADOW_ENTRY);

        GameFixture.Run(scene.Game.World, frames, 1f / fps);

        // 0.3 s at 10 units a second from its laid length of 0.6.
        Assert.Equal(3.6f, shadow.currentSize, 3);
        // The x scale is the length over the laid length, here 6, so the drawn shadow keeps up
        // with currentSize.
        Assert.Equal(3.6f / 0.6f, shadow.Transform.LocalScale.X, 3);
        Assert.False(shadow.hasTouchEnemy);
    }

    [Fact]
    public void At_half_speed_the_shadow_grows_half_as_far_in_the_same_frames()
    {
        KitScene scene = KitScene.Load(OndrelKit.CHARACTER_ID);
        LongShadow shadow = Shadow(scene);
        Helper(scene).SumonObject(OndrelKit.SHADOW_ENTRY);
        Time.TimeScale = 0.5f;

        scene.Game.Run(18);

        // Eighteen frames of 1/60 s are 0.3 s, which half speed turns into 0.15 s of game time; at
        // 10 units a second that adds 1.5.
        Assert.Equal(0.6f + 1.5f, shadow.currentSize, 3);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void The_shadow_holds_what_it_covers_the_spikes_kill_them_and_the_skill_ends_once()
    {
        KitScene scene = KitScene.Load(OndrelKit.CHARACTER_ID);
        // The shadow goes right and should cover the enemies at 2 and 4.5. The one at 7.5 is past
        // its end and the one at -2 is behind him, so neither may be touched.
        scene.PlaceEnemies([2f, 4.5f, 7.5f, -2f]);
        AbstractEnemy near = scene.Enemies[0];
        AbstractEnemy far = scene.Enemies[1];
        AbstractEnemy beyond = scene.Enemies[2];
        AbstractEnemy behind = scene.Enemies[3];
        LongShadow shadow = Shadow(scene);

        scene.Press(SkillSlot.Skill1Right);

        Assert.True(scene.Game.RunUntil(() => far.IsHeld, 90), "the growing shadow reaches the second rank and holds it");
        // The spikes may already have killed the nearer enemy by the time the farther one is held,
        // so either state is right.
        Assert.True(near.isDie || near.IsHeld);
        Assert.False(beyond.isStun);
        Assert.True(KitScene.Locked, "the skill runs while the spikes rise");
        Assert.True(scene.Game.RunUntil(static () => !KitScene.Locked, 120), "the skill ends after the last spike");
        Assert.True(near.isDie);
        Assert.True(far.isDie);
        Assert.False(beyond.isDie);
        Assert.False(beyond.isStun);
        Assert.False(behind.isDie);
        Assert.False(behind.isStun);
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, 120), KitScene.Leftovers());
        Assert.False(shadow.GameObject.ActiveSelf);

        // A late finish from a spike's event does not free the lock another skill has taken since.
        scene.Press(SkillSlot.Skill2Left);
        // This lock belongs to the second skill, which makes it the one a late finish from the
        // first must leave alone.
        Assert.True(KitScene.Locked);
        Shadow(scene).shadowAttacks[0]!.GetComponent<ShadowAttack>()!.FinishSkill();
        Assert.True(KitScene.Locked);
    }

    [Fact]
    public void A_boss_walking_in_puts_the_shadow_and_its_spikes_away_and_lets_the_held_go()
    {
        KitScene scene = KitScene.Load(OndrelKit.CHARACTER_ID);
        scene.PlaceEnemies([4.6f, 5.2f]);
        LongShadow shadow = Shadow(scene);
        scene.Press(SkillSlot.Skill1Right);
        // At this moment the shadow is out, both enemies are held and the first spike is up, so
        // the cancel has all three to undo.
        Assert.True(scene.Game.RunUntil(() => shadow.Held == 2 && shadow.shadowAttacks[0]!.ActiveSelf, 120), "held, with the spikes rising");

        ControllerUseSkill.Instance!.CancelSkill();

        Assert.False(shadow.GameObject.ActiveSelf);
        foreach (GameObject? strike in shadow.shadowAttacks)
        {
            Assert.False(strike!.ActiveSelf);
        }
        Assert.All(scene.Enemies, static e => Assert.False(e.isStun));
        Assert.False(KitScene.Locked);
        // Two seconds give a spike that was still running the time to kill; the enemies must be
        // let go alive.
        scene.Game.Run(120);
        Assert.Equal(0, scene.DeadEnemies());
        Assert.True(KitScene.AllSkillEffectsEnded(), KitScene.Leftovers());
    }

    [Fact]
    public void The_leap_is_dynamic_only_in_the_air_the_landed_kunai_holds_then_bursts_and_then_the_buttons_come_back()
    {
        KitScene scene = KitScene.Load(OndrelKit.CHARACTER_ID);
        // Beyond the flight's reach (it sticks about 3 units out), within the ring the landed kunai holds.
        scene.PlaceEnemies([-4f, -4.5f]);
        Rigidbody2D body = scene.Game.Player.GetComponent<Rigidbody2D>()!;
        float groundY = scene.Game.Player.Transform.Position.Y;
        var leap = (OndrelSkill2)Skill2.Instance!;
        ShadowKunai kunai = Kunai(scene);

        scene.Press(SkillSlot.Skill2Left);
        Assert.True(scene.Game.RunUntil(() => leap.IsAirborne, 20));
        // He needs a few frames of rise before his height can be told from the ground's.
        scene.Game.Run(4);
        Assert.Equal(BodyType2D.Dynamic, body.BodyType);
        Assert.True(scene.Game.Player.Transform.Position.Y > groundY + 0.3f, "he is up in the air");
        Assert.True(scene.Game.RunUntil(() => kunai.isOnGround, 90), "the kunai lands");
        Assert.True(scene.Game.RunUntil(() => kunai.Held == 2, 30), $"and holds both: landed at {kunai.Transform.Position.X}, held {kunai.Held}, dead {scene.DeadEnemies()}");
        Assert.True(scene.Game.RunUntil(static () => !KitScene.Locked, 60));
        // Landing has to undo both changes of the leap: the body stops being moved by physics, and
        // he stands at his starting height to three decimals, not wherever the fall left him.
        Assert.Equal(BodyType2D.Kinematic, body.BodyType);
        Assert.Equal(groundY, scene.Game.Player.Transform.Position.Y, 3);
        // The lock is already free here, so the frozen buttons depend on the kunai and not on the
        // player's own animation.
        Assert.True(Frozen(SkillButtons.SKILL2_LEFT_BUTTON), "the buttons wait for the kunai");
        Assert.True(Frozen(SkillButtons.SKILL2_RIGHT_BUTTON));
        Assert.Equal(0, scene.DeadEnemies());

        Assert.True(scene.Game.RunUntil(() => kunai.isExplosing, 90), "it bursts on its own");
        Assert.True(scene.Game.RunUntil(() => !kunai.GameObject.ActiveSelf, 60));
        Assert.Equal(2, scene.DeadEnemies());
        // The same kunai object serves the next throw, so the flag must not stay set once it is
        // hidden.
        Assert.False(kunai.isExplosing);
        Assert.False(Frozen(SkillButtons.SKILL2_LEFT_BUTTON));
        Assert.False(Frozen(SkillButtons.SKILL2_RIGHT_BUTTON));
        scene.AssertPlayerRestored();
    }

    [Fact]
    public void A_second_press_while_the_kunai_is_out_bursts_it_at_once()
    {
        KitScene scene = KitScene.Load(OndrelKit.CHARACTER_ID);
        // The kunai sticks about 3 units out, which puts this enemy some 0.6 from the burst.
        scene.PlaceEnemies([3.6f]);
        ShadowKunai kunai = Kunai(scene);
        scene.Press(SkillSlot.Skill2Right);
        Assert.True(scene.Game.RunUntil(() => kunai.isOnGround, 90));
        // Read after the throw, so the throw itself is included and a second use would show as one
        // more.
        int uses = RunStats.SkillsUsed;

        // The throw went right and this click is on the left button, so the burst does not depend
        // on pressing the same side again.
        scene.Game.Click(SkillButtons.SKILL2_LEFT_BUTTON);

        // Well before its own delay of 1.2 s, and without a second kunai or a second use.
        Assert.True(kunai.isExplosing);
        Assert.Equal(uses, RunStats.SkillsUsed);
        Assert.True(scene.Game.RunUntil(() => !kunai.GameObject.ActiveSelf, 40));
        Assert.Equal(1, scene.DeadEnemies());
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, 60), KitScene.Leftovers());
        scene.AssertPlayerRestored();
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(40f)]
    public void A_kunai_that_never_lands_hides_and_gives_the_buttons_back(float climb)
    {
        KitScene scene = KitScene.Load(OndrelKit.CHARACTER_ID);
        ShadowKunai kunai = Kunai(scene);
        // Thrown level (it never meets the ground before its longest flight) or steeply up (out of the view).
        kunai.moveSpeedY = climb;
        kunai.moveSpeedX = climb > 0f ? 1f : 2f;

        scene.Press(SkillSlot.Skill2Right);

        Assert.True(scene.Game.RunUntil(() => kunai.GameObject.ActiveSelf, 40));
        // The longest flight is the limit, with five frames to spare. The steep throw may hide
        // sooner, once it leaves the view.
        Assert.True(scene.Game.RunUntil(() => !kunai.GameObject.ActiveSelf, QuorlScene.Frames(ShadowKunai.DEFAULT_MAX_FLIGHT_SECONDS) + 5), "it hides");
        // This shows that it hid in flight and did not land and burst first.
        Assert.False(kunai.isOnGround);
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, 90), KitScene.Leftovers());
        scene.AssertPlayerRestored();
    }

    [Fact]
    public void A_boss_walking_in_while_he_is_in_the_air_sets_him_down_kinematic_and_puts_the_kunai_away()
    {
        KitScene scene = KitScene.Load(OndrelKit.CHARACTER_ID);
        Rigidbody2D body = scene.Game.Player.GetComponent<Rigidbody2D>()!;
        float groundY = scene.Game.Player.Transform.Position.Y;
        ShadowKunai kunai = Kunai(scene);
        scene.Press(SkillSlot.Skill2Left);
        Assert.True(scene.Game.RunUntil(() => kunai.GameObject.ActiveSelf, 60), "the kunai is out");

        ControllerUseSkill.Instance!.CancelSkill();

        // He is put down by the cancel itself, before any frame runs. Left dynamic in the air, he
        // would go on falling.
        Assert.Equal(BodyType2D.Kinematic, body.BodyType);
        Assert.Equal(groundY, scene.Game.Player.Transform.Position.Y, 3);
        Assert.False(kunai.GameObject.ActiveSelf);
        Assert.False(Frozen(SkillButtons.SKILL2_LEFT_BUTTON));
        Assert.False(Frozen(SkillButtons.SKILL2_RIGHT_BUTTON));
        // Ninety frames would bring out a leap that still moved him after the cancel.
        scene.Game.Run(90);
        Assert.Equal(groundY, scene.Game.Player.Transform.Position.Y, 3);
        Assert.True(KitScene.AllSkillEffectsEnded(), KitScene.Leftovers());
        scene.AssertPlayerRestored();
    }
}
