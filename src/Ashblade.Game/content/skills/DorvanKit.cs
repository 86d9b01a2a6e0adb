/*
 * Builds two skills for the player: a lightning dash, and an aura with a pair of sweeping blades.
 * The dash runs through three animation states, charge, looping run and closing slash, where an
 * event in the charge asks for the run and the skill's code has to end it. The aura skill is one
 * clip whose events show the aura and both blades, which then hide themselves at the end of their
 * own clips. AddSkills creates the objects and components that those events act on, so it and
 * Controller must agree on state and method names.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Dorvan's kit: a lightning dash sweep as the second skill (charged, then carried through the row until the
/// end of the dash), and a red aura with two blades rising on both sides as the one-button skill.
/// </summary>
public sealed class DorvanKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 12;

    public const string STATE_VOLTANE = "DorvanVoltane";
    public const string STATE_CRIMSEL = "DorvanCrimsel";

    public const float VOLTANE_LENGTH = 0.4f;
    public const float DASH_START = 0.3f;
    public const float END_LENGTH = 0.35f;

    /// <summary>Five units at 15 a second.</summary>
    public const float DASH_DISTANCE = 5f;

    /// <summary>
    /// Five units at this speed take about 0.33 s, longer than one turn of the 0.2 s run clip,
    /// which is why that clip loops.
    /// </summary>
    public const float DASH_SPEED = 15f;
    public const float DASH_REACH = 1f;

    public const float CRIMSEL_LENGTH = 1.2f;
    public const float CRIMSEL_FLARE = 0.25f;
    public const float BLADES_RISE = 0.35f;

    /// <summary>The blades rise this far to each side and sweep outward.</summary>
    public const float BLADE_POINT = 0.5f;

    public const float BLADE_SLIDE = 2.8f;
    public const float BLADE_SECONDS = 0.8f;
    public static readonly Vector2 BladeBox = new(1.1f, 1.6f);

    /// <summary>
    /// Shown at 0.25, the aura is gone by 1.15, just before the skill finishes at 1.16. The blades,
    /// shown at 0.35 for 0.8 s, end at the same moment, so lengthening either one would carry it
    /// past the finish.
    /// </summary>
    public const float AURA_SECONDS = 0.9f;

    public static readonly Color Tint = Color.FromHex("#fff27ae0");

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        DorvanSkill dash = player.AddComponent<DorvanSkill>();
        dash.nameState = STATE_VOLTANE;
        dash.sweep.deltaXMoveSkill = DASH_DISTANCE;
        dash.sweep.speedMoveSkill = DASH_SPEED;
        dash.sweep.skillLength = DASH_REACH;
        dash.sweep.smear = KitCParts.Smear(dash, "DorvanSmear", Tint);
        dash.voltaneEffect = Crackle(player);

        DorvanCrimselSkill crimsel = player.AddComponent<DorvanCrimselSkill>();
        crimsel.nameState = STATE_CRIMSEL;
        crimsel.crimselEffect = Aura(player);
        GenSkillObjectScript blades = player.AddComponent<GenSkillObjectScript>();
        // Objects and points are matched by position in the two lists, left first, so both must
        // keep the same order and length.
        blades.skillObjects = [Blade("CrimselBladeLeft"), Blade("CrimselBladeRight")];
        // The half turn on the left point makes the blade's own +x face left, so one outward clip
        // serves both sides.
        blades.skillTransforms =
        [
            KitPoints.Point(player, "CrimselBladePointLeft", new Vector3(-BLADE_POINT, 0f, 0f), 180f),
            KitPoints.Point(player, "CrimselBladePointRight", new Vector3(BLADE_POINT, 0f, 0f), 0f),
        ];
    }

    /// <summary>
    /// The dash answers to both directions of the second skill slot and the aura to the two-sided
    /// one; any other slot has no icon here and gives null.
    /// </summary>
    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.Skill2Left or SkillSlot.Skill2Right => SkillArt.Get(SkillSprite.DorvanDashIcon),
        SkillSlot.TwoSide => SkillArt.Get(SkillSprite.DorvanCrimselIcon),
        _ => null,
    };

    /// <summary>
    /// The charge and the run get no transition at their end: the charge is left through its
    /// ChangeToSkillMove event, and the run repeats until the skill moves on. The closing slash and
    /// the aura cast do fall back to the default state by themselves.
    /// </summary>
    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_VOLTANE, VoltaneClip())
            .State(DorvanSkill.STATE_SKILL_MOVE, SkillMoveClip())
            .State(DorvanSkill.STATE_END_SKILL, EndSkillClip())
            .State(STATE_CRIMSEL, CrimselClip())
            .TransitionAtEnd(DorvanSkill.STATE_END_SKILL, CastAnimations.DefaultState)
            .TransitionAtEnd(STATE_CRIMSEL, CastAnimations.DefaultState);

    private static AnimationClip VoltaneClip()
    {
        const float l = VOLTANE_LENGTH;
        // The change to the run is asked for at 0.3, while the clip lasts until 0.4, so the crouch
        // is held for the remainder and no gap shows if the change comes slightly late.
        return SkillClips.Build(STATE_VOLTANE, l, (0f, Ready()), (0.12f, SkillClips.HandSeal()), (0.26f, Crouch()), (l, Crouch()))
            .Event(0.02f, nameof(DorvanSkill.MakeHandSealSkillSound))
            .Event(0.1f, nameof(DorvanSkill.StartVoltane))
            .Event(DASH_START, nameof(DorvanSkill.ChangeToSkillMove));
    }

    /// <summary>
    /// It carries no events, so nothing in the clip itself ends the dash.
    /// </summary>
    private static AnimationClip SkillMoveClip() =>
        SkillClips.Build(DorvanSkill.STATE_SKILL_MOVE, 0.2f, (0f, Sprint()), (0.1f, Sprint().At(0.1f, -0.24f)), (0.2f, Sprint())).Looping();

    private static AnimationClip EndSkillClip()
    {
        const float l = END_LENGTH;
        // The charge is wound up at 0.05, at the start of the slash, but the attack as a whole
        // finishes at 0.32, shortly before the state ends at 0.35.
        return SkillClips.Build(DorvanSkill.STATE_END_SKILL, l, (0f, SlashStrike()), (0.12f, SlashFollow()), (l, Ready()))
            .Event(0.05f, nameof(DorvanSkill.FinishVoltane))
            .Event(l - 0.03f, nameof(Skill2.FinishSkillAttack2));
    }

    private static AnimationClip CrimselClip()
    {
        const float l = CRIMSEL_LENGTH;
        // Both blades are shown by separate events at the same time, together with the pose that
        // flings the arms open.
        return SkillClips.Build(STATE_CRIMSEL, l, (0f, Ready()), (0.12f, SkillClips.HandSeal()), (CRIMSEL_FLARE, SkillClips.HandSeal().At(0f, -0.12f)), (BLADES_RISE, Release()), (1f, Release()), (l, Ready()))
            .Event(0.02f, nameof(SkillTwoSide.MakeHandSealSound))
            .Event(0.2f, nameof(DorvanCrimselSkill.MakeLightingSound))
            .Event(CRIMSEL_FLARE, nameof(DorvanCrimselSkill.GenCrimsel))
            .Event(BLADES_RISE, nameof(GenSkillObjectScript.ShowSkillObject1))
            .Event(BLADES_RISE, nameof(GenSkillObjectScript.ShowSkillObject2))
            .Event(l - 0.04f, nameof(SkillTwoSide.FinishSkillAttack2Side));
    }

    /// <summary>Lightning crackling about him while he is charged; hidden with the charge.</summary>
    private static GameObject Crackle(GameObject player)
    {
        GameObject crackle = KitCParts.Picture(player.Transform, "Voltane", SkillArt.Get(SkillSprite.Voltane1), new Vector3(0f, 0.85f, -0.1f));
        const float l = 0.16f;
        // Two frames of 0.08 s fill the 0.16 s loop exactly.
        AnimationClip flicker = new AnimationClip("Crackle", l, loop: true).Sprites(QuorlObjects.BODY, SkillClips.Flicker(l, 0.08f, SkillSprite.Voltane1, SkillSprite.Voltane2));
        crackle.AddComponent<Animator>().Controller = new AnimatorController("Voltane").State("Crackle", flicker).Default("Crackle");
        return crackle;
    }

    /// <summary>The red aura: it swells, glows and fades, then hides itself.</summary>
    private static GameObject Aura(GameObject player)
    {
        GameObject aura = KitCParts.Picture(player.Transform, "CrimselAura", SkillArt.Get(SkillSprite.CrimselAura), new Vector3(0f, 0.9f, 0.1f));
        // ShownEffect goes on the root beside the animator because the clip's last event calls its
        // Hide.
        aura.AddComponent<ShownEffect>();
        const float l = AURA_SECONDS;
        AnimationClip flare = new AnimationClip("Flare", l)
            .Scale(QuorlObjects.BODY, (0f, new Vector3(0.4f, 0.4f, 1f)), (0.15f, new Vector3(1.1f, 1.1f, 1f)), (l, new Vector3(1.2f, 1.25f, 1f)))
            .Tint(QuorlObjects.BODY, (0f, Color.White), (0.6f, Color.White), (l, Color.White.WithAlpha(0f)))
            .Event(l, nameof(ShownEffect.Hide));
        aura.AddComponent<Animator>().Controller = new AnimatorController("CrimselAura").State("Flare", flare).Default("Flare");
        return aura;
    }

    /// <summary>A blade waiting hidden: it rises out of the ground and sweeps outward, cutting what it touches.</summary>
    private static GameObject Blade(string name)
    {
        // No parent is given, so the blade keeps its own course even if the player moves after it
        // appears.
        GameObject blade = KitCParts.Picture(null, name, SkillArt.Get(SkillSprite.CrimselBlade), Vector3.Zero);
        blade.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        // The clip moves the picture child and not the root, so the collider is put on that child
        // to travel with what is seen. The lookup relies on Picture having made a child of this
        // name.
        GameObject body = blade.Transform.Find(QuorlObjects.BODY)!.GameObject;
        BoxCollider2D box = body.AddComponent<BoxCollider2D>();
        box.Size = BladeBox;
        box.IsTrigger = true;
        blade.AddComponent<SumonObject2>();
        const float l = BLADE_SECONDS;
        Vector3 up = new(0.2f, 1f, 0f);
        // The blade starts slightly below its point, is up at 0.12 and slides until 0.6, from x
        // 0.2 to 3.0. Added to the point's 0.5, that ends 3.5 from where the player stood. It
        // tilts as it slides, then fades in place and hides.
        AnimationClip rise = new AnimationClip("Rise", l)
            .Position(QuorlObjects.BODY, (0f, new Vector3(0.2f, -0.2f, 0f)), (0.12f, up), (0.6f, up + new Vector3(BLADE_SLIDE, 0f, 0f)), (l, up + new Vector3(BLADE_SLIDE, 0f, 0f)))
            .Rotation(QuorlObjects.BODY, (0f, 0f), (0.12f, 0f), (0.6f, -25f), (l, -25f))
            .Tint(QuorlObjects.BODY, (0f, Color.White), (0.6f, Color.White), (l, Color.White.WithAlpha(0f)))
            .Event(l, nameof(SumonObject2.Hide));
        blade.AddComponent<Animator>().Controller = new AnimatorController("CrimselBlade").State("Rise", rise).Default("Rise");
        return blade;
    }
}
