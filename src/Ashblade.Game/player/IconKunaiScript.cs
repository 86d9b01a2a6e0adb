using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The kunai icon of the game screen; its child text shows the kunai count.</summary>
public sealed class IconKunaiScript : Behaviour
{
    public static IconKunaiScript? Instance;

    protected override void Awake() => Instance = this;
}
