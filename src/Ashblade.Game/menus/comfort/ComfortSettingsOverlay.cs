using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The settings panel's second page (display, volumes, keys), opened by its "More" button. It is closed again
/// whenever the settings panel opens, so the panel always starts on its first page.
/// </summary>
public sealed class ComfortSettingsOverlay : Behaviour
{
    public static ComfortSettingsOverlay? instance;

    public GameObject? overlay;
    public ComfortSettingsRows? rows;

    /// <summary>While a key row waits for a key, Escape answers it instead of going back a panel.</summary>
    public static bool IsWaitingForKey =>
        instance is { IsDestroyed: false, rows: { IsDestroyed: false } rows } && rows.IsActiveAndEnabled && rows.WaitingFor is not null;

    protected override void Awake() => instance = this;

    protected override void OnEnable() => overlay?.SetActive(false);

    public void Open() => overlay?.SetActive(true);

    public void Close() => overlay?.SetActive(false);
}
