using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;
using static Ashblade.Game.Content.Skills.SkillClips;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Vessor's kit: a black flame set down before him that burns what walks into it and holds the skill-1
/// cooldown until it dies down (first skill), a fireball held before his hands (second skill, also his boss
/// finisher), the slow motion under which his dashes run twice as fast and twice as far (one-button skill), and
/// the bird escape on the Space key. Vessor Revka (<see cref="REPEAT_ID"/>) keeps the flame and the slow motion,
/// charges with two heads he steers instead of the fireball, and has the escape on the extra button.
/// </summary>
public sealed class VessorKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 20;
    public const int REPEAT_ID = 30;

    public const string STATE_FLAME = "UmbrelCast";
    public const string STATE_CHARGE = "TwoHeadCharge";
    public const string STATE_CHARGE_LOOP = "TwoHeadChargeLoop";
    public const string STATE_CHARGE_END = "TwoHeadChargeEnd";

    public const float FLAME_LENGTH = 0.8f;
    public const float FLAME_CALL = 0.35f;

    /// <summary>The flame stands a step and a half ahead of him, on the ground.</summary>
    public static readonly Vector3 FlamePointOffset = new(1.5f, 0f, 0f);

    public static readonly Vector3 FireBallPointOffset = new(1.25f, 0.75f, 0f);

    /// <summary>The two heads rear up ahead of him while he charges.</summary>
    public static readonly Vector3 ChargeEffectOffset = new(0.5f, 0.9f, -0.1f);

    public static readonly Vector3 FlockPointOffset = new(0f, 0.6f, 0f);

    /// <summary>The fireball flares on the finisher's cleave; the cast ends a little after.</summary>
    public static readonly float FireBallRelease = CastAnimations.StrikeTime(MoveListController.DEFAULT_SKILL_NAME);

    public const float FIRE_BALL_FINISH = 0.95f;

    public const float DEFEND_LENGTH = 0.75f;
    public const float DEFEND_SPRING = 0.05f;
    public const float DEFEND_FLY = 0.3f;
    /// <summary>Near the end of the rig's "Appear" (0.32 s): he has taken shape again.</summary>
    public const float APPEAR_END = 0.3f;

    public const float CHARGE_START_LENGTH = 0.3f;
    public const float CHARGE_END_LENGTH = 0.35f;

    private readonly bool revka;

    public VessorKit()
        : this(revka: false)
    {
    }

    private VessorKit(bool revka) => this.revka = revka;

    /// <summary>Vessor Revka's kit.</summary>
    public static VessorKit Repeat() => new(revka: true);

    /// <summary>Vessor's fireball plays on the finisher too; Revka finishes with the blow alone.</summary>
    public override bool FinisherAddsSecondSkill => !revka;

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        DirectionControl? facing = player.GetComponent<DirectionControl>();

        UmbrelSkill flame = player.AddComponent<UmbrelSkill>();
        flame.nameState = STATE_FLAME;
        flame.umbrelFire = VessorObjects.BlackFlame();
        flame.umbrelPointRight = KitPoints.Point(player, "UmbrelPoint", FlamePointOffset, 0f);

        VessorMediator mediator = player.AddComponent<VessorMediator>();
        mediator.umbrelSkill = flame;
        mediator.umbrelFire = flame.umbrelFire;
        if (revka)
        {
            BexorDoubleHeadSkill charge = player.AddComponent<BexorDoubleHeadSkill>();
            charge.nameState = STATE_CHARGE;
            charge.loopName = STATE_CHARGE_LOOP;
            charge.endName = STATE_CHARGE_END;
            charge.chargeEffect = KitCParts.Picture(player.Transform, "TwoHeadCharge", SkillArt.Get(SkillSprite.TwoHeadCharge), ChargeEffectOffset);
        }
        else
        {
            VessorFireBall ball = player.AddComponent<VessorFireBall>();
            ball.nameState = MoveListController.DEFAULT_SKILL_NAME;
            ball.fireBall = VessorObjects.FireBall(facing, KitPoints.Point(player, "VessorFireBallPoint", FireBallPointOffset, 0f));
            mediator.fireSkill = ball;
            mediator.fireBall = ball.fireBall;
        }
        CrimselParts.Add(player, mediator);

        VessorCloneScript escape = player.AddComponent<VessorCloneScript>();
        escape.birdEffect = VessorObjects.Flock();
        escape.birdEffectTransform = KitPoints.Point(player, "FlockPoint", FlockPointOffset, 0f);
        if (revka)
        {
            // The escape is on its button; the button's press is the extra slot's own.
            escape.spaceKey = false;
            player.AddComponent<ContinueSkill>().nameState = VessorCloneScript.STATE_DEFEND;
        }
    }

    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.Skill1Left or SkillSlot.Skill1Right => SkillArt.Get(SkillSprite.UmbrelIcon),
        SkillSlot.Skill2Left or SkillSlot.Skill2Right => SkillArt.Get(revka ? SkillSprite.TwoHeadIcon : SkillSprite.VessorFireBallIcon),
        SkillSlot.TwoSide => SkillArt.Get(SkillSprite.CrimselIcon),
        SkillSlot.Extra => revka ? SkillArt.Get(SkillSprite.BirdEscapeIcon) : null,
        _ => null,
    };

    /// <summary>The rig's finisher becomes the fireball's cast (Vessor's only) and its "Appear" ends the escape; what the plain kit fires on them stays.</summary>
    public override Dictionary<string, IReadOnlyList<(float Time, string Function)>> Events()
    {
        Dictionary<string, IReadOnlyList<(float Time, string Function)>> events = base.Events();
        // The rig's own "Appear" (he takes shape again) ends the escape.
        List<(float Time, string Function)> appear = [(APPEAR_END, nameof(VessorCloneScript.FinishEscape))];
        if (revka)
        {
            appear.Add((APPEAR_END + 0.01f, nameof(SkillScript.FinishSkillAttack)));
        }
        AddEvents(events, VessorCloneScript.STATE_APPEAR, appear);
        if (revka)
        {
            return events;
        }
        List<(float Time, string Function)> cast =
        [
            (0.02f, nameof(Skill2.MakeHandSealSound)),
            (0.2f, nameof(VessorFireBall.MakeIgnarrSound)),
            (FireBallRelease, nameof(VessorFireBall.InitFireBall)),
            (FIRE_BALL_FINISH, nameof(Skill2.FinishSkillAttack2)),
        ];
        AddEvents(events, MoveListController.DEFAULT_SKILL_NAME, cast);
        return events;
    }

    public override AnimatorController Controller()
    {
        AnimatorController controller = base.Controller()
            .State(STATE_FLAME, FlameClip())
            .State(CrimselParts.STATE_CRIMSEL, CrimselParts.CastClip())
            .State(VessorCloneScript.STATE_DEFEND, DefendClip())
            .TransitionAtEnd(STATE_FLAME, CastAnimations.DefaultState)
            .TransitionAtEnd(CrimselParts.STATE_CRIMSEL, CastAnimations.DefaultState);
        if (!revka)
        {
            return controller;
        }
        return controller
            .State(STATE_CHARGE, ChargeStartClip())
            .State(STATE_CHARGE_LOOP, ChargeLoopClip())
            .State(STATE_CHARGE_END, ChargeEndClip())
            .TransitionAtEnd(STATE_CHARGE_END, CastAnimations.DefaultState);
    }

    private static AnimationClip FlameClip()
    {
        const float l = FLAME_LENGTH;
        return SkillClips.Build(STATE_FLAME, l, (0f, Ready()), (0.12f, HandSeal()), (0.26f, HandSeal().At(0f, 0.02f)), (FLAME_CALL, GroundPalm()), (0.65f, GroundPalm()), (l, Ready()))
            .Event(0.02f, nameof(Skill1.MakeHandSealSound))
            .Event(0.12f, nameof(UmbrelSkill.StarUmbrelSkill))
            .Event(FLAME_CALL, nameof(UmbrelSkill.InitUmbrel))
            .Event(l - 0.04f, nameof(UmbrelSkill.FinishSkillAttack1));
    }

    /// <summary>A crouch, a spring back, and he is gone into the flock until the flight ends.</summary>
    private static AnimationClip DefendClip()
    {
        const float l = DEFEND_LENGTH;
        return KitCParts.BuildScaled(VessorCloneScript.STATE_DEFEND, l,
                [(0f, Vector3.One), (0.2f, new Vector3(0.9f, 1.1f, 1f)), (DEFEND_FLY, KitCParts.Gone), (l, KitCParts.Gone)],
                (0f, Ready()), (0.06f, Crouch()), (0.18f, Release()), (l, Release()))
            .Event(DEFEND_SPRING, nameof(VessorCloneScript.StartDefend))
            .Event(DEFEND_FLY, nameof(VessorCloneScript.StartFly))
            .Event(l - 0.02f, nameof(VessorCloneScript.FinishFly));
    }

    private static AnimationClip ChargeStartClip()
    {
        const float l = CHARGE_START_LENGTH;
        return SkillClips.Build(STATE_CHARGE, l, (0f, Ready()), (0.1f, HandSeal()), (l, Sprint()))
            .Event(0.02f, nameof(BexorDoubleHeadSkill.MakeHandSealSkillSound))
            .Event(0.08f, nameof(BexorDoubleHeadSkill.StartSkill))
            .Event(l - 0.02f, nameof(BexorDoubleHeadSkill.ChangeToLoop));
    }

    private static AnimationClip ChargeLoopClip()
    {
        Stance[] run = RunCycle();
        const float step = 0.08f;
        var keys = new (float Time, Stance Stance)[run.Length + 1];
        for (int i = 0; i < run.Length; i++)
        {
            keys[i] = (i * step, run[i]);
        }
        keys[^1] = (run.Length * step, run[0]);
        AnimationClip clip = SkillClips.Build(STATE_CHARGE_LOOP, run.Length * step, keys);
        return clip.Looping();
    }

    private static AnimationClip ChargeEndClip()
    {
        const float l = CHARGE_END_LENGTH;
        return SkillClips.Build(STATE_CHARGE_END, l, (0f, Sprint()), (0.15f, Crouch()), (l, Ready()))
            .Event(0.05f, nameof(BexorDoubleHeadSkill.SetNormal))
            .Event(0.08f, nameof(BexorDoubleHeadSkill.MakeKunaiSound))
            .Event(l - 0.04f, nameof(Skill2.FinishSkillAttack2));
    }
}
