namespace Ashblade.Engine;

/// <summary>
/// Fires <see cref="OnClick"/> when the pointer is pressed on it and released over it. Handlers run in the order
/// they were added. A copy of a button starts with no handlers (like every event subscription in a copy).
/// </summary>
public sealed class UiButton : UiSelectable
{
    public UiEvent OnClick { get; private set; } = new();

    internal override void Click() => OnClick.Invoke(this, "OnClick");

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        OnClick = new UiEvent();
    }
}
