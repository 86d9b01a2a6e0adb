/*
 * Follows a kunai button through cooldown, throw and refusal. ThrowTests.StartPlay supplies the
 * world, player and sounds, and KunaiRig.Button adds a button with its cover. Two things can hold
 * a throw back: the button's own cooldown and the lock in ControllerUseSkill that both buttons
 * share. The tests tell them apart by the drop clip, the cooldown and the stored kunai count.
 */
using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

[Collection(WorldCollection.Name)]
public sealed class KunaiButtonTests
{
    /// <summary>A throw from its start to the return to idle, with room to spare.</summary>
    private const float THROW_SECONDS = 0.5f;

    private static int Frames(float seconds) => ThrowTests.Frames(seconds);

    [Fact]
    public void The_buttons_start_on_cooldown_and_each_keeps_a_cooldown_of_its_own()
    {
        (World world, _, _, SoundProbe sound) = ThrowTests.StartPlay(kunai: 5);
        (KunaiButton left, _) = KunaiRig.Button("KunaiLeft");
        (KunaiButton right, _) = KunaiRig.Button("KunaiRight");
        world.Step(GameFixture.Frame);

        // One second is about half the cooldown, so this press is refused: it plays the drop clip,
        // spends no kunai and leaves the lock free.
        GameFixture.Run(world, Frames(1f));
        left.ThrowLeft();
        Assert.Equal(1, sound.Plays(sound.Manager.kunaiDrop));
        Assert.Equal(5, Preferences.GetInt(Config.KEY_KUNAI));
        Assert.False(ControllerUseSkill.Instance!.isUsingOneSkill);

        GameFixture.Run(world, Frames(1f) + 1);
        Assert.True(left.CanUseKunai());
        left.ThrowLeft();
        Assert.Equal(left.coolTimeMax, left.coolTime);
        Assert.True(ControllerUseSkill.Instance.isUsingOneSkill);

        // The throw just made put this button back on cooldown, so the press is refused with a
        // second drop clip.
        left.ThrowLeft();
        Assert.Equal(2, sound.Plays(sound.Manager.kunaiDrop));
        // The other button is ready; the throw under way refuses it, and that costs it no cooldown.
        right.ThrowRight();
        Assert.True(right.CanUseKunai());
        // Unlike a press during cooldown, one refused by the lock is silent, so the count stays at
        // 2.
        Assert.Equal(2, sound.Plays(sound.Manager.kunaiDrop));

        // Lets the left throw finish and release the lock, or the right button would be refused
        // again.
        GameFixture.Run(world, Frames(THROW_SECONDS));
        right.ThrowRight();
        Assert.Equal(right.coolTimeMax, right.coolTime);
        GameFixture.Run(world, Frames(THROW_SECONDS));
        // Five kunai less the two completed throws; the refused presses cost none.
        Assert.Equal(3, Preferences.GetInt(Config.KEY_KUNAI));

        Assert.False(left.CanUseKunai());
        // The left cooldown has already run for both throw waits, so only the rest is left to run.
        // The right one began a throw later and still has about half a second to go.
        GameFixture.Run(world, Frames(left.coolTimeMax - (2f * THROW_SECONDS)) + 2);
        Assert.True(left.CanUseKunai());
        Assert.False(right.CanUseKunai());
    }

    [Fact]
    public void The_cover_shows_the_share_of_the_cooldown_left_and_a_frozen_button_is_fully_covered()
    {
        (World world, _, _, _) = ThrowTests.StartPlay();
        (KunaiButton button, UiImage cover) = KunaiRig.Button("KunaiLeft");
        world.Step(GameFixture.Frame);
        // The start puts the full cooldown on, and the cover shows it from the first countdown frame.
        Assert.Equal(button.coolTimeMax - GameFixture.Frame, button.coolTime, 4);
        Assert.Equal(button.coolTime / button.coolTimeMax, cover.FillAmount, 4);

        GameFixture.Run(world, Frames(0.5f));
        Assert.Equal(button.coolTime / button.coolTimeMax, cover.FillAmount, 4);
        // With a cooldown of two seconds, half a second leaves 1.5 / 2 = 0.75, and the first frame
        // takes off slightly more.
        Assert.InRange(cover.FillAmount, 0.74f, 0.76f);

        button.SetCooldownAcive(false);
        // Freezing stops the countdown but keeps its value, so the cover shows 1 while the time
        // left stays as it was.
        float frozen = button.coolTime;
        GameFixture.Run(world, Frames(1f));
        Assert.Equal(1f, cover.FillAmount);
        Assert.Equal(frozen, button.coolTime);

        // The countdown resumes from the kept value, and the cover drops back to the true share on
        // the next frame.
        button.SetCooldownAcive(true);
        world.Step(GameFixture.Frame);
        Assert.InRange(cover.FillAmount, 0.73f, 0.75f);
        GameFixture.Run(world, Frames(1.5f) + 1);
        Assert.True(button.CanUseKunai());
        Assert.InRange(cover.FillAmount, 0f, 0.01f);
    }

    [Fact]
    public void With_no_kunai_a_ready_button_only_plays_the_drop_clip_and_stays_ready()
    {
        (World world, _, PlayerRig player, SoundProbe sound) = ThrowTests.StartPlay(kunai: 0);
        (KunaiButton button, _) = KunaiRig.Button("KunaiRight");
        world.Step(GameFixture.Frame);
        // The cooldown has to be over first, so that the missing kunai is the only reason left for
        // a refusal.
        GameFixture.Run(world, Frames(button.coolTimeMax) + 1);

        button.ThrowRight();
        GameFixture.Run(world, Frames(THROW_SECONDS));

        Assert.True(button.CanUseKunai());
        Assert.Equal(1, sound.Plays(sound.Manager.kunaiDrop));
        // No kunai in the world and no throw state on the animator: the press ended before the
        // throw began.
        Assert.Equal(0, KunaiRig.Flying(world));
        Assert.NotEqual(ThrowScript.STATE_THROW, player.Animator.CurrentStateName);
        Assert.Equal(0, Preferences.GetInt(Config.KEY_KUNAI));
    }
}
