using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Reaches the control panel while it is hidden (a boss fight hides it; the boss shows it again).</summary>
public sealed class ControllerPanelHolder : Behaviour
{
    public static ControllerPanelHolder? instance;

    public GameObject? controllPanel;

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
