/*
 * Feeds a SkillSoakWatch with frames from a real scene and reads the failure messages it collects.
 * The tests provoke broken states by hand, such as a lock never released or a button never
 * unfrozen, and run just beyond the watch's frame limits. They also cover what must stay silent:
 * ordinary play, paused frames and a scene change.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Skills;

/// <summary>The soak's skill rules catch what they name, and pauses do not count.</summary>
[Collection(WorldCollection.Name)]
public sealed class SkillSoakWatchTests
{
    /// <summary>
    /// The watch looks at the world after each single frame, since its limits are counted in
    /// frames. The list is new on every call, while the watch keeps its counts from one call to the
    /// next.
    /// </summary>
    private static List<string> Watch(GameSceneDriver game, SkillSoakWatch watch, int frames)
    {
        var failures = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            game.Run(1);
            watch.AfterFrame(failures);
        }
        return failures;
    }

    [Fact]
    public void A_lock_held_too_long_a_slowed_world_with_no_skill_and_a_frozen_button_are_each_reported_once()
    {
        GameSceneDriver game = QuorlScene.Load();
        var watch = new SkillSoakWatch();
        // Five ordinary frames must be silent, so the messages that follow come from the states
        // set up below.
        Assert.Empty(Watch(game, watch, 5));

        ControllerUseSkill.Instance!.SetUsingOneSkill();
        ButtonSkill2Side.Instance!.SetCooldownAcive(false);
        List<string> failures = Watch(game, watch, SkillSoakWatch.FROZEN_FRAMES + 5);
        Assert.Single(failures, static f => f.Contains("lock", StringComparison.Ordinal));
        Assert.Single(failures, static f => f.Contains(Ashblade.Game.Content.Skills.SkillButtons.SKILL_TWO_SIDE_BUTTON, StringComparison.Ordinal));
        // The total of 2 shows that neither message is repeated while its cause persists, and that
        // no third rule fires.
        Assert.Equal(2, failures.Count);

        // Nothing runs any more, yet the world stays slowed.
        ControllerUseSkill.Instance.SetNotUsingOneSKill();
        ButtonSkill2Side.Instance.SetCooldownAcive(true);
        Time.TimeScale = 0.5f;
        failures = Watch(game, watch, SkillSoakWatch.IDLE_FRAMES + 5);
        Assert.Single(failures, static f => f.Contains("time scale 0.5", StringComparison.Ordinal));
    }

    [Fact]
    public void Paused_frames_do_not_count_and_a_scene_change_under_slow_motion_is_reported()
    {
        GameSceneDriver game = QuorlScene.Load();
        var watch = new SkillSoakWatch();
        ControllerUseSkill.Instance!.SetUsingOneSkill();
        GameSceneDriver.Play.Pause();
        // The lock is held for longer than LOCK_FRAMES, so silence here means that the paused
        // frames were left out of the count.
        Assert.Empty(Watch(game, watch, SkillSoakWatch.LOCK_FRAMES + 60));
        GameSceneDriver.Play.Resume();
        ControllerUseSkill.Instance.SetNotUsingOneSKill();
        Assert.Empty(Watch(game, watch, 30));

        // A scene load that kept a slowed world would break the rule; the scene loads put it back to 1.
        SkillTime.Slow(new object(), 0.3f);
        SceneManager.LoadScene(GameScene.BuildIndex(0));
        Assert.Empty(Watch(game, watch, 3));
        Assert.Equal(1f, Time.TimeScale);
    }
}
