namespace Ashblade.Engine;

/// <summary>
/// An on/off switch: a click flips <see cref="IsOn"/> and tells <see cref="OnValueChanged"/>. The
/// <see cref="Graphic"/> object (a check mark) is active exactly while the toggle is on. A copy starts with no
/// handlers.
/// </summary>
public sealed class UiToggle : UiSelectable
{
    private bool _isOn;
    private GameObject? _graphic;

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(this, "OnValueChanged", value);
        }
    }

    /// <summary>Shown while on, hidden while off.</summary>
    public GameObject? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    /// <summary>Sets the state (and the graphic) without calling the handlers, e.g. when a menu loads a saved setting.</summary>
    public void SetIsOnWithoutNotify(bool isOn)
    {
        _isOn = isOn;
        ShowGraphic();
    }

    internal override void Click() => IsOn = !_isOn;

    internal override void OnLiveChanged(bool live)
    {
        base.OnLiveChanged(live);
        if (live)
        {
            ShowGraphic();
        }
    }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        OnValueChanged = new UiEvent<bool>();
    }

    private void ShowGraphic()
    {
        if (_graphic is { IsDestroyed: false } g && g.ActiveSelf != _isOn)
        {
            g.SetActive(_isOn);
        }
    }
}
