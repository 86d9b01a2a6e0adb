using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A bright ring round the control the keyboard or pad rests on, drawn over the canvas it sits on: a colour no
/// selection or highlight uses, so the focus never reads as the chosen character or a pressed button.
/// </summary>
public sealed class FocusRing : Behaviour
{
    public static readonly Color RingColor = Color.FromHex("#5ff2ff");

    /// <summary>The ring's thickness and its gap outside the control, in screen pixels.</summary>
    public const float THICKNESS = 4f;

    public const float GAP = 3f;

    private readonly UiImage?[] bars = new UiImage?[4];
    private UiRect? rect;

    /// <summary>The control the ring shows round, or null while it is hidden.</summary>
    public UiSelectable? Around { get; private set; }

    /// <summary>Makes the ring, last under <paramref name="canvas"/> so it draws over everything there.</summary>
    public static FocusRing Build(Transform canvas)
    {
        var go = new GameObject("FocusRing");
        go.Transform.SetParent(canvas, worldPositionStays: false);
        UiRect.Of(go).Place(UiAnchor.BottomLeft, Vector2.Zero, Vector2.Zero);
        return go.AddComponent<FocusRing>();
    }

    protected override void Awake()
    {
        rect = UiRect.Of(GameObject);
        for (int i = 0; i < bars.Length; i++)
        {
            var bar = new GameObject("FocusBar" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            bar.Transform.SetParent(Transform, worldPositionStays: false);
            UiRect r = UiRect.Of(bar);
            bool horizontal = i < 2;
            float edge = i % 2 == 0 ? 0f : 1f;
            r.AnchorMin = horizontal ? new Vector2(0f, edge) : new Vector2(edge, 0f);
            r.AnchorMax = horizontal ? new Vector2(1f, edge) : new Vector2(edge, 1f);
            r.Pivot = horizontal ? new Vector2(0.5f, edge) : new Vector2(edge, 0.5f);
            r.AnchoredPosition = Vector2.Zero;
            r.SizeDelta = horizontal ? new Vector2(0f, THICKNESS) : new Vector2(THICKNESS, 0f);
            UiImage image = bar.AddComponent<UiImage>();
            image.Color = RingColor;
            image.RaycastTarget = false;
            bars[i] = image;
        }
        Show(null);
    }

    protected override void LateUpdate()
    {
        World? world = GameObject.World;
        UiSelectable? focused = world?.Ui.Focused;
        Show(focused is { IsDestroyed: false } f && f.GameObject.IsLive ? f : null);
        if (Around is null || rect is null || world is null)
        {
            return;
        }
        float scale = world.Ui.Scale;
        Rect around = UiRect.Of(Around.GameObject).ScreenRect;
        float pad = (GAP + THICKNESS) / scale;
        rect.AnchoredPosition = (around.Min / scale) - new Vector2(pad, pad);
        rect.SizeDelta = (around.Size / scale) + new Vector2(2f * pad, 2f * pad);
        for (int i = 0; i < bars.Length; i++)
        {
            UiRect.Of(bars[i]!.GameObject).SizeDelta = i < 2 ? new Vector2(0f, THICKNESS / scale) : new Vector2(THICKNESS / scale, 0f);
        }
    }

    private void Show(UiSelectable? control)
    {
        Around = control;
        for (int i = 0; i < bars.Length; i++)
        {
            bars[i]?.Enabled = control is not null;
        }
    }
}
