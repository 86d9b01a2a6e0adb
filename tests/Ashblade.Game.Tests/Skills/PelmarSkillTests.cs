/*
 * Plays Pelmar's skills in his loaded game scene: the portal of his first skill, the kunai that
 * slows time, and the void cut. Each test loads a scene, presses a skill through KitScene and
 * steps frames until a condition holds or a frame limit runs out. The four portal tests start from
 * OpenOnTheRight. Skills, health and the time scale are reached through static members, so the
 * class sits in a shared xUnit collection, whose tests do not run in parallel with each other.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Skills;

[Collection(WorldCollection.Name)]
public sealed class PelmarSkillTests
{
    /// <summary>
    /// Resolved anew on each read, so no reference from an earlier scene is kept; the cast throws
    /// if the current first skill is not a PelmarVorlu.
    /// </summary>
    private static Vorlu Portal => ((PelmarVorlu)Skill1.Instance!).umbrelFire!.GetComponent<Vorlu>()!;

    private static bool Open => ((PelmarVorlu)Skill1.Instance!).IsOut;

    private static KitScene OpenOnTheRight()
    {
        KitScene scene = KitScene.Load(PelmarKit.CHARACTER_ID);
        scene.Press(SkillSlot.Skill1Right);
        Assert.True(scene.Game.RunUntil(static () => Open, 60), "the portal opens");
        Assert.Equal(PlayerTags.RIGHT, Portal.sideVorlu);
        return scene;
    }

    [Fact]
    public void The_portal_swallows_an_enemy_walking_into_it()
    {
        KitScene scene = OpenOnTheRight();
        // A soldier from the right walks toward -x.
        GameObject walker = GameSceneDriver.Place(1, 5.5f, 0f);
        AbstractEnemy death = walker.GetComponent<AbstractEnemy>()!;
        Assert.True(scene.Game.RunUntil(() => death.isDie, 200), "the walker falls into the portal");
        Assert.True(walker.Transform.Position.X > 1.5f, "it fell at the portal, not at the player");
    }

    [Fact]
    public void The_other_button_moves_the_open_portal_across_and_a_second_press_is_refused()
    {
        KitScene scene = OpenOnTheRight();
        scene.Game.Run(20);
        SideSkillButton left = QuorlScene.Button(SkillButtons.SKILL1_LEFT_BUTTON);
        // A portal button that is ready starts the skill instead of moving the portal, so the move
        // below depends on this button still cooling.
        Assert.False(left.CanUseSkill());
        Assert.False(left.isActive, "the buttons stay frozen while the portal is open");

        scene.Game.Click(SkillButtons.SKILL1_LEFT_BUTTON);
        // The side changes with the click itself, while the position gets up to 60 frames to cross
        // x = -1.5.
        Assert.Equal(PlayerTags.LEFT, Portal.sideVorlu);
        Assert.True(scene.Game.RunUntil(static () => Portal.Transform.Position.X < -1.5f, 60), "it stands on the left now");

        scene.Game.Click(SkillButtons.SKILL1_LEFT_BUTTON);
        scene.Game.Run(30);
        Assert.True(Portal.Transform.Position.X < -1.5f, "a press toward the side it is on does not move it");
        Assert.False(left.isActive);
    }

    [Fact]
    public void The_skill1_key_moves_the_open_portal_across_whichever_way_he_faces()
    {
        KitScene scene = OpenOnTheRight();
        scene.Game.Run(20);

        // Key down and key up are queued in separate frames, so that the game sees a held key and
        // then its release.
        Input.QueueKeyDown(Key.U);
        scene.Game.World.Step(GameFixture.Frame);
        Input.QueueKeyUp(Key.U);
        scene.Game.World.Step(GameFixture.Frame);

        Assert.Equal(PlayerTags.LEFT, Portal.sideVorlu);
        Assert.Equal(PlayerTags.RIGHT, scene.Game.Player.GetComponent<DirectionControl>()!.currentDirection);
    }

    [Fact]
    public void A_closing_portal_is_not_moved_and_it_closes_four_seconds_after_it_first_opened()
    {
        KitScene scene = OpenOnTheRight();
        Animator animator = Portal.GetComponent<Animator>()!;
        int frames = 0;
        // Counts single frames from the opening until the end state starts. The clicks at frames
        // 30 and 100 send the portal left and back right, and neither may extend its life: at 60
        // frames a second, four seconds are 240 frames. A portal that never closes stops the loop
        // at 400, about 6.7 s, and fails the range check.
        for (; frames < 400 && animator.CurrentStateName != Vorlu.STATE_END; frames++)
        {
            if (frames == 30)
            {
                scene.Game.Click(SkillButtons.SKILL1_LEFT_BUTTON);
            }
            else if (frames == 100)
            {
                scene.Game.Click(SkillButtons.SKILL1_RIGHT_BUTTON);
            }
            scene.Game.Run(1);
        }
        Assert.InRange(frames * GameFixture.Frame, 3.8f, 4.2f);
        Assert.True(Portal.isHiding);

        scene.Game.Click(SkillButtons.SKILL1_LEFT_BUTTON);
        Assert.Equal(PlayerTags.RIGHT, Portal.sideVorlu);
        Assert.True(!QuorlScene.Button(SkillButtons.SKILL1_LEFT_BUTTON).isActive, "the buttons stay frozen until it is gone");
        Assert.True(scene.Game.RunUntil(static () => !Open, 60));
        Assert.True(QuorlScene.Button(SkillButtons.SKILL1_LEFT_BUTTON).isActive, "the cooldown starts as it closes");
        Assert.True(Portal.Transform.Position.X > 1.5f, "it closed where the last move put it");
    }

    [Fact]
    public void The_slowing_kunai_gives_the_strike_and_the_lock_back_when_time_runs_again()
    {
        KitScene scene = KitScene.Load(PelmarKit.CHARACTER_ID);
        scene.Press(SkillSlot.Skill2Right);
        // The slowed scale has to be seen first: time runs at 1 before the throw, so the next wait
        // alone would pass at once.
        Assert.True(scene.Game.RunUntil(static () => Time.TimeScale == 0.5f, 30), "the kunai slows time");
        Assert.True(scene.Game.RunUntil(static () => Time.TimeScale == 1f, 120));
        Assert.True(scene.Game.RunUntil(static () => !KitScene.Locked && AttackScript.Instance!.canAttack, 60), "the strike and the lock come back");
        scene.AssertPlayerRestored();
    }

    [Fact]
    public void The_kunai_thrown_while_time_is_already_slowed_does_not_slow_it_and_ends_at_the_throw()
    {
        KitScene scene = KitScene.Load(PelmarKit.CHARACTER_ID);
        object other = new();
        // Another owner holds time at 0.8 before the throw; the kunai must neither replace that
        // scale nor lift it when it ends.
        SkillTime.Slow(other, 0.8f);
        scene.Press(SkillSlot.Skill2Right);
        PelmarKidKunai kunai = (PelmarKidKunai)Skill2.Instance!;
        Assert.True(scene.Game.RunUntil(static () => !KitScene.Locked, 90));
        Assert.False(kunai.isSlowTimeByKunai);
        Assert.Equal(0.8f, Time.TimeScale);
        SkillTime.Restore(other);
    }

    [Fact]
    public void The_players_death_closes_the_void_cut_so_it_kills_nothing_after()
    {
        KitScene scene = KitScene.Load(PelmarKit.REPEAT_ID, lives: 1);
        SkillCenterRayCast cut = (SkillCenterRayCast)SkillTwoSide.Instance!;
        scene.Press(SkillSlot.TwoSide);
        Assert.True(scene.Game.RunUntil(() => cut.isUsingSkill, 60));

        Health.Instance!.Dying(PlayerTags.LEFT);

        Assert.False(cut.isUsingSkill);
        // The enemy is placed only after the death, so a kill could come only from a cut that was
        // still running.
        scene.PlaceEnemies([3f]);
        scene.Game.Run(30);
        Assert.Equal(0, scene.DeadEnemies());
    }
}
