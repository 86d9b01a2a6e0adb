/*
 * Checks that instantiating a toggle template gives an independent toggle: references inside the
 * copied hierarchy must point to the copy's own objects, and listeners added at run time must stay
 * behind. The test builds a template with a check mark child, copies it under a canvas, taps the
 * copy and then compares both sides.
 */
using System.Numerics;

namespace Ashblade.Engine.Tests.UI;

[Collection(WorldCollection.Name)]
public sealed class UiCopyTests
{
    [Fact]
    public void A_copied_toggle_drives_its_own_check_mark_and_starts_without_handlers()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        UiCanvas canvas = UiFixture.UiCanvas();
        GameObject template = GameObject.CreateTemplate("Option");
        template.AddComponent(UiRect.At(UiAnchor.BottomLeft, new Vector2(100f, 100f), new Vector2(60f, 60f)));
        template.AddComponent<UiImage>();
        var toggle = template.AddComponent<UiToggle>();
        GameObject check = GameObject.CreateTemplate("Check");
        check.Transform.SetParent(template.Transform, worldPositionStays: false);
        check.AddComponent(UiRect.Stretch(5f, 5f, 5f, 5f));
        // The check mark lies over the toggle's image; with this off it does not catch presses
        // itself.
        check.AddComponent<UiImage>().RaycastTarget = false;
        toggle.Graphic = check;
        var templateHeard = new List<bool>();
        toggle.OnValueChanged.AddListener(templateHeard.Add);

        GameObject copy = SceneObjects.Instantiate(template, canvas.Transform);
        UiToggle copied = copy.GetComponent<UiToggle>()!;
        var heard = new List<bool>();
        copied.OnValueChanged.AddListener(heard.Add);
        // The copy spans 100 to 160 on both axes, so this is its centre.
        UiFixture.Tap(world, new Vector2(130f, 130f));

        Assert.True(copied.IsOn);
        Assert.False(toggle.IsOn);
        // Had the reference been copied as it stands, the tap would switch the template's check
        // mark instead.
        Assert.Same(copy.Transform.Find("Check")!.GameObject, copied.Graphic);
        Assert.True(copied.Graphic!.ActiveSelf);
        Assert.False(check.ActiveSelf);
        Assert.Equal([true], heard);
        Assert.Empty(templateHeard);
        Assert.Same(copy.GetComponent<UiImage>(), copied.TargetGraphic);
    }
}
