/*
 * Plays Quorl's three kinds of skill one after another in a single scene, checking the world for
 * content problems after each and the whole log at the end.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Content;
using Ashblade.Game.Tests.Scenes;

using static Ashblade.Game.Tests.Skills.QuorlScene;

namespace Ashblade.Game.Tests.Skills;

[Collection(WorldCollection.Name)]
public sealed class QuorlContentTests
{
    [Fact]
    public void Every_skill_plays_to_its_end_with_bound_events_and_without_a_warning()
    {
        // Starts before the scene loads, so warnings raised while loading count too.
        using var capture = new LogCapture();
        GameSceneDriver game = Load();
        GameSceneDriver.Place(1, 2f, 0f);
        GameSceneDriver.Place(1, -2f, 180f);
        var played = new List<string>();

        foreach (string button in (string[])[SkillButtons.SKILL1_RIGHT_BUTTON, SkillButtons.SKILL2_LEFT_BUTTON, SkillButtons.SKILL_TWO_SIDE_BUTTON])
        {
            game.Click(button);
            Assert.True(Locked);
            // Read right after the click, so the list holds each skill's opening state in press
            // order.
            played.Add(State!);
            Assert.True(game.RunUntil(static () => !Locked, 300), $"{button}: the skill never ended");
            game.Run(20);
            Assert.Empty(ContentCheck.Problems(game.World));
        }

        Assert.Equal([QuorlKit.STATE_FIRE, QuorlKit.STATE_WATER_DRAGON, QuorlKit.STATE_SUMON], played);
        Assert.Equal(1f, Time.TimeScale);
        Assert.DoesNotContain(capture.Entries, e => e.Level != LogLevel.Info);
    }
}
