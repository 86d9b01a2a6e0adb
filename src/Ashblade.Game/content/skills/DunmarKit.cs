/*
 * Attaches a strike and three skill components to the player, then supplies the animator clips
 * that drive them. AddStrike and AddSkills fill in the components' fields, and Controller adds
 * states whose timed events name methods on the skill classes, so components and clips meet only
 * through state names and method names. The sky kick is spread over several short states whose
 * events step it forward, while the dash kick and the gate each fit in one clip. The effect
 * objects are built along with the skills and handed to them, not made by the clips.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Dunmar's kit: a dash kick that throws the row far back (first skill), the vanishing sky kick that charges
/// the first enemy, kicks it into the sky and falls back down (second skill), and the opened gate (one-button
/// skill), under which every tap becomes a five-unit dash while its countdown runs.
/// </summary>
public sealed class DunmarKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 4;

    /// <summary>
    /// Each state name is used twice, as a state in Controller and as a name handed to a skill
    /// component in AddSkills. The two must stay equal or the skill would ask for a state the
    /// animator doesn't have.
    /// </summary>
    public const string STATE_KICK_DASH = "DunmarDashKick";
    public const string STATE_SKY_KICK = "DunmarSkyKick";
    public const string STATE_KICK = "DunmarKick";
    public const string STATE_GATE = "DunmarOpenGate";

    /// <summary>The gate's countdown starts from 7: six seconds of dashing taps.</summary>
    public const int GATE_DURATION = 7;

    public const float GATE_LENGTH = 1f;
    /// <summary>
    /// Times both the release pose and the BuffSpeed event in GateClip, so the pose and the buff
    /// move together when this changes.
    /// </summary>
    public const float GATE_OPEN = 0.45f;

    public const float KICK_DASH_LENGTH = 0.8f;
    public const float KICK_DASH_START = 0.12f;
    /// <summary>
    /// The dash has 0.43 s between its start and end events, so covering the full 4 units in that
    /// window takes about 9.3 units a second. Narrowing the window or raising the distance asks for
    /// a faster move.
    /// </summary>
    public const float KICK_DASH_END = 0.55f;
    public const float KICK_DASH_DISTANCE = 4f;
    public const float KICK_REACH = 1f;

    /// <summary>The fall starts this high above him.</summary>
    public const float FALL_HEIGHT = 5f;

    public static readonly Color Tint = Color.FromHex("#7dffb0d0");

    public override AttackScript AddStrike(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        DunmarAttackControl strike = player.AddComponent<DunmarAttackControl>();
        // The smear is built from the strike component, so the component has to be added first.
        // The same order holds for the kick and the sky kick below.
        strike.smear = KitCParts.Smear(strike, "DunmarFastSmear", Tint);
        return strike;
    }

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        DunmarSkill2 kick = player.AddComponent<DunmarSkill2>();
        kick.nameState = STATE_KICK_DASH;
        kick.sweep.deltaXMoveSkill = KICK_DASH_DISTANCE;
        kick.sweep.skillLength = KICK_REACH;
        kick.sweep.smear = KitCParts.Smear(kick, "DunmarKickSmear", Tint);
        // The dust has no parent, so it can stay where he kicked off while he dashes away from it.
        kick.dustEffect = KitCParts.Burst(null, "KickDust", SkillArt.Get(SkillSprite.KickDust), Vector3.Zero, 0.5f, new Vector3(0.4f, 0.4f, 1f), new Vector3(1.2f, 1.1f, 1f));
        kick.dustEffect.AddComponent<DunmarEffect>();
        // A point 0.4 behind him and 0.3 up, where the dust belongs as he leaves the ground.
        kick.dustTransform = KitPoints.Point(player, "DustPoint", new Vector3(-0.4f, 0.3f, -0.1f));

        DunmarSkill3 sky = player.AddComponent<DunmarSkill3>();
        sky.nameState = STATE_SKY_KICK;
        sky.actionStateName = STATE_KICK;
        sky.charge.smear = KitCParts.Smear(sky, "DunmarSkySmear", Tint);
        // Fall stores the skill as the owner of the landing object, so it needs the component that
        // was just added.
        sky.effect = Fall(player, sky);

        DunmarSkill gate = player.AddComponent<DunmarSkill>();
        gate.nameState = STATE_GATE;
        gate.duration = GATE_DURATION;
        // When there is no skill counter, the null passes through and the gate is left without a
        // counter object instead of throwing here.
        gate.counter = KitCParts.SkillCounter()?.GameObject;
        gate.gateEffect = GateAura(player);
    }

    /// <summary>
    /// Left and right slots share one picture, and a slot this kit doesn't fill yields null.
    /// </summary>
    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.Skill1Left or SkillSlot.Skill1Right => SkillArt.Get(SkillSprite.DunmarKickIcon),
        SkillSlot.Skill2Left or SkillSlot.Skill2Right => SkillArt.Get(SkillSprite.DunmarSkyKickIcon),
        SkillSlot.TwoSide => SkillArt.Get(SkillSprite.DunmarGateIcon),
        _ => null,
    };

    /// <summary>
    /// Only the dash kick, the jump out and the gate return to the default state by themselves. The
    /// other sky kick states have no transition here, so something must move them on: the events in
    /// their clips, or, for the gone state, whose only event is a sound, code outside the clip.
    /// Without that he would stay in the state.
    /// </summary>
    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_KICK_DASH, KickDashClip())
            .State(STATE_SKY_KICK, SkyKickClip())
            .State(DunmarSkill3.STATE_DISSAPPEAR, VanishClip(DunmarSkill3.STATE_DISSAPPEAR, withCharge: true))
            .State(STATE_KICK, KickClip())
            .State(DunmarSkill3.STATE_GONE, VanishClip(DunmarSkill3.STATE_GONE, withCharge: false))
            .State(DunmarSkill3.STATE_JUMP_OUT, JumpOutClip())
            .State(STATE_GATE, GateClip())
            .TransitionAtEnd(STATE_KICK_DASH, CastAnimations.DefaultState)
            .TransitionAtEnd(DunmarSkill3.STATE_JUMP_OUT, CastAnimations.DefaultState)
            .TransitionAtEnd(STATE_GATE, CastAnimations.DefaultState);

    private static AnimationClip KickDashClip()
    {
        const float l = KICK_DASH_LENGTH;
        // The thrust pose is reached exactly when the move starts and held, sinking forward, until
        // the move stops. FinishSkillAttack1 fires at 0.76 s, just ahead of the 0.8 s end where
        // the transition to the default state takes over.
        return SkillClips.Build(STATE_KICK_DASH, l, (0f, Ready()), (0.08f, Crouch()), (KICK_DASH_START, ThrustStrike()), (KICK_DASH_END, ThrustStrike().At(0.16f, -0.15f)), (0.65f, ThrustWindup()), (l, Ready()))
            .Event(0.02f, nameof(DunmarSkill2.StartUseSkill2))
            .Event(0.1f, nameof(DunmarSkill2.ShowDustEffect))
            .Event(KICK_DASH_START, nameof(DunmarSkill2.ChangeToSkillMove))
            .Event(KICK_DASH_END, nameof(DunmarSkill2.StopSkillMove))
            .Event(l - 0.04f, nameof(Skill1.FinishSkillAttack1));
    }

    /// <summary>
    /// Ends in the crouch that VanishClip starts from, so the pose carries over from one clip to
    /// the next. Step1 fires at 0.42 s, before the clip runs out at 0.45 s.
    /// </summary>
    private static AnimationClip SkyKickClip() =>
        SkillClips.Build(STATE_SKY_KICK, 0.45f, (0f, Ready()), (0.15f, SkillClips.HandSeal()), (0.35f, Crouch()), (0.45f, Crouch()))
            .Event(0.02f, nameof(DunmarSkill3.MakeSealSound))
            .Event(0.1f, nameof(DunmarSkill3.Start3Gate))
            .Event(0.42f, nameof(DunmarSkill3.Step1));

    private static AnimationClip VanishClip(string state, bool withCharge)
    {
        const float l = 0.2f;
        // He squashes at 0.08 s and is gone from 0.14 s to the end. With the charge, Step2 fires
        // at that same 0.14 s, so the next step starts only once he can't be seen; without it the
        // clip just plays a sound.
        AnimationClip clip = KitCParts.BuildScaled(state, l, [(0f, Vector3.One), (0.08f, new Vector3(1.2f, 0.8f, 1f)), (0.14f, KitCParts.Gone), (l, KitCParts.Gone)], (0f, Crouch()), (l, Crouch()));
        return withCharge ? clip.Event(0.14f, nameof(DunmarSkill3.Step2)) : clip.Event(0.02f, nameof(DunmarSkill3.MakeDunmarSound));
    }

    /// <summary>
    /// The single scale key puts him back at full size after a vanish that ended at nothing.
    /// CastKickAttack fires at 0.12 s on the strike pose, and the skill moves on at 0.3 s, while
    /// the follow-through is still held.
    /// </summary>
    private static AnimationClip KickClip() =>
        KitCParts.BuildScaled(STATE_KICK, 0.5f, [(0f, Vector3.One)], (0f, Crouch()), (0.08f, RiseWindup()), (0.12f, RiseStrike()), (0.25f, RiseFollow()), (0.5f, RiseFollow()))
            .Event(0.12f, nameof(DunmarSkill3.CastKickAttack))
            .Event(0.14f, nameof(DunmarSkill3.MakeSound))
            .Event(0.3f, nameof(DunmarSkill3.FinishDunmarSkill2));

    /// <summary>
    /// Starts from nothing, the size the vanish left him at, and he can be hit again from 0.1 s,
    /// when he is back as a squashed shape. The skill finishes at 0.4 s, before the transition at
    /// 0.45 s.
    /// </summary>
    private static AnimationClip JumpOutClip() =>
        KitCParts.BuildScaled(DunmarSkill3.STATE_JUMP_OUT, 0.45f, [(0f, KitCParts.Gone), (0.1f, new Vector3(1.2f, 0.8f, 1f)), (0.2f, Vector3.One)], (0f, Crouch()), (0.2f, Crouch()), (0.45f, Ready()))
            .Event(0.1f, nameof(DunmarSkill3.EnableCanGetHit))
            .Event(0.4f, nameof(Skill2.FinishSkillAttack2));

    private static AnimationClip GateClip()
    {
        const float l = GATE_LENGTH;
        return SkillClips.Build(STATE_GATE, l, (0f, Ready()), (0.15f, SkillClips.HandSeal()), (0.35f, SkillClips.HandSeal().At(0f, -0.14f)), (GATE_OPEN, Release()), (0.85f, Release()), (l, Ready()))
            .Event(0.02f, nameof(SkillTwoSide.MakeHandSealSound))
            .Event(GATE_OPEN, nameof(DunmarSkill.BuffSpeed))
            .Event(l - 0.06f, nameof(DunmarSkill.FinishOpenGate));
    }

    /// <summary>The gate's green flames about him while the buff lasts.</summary>
    private static GameObject GateAura(GameObject player)
    {
        GameObject aura = KitCParts.Picture(player.Transform, "GateAura", SkillArt.Get(SkillSprite.GateAura1), new Vector3(0f, 0.9f, 0.1f));
        aura.AddComponent<DunmarOpenGateEffect>();
        // Two steps of 0.12 s, one for each flame picture, so the loop runs from the second back
        // to the first without holding either longer.
        const float l = 0.24f;
        AnimationClip burn = new AnimationClip("Burn", l, loop: true).Sprites(QuorlObjects.BODY, SkillClips.Flicker(l, 0.12f, SkillSprite.GateAura1, SkillSprite.GateAura2));
        aura.AddComponent<Animator>().Controller = new AnimatorController("GateAura").State("Burn", burn).Default("Burn");
        return aura;
    }

    /// <summary>The fall out of the sky, waiting hidden, and the burst where it lands.</summary>
    private static GameObject Fall(GameObject player, DunmarSkill3 sky)
    {
        GameObject fall = KitCParts.Picture(null, "DunmarFall", SkillArt.Get(SkillSprite.SkyFall), Vector3.Zero);
        // Lifts the picture 0.9 above the root, leaving the root at the level of his feet. The
        // lookup relies on Picture having made a child of this name; a missing one would throw
        // here.
        fall.Transform.Find(QuorlObjects.BODY)!.LocalPosition = new Vector3(0f, 0.9f, 0f);
        DunmarSkillEndObject end = fall.AddComponent<DunmarSkillEndObject>();
        // The start point is made from the player, not from a fixed place in the scene, while the
        // landing height below comes from the scene's ground.
        end.origionalPosision = KitPoints.Point(player, "FallPoint", new Vector3(0f, FALL_HEIGHT, 0f));
        end.groundY = GameScene.GROUND_Y;
        end.owner = sky;
        end.groundExplosionEffect = KitCParts.Burst(null, "DunmarGroundCrack", SkillArt.Get(SkillSprite.GroundCrack), new Vector3(0f, 0.2f, 0f), 0.6f, new Vector3(0.3f, 0.6f, 1f), new Vector3(1.1f, 1f, 1f));
        return fall;
    }
}
