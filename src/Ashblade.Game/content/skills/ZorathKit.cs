using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Zorath's kit: an immune dash that cuts through the row as the first skill, and a leaping gyrall that sweeps
/// from his body as the second (also his boss finisher, on the rig's "Skill2" leap).
/// </summary>
public sealed class ZorathKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 15;

    public const string STATE_DASH = "ZorathDash";

    public const float DASH_LENGTH = 0.75f;
    public const float DASH_START = 0.14f;
    public const float DASH_END = 0.62f;

    /// <summary>Four units at 12 a second: a third of a second of dashing.</summary>
    public const float DASH_DISTANCE = 4f;

    public const float DASH_SPEED = 12f;

    /// <summary>The sweep reaches this far from the body's centre.</summary>
    public const float DASH_REACH = 1f;

    public const float GYRALL_LENGTH = 1.6f;
    public const float GYRALL_LENGTH_WHEN_MOVE = 2.4f;

    /// <summary>On the rig's leap: the spin cuts from the tuck to the end of the cleave.</summary>
    public const float GYRALL_START = 0.3f;

    public const float GYRALL_CLEAVE = 0.56f;
    public const float GYRALL_END = 0.88f;
    public const float GYRALL_FINISH = 0.95f;

    public const float GYRALL_SPIN = 0.18f;

    public static readonly Color Tint = Color.FromHex("#9fe0ffd0");

    public override bool FinisherAddsSecondSkill => true;

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        ZorathSkill2 dash = player.AddComponent<ZorathSkill2>();
        dash.nameState = STATE_DASH;
        dash.sweep.deltaXMoveSkill = DASH_DISTANCE;
        dash.sweep.speedMoveSkill = DASH_SPEED;
        dash.sweep.skillLength = DASH_REACH;
        dash.sweep.smear = KitCParts.Smear(dash, "ZorathSmear", Tint);

        ZorathGyrall gyrall = player.AddComponent<ZorathGyrall>();
        gyrall.nameState = MoveListController.DEFAULT_SKILL_NAME;
        gyrall.skillLength = GYRALL_LENGTH;
        gyrall.skillLengthWhenMove = GYRALL_LENGTH_WHEN_MOVE;
        gyrall.skillRayStart = KitPoints.Point(player, "GyrallRayStart", new Vector3(0f, 0.6f, 0f));
        gyrall.gyrall = Whirl(player);
    }

    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.Skill1Left or SkillSlot.Skill1Right => SkillArt.Get(SkillSprite.ZorathDashIcon),
        SkillSlot.Skill2Left or SkillSlot.Skill2Right => SkillArt.Get(SkillSprite.ZorathGyrallIcon),
        _ => null,
    };

    /// <summary>The rig's leap becomes the gyrall; the plain finisher's blow on the leap stays.</summary>
    public override Dictionary<string, IReadOnlyList<(float Time, string Function)>> Events()
    {
        Dictionary<string, IReadOnlyList<(float Time, string Function)>> events = base.Events();
        List<(float Time, string Function)> leap =
        [
            (0.02f, nameof(ZorathGyrall.StartUseGyrall)),
            (GYRALL_START, nameof(ZorathGyrall.ChangeToSkillAttack)),
            (GYRALL_START + 0.02f, nameof(ZorathGyrall.MakeSkillSound)),
            (GYRALL_CLEAVE, nameof(ZorathGyrall.SetDetectorWhenSkillAttack)),
            (GYRALL_END, nameof(ZorathGyrall.SetNormal)),
            (GYRALL_FINISH, nameof(Skill2.FinishSkillAttack2)),
        ];
        string state = MoveListController.DEFAULT_SKILL_NAME;
        AddEvents(events, state, leap);
        return events;
    }

    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_DASH, DashClip())
            .TransitionAtEnd(STATE_DASH, CastAnimations.DefaultState);

    private static AnimationClip DashClip()
    {
        const float l = DASH_LENGTH;
        return SkillClips.Build(STATE_DASH, l, (0f, Ready()), (0.08f, Crouch()), (DASH_START, Sprint()), (DASH_END - 0.08f, Sprint().At(0.1f, -0.22f)), (DASH_END, SlashFollow()), (l, Ready()))
            .Event(0.02f, nameof(Skill1.MakeHandSealSound))
            .Event(DASH_START, nameof(ZorathSkill2.StartSkill2Attack))
            .Event(DASH_START + 0.01f, nameof(ZorathSkill2.MakeSkillSound))
            .Event(DASH_END, nameof(ZorathSkill2.SetNormal2))
            .Event(l - 0.04f, nameof(Skill1.FinishSkillAttack1));
    }

    /// <summary>The whirl around his body while the gyrall cuts: it spins and flickers, and hides with the sweep.</summary>
    private static GameObject Whirl(GameObject player)
    {
        GameObject whirl = KitCParts.Picture(player.Transform, "Gyrall", SkillArt.Get(SkillSprite.Gyrall1), new Vector3(0f, 0.7f, -0.1f));
        const float l = GYRALL_SPIN * 2f;
        AnimationClip spin = new AnimationClip("Spin", l, loop: true)
            .Sprites(QuorlObjects.BODY, SkillClips.Flicker(l, GYRALL_SPIN / 2f, SkillSprite.Gyrall1, SkillSprite.Gyrall2))
            .Rotation(QuorlObjects.BODY, (0f, 0f), (l, -360f));
        whirl.AddComponent<Animator>().Controller = new AnimatorController("Gyrall").State("Spin", spin).Default("Spin");
        return whirl;
    }
}
