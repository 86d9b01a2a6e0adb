namespace Ashblade.Engine;

public enum UiSelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,

    /// <summary>Chosen by keyboard or pad navigation; Enter (or the pad's A) presses it.</summary>
    Focused,
}

/// <summary>
/// A control the pointer can press: buttons and toggles. A press lands on it when the topmost raycast target
/// under the pointer is its own graphic or one of its children's. Its <see cref="TargetGraphic"/> is tinted by
/// state, fading over <see cref="FadeDuration"/> real seconds (the UI keeps working while the game is paused).
/// Switched off, it does nothing and does not tint, though its graphic may still block presses.
/// </summary>
public abstract class UiSelectable : SwitchableComponent
{
    private Color _fadeFrom = Color.White;
    private Color _fadeTo = Color.White;
    private float _fadeProgress = 1f;


    /// <summary>A control that is not interactable shows <see cref="DisabledColor"/> and ignores presses.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; when unset, this object's image is used once the control goes live.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The tint while keyboard or pad navigation rests on the control: warm, so it reads at a glance.</summary>
    public Color FocusedColor { get; set; } = new(1f, 0.86f, 0.55f);

    /// <summary>Whether arrow keys and the d-pad may move the focus onto this control.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>Real seconds a tint change takes; 0 switches at once.</summary>
    public float FadeDuration { get; set; } = 0.1f;

    public UiSelectionState State { get; private set; }

    public UiRect Rect => UiRect.Of(GameObject);

    /// <summary>Enabled, interactable and on a live object (whether its canvas shows is up to the UI system).</summary>
    public bool IsInteractable => Enabled && Interactable && IsAttached && GameObject.IsLive && !IsDestroyed;

    /// <summary>The pointer was pressed and released over this control.</summary>
    internal abstract void Click();

    internal void SetState(UiSelectionState state, float unscaledDelta)
    {
        Color target = state switch
        {
            UiSelectionState.Highlighted => HighlightedColor,
            UiSelectionState.Pressed => PressedColor,
            UiSelectionState.Disabled => DisabledColor,
            UiSelectionState.Focused => FocusedColor,
            _ => NormalColor,
        };
        UiGraphic? graphic = TargetGraphic;
        State = state;
        if (graphic is null || graphic.IsDestroyed)
        {
            return;
        }
        if (target != _fadeTo)
        {
            _fadeFrom = graphic.Tint;
            _fadeTo = target;
            _fadeProgress = 0f;
        }
        _fadeProgress = FadeDuration > 0f ? Math.Min(1f, _fadeProgress + (unscaledDelta / FadeDuration)) : 1f;
        graphic.Tint = Color.Lerp(_fadeFrom, _fadeTo, _fadeProgress);
    }

    private void SnapTint()
    {
        UiSelectionState state = IsInteractable ? UiSelectionState.Normal : UiSelectionState.Disabled;
        _fadeTo = state == UiSelectionState.Disabled ? DisabledColor : NormalColor;
        _fadeFrom = _fadeTo;
        _fadeProgress = 1f;
        State = state;
        if (TargetGraphic is { IsDestroyed: false } graphic)
        {
            graphic.Tint = _fadeTo;
        }
    }

    internal override void OnLiveChanged(bool live)
    {
        World? world = GameObject.World;
        if (world is null)
        {
            return;
        }
        if (live)
        {
            if (GameObject.GetComponent<UiRect>() is null)
            {
                GameObject.AddComponent<UiRect>();
            }
            TargetGraphic ??= GameObject.GetComponent<UiImage>();
            SnapTint();
            world.Ui.AddSelectable(this);
        }
        else
        {
            world.Ui.RemoveSelectable(this);
        }
    }

    internal override void ResetForCopy()
    {
        _fadeProgress = 1f;
        State = UiSelectionState.Normal;
    }
}
