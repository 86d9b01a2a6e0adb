/*
 * Gives the player a dash component and a summon component, with the clips whose events drive
 * them. The dash works on the player himself, while the summon goes through a SkillHelper that
 * holds the blade and the point it belongs to. The blade is a separate object with its own clip,
 * which moves its hit box and ends by hiding it. Its running time has to fit inside the summon
 * pose, so the two sets of timings depend on each other.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Gaskel's kit: a silent dash sweep as the first skill, and a great spirit blade he summons to cut across
/// both sides of him as the one-button skill.
/// </summary>
public sealed class GaskelKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 25;

    public const string STATE_DASH = "GaskelDash";
    public const string STATE_SUMON = "GaskelSumon";

    public const float DASH_LENGTH = 0.8f;
    public const float DASH_START = 0.2f;
    /// <summary>
    /// The dash window is 0.42 s. At 14 units a second the 4.5 units take about 0.32 s, so the
    /// distance is covered near 0.52 s, with a tenth to spare before SetNormal. A longer or slower
    /// dash needs this checked again.
    /// </summary>
    public const float DASH_END = 0.62f;

    /// <summary>Four and a half units at 14 a second.</summary>
    public const float DASH_DISTANCE = 4.5f;

    public const float DASH_SPEED = 14f;
    public const float DASH_REACH = 1f;

    public const float SUMON_LENGTH = 1.25f;
    public const float SUMON_CALL = 0.3f;

    /// <summary>The blade cuts from this far on one side to as far on the other, over the player's head.</summary>
    public const float BLADE_REACH = 3.6f;

    /// <summary>
    /// Called at 0.3 s, the blade is done at 1.15 s, just before the summon finishes at 1.21 s. A
    /// longer cut would outlast the skill.
    /// </summary>
    public const float BLADE_SECONDS = 0.85f;
    public static readonly Vector2 BladeBox = new(2.6f, 0.8f);

    public static readonly Color Tint = Color.FromHex("#b8ffd0d0");

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        GaskelSkill1 dash = player.AddComponent<GaskelSkill1>();
        dash.nameState = STATE_DASH;
        dash.sweep.deltaXMoveSkill = DASH_DISTANCE;
        dash.sweep.speedMoveSkill = DASH_SPEED;
        dash.sweep.skillLength = DASH_REACH;
        dash.sweep.smear = KitCParts.Smear(dash, "GaskelSmear", Tint);

        GaskelSkillCenter center = player.AddComponent<GaskelSkillCenter>();
        center.nameState = STATE_SUMON;
        SkillHelper helper = player.AddComponent<SkillHelper>();
        // One object and one point, both at index 0, which is the number the SumonObject event in
        // SumonClip passes.
        helper.objects = [Blade()];
        // Zero offset keeps the point on the player, so the cut reaches equally far on both sides
        // of him.
        helper.transforms = [KitPoints.Point(player, "GaskelBladePoint", Vector3.Zero)];
    }

    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.Skill1Left or SkillSlot.Skill1Right => SkillArt.Get(SkillSprite.GaskelDashIcon),
        SkillSlot.TwoSide => SkillArt.Get(SkillSprite.GaskelBladeIcon),
        _ => null,
    };

    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_DASH, DashClip())
            .State(STATE_SUMON, SumonClip())
            .TransitionAtEnd(STATE_DASH, CastAnimations.DefaultState)
            .TransitionAtEnd(STATE_SUMON, CastAnimations.DefaultState);

    private static AnimationClip DashClip()
    {
        const float l = DASH_LENGTH;
        // He sprints from the moment the move starts until just before it ends, then lands in the
        // thrust. Here nameof yields only the bare method name, so these events aren't tied to the
        // VoltaneDash type and rely on the dash component having methods of those names.
        return SkillClips.Build(STATE_DASH, l, (0f, Ready()), (0.1f, SkillClips.HandSeal()), (DASH_START, Sprint()), (DASH_END - 0.06f, Sprint().At(0.1f, -0.22f)), (DASH_END, ThrustStrike()), (l, Ready()))
            .Event(0.02f, nameof(VoltaneDash.MakeHandSealSkillSound))
            .Event(0.1f, nameof(VoltaneDash.StartVoltane))
            .Event(DASH_START, nameof(VoltaneDash.ChangeToSkillMove))
            .Event(DASH_START + 0.02f, nameof(VoltaneDash.MakeKunaiSound))
            .Event(DASH_END, nameof(VoltaneDash.SetNormal))
            .Event(l - 0.04f, nameof(Skill1.FinishSkillAttack1));
    }

    private static AnimationClip SumonClip()
    {
        const float l = SUMON_LENGTH;
        // The release pose and the call for the blade share SUMON_CALL, so the blade appears as
        // his hands open. He holds that pose to 1.05 s, past the end of the blade's sweep at 0.98
        // s.
        return SkillClips.Build(STATE_SUMON, l, (0f, Ready()), (0.12f, SkillClips.HandSeal()), (SUMON_CALL, Release()), (1.05f, Release()), (l, Ready()))
            .Event(0.02f, nameof(SkillTwoSide.MakeHandSealSound))
            .Event(0.2f, nameof(GaskelSkillCenter.MakeLightingSound))
            .Event(SUMON_CALL, nameof(SkillHelper.SumonObject), 0)
            .Event(SUMON_CALL + 0.12f, nameof(VoltaneDash.MakeMissSound))
            .Event(l - 0.04f, nameof(GaskelSkillCenter.FinishSumonSkill));
    }

    /// <summary>The great blade, waiting hidden: it falls in on one side, cuts over his head to the other and fades.</summary>
    private static GameObject Blade()
    {
        GameObject blade = KitCParts.Picture(null, "GaskelBlade", SkillArt.Get(SkillSprite.GaskelBlade), Vector3.Zero);
        // Kinematic, so gravity and collisions don't push it off the path its clip sets.
        blade.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        GameObject body = blade.Transform.Find(QuorlObjects.BODY)!.GameObject;
        // The box sits on the animated child, not on the root, so it travels and turns with the
        // picture. On the root it would stay in the middle while the blade swept past.
        BoxCollider2D box = body.AddComponent<BoxCollider2D>();
        box.Size = BladeBox;
        // A trigger reports what it overlaps without shoving it aside.
        box.IsTrigger = true;
        body.AddComponent<GaskelSwordBox>();
        blade.AddComponent<ShownEffect>();
        const float l = BLADE_SECONDS;
        float r = BLADE_REACH;
        // It drops from 2.2 to 0.5 on the left in 0.12 s, crosses over the middle at height 1.7 at
        // 0.4 s and comes down on the right at 0.68 s. Each half takes 0.28 s and the tilt runs
        // from -20 through 0 to 20 degrees, so the arc is even. The rest is a fade in place, and
        // Hide comes only when it is fully clear.
        AnimationClip cut = new AnimationClip("Cut", l)
            .Position(QuorlObjects.BODY, (0f, new Vector3(-r, 2.2f, 0f)), (0.12f, new Vector3(-r, 0.5f, 0f)), (0.4f, new Vector3(0f, 1.7f, 0f)), (0.68f, new Vector3(r, 0.5f, 0f)), (l, new Vector3(r, 0.5f, 0f)))
            .Rotation(QuorlObjects.BODY, (0f, -90f), (0.12f, -20f), (0.4f, 0f), (0.68f, 20f), (l, 20f))
            .Tint(QuorlObjects.BODY, (0f, Color.White.WithAlpha(0.3f)), (0.1f, Color.White), (0.68f, Color.White), (l, Color.White.WithAlpha(0f)))
            .Event(l, nameof(ShownEffect.Hide));
        blade.AddComponent<Animator>().Controller = new AnimatorController("GaskelBlade").State("Cut", cut).Default("Cut");
        return blade;
    }
}
