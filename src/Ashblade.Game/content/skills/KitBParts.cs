using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Skills;

/// <summary>The pieces the steered and lasting skills' kits are put together from: points, pictures, hit boxes and flickers.</summary>
internal static class KitBParts
{
    /// <summary>Seconds per frame of a two-frame flicker.</summary>
    public const float FLICKER = 0.08f;


    /// <summary>A hidden picture carried by the player: an aura, a blur of blades, a summoned guardian.</summary>
    public static GameObject Carried(GameObject player, string name, Vector3 offset, Sprite sprite, float scale = 1f)
    {
        GameObject go = GameObject.CreateInactive(name);
        go.Transform.SetParent(player.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = offset;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        Renderer(go, sprite);
        return go;
    }

    public static SpriteRenderer Renderer(GameObject go, Sprite sprite)
    {
        SpriteRenderer renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        return renderer;
    }

    /// <summary>A trigger box with a kinematic body, so the object meets enemies by contact.</summary>
    public static void HitBox(GameObject go, Vector2 size, Vector2 offset = default)
    {
        go.Tag = QuorlObjects.SKILL_TAG;
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        box.IsTrigger = true;
        go.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
    }


    /// <summary>An animator that loops a two-frame flicker on the object's own renderer.</summary>
    public static void Flickering(GameObject go, string name, SkillSprite first, SkillSprite second)
    {
        const float l = FLICKER * 4f;
        AnimationClip clip = new AnimationClip("Loop", l, loop: true).Sprites("", SkillClips.Flicker(l, FLICKER, first, second));
        go.AddComponent<Animator>().Controller = new AnimatorController(name).State("Loop", clip).Default("Loop");
    }
}
