/*
 * Tests how a UiRect turns anchors, pivot, offset, size and scale into a screen rect on a 1280 by
 * 720 screen with its origin at the bottom left. The expected values come from working the layout
 * by hand, first for single elements directly under a canvas, then for children of a scaled
 * parent, and last for a widget that was given no rect. The first test sets each property itself,
 * while the second uses the At and Stretch helpers.
 */
using System.Numerics;

namespace Ashblade.Engine.Tests.UI;

[Collection(WorldCollection.Name)]
public sealed class UiRectTests
{
    /// <summary>
    /// The anchors mark out an area of the parent, and sizeDelta is added to its size. The pivot
    /// point sits at its own fraction of that area plus anchoredPosition, and scale then shrinks
    /// the rect about it. In the last row the anchors give x 320 to 960, so the width is 640 + 0,
    /// the height 720 - 100 = 620, and x = 320 + 30 = 350 with a pivot of 0.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, scale => expected x, y, width, height
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 100f, 1f, 1f, 590f, 310f, 100f, 100f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 200f, 50f, 1f, 1f, 10f, 20f, 200f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 100f, 40f, 1f, 1f, 1170f, 670f, 100f, 40f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 1f, 1f, 10f, 20f, 1260f, 680f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 5f, 0f, 60f, 1f, 1f, 0f, 5f, 1280f, 60f)]
    [InlineData(0f, 0.5f, 0f, 0.5f, 0f, 0.5f, 100f, 0f, 400f, 20f, 0.5f, 1f, 100f, 350f, 200f, 20f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 400f, 100f, 0.25f, 1f, 590f, 310f, 100f, 100f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 0f, 0f, 200f, 100f, 0.5f, 0.5f, 1180f, 670f, 100f, 50f)]
    [InlineData(0.25f, 0f, 0.75f, 1f, 0f, 0f, 30f, 0f, 0f, -100f, 1f, 1f, 350f, 0f, 640f, 620f)]
    public void Screen_rect_follows_anchors_pivot_position_size_and_scale(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pivX, float pivY, float posX, float posY,
        float sizeX, float sizeY, float scaleX, float scaleY, float x, float y, float w, float h)
    {
        EngineServices.ResetAll();
        World.Create();
        UiCanvas canvas = UiFixture.UiCanvas();
        var go = new GameObject("Element");
        go.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        go.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);
        UiRect rect = go.AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(aMinX, aMinY);
        rect.AnchorMax = new Vector2(aMaxX, aMaxY);
        rect.Pivot = new Vector2(pivX, pivY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);

        AssertRect(new Rect(x, y, w, h), rect.ScreenRect);
    }

    [Fact]
    public void A_scaled_bar_scales_its_children_about_its_pivot()
    {
        EngineServices.ResetAll();
        World.Create();
        UiCanvas canvas = UiFixture.UiCanvas();
        var bar = new GameObject("TimerBar");
        bar.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        // Unscaled, the bar spans x 100 to 500 and y 350 to 370, and its pivot is the middle of
        // its left edge, at (100, 360).
        bar.AddComponent(UiRect.At(UiAnchor.Left, new Vector2(100f, 0f), new Vector2(400f, 20f)));
        var fill = new GameObject("Fill");
        fill.Transform.SetParent(bar.Transform, worldPositionStays: false);
        UiRect fillRect = fill.AddComponent(UiRect.Stretch(left: 10f, bottom: 2f, right: 10f, top: 2f));
        var mark = new GameObject("Mark");
        mark.Transform.SetParent(bar.Transform, worldPositionStays: false);
        UiRect markRect = mark.AddComponent(UiRect.At(UiAnchor.Left, new Vector2(200f, 0f), new Vector2(10f, 10f)));

        // Scaling comes after the children are placed, so their screen rects must follow a later
        // change of the parent.
        bar.Transform.LocalScale = new Vector3(0.5f, 1f, 1f);

        // Unscaled, the insets leave x 110 to 490 and y 352 to 368. Halving the distances from x =
        // 100 gives 105 to 295, a width of 190; y keeps its scale of 1.
        AssertRect(new Rect(105f, 352f, 190f, 16f), fillRect.ScreenRect);
        // 200 px along the unscaled bar is 100 px on screen; the mark itself shrinks too
        AssertRect(new Rect(200f, 355f, 5f, 10f), markRect.ScreenRect);
    }

    [Fact]
    public void Widgets_get_a_rect_when_they_go_live()
    {
        EngineServices.ResetAll();
        World.Create();
        UiCanvas canvas = UiFixture.UiCanvas();
        var go = new GameObject("Label");
        go.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        // No UiRect is added here, so the one found below must have come with the widget.
        go.AddComponent<UiText>();

        UiRect? rect = go.GetComponent<UiRect>();
        Assert.NotNull(rect);
        // The default is 100 by 100 in the middle of the parent: (1280 - 100) / 2 = 590 and (720 -
        // 100) / 2 = 310.
        AssertRect(new Rect(590f, 310f, 100f, 100f), rect.ScreenRect);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        // Each part is compared to three decimals, because anchor and scale arithmetic in float
        // need not hit the exact value.
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
