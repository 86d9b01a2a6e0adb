namespace Ashblade.Engine;

/// <summary>
/// A widget the host draws: images and texts. It draws when enabled, on a live object, under an enabled
/// canvas. A raycast target catches pointer presses over its rectangle, even where it is transparent.
/// </summary>
public abstract class UiGraphic : SwitchableComponent
{

    public Color Color { get; set; } = Color.White;

    /// <summary>Catches pointer presses (images do by default, texts do not).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour a button or toggle lays over this graphic for its state (white when none does).</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The colour to draw with: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    public Color DrawColor => Color * Tint;

    public UiRect Rect => UiRect.Of(GameObject);

    /// <summary>Enabled, on a live object, not destroyed (the canvas is checked by the system).</summary>
    public bool IsActiveAndEnabled => Enabled && IsAttached && GameObject.IsLive && !IsDestroyed;

    /// <summary>Whether drawing it would show anything.</summary>
    internal virtual bool HasContent => DrawColor.A > 0f;

    internal override void OnLiveChanged(bool live)
    {
        if (live && GameObject.GetComponent<UiRect>() is null)
        {
            GameObject.AddComponent<UiRect>();
        }
    }

    internal override void ResetForCopy() => Tint = Color.White;
}
