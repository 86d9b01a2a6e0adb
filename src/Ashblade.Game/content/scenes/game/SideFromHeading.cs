using Ashblade.Engine;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// The spawner gives an ordinary enemy only its heading, through the rotation of its spawn point. A
/// component-style enemy also keeps the side it stands on: this tells it once, from the heading it came with,
/// without turning it again.
/// </summary>
public sealed class SideFromHeading : Behaviour
{
    private const string SET_SIDE = "SetSide";

    protected override void Awake()
    {
        // Unturned it walks toward −x, so it stands on the player's right; turned by a half turn, on the left.
        string side = Transform.Right.X > 0f ? PlayerTags.RIGHT : PlayerTags.LEFT;
        GetComponent<DirectionControl>()?.currentDirection = side;
        GameObject.SendMessage(SET_SIDE, side);
    }
}
