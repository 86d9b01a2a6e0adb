namespace Ashblade.Game;

/// <summary>Tags and facing names the player's components test for.</summary>
public static class PlayerTags
{
    public const string PLAYER = "Player";
    public const string ENEMY = "Enemy";
    public const string DISSAPEAR = "Dissapear";
    public const string BOX_POINT_LEFT = "BoxPointLeft";
    public const string BOX_POINT_RIGHT = "BoxPointRight";

    public const string LEFT = "left";
    public const string RIGHT = "right";
}
