/*
 * Builds Talvi's two skills on a player object and the animation states that drive them. AddSkills
 * attaches the skill components with their effects, and Controller adds the matching states to the
 * base controller. The two halves meet only through strings: a component's nameState must equal a
 * state's name, and clip events name the methods to call. The spin's clip calls for the push wave
 * near its end, and the wave then runs on its own animator. The flurry goes from a start clip into
 * a repeating loop, with a separate end clip to finish it.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;
using static Ashblade.Game.Content.Skills.SkillClips;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Talvi's kit: a spinning guard as the first skill that ends by sending a push wave along the ground, and a
/// flurry of strikes as the one-button skill that he turns around with a tap on the other half.
/// </summary>
public sealed class TalviKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 3;

    public const string STATE_SPIN = "TalviSpin";
    /// <summary>
    /// The start and end states take their names from Talvi64Combo; this one is named here because
    /// the start state's end transition leads into it.
    /// </summary>
    public const string STATE_COMBO_LOOP = "64Loop";

    public const float SPIN_LENGTH = 1.5f;
    public const float SPIN_FROM = 0.15f;
    public const float SPIN_UNTIL = 1.15f;
    /// <summary>
    /// Must stay after SPIN_UNTIL and before SPIN_LENGTH: the spin clip lays its push pose here,
    /// behind the last guard and slash keys.
    /// </summary>
    public const float WAVE_RELEASE = 1.2f;
    public const float COMBO_START_LENGTH = 0.5f;
    /// <summary>
    /// Must stay below COMBO_START_LENGTH, or the event that starts the combo would lie past the
    /// end of its clip.
    /// </summary>
    public const float COMBO_FROM = 0.45f;
    public const float COMBO_LOOP_LENGTH = 0.36f;
    public const float COMBO_END_LENGTH = 0.6f;

    public const float WAVE_SECONDS = 1.1f;
    public static readonly Vector2 WaveBox = new(1f, 1.6f);
    public static readonly Vector3 WavePointOffset = new(0.9f, 0.95f, 0f);

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        // May be null when the player has no DirectionControl; it is handed on to the wave as it
        // is.
        DirectionControl? facing = player.GetComponent<DirectionControl>();

        TalviSkill spin = player.AddComponent<TalviSkill>();
        spin.nameState = STATE_SPIN;
        spin.spinEffect = KitBParts.Carried(player, "TalviSpinWind", new Vector3(0f, 0.6f, 0f), SkillArt.Get(SkillSprite.TalviSpin1));
        KitBParts.Flickering(spin.spinEffect, "TalviSpinWind", SkillSprite.TalviSpin1, SkillSprite.TalviSpin2);

        // One point serves both the wave, as its fireBallPoint, and the helper's transforms, so it
        // has to exist before either is set up.
        Transform wavePoint = KitPoints.Point(player, "PushCharkaPoint", WavePointOffset);
        SkillHelper helper = player.AddComponent<SkillHelper>();
        // The spin clip's SumonObject event passes 0, the index of the only entry in each of these
        // two lists. Keep the wave and its point first if more are added.
        helper.objects = [PushWave(facing, wavePoint)];
        helper.transforms = [wavePoint];

        Talvi64Combo combo = player.AddComponent<Talvi64Combo>();
        combo.nameState = Talvi64Combo.STATE_START;
        combo.effect = KitBParts.Carried(player, "TalviAura", new Vector3(0f, 0.95f, 0f), SkillArt.Get(SkillSprite.TalviAura));
        combo.comboEffect = KitBParts.Carried(player, "TalviBlades", new Vector3(1.1f, 0.8f, 0f), SkillArt.Get(SkillSprite.TalviBlades1));
        KitBParts.Flickering(combo.comboEffect, "TalviBlades", SkillSprite.TalviBlades1, SkillSprite.TalviBlades2);
    }

    /// <summary>
    /// Both first-skill buttons share the spin's icon. The second-skill buttons and the extra one
    /// get null, as this kit fills neither.
    /// </summary>
    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.Skill1Left or SkillSlot.Skill1Right => SkillArt.Get(SkillSprite.TalviSpinIcon),
        SkillSlot.TwoSide => SkillArt.Get(SkillSprite.TalviComboIcon),
        _ => null,
    };

    /// <summary>
    /// No transition out of the loop state is added here, because its clip repeats and has no end
    /// to wait for; the change to the end state has to be asked for by name.
    /// </summary>
    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_SPIN, SpinClip())
            .State(Talvi64Combo.STATE_START, ComboStartClip())
            .State(STATE_COMBO_LOOP, ComboLoopClip())
            .State(Talvi64Combo.STATE_END, ComboEndClip())
            .TransitionAtEnd(STATE_SPIN, CastAnimations.DefaultState)
            .TransitionAtEnd(Talvi64Combo.STATE_START, STATE_COMBO_LOOP)
            .TransitionAtEnd(Talvi64Combo.STATE_END, CastAnimations.DefaultState);

    /// <summary>The wave, hidden until the spin's end shows it at the hands.</summary>
    private static GameObject PushWave(DirectionControl? facing, Transform point)
    {
        // Stays inactive while its parts are wired below, so the roll does not play before the
        // wave is shown.
        GameObject wave = GameObject.CreateInactive("TalviPushCharka");
        KitBParts.HitBox(wave, WaveBox);
        KitBParts.Renderer(wave, SkillArt.Get(SkillSprite.TalviWave1));
        TalviPushCharka push = wave.AddComponent<TalviPushCharka>();
        push.fireBallPoint = point;
        push.directionControl = facing;
        const float l = WAVE_SECONDS;
        // Shown at 1.2 s of the spin, the wave lasts until about 2.3 s, well after the 1.5 s cast
        // is over. It swells to full size in 0.12 s, then flattens and fades at the end, where
        // Disable is called. The inner key times are absolute, so WAVE_SECONDS must stay above 0.9
        // to keep them in order.
        AnimationClip roll = new AnimationClip("Roll", l)
            .Sprites("", SkillClips.Flicker(l, KitBParts.FLICKER, SkillSprite.TalviWave1, SkillSprite.TalviWave2))
            .Scale("", (0f, new Vector3(0.4f, 0.4f, 1f)), (0.12f, Vector3.One), (0.9f, Vector3.One), (l, new Vector3(0.8f, 0.3f, 1f)))
            .Tint("", (0f, Color.White), (0.85f, Color.White), (l, Color.White.WithAlpha(0f)))
            .Event(0.3f, nameof(TalviPushCharka.SetCanAttack))
            .Event(0.5f, nameof(TalviPushCharka.Jump))
            .Event(l, nameof(TalviPushCharka.Disable));
        wave.AddComponent<Animator>().Controller = new AnimatorController("TalviPushCharka").State("Roll", roll).Default("Roll");
        return wave;
    }

    private static AnimationClip SpinClip()
    {
        const float l = SPIN_LENGTH;
        var keys = new List<(float, Stance)> { (0f, Ready()), (0.1f, HandSeal()) };
        // Adds five guard and slash pairs, the first at 0.15 and 0.25 s and the last at 0.95 and
        // 1.05 s. The last slash has to come before WAVE_RELEASE to keep the keys in rising time.
        for (float t = SPIN_FROM; t < SPIN_UNTIL; t += 0.2f)
        {
            keys.Add((t, Guard()));
            keys.Add((t + 0.1f, SlashFollow()));
        }
        keys.Add((WAVE_RELEASE, Push()));
        keys.Add((l, Ready()));
        return SkillClips.Build(STATE_SPIN, l, [.. keys])
            .Event(0.02f, nameof(Skill1.MakeHandSealSound))
            .Event(SPIN_FROM, nameof(TalviSkill.StartHoiThien))
            .Event(SPIN_FROM, nameof(TalviSkill.MakeSkillSound))
            .Event(SPIN_UNTIL, nameof(TalviSkill.FinishHoiThien))
            .Event(WAVE_RELEASE, nameof(SkillHelper.SumonObject), 0)
            .Event(1.4f, nameof(Skill1.FinishSkillAttack1));
    }

    private static AnimationClip ComboStartClip()
    {
        const float l = COMBO_START_LENGTH;
        // The windup pose is keyed at 0.35 s and again at the end, so he holds it while the combo
        // starts at 0.45 s. SetRayLength comes before both the effect and the combo.
        return SkillClips.Build(Talvi64Combo.STATE_START, l, (0f, Ready()), (0.15f, HandSeal()), (0.35f, SlashWindup()), (l, SlashWindup()))
            .Event(0.02f, nameof(SkillTwoSide.MakeHandSealSound))
            .Event(0.1f, nameof(Talvi64Combo.SetRayLength))
            .Event(0.15f, nameof(Talvi64Combo.EnableEffect))
            .Event(COMBO_FROM, nameof(Talvi64Combo.Start64Combo));
    }

    private static AnimationClip ComboLoopClip()
    {
        const float l = COMBO_LOOP_LENGTH;
        // Three blows, each a windup and a strike 0.06 s apart, fill the 0.36 s pass. The last key
        // repeats the first pose, so the loop closes without a jerk.
        return SkillClips.Build(STATE_COMBO_LOOP, l, (0f, SlashWindup()), (0.06f, SlashStrike()), (0.12f, RiseWindup()), (0.18f, RiseStrike()), (0.24f, ThrustWindup()), (0.3f, ThrustStrike()), (l, SlashWindup()))
            .Looping();
    }

    private static AnimationClip ComboEndClip()
    {
        const float l = COMBO_END_LENGTH;
        // The hit effect fires just as the cleave lands at 0.2 s, and the pose is held until
        // FinishSkill1 at 0.45 s. FinishSkillAttack2Side follows at 0.55 s, shortly before the
        // transition to the default state at 0.6 s.
        return SkillClips.Build(Talvi64Combo.STATE_END, l, (0f, Overhead(0.1f)), (0.2f, Cleave()), (0.45f, Cleave()), (l, Ready()))
            .Event(0.2f, nameof(Talvi64Combo.HitEffectWhenCombo))
            .Event(0.45f, nameof(Talvi64Combo.FinishSkill1))
            .Event(0.55f, nameof(SkillTwoSide.FinishSkillAttack2Side));
    }
}
