using Ashblade.Engine;

namespace Ashblade.Game.Tests.Bosses;

/// <summary>The boss fight is staged: its arrows stand clear of the boss, and its end is said in a word.</summary>
[Collection(WorldCollection.Name)]
public sealed class BossStagingTests
{
    [Theory]
    [InlineData(true, "Finish!")]
    [InlineData(false, "Missed!")]
    public void The_fight_ends_with_a_word_in_the_bars_place(bool matched, string word)
    {
        BossSceneDriver fight = BossSceneDriver.Load();
        fight.WaitForArrows();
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
        bool bossLeft = boss.Transform.Position.X < heroX;
        // The hero stands in the middle of the screen: the panel lies wholly on the half without the boss.
        Assert.True(bossLeft ? panel.X > Input.DesignWidth * 0.5f - 1f : panel.XMax < Input.DesignWidth * 0.5f + 1f, $"panel {panel} with the boss on the {(bossLeft ? "left" : "right")}");
        Assert.True(panel.X >= 0f && panel.XMax <= Input.DesignWidth);
    }
}
