using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The player's kunai throw. So far the flag that strikes and skills clear while they run.</summary>
public class ThrowScript : AbstractAction
{
    public static ThrowScript? Instance;

    public bool canThrow = true;

    protected override void Awake() => Instance = this;
}
