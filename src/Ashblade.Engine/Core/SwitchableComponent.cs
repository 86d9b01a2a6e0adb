namespace Ashblade.Engine;

/// <summary>
/// A component that can be switched off while it stays on its object. <see cref="Enabled"/> means the same on
/// every kind: a switched-off component does not take part in what its kind does (a behaviour gets no updates, a
/// collider no contacts, a source no voices, a renderer, camera or interface part draws and takes nothing). Setting
/// the value it already has does nothing; a change calls <see cref="OnEnabledChanged"/>, where a kind does what
/// the switch means for it at once.
/// </summary>
public abstract class SwitchableComponent : Component
{
    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            OnEnabledChanged();
        }
    }

    /// <summary>After <see cref="Enabled"/> changed; the flag already holds the new value.</summary>
    protected virtual void OnEnabledChanged() { }
}
