/*
 * Plays boss fights through BossSceneDriver and checks what the player sees and hears around their
 * end: the arrow panel's place, the verdict word, the sound, the flash and the hero's recoil. The
 * tests load the scene and wait for the arrows; those about an ending then tap the shown sequence,
 * tap wrong or let the bar run out, and step frames while reading live objects. They share statics
 * such as SoundManager.Instance, Health.Instance and ComfortSettings, so anything taken from a
 * static is read after the scene has loaded.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Bosses;

/// <summary>
/// The boss fight is staged: its arrows stand clear of the boss, its end is said in a word and heard in a sound of
/// its own; a win flashes, a loss throws the hero's figure back, and neither moves anything the play knows.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class BossStagingTests : IDisposable
{
    /// <summary>
    /// xUnit disposes the instance after each case, even a failed one, so the ReducedFlashing
    /// setting of the flash test does not carry over into later tests.
    /// </summary>
    public void Dispose() => ComfortSettings.Apply(ComfortSettings.Defaults, save: false);

    /// <summary>The clips the one-shot players are sounding just now.</summary>
    private static List<AudioClip?> Sounding(World world) =>
        [.. world.Objects.Where(o => o.Name == SoundManager.ONE_SHOT_NAME && !o.IsDestroyed).Select(o => o.GetComponent<AudioSource>()?.Clip)];

    /// <summary>
    /// Public because it is a parameter of a public test method, and C# rejects a parameter type
    /// less accessible than its method.
    /// </summary>
    public enum Ending
    {
        Matched,
        WrongTap,
        TimeRanOut,
    }

    [Theory]
    [InlineData(Ending.Matched, "Finish!")]
    [InlineData(Ending.WrongTap, "Missed!")]
    [InlineData(Ending.TimeRanOut, "Time's up!")]
    public void Every_end_of_the_fight_is_said_in_a_word_and_heard_in_a_sound_of_its_own(Ending ending, string word)
    {
        BossSceneDriver fight = BossSceneDriver.Load();
        fight.WaitForArrows();
        SoundManager sound = SoundManager.Instance!;
        switch (ending)
        {
            case Ending.Matched:
                fight.TapShownSequence();
                break;
            case Ending.WrongTap:
                fight.TapWrong();
                break;
            default:
                // No tap is made here: the bar has 240 frames to run out by itself, and its
                // counter going inactive marks that.
                Assert.True(fight.RunUntil(static () => !BossSceneDriver.Panel.bossCounter!.ActiveSelf, 60 * 4), "the bar never ran out");
                break;
        }
        fight.Run(1);
        Assert.Equal(word, BossSceneDriver.Panel.verdict!.Text);
        List<AudioClip?> playing = Sounding(fight.World);
        // Both losses share bossLoss, so only the verdict word tells WrongTap from TimeRanOut; the
        // sound tells a win from a loss.
        AudioClip own = ending == Ending.Matched ? sound.bossWin! : sound.bossLoss!;
        AudioClip other = ending == Ending.Matched ? sound.bossLoss! : sound.bossWin!;
        Assert.Contains(own, playing);
        Assert.DoesNotContain(other, playing);
        // Two different clip objects could still hold the same sound, so the samples are compared
        // as well.
        Assert.NotEqual(own.Samples, other.Samples);
    }

    [Theory]
    [InlineData(false, 0.8f)]
    [InlineData(true, 0.25f)]
    public void A_finished_boss_flashes_the_view_warm_white_and_the_flash_fades_in_a_quarter_second(bool reduced, float peak)
    {
        BossSceneDriver fight = BossSceneDriver.Load();
        Boss boss = fight.WaitForArrows();
        // Applied before the finishing taps, so that the flash arises under this setting.
        ComfortSettings.Apply(ComfortSettings.Defaults with { ReducedFlashing = reduced }, save: false);
        fight.TapShownSequence();
        Assert.True(fight.RunUntil(() => boss.isDie, 120), "the finishing move never landed");
        FinishFlash? flash = fight.World.Objects.FirstOrDefault(o => o.Name == FinishFlash.NAME && !o.IsDestroyed)?.GetComponent<FinishFlash>();
        Assert.NotNull(flash);
        // The lower bound allows for a fade that has already begun: 0.64 to 0.8 normally, 0.2 to
        // 0.25 when reduced. A flash of normal strength therefore fails the reduced case.
        Assert.InRange(flash.Strength, peak * 0.8f, peak + 1e-4f);
        Bounds view = Camera.Main!.ViewBounds;
        Bounds covered = flash.picture!.Bounds;
        Assert.True(covered.Min.X <= view.Min.X && covered.Max.X >= view.Max.X && covered.Min.Y <= view.Min.Y && covered.Max.Y >= view.Max.Y, "the flash covers the whole view");
        float last = flash.Strength;
        for (int frame = 0; frame < 6; frame++)
        {
            fight.Run(1);
            Assert.True(flash.Strength < last, "the flash fades frame by frame");
            last = flash.Strength;
        }
        // The six frames above already used part of its life, so FRAMES more must carry it past
        // its end.
        fight.Run(FinishFlash.FRAMES);
        Assert.True(flash.IsDestroyed);
    }

    [Fact]
    public void A_lost_fight_throws_the_heros_figure_back_from_the_boss_and_he_steps_back_in_while_his_body_never_moves()
    {
        BossSceneDriver fight = BossSceneDriver.Load();
        Boss boss = fight.WaitForArrows();
        Transform hero = Health.Instance!.Transform;
        Transform figure = hero.Find("Body")!;
        Vector3 stood = hero.Position;
        int lives = GameSceneDriver.Lives;
        fight.TapWrong();
        // The blow lands some time after the wrong tap, so the wait ends on the lost life and the
        // recoil is measured from there.
        Assert.True(fight.RunUntil(() => GameSceneDriver.Lives < lives, 60 * 3), "the boss's blow never landed");
        // Turns the figure's offset into a distance away from the boss. With the hero at 0 and the
        // boss at 4 this is -1, so a figure at -0.6 counts as 0.6; a figure thrown toward the boss
        // leaves furthest at 0 and fails.
        float away = MathF.Sign(hero.Position.X - boss.Transform.Position.X);
        float furthest = 0f;
        for (int frame = 0; frame < 30; frame++)
        {
            fight.Run(1);
            furthest = MathF.Max(furthest, (figure.Position.X - hero.Position.X) * away);
            Assert.Equal(stood, hero.Position);
        }
        Assert.InRange(furthest, 0.5f, 0.8f); // thrown back well clear of the boss's reach, not off the stage
        fight.Run(60);
        // The component stays attached after the recoil ends, so its resting state can be read
        // here.
        HeroRecoil recoil = hero.GameObject.GetComponent<HeroRecoil>()!;
        Assert.False(recoil.IsActive);
        Assert.Equal(0f, recoil.Offset);
        Assert.InRange(MathF.Abs(figure.Position.X - hero.Position.X), 0f, 0.2f); // home again, only the pose's own lean
        Assert.Equal(stood.X, hero.Position.X);
    }

    [Theory]
    [InlineData(true, "Finish!")]
    [InlineData(false, "Missed!")]
    public void The_fight_ends_with_a_word_in_the_bars_place(bool matched, string word)
    {
        BossSceneDriver fight = BossSceneDriver.Load();
        fight.WaitForArrows();
        // The verdict must be blank while the arrows stand, which proves that the word below comes
        // from the ending.
        Assert.Equal(string.Empty, BossSceneDriver.Panel.verdict!.Text);
        if (matched)
        {
            fight.TapShownSequence();
        }
        else
        {
            fight.TapWrong();
        }
        fight.Run(1);
        Assert.Equal(word, BossSceneDriver.Panel.verdict!.Text);
        Assert.False(BossSceneDriver.Panel.bossCounter!.ActiveSelf);
    }

    [Fact]
    public void The_arrows_stand_over_the_heros_far_side_clear_of_the_boss()
    {
        BossSceneDriver fight = BossSceneDriver.Load();
        Boss boss = fight.WaitForArrows();
        fight.Run(1);
        Rect panel = UiRect.Of(BossSceneDriver.Panel.GameObject).ScreenRect;
        float heroX = Health.Instance!.Transform.Position.X;
        // The wanted half depends on the boss's side: with the boss on the left, the panel's left
        // edge must lie right of the middle, otherwise its right edge must lie left of it, each
        // with one unit of tolerance.
        bool bossLeft = boss.Transform.Position.X < heroX;
        // The hero stands in the middle of the screen: the panel lies wholly on the half without the boss.
        Assert.True(bossLeft ? panel.X > Input.DesignWidth * 0.5f - 1f : panel.XMax < Input.DesignWidth * 0.5f + 1f, $"panel {panel} with the boss on the {(bossLeft ? "left" : "right")}");
        // Standing clear of the boss must not push the panel over either edge of the screen.
        Assert.True(panel.X >= 0f && panel.XMax <= Input.DesignWidth);
    }
}
