using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;
using static Ashblade.Game.Content.Skills.SkillClips;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Orlena's kit: a sun flare held before her hands (first skill), the slow motion (one-button skill) under which
/// the world runs at half speed while she, her strikes and her flare keep their pace, and a fire fox on the
/// extra button that runs from one edge of the field to the other and back.
/// </summary>
public sealed class OrlenaKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 18;

    public const string STATE_FLARE = "SunFlare";
    public const string STATE_FOX = "FoxCall";

    /// <summary>Half speed for the world, full pace for her.</summary>
    public const float SLOW_RATE = 2f;

    public const float FOX_LENGTH = 0.8f;
    public const float FOX_CALL = 0.35f;

    /// <summary>The flare burns ahead of the hands at chest height.</summary>
    public static readonly Vector3 FlarePointOffset = new(1.3f, 0.75f, 0f);

    /// <summary>The fox leaps out a step ahead of her, on the ground.</summary>
    public static readonly Vector3 FoxPointOffset = new(0.6f, 0f, 0f);

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        DirectionControl? facing = player.GetComponent<DirectionControl>();

        FireSkill flare = player.AddComponent<FireSkill>();
        flare.nameState = STATE_FLARE;
        flare.fireBall = OrlenaObjects.SunFlare(facing, KitPoints.Point(player, "SunFlarePoint", FlarePointOffset, 0f));

        Mediator mediator = player.AddComponent<Mediator>();
        mediator.rate = SLOW_RATE;
        mediator.fireSkill = flare;
        mediator.fireBall = flare.fireBall;
        CrimselParts.Add(player, mediator);

        ContinueSkill fox = player.AddComponent<ContinueSkill>();
        fox.nameState = STATE_FOX;
        SkillHelper helper = player.AddComponent<SkillHelper>();
        helper.objects = [OrlenaObjects.Fox(OrlenaObjects.Smoke())];
        helper.transforms = [KitPoints.Point(player, "FoxPoint", FoxPointOffset, 0f)];
    }

    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.Skill1Left or SkillSlot.Skill1Right => SkillArt.Get(SkillSprite.SunFlareIcon),
        SkillSlot.TwoSide => SkillArt.Get(SkillSprite.CrimselIcon),
        SkillSlot.Extra => SkillArt.Get(SkillSprite.FireFoxIcon),
        _ => null,
    };

    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_FLARE, FlareClip())
            .State(CrimselParts.STATE_CRIMSEL, CrimselParts.CastClip())
            .State(STATE_FOX, FoxClip())
            .TransitionAtEnd(STATE_FLARE, CastAnimations.DefaultState)
            .TransitionAtEnd(CrimselParts.STATE_CRIMSEL, CastAnimations.DefaultState)
            .TransitionAtEnd(STATE_FOX, CastAnimations.DefaultState);

    /// <summary>Her flare is cast as Quorl casts his fireball.</summary>
    private static AnimationClip FlareClip() => QuorlKit.FireCastClip(STATE_FLARE);

    private static AnimationClip FoxClip()
    {
        const float l = FOX_LENGTH;
        return SkillClips.Build(STATE_FOX, l, (0f, Ready()), (0.14f, HandSeal()), (FOX_CALL, GroundPalm()), (0.65f, GroundPalm()), (l, Ready()))
            .Event(0.02f, nameof(SkillScript.MakeHandSealSound))
            .Event(FOX_CALL, nameof(SkillHelper.SumonObject), 0)
            .Event(l - 0.02f, nameof(SkillScript.FinishSkillAttack));
    }
}
