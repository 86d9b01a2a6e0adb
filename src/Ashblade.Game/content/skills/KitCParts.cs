using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Puppets;

namespace Ashblade.Game.Content.Skills;

/// <summary>What the dashing and charging kits build alike: points on the player, the dash streak, shown pictures.</summary>
internal static class KitCParts
{

    /// <summary>The streak a dash of <paramref name="owner"/> leaves, in the character's colour; hidden until a dash.</summary>
    public static DashSmear Smear(Behaviour owner, string name, Color tint)
    {
        GameObject go = GameObject.CreateInactive(name);
        var picture = new GameObject("Picture");
        picture.Transform.SetParent(go.Transform, worldPositionStays: false);
        SpriteRenderer renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = SkillArt.Get(SkillSprite.DashSmear);
        renderer.Color = tint;
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        DashSmear smear = go.AddComponent<DashSmear>();
        smear.picture = renderer;
        smear.owner = owner;
        smear.pictureWidth = renderer.Sprite.Size.X;
        return smear;
    }

    /// <summary>A hidden picture object under <paramref name="parent"/> (or free-standing), on the effect layer.</summary>
    public static GameObject Picture(Transform? parent, string name, Sprite sprite, Vector3 localPosition)
    {
        GameObject go = GameObject.CreateInactive(name);
        if (parent is not null)
        {
            go.Transform.SetParent(parent, worldPositionStays: false);
        }
        go.Transform.LocalPosition = localPosition;
        var body = new GameObject(QuorlObjects.BODY);
        body.Transform.SetParent(go.Transform, worldPositionStays: false);
        SpriteRenderer renderer = body.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        return go;
    }


    /// <summary>Squeezed to a sliver: the figure has vanished. Every other state keys the scale back to one.</summary>
    public static readonly Vector3 Gone = new(0.02f, 0.02f, 1f);

    /// <summary>A clip of the player's rig keyed from stances, with the Body's scale keyed as given (to vanish and reappear).</summary>
    public static AnimationClip BuildScaled(string state, float length, (float Time, Vector3 Scale)[] scale, params (float Time, Stance Stance)[] keys)
    {
        PuppetRig rig = HumanoidRig.Layout();
        var builder = new PoseClipBuilder(rig, state, length);
        foreach ((float time, Stance stance) in keys)
        {
            builder.Key(time, stance.ToPose(1f));
        }
        AnimationClip clip = builder.Build();
        clip.Scale(rig.PathOf(HumanoidParts.Body)!, scale);
        return clip;
    }

    /// <summary>The countdown of the game screen that timed skills show.</summary>
    public static CounterScript? SkillCounter() =>
        SceneObjects.Find("GameCanvas")?.GetComponent<ControllerPanelHolder>()?.skillCounter;

    /// <summary>A picture that swells, holds and fades over <paramref name="seconds"/>, then hides itself.</summary>
    public static GameObject Burst(Transform? parent, string name, Sprite sprite, Vector3 localPosition, float seconds, Vector3 from, Vector3 to)
    {
        GameObject go = Picture(parent, name, sprite, localPosition);
        go.AddComponent<ShownEffect>();
        AnimationClip clip = new AnimationClip("Burst", seconds)
            .Scale(QuorlObjects.BODY, (0f, from), (seconds * 0.3f, to), (seconds, to))
            .Tint(QuorlObjects.BODY, (0f, Color.White), (seconds * 0.6f, Color.White), (seconds, Color.White.WithAlpha(0f)))
            .Event(seconds, nameof(ShownEffect.Hide));
        go.AddComponent<Animator>().Controller = new AnimatorController(name).State("Burst", clip).Default("Burst");
        return go;
    }
}
