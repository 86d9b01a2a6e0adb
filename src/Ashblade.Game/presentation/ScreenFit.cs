using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>How a <see cref="ScreenFit"/> keeps its element on the screen.</summary>
public enum ScreenFitKind
{
    /// <summary>A framed box of a fixed size: it grows with the interface size until it fills the room, then holds.</summary>
    Box,

    /// <summary>A layout made for the whole screen: at a larger interface size it keeps the room it was made for, shrunk to the screen.</summary>
    WholeScreen,

    /// <summary>Something of a fixed size in screen pixels whatever the interface size (the ad banner's standard strip).</summary>
    Unscaled,
}

/// <summary>
/// Keeps a panel or a screen's layout whole at every interface size. The interface lays out in a screen of the
/// design size divided by the size chosen; a box made for 100 % would reach past the edges at 150 %, so it is
/// scaled down by just as much as it needs, and a whole-screen layout keeps its design room. Nothing changes
/// while the design already fits. A box also keeps clear of the banner strip along the bottom edge.
/// </summary>
public sealed class ScreenFit : Behaviour
{
    /// <summary>Room kept free along the bottom for the banner, in design pixels.</summary>
    public const float BANNER_ROOM = 56f;

    /// <summary>The least room left between a box and the top or side edges.</summary>
    public const float EDGE_ROOM = 8f;

    public ScreenFitKind kind = ScreenFitKind.Box;

    /// <summary>A box stays clear of the banner strip along the bottom edge.</summary>
    public bool clearsBanner = true;

    /// <summary>Moves a box from its design place (design pixels), before it is kept inside the room.</summary>
    public Vector2 shift;

    private UiRect? rect;
    private Vector2 designSize;
    private Vector2 designPosition;
    private bool recorded;

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    /// <summary>The scale that keeps a <paramref name="size"/> inside <paramref name="room"/>, at most 1.</summary>
    public static float ScaleToFit(Vector2 size, Vector2 room)
    {
        if (size.X <= 0f || size.Y <= 0f)
        {
            return 1f;
        }
        return Math.Clamp(MathF.Min(room.X / size.X, room.Y / size.Y), 0.05f, 1f);
    }

    /// <summary>The screen the interface lays out in at its current size, in design pixels of that size.</summary>
    public static Vector2 Room(World? world)
    {
        float scale = world?.Ui.Scale ?? 1f;
        return new Vector2(Input.DesignWidth, Input.DesignHeight) / scale;
    }

    private void Fit()
    {
        rect ??= GetComponent<UiRect>();
        if (rect is null)
        {
            return;
        }
        if (!recorded)
        {
            designSize = rect.SizeDelta;
            designPosition = rect.AnchoredPosition;
            recorded = true;
        }
        Vector2 room = Room(GameObject.World);
        float k;
        if (kind == ScreenFitKind.Unscaled)
        {
            // Undo the interface size: the offset and the size come out in screen pixels.
            k = room.Y / Input.DesignHeight;
            rect.AnchoredPosition = designPosition * k;
            Transform.LocalScale = new Vector3(k, k, 1f);
            return;
        }
        if (kind == ScreenFitKind.WholeScreen)
        {
            var design = new Vector2(Input.DesignWidth, Input.DesignHeight);
            Vector2 laid = Vector2.Max(room, design);
            rect.AnchorMin = new Vector2(0.5f, 0.5f);
            rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = Vector2.Zero;
            rect.SizeDelta = laid;
            k = ScaleToFit(laid, room);
        }
        else
        {
            float bottom = clearsBanner ? BANNER_ROOM : EDGE_ROOM;
            var free = new Vector2(room.X - (2f * EDGE_ROOM), room.Y - bottom - EDGE_ROOM);
            k = ScaleToFit(designSize, free);
            // Where the design puts it, moved only as far as it must to stay between the banner and the top.
            float half = designSize.Y * k * 0.5f;
            float lowestCentre = (-room.Y * 0.5f) + bottom + half;
            float highestCentre = (room.Y * 0.5f) - EDGE_ROOM - half;
            float y = MathF.Min(MathF.Max(designPosition.Y + shift.Y, lowestCentre), highestCentre);
            float halfWidth = designSize.X * k * 0.5f;
            float widest = (room.X * 0.5f) - EDGE_ROOM - halfWidth;
            float x = Math.Clamp(designPosition.X + shift.X, -MathF.Max(0f, widest), MathF.Max(0f, widest));
            rect.AnchoredPosition = new Vector2(x, y);
        }
        Transform.LocalScale = new Vector3(k, k, 1f);
    }
}
