using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Skills;

/// <summary>What the kits of Tavren, Aunwen, Ilvera, Oakren and Quillan build alike: points, pictures, flashes.</summary>
internal static class KitAParts
{

    /// <summary>A child named Body under <paramref name="owner"/> that carries <paramref name="sprite"/> on the effect layer.</summary>
    public static GameObject Body(GameObject owner, Sprite sprite, Vector3 localPosition)
    {
        var body = new GameObject(QuorlObjects.BODY);
        body.Transform.SetParent(owner.Transform, worldPositionStays: false);
        body.Transform.LocalPosition = localPosition;
        SpriteRenderer renderer = body.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        return body;
    }

    /// <summary>A trigger box on <paramref name="go"/>, with a kinematic body of its own when asked.</summary>
    public static BoxCollider2D Box(GameObject go, Vector2 size, Vector2 offset, bool body)
    {
        if (body)
        {
            go.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        }
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>
    /// A hidden flash under <paramref name="parent"/>: its clip (built by <paramref name="clip"/> on the Body)
    /// plays from the start each time it is shown and ends with <see cref="SkillFlash.Hide"/>.
    /// </summary>
    public static GameObject Flash(Transform parent, string name, Sprite sprite, Vector3 localPosition, float length, Func<AnimationClip, AnimationClip> clip)
    {
        GameObject go = GameObject.CreateInactive(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        Body(go, sprite, Vector3.Zero);
        go.AddComponent<SkillFlash>();
        AnimationClip played = clip(new AnimationClip("Show", length)).Event(length, nameof(SkillFlash.Hide));
        go.AddComponent<Animator>().Controller = new AnimatorController(name).State("Show", played).Default("Show");
        return go;
    }

}
