/*
 * Tests TryGetClickPoint, which turns an object's name into a screen point where a press would
 * really reach its control, or else into a reason why none would. The success cases compare the
 * point with the centre of the button's rect, and the first also taps it to show that the answer
 * agrees with real pointer routing. The failure cases spoil one condition each and look for a
 * matching piece of the message.
 */
using System.Numerics;

namespace Ashblade.Engine.Tests.UI;

[Collection(WorldCollection.Name)]
public sealed class UiClickPointTests
{
    private static readonly Rect PlayRect = new(100f, 100f, 200f, 80f);

    [Fact]
    public void A_visible_button_gives_its_centre_and_pressing_there_clicks_it()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        var clicks = new List<string>();
        UiFixture.Button("Play", UiFixture.UiCanvas(), PlayRect, clicks);

        // The reason is passed on as the assertion message, so a failure prints why no point was
        // found.
        Assert.True(world.Ui.TryGetClickPoint("Play", out Vector2 at, out string? problem), problem);
        // Centre of PlayRect: 100 + 200 / 2 = 200 and 100 + 80 / 2 = 140.
        Assert.Equal(new Vector2(200f, 140f), at);
        UiFixture.Tap(world, at);
        Assert.Equal(["Play"], clicks);
    }

    [Theory]
    [InlineData("unknown", "no object named")]
    [InlineData("inactive", "inactive")]
    [InlineData("canvas off", "canvas")]
    [InlineData("not interactable", "not interactable")]
    [InlineData("covered", "covered by \"Curtain\"")]
    [InlineData("no control", "no button or toggle")]
    [InlineData("off screen", "off screen")]
    public void A_button_that_cannot_be_clicked_says_why(string situation, string expected)
    {
        EngineServices.ResetAll();
        World world = World.Create();
        UiCanvas canvas = UiFixture.UiCanvas();
        UiButton button = UiFixture.Button("Play", canvas, PlayRect);
        string name = "Play";
        // Every case starts from a clickable Play button and breaks one thing, or asks for another
        // name, so the message can only come from that condition.
        switch (situation)
        {
            case "unknown":
                name = "Settings";
                break;
            case "inactive":
                button.GameObject.SetActive(false);
                break;
            case "canvas off":
                canvas.Enabled = false;
                break;
            case "not interactable":
                button.Interactable = false;
                break;
            case "covered":
                // The curtain fills the 1280 by 720 screen on a canvas with a higher sorting
                // order, so it covers the button's centre; the message must name the covering
                // object.
                UiFixture.Image("Curtain", UiFixture.UiCanvas("Overlay", sortingOrder: 5), new Rect(0f, 0f, 1280f, 720f));
                break;
            case "no control":
                // A plain image that is visible and uncovered but has no button, so its only
                // obstacle is the lack of a control.
                UiFixture.Image("Logo", canvas, new Rect(500f, 500f, 100f, 100f));
                name = "Logo";
                break;
            default:
                // The screen is 1280 wide, so x = 2000 puts the whole button past its right edge.
                button.Rect.AnchoredPosition = new Vector2(2000f, 100f);
                break;
        }

        Assert.False(world.Ui.TryGetClickPoint(name, out _, out string? problem));
        Assert.Contains(expected, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void Of_two_objects_with_the_same_name_the_usable_one_is_found()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        UiCanvas canvas = UiFixture.UiCanvas();
        // The unusable one comes first, so a search that stopped at the first match would fail.
        // The expected (750, 150) is the centre of the second button.
        UiFixture.Button("Ok", canvas, PlayRect).Interactable = false;
        UiFixture.Button("Ok", canvas, new Rect(700f, 100f, 100f, 100f));

        Assert.True(world.Ui.TryGetClickPoint("Ok", out Vector2 at, out _));
        Assert.Equal(new Vector2(750f, 150f), at);
    }
}
