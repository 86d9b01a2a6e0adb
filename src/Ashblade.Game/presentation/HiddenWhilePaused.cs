using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A canvas of hints that goes away while the pause panel is up, so nothing bright sits over its dimmer.</summary>
public sealed class HiddenWhilePaused : Behaviour
{
    private UiCanvas? canvas;

    protected override void LateUpdate()
    {
        canvas ??= GetComponent<UiCanvas>();
        canvas?.Enabled = GameManager.Instance().gameState != GameState.Paused;
    }
}
