using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;
using static Ashblade.Game.Content.Skills.SkillClips;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Quorl's kit: a held fireball as the first skill, a water dragon as the second (also his boss finisher, on
/// the rig's "Skill2" leap) and two snakes as the one-button skill.
/// </summary>
public sealed class QuorlKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 7;

    public const string STATE_FIRE = "Skill1";
    public const string STATE_WATER_DRAGON = "Skill2";
    public const string STATE_SUMON = "Sumon";

    public const float FIRE_LENGTH = 1.1f;
    public const float FIRE_RELEASE = 0.35f;
    public const float SUMON_LENGTH = 0.9f;
    public const float SUMON_CALL = 0.35f;

    /// <summary>The dragon leaves on the leap's cleave; the world slows for the leap before it.</summary>
    public static readonly float DragonRelease = CastAnimations.StrikeTime(STATE_WATER_DRAGON);

    public const float DRAGON_SLOW_FROM = 0.3f;
    public const float DRAGON_SLOW_UNTIL = 0.56f;
    public const float DRAGON_FINISH = 0.95f;

    /// <summary>The ball burns ahead of the hands at chest height.</summary>
    public static readonly Vector3 FireBallPointOffset = new(1.25f, 0.75f, 0f);

    public static readonly Vector3 WaterDragonPointOffset = new(1f, 0.6f, 0f);

    /// <summary>The snakes rise a step away on either side.</summary>
    public const float SNAKE_OFFSET = 0.5f;

    /// <summary>The water dragon's leap is also the boss finisher.</summary>
    public override bool FinisherAddsSecondSkill => true;

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        DirectionControl? facing = player.GetComponent<DirectionControl>();

        FireSkill fire = player.AddComponent<FireSkill>();
        fire.nameState = STATE_FIRE;
        fire.fireBall = QuorlObjects.FireBall(facing, KitPoints.Point(player, "FireBallPoint", FireBallPointOffset, 0f));

        WaterDragonSkill water = player.AddComponent<WaterDragonSkill>();
        water.nameState = STATE_WATER_DRAGON;
        water.waterDragon = QuorlObjects.WaterDragonTemplate();
        water.waterDragonPoint = KitPoints.Point(player, "WaterDragonPoint", WaterDragonPointOffset, 0f);

        SumonSkill sumon = player.AddComponent<SumonSkill>();
        sumon.nameState = STATE_SUMON;
        sumon.snakeLeft = QuorlObjects.Snake("SnakeLeft", endsSkill: false);
        sumon.snakeRight = QuorlObjects.Snake("SnakeRight", endsSkill: true);
        sumon.snakePointLeft = KitPoints.Point(player, "SnakePointLeft", new Vector3(-SNAKE_OFFSET, 0f, 0f), 180f);
        sumon.snakePointRight = KitPoints.Point(player, "SnakePointRight", new Vector3(SNAKE_OFFSET, 0f, 0f), 0f);

        player.AddComponent<SkillSoundEffectHelper>();
    }

    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.Skill1Left or SkillSlot.Skill1Right => SkillArt.Get(SkillSprite.FireIcon),
        SkillSlot.Skill2Left or SkillSlot.Skill2Right => SkillArt.Get(SkillSprite.WaterDragonIcon),
        SkillSlot.TwoSide => SkillArt.Get(SkillSprite.SnakeIcon),
        _ => null,
    };

    /// <summary>
    /// The rig's leap becomes the water dragon's cast; whatever the plain kit already fires on the leap (its own
    /// finisher) stays, so the boss is finished either way.
    /// </summary>
    public override Dictionary<string, IReadOnlyList<(float Time, string Function)>> Events()
    {
        Dictionary<string, IReadOnlyList<(float Time, string Function)>> events = base.Events();
        List<(float Time, string Function)> leap =
        [
            (0.02f, nameof(WaterDragonSkill.MakeHandSealSound)),
            (DRAGON_SLOW_FROM, nameof(ControllerUseSkill.Slowmotion)),
            (DRAGON_SLOW_UNTIL, nameof(ControllerUseSkill.NormalTimeScale)),
            (DragonRelease, nameof(WaterDragonSkill.GenDragon)),
            (DRAGON_FINISH, nameof(Skill2.FinishSkillAttack2)),
        ];
        AddEvents(events, STATE_WATER_DRAGON, leap);
        return events;
    }

    /// <summary>The rig's clips with Quorl's own two casts added.</summary>
    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_FIRE, FireClip())
            .State(STATE_SUMON, SumonClip())
            .TransitionAtEnd(STATE_FIRE, CastAnimations.DefaultState)
            .TransitionAtEnd(STATE_SUMON, CastAnimations.DefaultState);

    private static AnimationClip FireClip() => FireCastClip(STATE_FIRE);

    /// <summary>The fireball cast under the name <paramref name="state"/>: a hand seal, then both palms pushed out as the ball leaves.</summary>
    internal static AnimationClip FireCastClip(string state)
    {
        const float l = FIRE_LENGTH;
        return SkillClips.Build(state, l, (0f, Ready()), (0.12f, HandSeal()), (0.28f, HandSeal().At(0f, -0.12f)), (FIRE_RELEASE, Push()), (0.95f, Push()), (l, Ready()))
            .Event(0.02f, nameof(Skill1.MakeHandSealSound))
            .Event(0.2f, nameof(FireSkill.MakeIgnarrSound))
            .Event(FIRE_RELEASE, nameof(FireSkill.InitFireBall))
            .Event(1f, nameof(Skill1.FinishSkillAttack1));
    }

    private static AnimationClip SumonClip()
    {
        const float l = SUMON_LENGTH;
        return SkillClips.Build(STATE_SUMON, l, (0f, Ready()), (0.14f, HandSeal()), (0.26f, HandSeal().At(0f, 0.02f)), (SUMON_CALL, GroundPalm()), (0.75f, GroundPalm()), (l, Ready()))
            .Event(0.02f, nameof(SkillTwoSide.MakeHandSealSound))
            .Event(0.24f, nameof(SkillSoundEffectHelper.MakeStartJustuSound))
            .Event(SUMON_CALL, nameof(SumonSkill.Sumon));
    }

}
