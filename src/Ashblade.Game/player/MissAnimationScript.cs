using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The miss indicator that a missed strike shows; its animation's last event hides it again.</summary>
public sealed class MissAnimationScript : Behaviour
{
    public void Disable() => GameObject.SetActive(false);
}
