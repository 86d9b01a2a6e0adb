using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;

using static Ashblade.Game.Content.Scenes.UiBits;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// The boss arrow panel of the game screen: a row of arrow slots over the timer bar, above the middle of the
/// play field, hidden until a boss stops at the player. Nothing on it catches a press, so every tap reaches
/// the play field.
/// </summary>
public static class ArrowPanel
{
    public const string PANEL = "BossArrowPanel";
    public const string BAR = "BossTimerBar";

    /// <summary>Four arrows: a fair row to read and tap in the shortest fight's 2.2 seconds.</summary>
    public const int ARROWS = 4;

    /// <summary>Gap between two arrows.</summary>
    public const float SPACING = 16f;

    /// <summary>The panel sits above the player's head, clear of the score along the top.</summary>
    public static readonly Vector2 PanelPosition = new(0f, 150f);

    /// <summary>The bar's fill sits this far inside its frame.</summary>
    public const float BAR_INSET = 8f;

    /// <summary>Builds the hidden panel on <paramref name="canvas"/> and the holder that shows it.</summary>
    public static MoveListController Build(GameObject canvas)
    {
        Vector2 arrowSize = SizeOf(UiSprite.ArrowLeft);
        Vector2 barSize = SizeOf(UiSprite.TimerBarFrame);
        float rowWidth = (ARROWS * arrowSize.X) + ((ARROWS - 1) * SPACING);
        var panelSize = new Vector2(MathF.Max(rowWidth, barSize.X) + (4f * SPACING), arrowSize.Y + barSize.Y + (4f * SPACING));
        GameObject panel = Node(canvas.Transform, PANEL, UiAnchor.Center, PanelPosition, panelSize, active: false);
        Image(panel, UiSkin.Get(UiSprite.Panel), raycast: false).Color = new Color(1f, 1f, 1f, 0.7f);
        panel.AddComponent<ScreenFit>().clearsBanner = false;
        panel.AddComponent<ArrowPanelPlacement>();

        var arrows = new List<ArrowScript>(ARROWS);
        float top = (panelSize.Y / 2f) - SPACING - (arrowSize.Y / 2f);
        for (int i = 0; i < ARROWS; i++)
        {
            float x = (-rowWidth / 2f) + (arrowSize.X / 2f) + (i * (arrowSize.X + SPACING));
            GameObject slot = Node(panel.Transform, "Arrow" + i, UiAnchor.Center, new Vector2(x, top), arrowSize, active: false);
            Image(slot, UiSkin.Arrow(false, ArrowLook.Normal), raycast: false);
            ArrowScript arrow = slot.AddComponent<ArrowScript>();
            arrow.sprites =
            [
                UiSkin.Arrow(false, ArrowLook.Normal), UiSkin.Arrow(true, ArrowLook.Normal),
                UiSkin.Arrow(false, ArrowLook.Matched), UiSkin.Arrow(false, ArrowLook.Missed),
                UiSkin.Arrow(true, ArrowLook.Matched), UiSkin.Arrow(true, ArrowLook.Missed),
            ];
            arrows.Add(arrow);
        }

        float barY = (-panelSize.Y / 2f) + SPACING + (barSize.Y / 2f);
        GameObject bar = Node(panel.Transform, BAR, UiAnchor.Center, new Vector2(0f, barY), barSize, active: false);
        Image(bar, UiSkin.Get(UiSprite.TimerBarFrame), raycast: false);
        var fill = new GameObject("BossTimerFill");
        fill.Transform.SetParent(bar.Transform, worldPositionStays: false);
        // Pivot on the left edge, so the bar shortens toward it as the time runs.
        UiRect.Of(fill).Place(UiAnchor.Left, new Vector2(BAR_INSET, 0f), SizeOf(UiSprite.TimerBarFill));
        Image(fill, UiSkin.Get(UiSprite.TimerBarFill), raycast: false);
        bar.AddComponent<BossCounter>().foreGround = fill;

        UiText verdict = Text(Node(panel.Transform, "BossVerdict", UiAnchor.Center, new Vector2(0f, barY), new Vector2(barSize.X, barSize.Y + 40f)), string.Empty, 44f);
        MoveListController controller = panel.AddComponent<MoveListController>();
        controller.verdict = verdict;
        controller.numArrow = ARROWS;
        controller.arrows = arrows;
        controller.bossCounter = bar;
        canvas.AddComponent<MoveListHolder>().controller = panel;
        return controller;
    }
}
