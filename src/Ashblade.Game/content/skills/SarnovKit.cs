/*
 * Equips a player object with two casts, a wooden double and a rain of fireballs, and adds the
 * clips that drive them. AddSkills attaches the two skill components with the objects they use,
 * and Controller adds a state for each under the same name as the component's nameState. Timed
 * events in those clips then call the components' methods: a sound, the Sumon that starts the
 * effect, and a finish just before the clip ends.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;
using static Ashblade.Game.Content.Skills.SkillClips;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Sarnov's kit: a one-button wooden double that bursts into sharpened sticks on both sides, and an extra skill
/// on its own button that rains four fireballs down, two on each side. His boss finisher is the standard blow.
/// </summary>
public sealed class SarnovKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 23;

    public const string STATE_DOUBLE = "WoodDouble";
    public const string STATE_FIRE_RAIN = "FireRain";

    public const float DOUBLE_LENGTH = 1.2f;
    public const float DOUBLE_CALL = 0.3f;
    public const float FIRE_RAIN_LENGTH = 1.0f;
    public const float FIRE_RAIN_CALL = 0.35f;

    /// <summary>Where the fireballs start, left to right: two ranks on each side, at the top of the view.</summary>
    public static readonly float[] FireX = [-3.2f, -1.6f, 1.6f, 3.2f];

    /// <summary>
    /// Measured up from the player, like the FireX offsets, not from the scene's floor.
    /// </summary>
    public const float FIRE_HEIGHT = 5f;

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        SarnovDeftSkill deft = player.AddComponent<SarnovDeftSkill>();
        deft.nameState = STATE_DOUBLE;
        deft.woodJustsu = KitObjects.WoodDouble(player.Transform);

        SarnovSkill3 rain = player.AddComponent<SarnovSkill3>();
        rain.nameState = STATE_FIRE_RAIN;
        var fires = new GameObject?[FireX.Length];
        var points = new Transform?[FireX.Length];
        // Fireball i belongs to point i, so both arrays take their length from FireX, and a new
        // entry there adds a fireball with its point. For i = 0 this gives DropFire0 and a point
        // at (-3.2, 5, 0).
        for (int i = 0; i < FireX.Length; i++)
        {
            fires[i] = KitObjects.DropFire("DropFire" + i);
            points[i] = KitPoints.Point(player, "FirePoint" + i, new Vector3(FireX[i], FIRE_HEIGHT, 0f));
        }
        rain.fires = fires;
        rain.firesPoint = points;
    }

    /// <summary>
    /// Just the one-button and extra slots have pictures; the Skill1 and Skill2 slots give null.
    /// </summary>
    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.TwoSide => SkillArt.Get(SkillSprite.WoodDoubleIcon),
        SkillSlot.Extra => SkillArt.Get(SkillSprite.FireRainIcon),
        _ => null,
    };

    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_DOUBLE, DoubleClip())
            .State(STATE_FIRE_RAIN, FireRainClip())
            .TransitionAtEnd(STATE_DOUBLE, Cast.CastAnimations.DefaultState)
            .TransitionAtEnd(STATE_FIRE_RAIN, Cast.CastAnimations.DefaultState);

    /// <summary>
    /// The seal pose is held from the call at 0.3 s until 0.9 s, and the finish comes at 1.2 - 0.02
    /// = 1.18 s. It must stay short of the end, where the state changes back to the default.
    /// </summary>
    private static AnimationClip DoubleClip()
    {
        const float l = DOUBLE_LENGTH;
        return SkillClips.Build(STATE_DOUBLE, l, (0f, Ready()), (0.12f, HandSeal()), (DOUBLE_CALL, HandSeal().At(-0.1f, -0.04f)), (0.9f, HandSeal().At(-0.1f, -0.04f)), (l, Ready()))
            .Event(0.02f, nameof(SkillTwoSide.MakeHandSealSound))
            .Event(0.2f, nameof(SarnovDeftSkill.MakeWindSound))
            .Event(DOUBLE_CALL, nameof(SarnovDeftSkill.Sumon))
            .Event(l - 0.02f, nameof(SkillTwoSide.FinishSkillAttack2Side));
    }

    /// <summary>
    /// The palms go out on the same FIRE_RAIN_CALL that fires Sumon, so the gesture and the
    /// fireballs stay together when it is retimed. The finish follows at 0.98 s.
    /// </summary>
    private static AnimationClip FireRainClip()
    {
        const float l = FIRE_RAIN_LENGTH;
        return SkillClips.Build(STATE_FIRE_RAIN, l, (0f, Ready()), (0.14f, HandSeal()), (FIRE_RAIN_CALL, Push().At(0f, 0.04f)), (0.8f, Push()), (l, Ready()))
            .Event(0.02f, nameof(SkillScript.MakeHandSealSound))
            .Event(FIRE_RAIN_CALL, nameof(SarnovSkill3.Sumon))
            .Event(l - 0.02f, nameof(SarnovSkill3.FinishSumonSkill));
    }
}
