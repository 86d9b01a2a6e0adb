using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Reaches the control panel while it is hidden (a boss fight hides it; the boss shows it again), and the skill
/// countdown, which stands on the canvas outside the controls so hiding them never stops a countdown silently.
/// </summary>
public sealed class ControllerPanelHolder : Behaviour
{
    public static ControllerPanelHolder? instance;

    public GameObject? controllPanel;

    /// <summary>The countdown a timed skill shows; hidden until one does.</summary>
    public CounterScript? skillCounter;

    protected override void Start()
    {
        instance = this;
        ControlPanel? panel = ControlPanel.instance;
        if (panel is not null && !panel.IsDestroyed)
        {
            controllPanel = panel.GameObject;
        }
    }

    public void HideControlPanel() => controllPanel?.SetActive(false);
}
