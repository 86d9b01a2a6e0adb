/*
 * Sets up a healer's three skills: a thrown blade, a healing bloom and a thorn wall. AddSkills
 * gives the player one component per skill and hands each its object, while Controller adds one
 * cast state per skill under the same name. During a cast, the clip's events call the component's
 * methods in time order, and those calls start the sounds, the slowed time and the object. The
 * blade is a template for repeated throws; the bloom and wall are single hidden objects that play
 * one clip and then call Hide on themselves.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Ilvera's kit, the healer: a sword throw as the first skill (its right button ready from the first second), a
/// bloom that heals two lives and cuts what it touches as the second, and a thorn wall at her feet as the
/// one-button skill.
/// </summary>
public sealed class IlveraKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 11;

    /// <summary>
    /// Each name is used three times: as the component's nameState, as the controller state and as
    /// the clip name. A mismatch would leave the skill asking for a state that does not exist.
    /// </summary>
    public const string STATE_SWORD = "IlveraSword";
    public const string STATE_BLOOM = "IlveraBloom";
    public const string STATE_THORNS = "IlveraThorns";

    /// <summary>
    /// Sword times are seconds on the cast clip and must keep rising: slow at 0.1, normal at 0.22,
    /// release at 0.3. The throw sound is derived as release minus 0.04, so it plays at 0.26, after
    /// time has resumed.
    /// </summary>
    public const float SWORD_LENGTH = 0.8f;
    public const float SWORD_SLOW_FROM = 0.1f;
    public const float SWORD_SLOW_UNTIL = 0.22f;
    public const float SWORD_RELEASE = 0.3f;

    /// <summary>Under the 0.2 slow motion the blade crosses the row in a long moment.</summary>
    public const float BLADE_SPEED = 12f;

    public static readonly Vector2 BladeBox = new(1.4f, 0.4f);
    public static readonly Vector3 BladePointOffset = new(0.7f, 0.8f, 0f);

    /// <summary>
    /// The bloom is called out at 0.35 and heals at 0.5, while it is still opening. Its own 1.1 s
    /// run from the moment it appears, so it closes at about 1.45, a quarter second after the 1.2 s
    /// cast has ended.
    /// </summary>
    public const float BLOOM_LENGTH = 1.2f;
    public const float BLOOM_RISES = 0.35f;
    public const float BLOOM_HEALS = 0.5f;
    public const float BLOOM_SECONDS = 1.1f;

    /// <summary>Lives the bloom gives back each time it opens.</summary>
    public const int BLOOM_LIVES = 2;

    public static readonly Vector2 BloomBox = new(2f, 1.8f);
    public static readonly Vector3 BloomPointOffset = new(1.5f, 0f, 0f);

    /// <summary>
    /// The wall outlasts the cast: raised at 0.3 and standing 1.2 s, it is gone at about 1.5, half
    /// a second after she is free to move on.
    /// </summary>
    public const float THORNS_LENGTH = 1f;
    public const float THORNS_RISE = 0.3f;
    public const float THORNS_SECONDS = 1.2f;

    /// <summary>The wall stands 2.2 units either side of her feet.</summary>
    public static readonly Vector2 ThornBox = new(4.4f, 1.4f);

    public override SideSkillButton AddSkillButton(SkillSlot slot, GameObject button)
    {
        // The base kit creates the button; this override only marks the right-hand button of the
        // first skill and passes every other one through unchanged.
        SideSkillButton added = base.AddSkillButton(slot, button);
        if (added is ButtonSkill1Right right)
        {
            right.isIlvera = true;
        }
        return added;
    }

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        SwordSkill sword = player.AddComponent<SwordSkill>();
        sword.nameState = STATE_SWORD;
        sword.waterDragon = BladeTemplate();
        // The point is attached to the player, so the blade's starting place follows her; 0.7
        // ahead and 0.8 up puts it near the throwing hand.
        sword.waterDragonPoint = KitPoints.Point(player, "IlveraBladePoint", BladePointOffset);

        IlveraHealth bloom = player.AddComponent<IlveraHealth>();
        bloom.nameState = STATE_BLOOM;
        bloom.woodJustsu = Bloom();
        bloom.pointRight = KitPoints.Point(player, "IlveraBloomPoint", BloomPointOffset);

        SumonWoodDefend thorns = player.AddComponent<SumonWoodDefend>();
        thorns.nameState = STATE_THORNS;
        // The wall gets a ground height instead of a point on the player, unlike the other two
        // skills, so its vertical place is tied to the scene's ground line.
        thorns.groundY = GameScene.GROUND_Y;
        thorns.woodJustsu = ThornWall();
    }

    /// <summary>
    /// Both sides of a skill share one picture. A slot outside these five gives null, meaning this
    /// kit has no icon for it.
    /// </summary>
    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.Skill1Left or SkillSlot.Skill1Right => SkillArt.Get(SkillSprite.IlveraSwordIcon),
        SkillSlot.Skill2Left or SkillSlot.Skill2Right => SkillArt.Get(SkillSprite.IlveraBloomIcon),
        SkillSlot.TwoSide => SkillArt.Get(SkillSprite.IlveraThornIcon),
        _ => null,
    };

    /// <summary>
    /// Adds the three casts to the base controller. Each needs its own transition at the end, since
    /// no other exit from these states is declared here.
    /// </summary>
    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_SWORD, SwordClip())
            .State(STATE_BLOOM, BloomClip())
            .State(STATE_THORNS, ThornsClip())
            .TransitionAtEnd(STATE_SWORD, CastAnimations.DefaultState)
            .TransitionAtEnd(STATE_BLOOM, CastAnimations.DefaultState)
            .TransitionAtEnd(STATE_THORNS, CastAnimations.DefaultState);

    private static AnimationClip SwordClip()
    {
        const float l = SWORD_LENGTH;
        // Slowed time begins as the hand seal is reached and ends as the windup is complete, so
        // the release plays at normal speed. PauseTime must be followed by ResumeTime within the
        // clip, or the slowdown would outlive the cast.
        return SkillClips.Build(STATE_SWORD, l, (0f, Ready()), (0.1f, SkillClips.HandSeal()), (0.22f, ThrowWindup()), (SWORD_RELEASE, ThrowRelease()), (0.6f, ThrowRelease()), (l, Ready()))
            .Event(0.02f, nameof(SwordSkill.StartWaterDragon))
            .Event(SWORD_SLOW_FROM, nameof(SwordSkill.PauseTime))
            .Event(SWORD_SLOW_UNTIL, nameof(SwordSkill.ResumeTime))
            .Event(SWORD_RELEASE - 0.04f, nameof(SwordSkill.MakeSwordThrowSound))
            .Event(SWORD_RELEASE, nameof(SwordSkill.GenDragon));
    }

    private static AnimationClip BloomClip()
    {
        const float l = BLOOM_LENGTH;
        // SetBatTu at 0.08 and SetBinhThuong at 1.0 form a pair around the rise and the heal; keep
        // both inside the clip and in this order. The finishing call comes 0.04 before the end,
        // while this state is still playing.
        return SkillClips.Build(STATE_BLOOM, l, (0f, Ready()), (0.14f, SkillClips.HandSeal()), (0.28f, SkillClips.HandSeal().At(0f, 0.02f)), (BLOOM_RISES, SkillClips.GroundPalm()), (1f, SkillClips.GroundPalm()), (l, Ready()))
            .Event(0.02f, nameof(IlveraHealth.MakeHandSealSound2))
            .Event(0.08f, nameof(IlveraHealth.SetBatTu))
            .Event(0.2f, nameof(IlveraHealth.MakeSumonSmokeSound))
            .Event(BLOOM_RISES, nameof(IlveraHealth.InitWoodTwo))
            .Event(BLOOM_HEALS, nameof(IlveraHealth.BuffHealth))
            .Event(1f, nameof(IlveraHealth.SetBinhThuong))
            .Event(l - 0.04f, nameof(IlveraHealth.FinishWoodSkill2));
    }

    private static AnimationClip ThornsClip()
    {
        const float l = THORNS_LENGTH;
        // The sound leads the wall by 0.05 s, and the palm touches the ground on the same key that
        // raises it. The finishing call is again 0.04 before the end, ahead of the transition out.
        return SkillClips.Build(STATE_THORNS, l, (0f, Ready()), (0.12f, SkillClips.HandSeal()), (THORNS_RISE, SkillClips.GroundPalm()), (0.8f, SkillClips.GroundPalm()), (l, Ready()))
            .Event(0.02f, nameof(SkillTwoSide.MakeHandSealSound))
            .Event(THORNS_RISE - 0.05f, nameof(SumonWoodDefend.MakeDunmarSound1))
            .Event(THORNS_RISE, nameof(SumonWoodDefend.SumonIlveraEffect))
            .Event(l - 0.04f, nameof(SkillTwoSide.FinishSkillAttack2Side));
    }

    /// <summary>The blade each throw creates: it spins down the row and is spent on the first enemy.</summary>
    private static GameObject BladeTemplate()
    {
        // Made as a template because GenDragon needs a fresh blade for each throw, whereas the
        // bloom and the wall are reused.
        GameObject blade = GameObject.CreateTemplate("IlveraBlade");
        blade.Tag = QuorlObjects.SKILL_TAG;
        KitAParts.Box(blade, BladeBox, Vector2.Zero, body: true);
        KitAParts.Body(blade, SkillArt.Get(SkillSprite.IlveraBlade), Vector3.Zero);
        blade.AddComponent<StrongItemScript>().moveSpeed = BLADE_SPEED;
        // Squashing the picture to 0.6 of its height and back every 0.3 s suggests a turning
        // blade. The first and last keys match, so the loop has no visible seam.
        AnimationClip fly = new AnimationClip("Fly", 0.3f, loop: true)
            .Scale(QuorlObjects.BODY, (0f, Vector3.One), (0.15f, new Vector3(1f, 0.6f, 1f)), (0.3f, Vector3.One));
        blade.AddComponent<Animator>().Controller = new AnimatorController("IlveraBlade").State("Fly", fly).Default("Fly");
        return blade;
    }

    /// <summary>The bloom, waiting hidden: it opens ahead of her, cuts what it touches and closes.</summary>
    private static GameObject Bloom()
    {
        GameObject bloom = GameObject.CreateInactive("IlveraBloom");
        // Raised by half its height of 1.8, the box stands on the object's origin and reaches 1.8
        // up. It is set on the root, while the clip scales only the picture, so the hit area does
        // not grow or shrink with the petals.
        KitAParts.Box(bloom, BloomBox, new Vector2(0f, 0.9f), body: true);
        KitAParts.Body(bloom, SkillArt.Get(SkillSprite.IlveraBloom1), new Vector3(0f, 0.95f, 0f));
        bloom.AddComponent<SumonObject2>();
        const float l = BLOOM_SECONDS;
        // Opens past full size at 0.2 s, settles at 0.3, holds until 0.85 and shrinks while fading
        // over the last 0.25 s. Hide sits on the final frame; earlier, it would cut the closing
        // short.
        AnimationClip open = new AnimationClip("Open", l)
            .Sprites(QuorlObjects.BODY, SkillClips.Flicker(l, 0.12f, SkillSprite.IlveraBloom1, SkillSprite.IlveraBloom2))
            .Scale(QuorlObjects.BODY, (0f, new Vector3(0.1f, 0.1f, 1f)), (0.2f, new Vector3(1.1f, 1.1f, 1f)), (0.3f, Vector3.One), (0.85f, Vector3.One), (l, new Vector3(0.2f, 0.2f, 1f)))
            .Tint(QuorlObjects.BODY, (0f, Color.White), (0.85f, Color.White), (l, Color.White.WithAlpha(0f)))
            .Event(l, nameof(SumonObject2.Hide));
        bloom.AddComponent<Animator>().Controller = new AnimatorController("IlveraBloom").State("Open", open).Default("Open");
        return bloom;
    }

    /// <summary>The thorn wall, waiting hidden: it rises on both sides of her feet, holds and sinks back.</summary>
    private static GameObject ThornWall()
    {
        GameObject wall = GameObject.CreateInactive("IlveraThornWall");
        // The offset is half the box's height of 1.4, which puts its lower edge at the wall's
        // origin; the width extends 2.2 to each side.
        KitAParts.Box(wall, ThornBox, new Vector2(0f, 0.7f), body: true);
        KitAParts.Body(wall, SkillArt.Get(SkillSprite.IlveraThorns), new Vector3(0f, 0.8f, 0f));
        wall.AddComponent<SumonObject2>();
        const float l = THORNS_SECONDS;
        // Height and position are keyed at the same times: at 0.05 scale the picture's centre is
        // 0.05 up, at 1.1 it is 0.85, at rest 0.8. Scaling alone would squash the wall around its
        // middle instead of letting it grow from the ground, so change the two tracks together.
        AnimationClip rise = new AnimationClip("Rise", l)
            .Scale(QuorlObjects.BODY, (0f, new Vector3(1f, 0.05f, 1f)), (0.15f, new Vector3(1f, 1.1f, 1f)), (0.25f, Vector3.One), (0.95f, Vector3.One), (l, new Vector3(1f, 0.05f, 1f)))
            .Position(QuorlObjects.BODY, (0f, new Vector3(0f, 0.05f, 0f)), (0.15f, new Vector3(0f, 0.85f, 0f)), (0.25f, new Vector3(0f, 0.8f, 0f)), (0.95f, new Vector3(0f, 0.8f, 0f)), (l, new Vector3(0f, 0.05f, 0f)))
            .Event(l, nameof(SumonObject2.Hide));
        wall.AddComponent<Animator>().Controller = new AnimatorController("IlveraThornWall").State("Rise", rise).Default("Rise");
        return wall;
    }
}
