/*
 * Moves the keyboard focus in a running menu and checks that the focus ring follows it, comparing
 * screen rectangles and the UI draw list; each test ends by shutting its world down.
 */
using Ashblade.Engine;

namespace Ashblade.Game.Tests.Menus;

[Collection(WorldCollection.Name)]
public sealed class FocusRingTests : IDisposable
{
    public void Dispose() => World.Current?.Shutdown();

    [Fact]
    public void The_keyboard_focus_shows_a_bright_ring_round_its_control_and_none_without_focus()
    {
        MenuDriver menu = MenuDriver.Start();
        FocusRing ring = MenuDriver.Menu.GetComponentInChildren<FocusRing>()!;
        menu.Run(1);
        Assert.Null(ring.Around);

        menu.Key(Key.Down);
        menu.Run(1);
        UiSelectable focused = menu.World.Ui.Focused!;
        Assert.Same(focused, ring.Around);
        Rect control = UiRect.Of(focused.GameObject).ScreenRect;
        Rect around = UiRect.Of(ring.GameObject).ScreenRect;
        // The ring must stick out on all four sides, so its edge is not hidden behind the control.
        Assert.True(around.X < control.X && around.XMax > control.XMax && around.Y < control.Y && around.YMax > control.YMax);
        var drawn = new List<UiElement>();
        menu.World.Ui.CollectDrawList(drawn);
        // Counts direct children of the ring in its colour, four in all.
        Assert.Equal(4, drawn.Count(e => e.Graphic.GameObject.Transform.Parent == ring.Transform && e.Color == FocusRing.RingColor));
        Assert.NotEqual(new CharIcon().highlightColor, FocusRing.RingColor);
    }
}
