using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Tavren 32's decoy: his own puppet in cold, see-through colours with a pale rim (the hero's rim is warm),
/// standing on guard out of a puff of smoke. It carries the player's tag, layer and a health of its own, so
/// enemies sight and strike it as they would him; it is marked a stand-in, so nothing that looks for the hero
/// finds it. Its blast is a cold burst that swallows the figure.
/// </summary>
internal static class Tavren32Objects
{
    public const string STATE_STAND = "Stand";

    public const float STAND_LENGTH = 1.6f;

    public const float EXPLOSION_LENGTH = 0.6f;

    /// <summary>The figure is swallowed by the burst this far into the blast.</summary>
    public const float EXPLOSION_GONE = 0.16f;

    public const float PUFF_CLEAR = 0.35f;

    /// <summary>Half-transparent pale blue: a double, not the hero.</summary>
    public static readonly Color Ghost = Color.FromHex("#a8d4ffb8");

    public static readonly Color GhostRim = Color.FromHex("#e8f8ff");

    public static readonly Vector3 BlastOffset = new(0f, 0.65f, -0.2f);

    /// <summary>The decoy each cast creates, waiting as a template.</summary>
    public static GameObject Decoy(int characterId, float blastReach, float fuse)
    {
        GameObject decoy = GameObject.CreateTemplate("TavrenDecoy");
        decoy.Tag = PlayerTags.PLAYER;
        decoy.Layer = GameLayers.Player;
        KitAParts.Box(decoy, new Vector2(PlayerKit.BODY_WIDTH, PlayerKit.BODY_HEIGHT), new Vector2(0f, PlayerKit.BODY_HEIGHT / 2f), body: true);
        decoy.AddComponent<PlayerStandIn>();
        CloneObject clone = decoy.AddComponent<CloneObject>();
        clone.skillLength = blastReach;
        clone.fuse = fuse;
        // The blast's ray runs through the decoy from half its reach behind it: it kills on both sides.
        var origin = new GameObject("BlastRayStart");
        origin.Transform.SetParent(decoy.Transform, worldPositionStays: false);
        origin.Transform.LocalPosition = new Vector3(-blastReach / 2f, PlayerKit.BODY_HEIGHT / 2f, 0f);
        clone.rayOrigionPoint = origin.Transform;
        decoy.AddComponent<CloneObjectHealth>();

        var blast = new GameObject("Blast");
        blast.Transform.SetParent(decoy.Transform, worldPositionStays: false);
        blast.Transform.LocalPosition = BlastOffset;
        blast.Transform.LocalScale = new Vector3(0.05f, 0.05f, 1f);
        SpriteRenderer blastPicture = blast.AddComponent<SpriteRenderer>();
        blastPicture.Sprite = SkillArt.Get(SkillSprite.DecoyBlast1);
        blastPicture.SortingLayerName = GameLayers.SORTING_EFFECT;
        blastPicture.Color = Color.White.WithAlpha(0f);

        Puff(decoy);

        AnimatorController controller = new AnimatorController("TavrenDecoy")
            .State(STATE_STAND, StandClip())
            .State(GreatGyrallObject.STATE_EXPLOSION, ExplosionClip())
            .Default(STATE_STAND);
        CastActor actor = CastFactory.BuildCharacter(characterId, decoy, 0, controller);
        foreach (GameObject part in actor.Puppet.Parts.Values)
        {
            if (part.GetComponent<SpriteRenderer>() is { } picture)
            {
                picture.Color = Ghost;
                picture.Outline = GhostRim;
                picture.OutlineWidth = PlayerKit.HERO_RIM_WIDTH;
            }
        }
        return decoy;
    }

    /// <summary>The puff the decoy steps out of: the smoke's own first puff, then it thins away.</summary>
    private static void Puff(GameObject decoy)
    {
        var puff = new GameObject("DecoyPuff");
        puff.Transform.SetParent(decoy.Transform, worldPositionStays: false);
        puff.Transform.LocalPosition = new Vector3(0f, 0.6f, -0.3f);
        SpriteRenderer renderer = puff.AddComponent<SpriteRenderer>();
        renderer.Sprite = SkillArt.Get(SkillSprite.TavrenSmoke1);
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        puff.AddComponent<DumbSmoke>();
        const float c = PUFF_CLEAR;
        AnimationClip clear = new AnimationClip("Clear", c)
            .Scale("", (0f, Vector3.One), (c, new Vector3(1.3f, 1.2f, 1f)))
            .Tint("", (0f, Color.White), (c, Color.White.WithAlpha(0f)))
            .Sprites("", SkillClips.Flicker(c, 0.1f, SkillSprite.TavrenSmoke2, SkillSprite.TavrenSmoke1))
            .Event(c, nameof(DumbSmoke.Hide));
        puff.AddComponent<Animator>().Controller = new AnimatorController("DecoyPuff")
            .State("Puff", TavrenKit.PuffClip()).State("Clear", clear).TransitionAtEnd("Puff", "Clear").Default("Puff");
    }

    /// <summary>On guard, breathing: what the enemies walk up to.</summary>
    private static AnimationClip StandClip()
    {
        const float l = STAND_LENGTH;
        return SkillClips.Build(STATE_STAND, l, (0f, Guard()), (l / 2f, Guard().At(0f, -0.03f)), (l, Guard())).Looping();
    }

    /// <summary>The blast: the figure swells and is gone inside a cold burst that flickers, grows and fades.</summary>
    private static AnimationClip ExplosionClip()
    {
        const float l = EXPLOSION_LENGTH;
        Vector3[] sizes = [new(0.4f, 0.4f, 1f), new(1.1f, 1.1f, 1f), new(1.35f, 1.3f, 1f)];
        return KitCParts.BuildScaled(GreatGyrallObject.STATE_EXPLOSION, l, [(0f, Vector3.One), (0.08f, new Vector3(1.15f, 0.9f, 1f)), (EXPLOSION_GONE, KitCParts.Gone), (l, KitCParts.Gone)], (0f, Guard()), (l, Guard()))
            .Scale("Blast", (0f, sizes[0]), (0.15f, sizes[1]), (l, sizes[2]))
            .Tint("Blast", (0f, Color.White), (l * 0.6f, Color.White), (l, Color.White.WithAlpha(0f)))
            .Sprites("Blast", SkillClips.Flicker(l, 0.08f, SkillSprite.DecoyBlast1, SkillSprite.DecoyBlast2))
            .Event(0.01f, nameof(CloneObjectHealth.MakeWaterExplosionSound))
            .Event(l, nameof(AnimatedItemScript.Remove));
    }
}
