using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Skills;

/// <summary>Named places on a player that turn with it: where a kit's objects appear.</summary>
internal static class KitPoints
{
    public static Transform Point(GameObject player, string name, Vector3 offset, float yaw = 0f)
    {
        var point = new GameObject(name);
        point.Transform.SetParent(player.Transform, worldPositionStays: false);
        point.Transform.LocalPosition = offset;
        point.Transform.LocalRotation = Angles.Euler(0f, yaw, 0f);
        return point.Transform;
    }

    /// <summary>A child carrying a picture on the effect layer.</summary>
    public static GameObject Picture(GameObject owner, string name, Sprite sprite, Vector3 localPosition)
    {
        var picture = new GameObject(name);
        picture.Transform.SetParent(owner.Transform, worldPositionStays: false);
        picture.Transform.LocalPosition = localPosition;
        SpriteRenderer renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        return picture;
    }
}
