/*
 * Tests how pointer presses and releases become button clicks, and which button gets them when
 * several overlap. Each test resets the static engine services, creates a world, builds a small
 * canvas through UiFixture, then queues pointer events and steps the world, because queued input
 * only takes effect during a step. Buttons built with a list append their name to it when clicked,
 * so the list's content and order show who was clicked and how often. The shared collection keeps
 * xUnit from running these tests in parallel with others that use the same static Input and Time.
 */
using System.Numerics;

namespace Ashblade.Engine.Tests.UI;

[Collection(WorldCollection.Name)]
public sealed class UiButtonTests
{
    /// <summary>
    /// Spans x 100 to 300 and y 100 to 180, so OnPlay is its centre and Elsewhere lies well outside
    /// it.
    /// </summary>
    private static readonly Rect PlayRect = new(100f, 100f, 200f, 80f);
    private static readonly Vector2 OnPlay = new(200f, 140f);
    private static readonly Vector2 Elsewhere = new(900f, 500f);

    [Fact]
    public void Press_and_release_on_a_button_clicks_once_on_release()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        var clicks = new List<string>();
        UiFixture.Button("Play", UiFixture.UiCanvas(), PlayRect, clicks);

        UiFixture.Press(world, OnPlay);
        Assert.Empty(clicks);
        // A step without new pointer events keeps the button held; holding must not click or
        // repeat.
        world.Step(UiFixture.Frame); // held
        Assert.Empty(clicks);
        UiFixture.Release(world, OnPlay);
        Assert.Equal(["Play"], clicks);
        // One more idle step proves that the release is consumed and does not click again.
        world.Step(UiFixture.Frame);
        Assert.Single(clicks);
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_still_clicks()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        var clicks = new List<string>();
        UiFixture.Button("Play", UiFixture.UiCanvas(), PlayRect, clicks);

        // Both events are queued before the single step, as with a very quick tap. Reading only
        // the pointer's state at the end of the frame would miss this press.
        Input.QueuePointerDown(OnPlay);
        Input.QueuePointerUp(OnPlay);
        world.Step(UiFixture.Frame);

        Assert.Equal(["Play"], clicks);
    }

    [Theory]
    [InlineData(false)] // pressed on the button, released over empty screen
    [InlineData(true)] // pressed on empty screen, released over the button
    public void A_click_needs_press_and_release_on_the_same_button(bool pressElsewhere)
    {
        EngineServices.ResetAll();
        World world = World.Create();
        var clicks = new List<string>();
        UiFixture.Button("Play", UiFixture.UiCanvas(), PlayRect, clicks);

        // With false the order is OnPlay then Elsewhere, with true Elsewhere then OnPlay; the step
        // between them makes press and release land in separate frames.
        UiFixture.Press(world, pressElsewhere ? Elsewhere : OnPlay);
        UiFixture.Release(world, pressElsewhere ? OnPlay : Elsewhere);

        Assert.Empty(clicks);
    }

    [Fact]
    public void Release_over_another_button_clicks_neither()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        var clicks = new List<string>();
        UiCanvas canvas = UiFixture.UiCanvas();
        UiFixture.Button("Play", canvas, PlayRect, clicks);
        // Quit spans x 400 to 600, so the release at (500, 140) hits its centre while the press
        // belongs to Play.
        UiFixture.Button("Quit", canvas, new Rect(400f, 100f, 200f, 80f), clicks);

        UiFixture.Press(world, OnPlay);
        UiFixture.Release(world, new Vector2(500f, 140f));

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_press_on_a_button_is_not_a_play_field_press_but_one_on_empty_screen_is()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        UiFixture.Button("Play", UiFixture.UiCanvas(), PlayRect);
        // The probe counts in its Update, so it shows what game code sees during a step, not just
        // the flags left afterwards.
        var probe = new GameObject("Probe").AddComponent<PointerProbe>();

        UiFixture.Press(world, OnPlay);
        // These flags are read after the step that handled the press. The press is hidden from
        // GetPointerDown once the UI takes it, while RawPointerDown still reports it.
        Assert.True(Input.PointerTakenByUi);
        Assert.False(Input.GetPointerDown());
        Assert.True(Input.RawPointerDown);
        UiFixture.Release(world, OnPlay);
        Assert.Equal(0, probe.PlayFieldPresses);

        // The same probe now counts one, which proves that the zero above came from the UI taking
        // the press and not from a probe that never runs.
        UiFixture.Press(world, Elsewhere);
        Assert.False(Input.PointerTakenByUi);
        Assert.Equal(1, probe.PlayFieldPresses);
    }

    [Fact]
    public void The_topmost_of_two_overlapping_buttons_takes_the_click()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        var clicks = new List<string>();
        UiCanvas canvas = UiFixture.UiCanvas();
        UiFixture.Button("Below", canvas, PlayRect, clicks);
        // Same canvas and same rect, so only sibling order decides: the later sibling lies on top.
        UiFixture.Button("Above", canvas, PlayRect, clicks);

        UiFixture.Tap(world, OnPlay);

        Assert.Equal(["Above"], clicks);
    }

    [Fact]
    public void Moving_a_button_in_sibling_order_changes_which_is_on_top()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        var clicks = new List<string>();
        UiCanvas canvas = UiFixture.UiCanvas();
        UiButton below = UiFixture.Button("Below", canvas, PlayRect, clicks);
        UiFixture.Button("Above", canvas, PlayRect, clicks);

        // As last sibling, Below is now in front of Above although it was created first.
        below.Transform.SetAsLastSibling();
        UiFixture.Tap(world, OnPlay);

        Assert.Equal(["Below"], clicks);
        var draw = new List<UiElement>();
        world.Ui.CollectDrawList(draw);
        // The draw list runs from back to front, so its last entry is the one that takes the
        // click. Drawing and hit testing must agree on this order, or players would click
        // something other than what they see.
        Assert.Equal(["Above", "Below"], draw.ConvertAll(e => e.Graphic.Name));
    }

    [Fact]
    public void A_higher_canvas_covers_a_lower_one_whatever_the_creation_order()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        var clicks = new List<string>();
        // The popup is created first on purpose: if creation order decided, Hud would win. Sorting
        // order 10 against 0 must outweigh it.
        UiFixture.Button("Popup", UiFixture.UiCanvas("PopupCanvas", sortingOrder: 10), PlayRect, clicks);
        UiFixture.Button("Hud", UiFixture.UiCanvas("HudCanvas", sortingOrder: 0), PlayRect, clicks);

        UiFixture.Tap(world, OnPlay);

        Assert.Equal(["Popup"], clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_does_not_click_but_still_blocks_the_play_field()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        var clicks = new List<string>();
        UiCanvas canvas = UiFixture.UiCanvas();
        // Behind is usable and lies under the greyed button, so an empty click list also shows
        // that the press does not fall through to it.
        UiFixture.Button("Behind", canvas, PlayRect, clicks);
        UiButton greyed = UiFixture.Button("Greyed", canvas, PlayRect, clicks);
        greyed.Interactable = false;

        UiFixture.Press(world, OnPlay);
        // No control is held, yet the pointer counts as taken: blocking the play field depends on
        // what was hit, not on whether it can be clicked.
        Assert.Null(world.Ui.PressedControl);
        Assert.True(Input.PointerTakenByUi);
        UiFixture.Release(world, OnPlay);

        Assert.Empty(clicks);
        Assert.Equal(UiSelectionState.Disabled, greyed.State);
    }

    /// <summary>
    /// Each case makes the button unusable by another route: its own flag, its game object, or the
    /// canvas above it. The last one is handled by the default branch of the switch.
    /// </summary>
    [Theory]
    [InlineData("interactable")]
    [InlineData("inactive")]
    [InlineData("canvas")]
    public void A_button_that_stops_being_usable_while_held_does_not_click(string change)
    {
        EngineServices.ResetAll();
        World world = World.Create();
        var clicks = new List<string>();
        UiCanvas canvas = UiFixture.UiCanvas();
        UiButton button = UiFixture.Button("Play", canvas, PlayRect, clicks);

        UiFixture.Press(world, OnPlay);
        // The change happens between press and release, so usability has to be checked again at
        // release; a check at press time alone would still click.
        switch (change)
        {
            case "interactable":
                button.Interactable = false;
                break;
            case "inactive":
                button.GameObject.SetActive(false);
                break;
            default:
                canvas.Enabled = false;
                break;
        }
        UiFixture.Release(world, OnPlay);

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_next_handlers_still_run_in_order()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        using var log = new LogCapture();
        var calls = new List<int>();
        UiButton button = UiFixture.Button("Play", UiFixture.UiCanvas(), PlayRect);
        button.OnClick.AddListener(() => calls.Add(1));
        // The throwing handler sits between two good ones, so the result [1, 3] shows both that
        // the order is kept and that the exception does not end the loop.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => calls.Add(3));

        UiFixture.Tap(world, OnPlay);

        Assert.Equal([1, 3], calls);
        // One message must hold both the event's name and the exception text, so that a log reader
        // can tell which event failed and why.
        Assert.Contains(log.Messages, m => m.Contains("OnClick", StringComparison.Ordinal) && m.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void A_handler_removing_itself_leaves_this_click_intact_and_the_next_without_it()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        var calls = new List<string>();
        UiButton button = UiFixture.Button("Play", UiFixture.UiCanvas(), PlayRect);
        // Declared before it is assigned because the lambda refers to this variable to remove
        // itself; C# rejects the use of a local inside its own initializer.
        Action? once = null;
        once = () =>
        {
            calls.Add("once");
            button.OnClick.RemoveListener(once!);
        };
        button.OnClick.AddListener(once);
        button.OnClick.AddListener(() => calls.Add("always"));

        UiFixture.Tap(world, OnPlay);
        UiFixture.Tap(world, OnPlay);

        // The first tap gives once and always, the second only always. Removing an entry during
        // the call must not make the loop skip the handler after it.
        Assert.Equal(["once", "always", "always"], calls);
    }

    [Fact]
    public void Text_over_a_button_lets_the_press_through_to_it()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        var clicks = new List<string>();
        UiCanvas canvas = UiFixture.UiCanvas();
        UiButton button = UiFixture.Button("Play", canvas, PlayRect, clicks);
        // The label is a later sibling with the same rect, so it is drawn over the button and
        // would take the press if text were hit by default.
        UiText label = UiFixture.Element("Label", canvas, PlayRect).AddComponent<UiText>();
        label.Text = "PLAY";

        UiFixture.Tap(world, OnPlay);

        Assert.Equal(["Play"], clicks);
        // The hit is the button's own image, not the label, so hit testing itself passes over the
        // text.
        Assert.Same(button.TargetGraphic, world.Ui.HitTest(OnPlay));
    }

    [Fact]
    public void The_button_tint_follows_press_state_in_real_time_while_the_game_is_paused()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        UiButton button = UiFixture.Button("Play", UiFixture.UiCanvas(), PlayRect);
        button.FadeDuration = 0.05f;
        // With a time scale of zero, scaled time stands still, so a fade driven by it would never
        // leave its starting colour.
        Time.TimeScale = 0f;

        UiFixture.Press(world, OnPlay);
        // The step inside Press and these two make three frames of 1/60 s, which is 0.05 s,
        // exactly the fade duration.
        world.Step(UiFixture.Frame);
        world.Step(UiFixture.Frame);

        Assert.Equal(UiSelectionState.Pressed, button.State);
        Assert.Equal(button.PressedColor, button.TargetGraphic!.Tint);
        var draw = new List<UiElement>();
        world.Ui.CollectDrawList(draw);
        // The tint must also reach the colour handed to the renderer, not just the property on the
        // graphic.
        Assert.Equal(button.PressedColor, draw[0].Color);
    }
}
