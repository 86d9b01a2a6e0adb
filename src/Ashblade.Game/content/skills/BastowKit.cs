/*
 * Gives a player two skills and the animation that times them. The flame skill has states of its
 * own: the summon runs into a looping flame state, and a closing state returns to the default one.
 * The gyrall skill reuses the rig's default skill state, so its timings come in through Events and
 * not through Controller. In both, clip events call methods of the components that AddSkills
 * attaches, so those names, the state names and the components have to agree.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;
using static Ashblade.Game.Content.Skills.SkillClips;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Bastow's kit: the world all but stops while he summons a fire spirit whose flames he turns with a tap (the
/// first skill), and a great gyrall blast along the ground (the second skill, also his boss finisher).
/// </summary>
public sealed class BastowKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 19;

    public const string STATE_SUMMON = "BastowSummon";
    public const string STATE_FLAMES = "BastowFlames";

    /// <summary>
    /// Seconds within the summon clip, apart from the two lengths after FLAMES_FROM. STOP_FROM must
    /// come before STOP_UNTIL, and both must lie inside SUMMON_LENGTH, because the event that
    /// resumes time is in the same clip as the one that pauses it.
    /// </summary>
    public const float SUMMON_LENGTH = 0.45f;
    public const float STOP_FROM = 0.08f;
    public const float STOP_UNTIL = 0.16f;
    public const float FLAMES_FROM = 0.4f;
    public const float FLAMES_LOOP_LENGTH = 0.4f;
    public const float END_LENGTH = 0.45f;

    /// <summary>
    /// Read from the rig's own strike time, so the gyrall leaves her kit's point when the leap
    /// strikes, even if the rig's timing changes.
    /// </summary>
    public static readonly float GyrallRelease = CastAnimations.StrikeTime(MoveListController.DEFAULT_SKILL_NAME);

    public const float GYRALL_SPEED = 7f;
    public static readonly Vector2 GyrallBox = new(1.3f, 1.4f);
    public static readonly Vector3 GyrallPointOffset = new(0.9f, 0.7f, 0f);
    public static readonly Vector3 FlamesOffset = new(1.8f, 0.75f, 0f);

    public override bool FinisherAddsSecondSkill => true;

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        BastowSkill flames = player.AddComponent<BastowSkill>();
        flames.nameState = STATE_SUMMON;
        // The flames object has to be assigned before Flickering, which takes it and gets the two
        // pictures it shows in turn.
        flames.flames = KitBParts.Carried(player, "BastowFlames", FlamesOffset, SkillArt.Get(SkillSprite.BastowFlames1));
        KitBParts.Flickering(flames.flames, "BastowFlames", SkillSprite.BastowFlames1, SkillSprite.BastowFlames2);

        BastowGyrall gyrall = player.AddComponent<BastowGyrall>();
        // This is the state to which Events adds the gyrall's calls; the two must name the same
        // one.
        gyrall.nameState = MoveListController.DEFAULT_SKILL_NAME;
        gyrall.greatGyrall = GyrallTemplate();
        gyrall.gyrallPoint = KitPoints.Point(player, "GyrallPoint", GyrallPointOffset);
    }

    /// <summary>
    /// The left and right slots of a skill share one picture, and slots of other kinds give null.
    /// </summary>
    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.Skill1Left or SkillSlot.Skill1Right => SkillArt.Get(SkillSprite.BastowFlameIcon),
        SkillSlot.Skill2Left or SkillSlot.Skill2Right => SkillArt.Get(SkillSprite.BastowGyrallIcon),
        _ => null,
    };

    /// <summary>The rig's leap hurls the gyrall; the plain finisher's blow stays on it.</summary>
    public override Dictionary<string, IReadOnlyList<(float Time, string Function)>> Events()
    {
        // Starts from the base events and adds to them, so what the base put on this state is
        // kept. The order listed holds only while GyrallRelease lies between 0.05 and 0.9.
        Dictionary<string, IReadOnlyList<(float Time, string Function)>> events = base.Events();
        string state = MoveListController.DEFAULT_SKILL_NAME;
        List<(float Time, string Function)> leap =
        [
            (0.02f, nameof(Skill2.MakeHandSealSound)),
            (0.05f, nameof(BastowGyrall.StartWaterDragon)),
            (GyrallRelease, nameof(BastowGyrall.GenDragon)),
            (0.9f, nameof(BastowGyrall.FinishWaterDragon)),
            (0.95f, nameof(Skill2.FinishSkillAttack2)),
        ];
        AddEvents(events, state, leap);
        return events;
    }

    /// <summary>
    /// The flame state loops and has no transition out, so it lasts until something else plays the
    /// end state, which then leads back to the default.
    /// </summary>
    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_SUMMON, SummonClip())
            .State(STATE_FLAMES, FlamesClip())
            .State(BastowSkill.STATE_END, EndClip())
            .TransitionAtEnd(STATE_SUMMON, STATE_FLAMES)
            .TransitionAtEnd(BastowSkill.STATE_END, CastAnimations.DefaultState);

    private static GameObject GyrallTemplate()
    {
        GameObject gyrall = GameObject.CreateTemplate("GreatGyrall");
        KitBParts.HitBox(gyrall, GyrallBox);
        KitBParts.Renderer(gyrall, SkillArt.Get(SkillSprite.BastowGyrall1));
        gyrall.AddComponent<GreatGyrallObject>().moveSpeed = GYRALL_SPEED;
        // Four flicker steps fit the two pictures twice, so the alternation runs on across the
        // loop's seam.
        const float l = KitBParts.FLICKER * 4f;
        AnimationClip spin = new AnimationClip("Spin", l, loop: true).Sprites("", SkillClips.Flicker(l, KitBParts.FLICKER, SkillSprite.BastowGyrall1, SkillSprite.BastowGyrall2));
        // Swells to 1.35 by 0.16, when the picture changes back to the gyrall, then shrinks to
        // normal size by 0.3. It therefore meets the spin state without a jump, and nothing in
        // this clip removes the object.
        AnimationClip burst = new AnimationClip(GreatGyrallObject.STATE_EXPLOSION, 0.3f)
            .Sprites("", (0f, SkillArt.Get(SkillSprite.BastowGyrallBurst)), (0.16f, SkillArt.Get(SkillSprite.BastowGyrall1)))
            .Scale("", (0f, new Vector3(1.2f, 1.2f, 1f)), (0.16f, new Vector3(1.35f, 1.35f, 1f)), (0.3f, Vector3.One));
        gyrall.AddComponent<Animator>().Controller = new AnimatorController("GreatGyrall")
            .State("Spin", spin).State(GreatGyrallObject.STATE_EXPLOSION, burst).Default("Spin")
            .TransitionAtEnd(GreatGyrallObject.STATE_EXPLOSION, "Spin");
        return gyrall;
    }

    private static AnimationClip SummonClip()
    {
        // The ray length is set at 0.3, ahead of the fire sound and FinishSkill at 0.4. Those come
        // 0.05 seconds before the clip ends and the flame loop begins, and the last pose is the
        // one that loop starts from.
        const float l = SUMMON_LENGTH;
        return SkillClips.Build(STATE_SUMMON, l, (0f, Ready()), (STOP_FROM, HandSeal()), (0.3f, HandSeal().At(0f, -0.1f)), (l, Push()))
            .Event(0.02f, nameof(BastowSkill.MakeSkill1HandSeal))
            .Event(STOP_FROM, nameof(BastowSkill.PauseTime))
            .Event(0.12f, nameof(BastowSkill.MakeSealSound))
            .Event(STOP_UNTIL, nameof(BastowSkill.ResumeTime))
            .Event(0.3f, nameof(BastowSkill.SetRayLength))
            .Event(FLAMES_FROM, nameof(BastowSkill.MakeFireSound))
            .Event(FLAMES_FROM, nameof(BastowSkill.FinishSkill));
    }

    private static AnimationClip FlamesClip()
    {
        // The same pose opens and closes the clip, so the loop shows no jump.
        const float l = FLAMES_LOOP_LENGTH;
        return SkillClips.Build(STATE_FLAMES, l, (0f, Push()), (0.2f, Push().At(0.02f, -0.12f)), (l, Push())).Looping();
    }

    private static AnimationClip EndClip()
    {
        // SetNormal comes at 0.1 and FinishSumonCoc at 0.35, both before the transition at 0.45
        // leaves this state.
        const float l = END_LENGTH;
        return SkillClips.Build(BastowSkill.STATE_END, l, (0f, Push()), (0.2f, HandSeal()), (l, Ready()))
            .Event(0.1f, nameof(BastowSkill.SetNormal))
            .Event(0.35f, nameof(BastowSkill.FinishSumonCoc));
    }
}
