using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// The slow motion as every kit that carries it assembles it: the skill, the red wash behind the actors, the
/// ring of clock marks about the player, the countdown, and the cast that slows the world.
/// </summary>
internal static class CrimselParts
{
    public const string STATE_CRIMSEL = "CrimselCast";

    public const float CAST_LENGTH = 0.9f;
    public const float CAST_SLOW = 0.4f;

    /// <summary>The wash covers the whole view: the camera shows 12.8 x 7.2 units about a point 2 units up.</summary>
    public static readonly Vector3 WashScale = new(11f, 11f, 1f);

    /// <summary>In front of the stage's own pictures, behind every actor.</summary>
    public const int WASH_ORDER = 1000;

    /// <summary>Adds the slow-motion skill served by <paramref name="mediator"/>, which is on the same player.</summary>
    public static CrimselSkill Add(GameObject player, SlowMotionMediator mediator)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(mediator);
        CrimselSkill crimsel = player.AddComponent<CrimselSkill>();
        crimsel.nameState = STATE_CRIMSEL;
        crimsel.redBackground = Wash(player);
        crimsel.crimselEffect = Ring(player);
        mediator.crimselSkill = crimsel;
        mediator.counter = KitCParts.SkillCounter()?.GameObject;
        mediator.miss = player.GetComponent<AttackScript>()?.missAnimation;
        return crimsel;
    }

    /// <summary>The red wash, carried with the player so it always fills the view.</summary>
    private static GameObject Wash(GameObject player)
    {
        GameObject wash = GameObject.CreateInactive("CrimselWash");
        wash.Transform.SetParent(player.Transform, worldPositionStays: false);
        wash.Transform.LocalPosition = new Vector3(0f, GameScene.CAMERA_Y - GameScene.GROUND_Y, 0f);
        wash.Transform.LocalScale = WashScale;
        SpriteRenderer renderer = wash.AddComponent<SpriteRenderer>();
        renderer.Sprite = SkillArt.Get(SkillSprite.CrimselWash);
        renderer.SortingLayerName = GameLayers.SORTING_BACKGROUND;
        renderer.SortingOrder = WASH_ORDER;
        return wash;
    }

    /// <summary>The ring of clock marks about the player while the world is slow, turning slowly.</summary>
    private static GameObject Ring(GameObject player)
    {
        GameObject ring = KitCParts.Picture(player.Transform, "SlowMotionRing", SkillArt.Get(SkillSprite.SlowMotionRing), new Vector3(0f, 0.9f, 0.1f));
        const float l = 2f;
        AnimationClip turn = new AnimationClip("Turn", l, loop: true)
            .Scale(QuorlObjects.BODY, (0f, new Vector3(1f, 1f, 1f)), (l * 0.5f, new Vector3(1.06f, 1.06f, 1f)), (l, new Vector3(1f, 1f, 1f)))
            .Tint(QuorlObjects.BODY, (0f, Color.White.WithAlpha(0.9f)), (l * 0.5f, Color.White.WithAlpha(0.6f)), (l, Color.White.WithAlpha(0.9f)));
        ring.AddComponent<Animator>().Controller = new AnimatorController("SlowMotionRing").State("Turn", turn).Default("Turn");
        return ring;
    }

    /// <summary>Hands sealed, then flung open: the world slows as they open.</summary>
    public static AnimationClip CastClip()
    {
        const float l = CAST_LENGTH;
        return SkillClips.Build(STATE_CRIMSEL, l, (0f, Ready()), (0.12f, SkillClips.HandSeal()), (0.3f, SkillClips.HandSeal().At(0f, -0.12f)), (CAST_SLOW, Release()), (0.75f, Release()), (l, Ready()))
            .Event(0.02f, nameof(SkillTwoSide.MakeHandSealSound))
            .Event(0.15f, nameof(CrimselSkill.StartUseCrimsel))
            .Event(CAST_SLOW, nameof(CrimselSkill.SlowWorld))
            .Event(l - 0.04f, nameof(CrimselSkill.FinishCrimsel));
    }
}
