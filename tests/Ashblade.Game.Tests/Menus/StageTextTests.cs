/*
 * Compares the outline of stage texts with their letters, by brightness and by width, sending the
 * menu's title and hint and the tutorial's instruction through the same check with a minimum width
 * for each.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes.Menu;
using Ashblade.Game.Tests.Tutorial;

namespace Ashblade.Game.Tests.Menus;

/// <summary>Titles and hints that stand on the stage itself carry a heavy dark ring, so pale snow or sand never swallows them.</summary>
[Collection(WorldCollection.Name)]
public sealed class StageTextTests
{
    private static void AssertStandsOut(UiText label, float atLeast)
    {
        Assert.NotNull(label.Outline);
        Color ring = label.Outline.Value;
        Color ink = label.Color;
        // Weighted brightness, from 0 for black to 1 for white. White letters in a black ring
        // differ by 1 and pass; mid-grey letters of 0.5 in the same ring differ by only 0.5 and
        // fail.
        static float Luma(Color c) => (0.3f * c.R) + (0.59f * c.G) + (0.11f * c.B);
        Assert.True(Luma(ink) - Luma(ring) > 0.6f, $"{label.GameObject.Name}: the ring is not dark against its letters");
        Assert.True(label.OutlineWidth >= atLeast, $"{label.GameObject.Name}: a ring of {label.OutlineWidth} px");
    }

    [Fact]
    public void The_menus_title_and_hint_are_ringed_heavier_the_larger_they_are()
    {
        MenuDriver.Start();
        UiText title = SceneObjects.Find("Title")!.GetComponent<UiText>()!;
        UiText hint = SceneObjects.Find(MenuNames.TUTORIAL_HINT)!.GetComponent<UiText>()!;
        AssertStandsOut(title, 5f);
        AssertStandsOut(hint, 3f);
        Assert.True(title.OutlineWidth > hint.OutlineWidth);
    }

    [Fact]
    public void The_tutorials_instruction_is_ringed_as_a_hint()
    {
        TutorialDriver.Load();
        AssertStandsOut(TutorialDriver.Controller.tutorialText!, 3f);
    }
}
