using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Keeps an actor's facing, "left" or "right". Turning is a relative half turn about the vertical axis, so the
/// first value set in the scene must match the way the sprite faces.
/// </summary>
public class DirectionControl : Behaviour
{
    public string currentDirection = PlayerTags.RIGHT;

    public void changeDirection(string direction)
    {
        if (direction == currentDirection)
        {
            return;
        }
        bool right = direction == PlayerTags.RIGHT;
        if (!right && direction != PlayerTags.LEFT)
        {
            Log.Warning($"{this}: facing \"{direction}\" is neither left nor right; kept \"{currentDirection}\"");
            return;
        }
        if (CompareTag(PlayerTags.PLAYER))
        {
            DetectorCollision.ChangeRayDirection();
        }
        Transform.Rotate(0f, right ? 180f : -180f, 0f);
        currentDirection = right ? PlayerTags.RIGHT : PlayerTags.LEFT;
    }

    /// <summary>
    /// Stage wrap: an actor that crosses the marker on the side opposite to its facing comes back in at the
    /// other marker (an enemy faces the side it entered from and walks the other way).
    /// </summary>
    protected override void OnTriggerEnter(Collider2D other)
    {
        if (currentDirection == PlayerTags.RIGHT && other.CompareTag(PlayerTags.BOX_POINT_LEFT))
        {
            BoxPointRight? marker = BoxPointRight.instance;
            if (marker is not null && !marker.IsDestroyed)
            {
                Transform.Position = marker.Transform.Position;
            }
        }
        if (currentDirection == PlayerTags.LEFT && other.CompareTag(PlayerTags.BOX_POINT_RIGHT))
        {
            BoxPointLeft? marker = BoxPointLeft.instance;
            if (marker is not null && !marker.IsDestroyed)
            {
                Transform.Position = marker.Transform.Position;
            }
        }
    }
}
