/*
 * Runs the skills of Vashtel and Sarnov in the game scene and checks what they leave behind. The
 * time stop is measured by counting frames while Time.TimeScale is zero, once with its cast intact
 * and once with the cast's animation replaced. The fire rain and the double are followed through
 * their objects' active flags and positions, which must be back in place before the skill can be
 * called again.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Tests.Skills;

/// <summary>The two kits that prove the groundwork: Vashtel's time stop and Sarnov's double and fire rain.</summary>
[Collection(WorldCollection.Name)]
public sealed class VashtelSarnovTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Vashtels_time_stop_ends_by_itself_also_when_paused_and_resumed_in_the_middle(bool pauseInTheMiddle)
    {
        KitScene scene = KitScene.Load(VashtelKit.CHARACTER_ID);
        scene.PlaceEnemies();
        scene.Press(SkillSlot.Skill1Right);
        Assert.True(scene.Game.RunUntil(static () => Time.TimeScale == 0f, 30), "time stops");
        int stopped = 0;
        if (pauseInTheMiddle)
        {
            scene.Game.Run(6);
            // The six frames already run while stopped are counted, but the 300 paused ones are
            // not, so both cases share one expected range. Five seconds of pause would far exceed
            // the 0.8 s limit if it ran on during the pause.
            stopped = 6;
            scene.Game.Click(GameInterface.PAUSE_BUTTON);
            scene.Game.Run(300);
            Assert.Equal(0f, Time.TimeScale);
            Assert.Equal(VashtelKit.STATE_SWORD, QuorlScene.State);
            scene.Game.Click(GameInterface.RESUME_BUTTON);
            // Resuming must hand back the zero the pause found, not normal speed, or the stop
            // would end early.
            Assert.Equal(0f, Time.TimeScale);
        }
        // The cap of 200 keeps a stop that never ends from hanging the test; the range check then
        // fails instead.
        while (Time.TimeScale == 0f && stopped < 200)
        {
            scene.Game.Run(1);
            stopped++;
        }
        // The cast ends the stop about 0.43 s in (26 frames), well within the stop's own limit of 0.8 s.
        Assert.InRange(stopped, 20, 40);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(scene.Game.RunUntil(static () => !KitScene.Locked, 120));
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, 120));
        Assert.True(scene.Enemies[2].isDie && scene.Enemies[3].isDie, "the sword cut the row it faced");
        Assert.False(scene.Enemies[0].isDie || scene.Enemies[1].isDie, "the row behind is untouched");
    }

    [Fact]
    public void A_time_stop_whose_cast_is_cut_off_still_ends_on_its_own_limit()
    {
        KitScene scene = KitScene.Load(VashtelKit.CHARACTER_ID);
        scene.Press(SkillSlot.Skill1Left);
        Assert.True(scene.Game.RunUntil(static () => Time.TimeScale == 0f, 30));
        // Something else takes the player's animation: the cast's own resume never comes.
        AttackScript.Instance!.animator!.Play(AttackScript.STATE_IDLE);

        int frames = 0;
        while (Time.TimeScale == 0f && frames < 200)
        {
            scene.Game.Run(1);
            frames++;
        }

        // The limit of 0.8 s is 48 frames at 60 a second, with two frames allowed either way.
        Assert.InRange(frames, 46, 50);
    }

    [Fact]
    public void Sarnovs_fire_rain_lands_on_the_ground_and_his_double_gathers_its_sticks_for_the_next_call()
    {
        KitScene scene = KitScene.Load(SarnovKit.CHARACTER_ID);
        scene.Press(SkillSlot.Extra);
        var rain = (SarnovSkill3)SkillScript.Instance!;
        Assert.True(scene.Game.RunUntil(() => rain.fires[0]!.ActiveSelf, 60));
        Assert.True(scene.Game.RunUntil(() => !rain.fires[0]!.ActiveSelf, 120));
        // Out where it struck the ground, not below it.
        Assert.InRange(rain.fires[0]!.Transform.Position.Y, GameScene.GROUND_Y, GameScene.GROUND_Y + 1f);
        Assert.True(scene.Game.RunUntil(static () => !KitScene.Locked, 120));

        var deft = (SarnovDeftSkill)SkillTwoSide.Instance!;
        SarnovStick sticks = deft.woodJustsu!.GetComponent<SarnovStick>()!;
        scene.Press(SkillSlot.TwoSide);
        Assert.True(scene.Game.RunUntil(() => deft.woodJustsu.ActiveSelf, 60));
        scene.Game.Run(30);
        // After half a second the first stick has left its home position, so the comparison at the
        // end proves a return and not that nothing moved.
        Assert.NotEqual(sticks.stickOrigionalTransforms[0]!.Position, sticks.sticks[0]!.Position);
        Assert.True(scene.Game.RunUntil(() => !deft.woodJustsu.ActiveSelf, 120));
        // Each stick is compared with its own home, as one left astray would start the next call
        // from the wrong place.
        for (int i = 0; i < sticks.sticks.Length; i++)
        {
            Assert.Equal(sticks.stickOrigionalTransforms[i]!.Position, sticks.sticks[i]!.Position);
        }
    }
}
