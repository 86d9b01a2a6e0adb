/*
 * Tests that a toggle keeps three things in step: its IsOn value, the active state of its check
 * mark object and the calls to its listeners. Build makes a toggle that starts off and returns it
 * with its check mark and a list recording each value its listeners hear. The tests then change it
 * by tapping, by setting the property or by the silent setter.
 */
using System.Numerics;

namespace Ashblade.Engine.Tests.UI;

[Collection(WorldCollection.Name)]
public sealed class UiToggleTests
{
    private static readonly Rect Box = new(600f, 300f, 60f, 60f);
    private static readonly Vector2 OnBox = new(630f, 330f);

    private static (UiToggle Toggle, GameObject Check, List<bool> Heard) Build()
    {
        GameObject go = UiFixture.Element("Music", UiFixture.UiCanvas(), Box);
        go.AddComponent<UiImage>();
        var toggle = go.AddComponent<UiToggle>();
        // Placed relative to the toggle, so on screen it spans x 605 to 655 and y 305 to 355,
        // which includes OnBox.
        GameObject check = UiFixture.Element("Check", go.GetComponent<UiRect>()!, new Rect(5f, 5f, 50f, 50f));
        check.AddComponent<UiImage>().RaycastTarget = false;
        toggle.Graphic = check;
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);
        return (toggle, check, heard);
    }

    [Fact]
    public void Clicking_flips_the_state_shows_the_check_and_notifies_each_time()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        (UiToggle toggle, GameObject check, List<bool> heard) = Build();
        // The check mark was created active, so being linked to a toggle that is off has already
        // hidden it.
        Assert.False(check.ActiveSelf);

        UiFixture.Tap(world, OnBox);
        Assert.True(toggle.IsOn);
        Assert.True(check.ActiveSelf);

        UiFixture.Tap(world, OnBox);
        Assert.False(toggle.IsOn);
        Assert.False(check.ActiveSelf);
        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void Setting_without_notify_moves_the_graphic_but_tells_nobody()
    {
        EngineServices.ResetAll();
        World.Create();
        (UiToggle toggle, GameObject check, List<bool> heard) = Build();

        toggle.SetIsOnWithoutNotify(true);
        // The value is already true, so a listener call here would report a change that did not
        // happen.
        toggle.IsOn = true; // no change, no call

        Assert.True(check.ActiveSelf);
        Assert.Empty(heard);
        // A real change does notify, which shows that the empty list above was not due to a
        // missing listener.
        toggle.IsOn = false;
        Assert.Equal([false], heard);
    }

    [Fact]
    public void A_press_on_the_check_mark_child_reaches_the_toggle()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        (UiToggle toggle, GameObject check, _) = Build();
        // The toggle has to be on first: otherwise the check mark is inactive and cannot be hit.
        // The silent setter does this without a pointer event.
        toggle.SetIsOnWithoutNotify(true);
        check.GetComponent<UiImage>()!.RaycastTarget = true;

        // Establishes that the child image is what gets hit; without this the tap could reach the
        // toggle through its own image and prove nothing.
        Assert.Same(check.GetComponent<UiImage>(), world.Ui.HitTest(OnBox));

        UiFixture.Tap(world, OnBox);

        // The press went from the hit child up to the toggle on its parent and flipped it from on
        // to off.
        Assert.False(toggle.IsOn);
    }
}
