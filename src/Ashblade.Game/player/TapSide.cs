/*
 * A left or right side, with None as the default value.
 */
namespace Ashblade.Game;

public enum TapSide
{
    None,
    Left,
    Right,
}
