/*
 * Assembles Pelmar's skills: a portal that can stand in two places, a thrown kunai and, when
 * withCut is set, a void cut. AddSkills builds the components and their hidden objects, while
 * Controller adds the matching cast states, whose clip events call the skill methods by name. The
 * portal has an animator of its own, and its clip events carry it from opening to loop to closing.
 * Skill buttons have to be added before the skills, because AddSkills hands the portal script to
 * the buttons it finds stored.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;
using static Ashblade.Game.Content.Skills.SkillClips;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Pelmar's kit: a portal that swallows the enemies walking into it, moved to the other side by the skill-1
/// buttons while it is open (the first skill), and a kunai thrown under a brief slowing of time (the second).
/// His repeated entry (id 27) adds a long void cut from a point ahead as the one-button skill.
/// </summary>
public class PelmarKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 13;
    public const int REPEAT_ID = 27;

    /// <summary>
    /// Each state name is used for the skill's nameState, the controller's state and its clip,
    /// which have to agree for a cast to play.
    /// </summary>
    public const string STATE_PORTAL = "PelmarPortal";
    public const string STATE_KUNAI = "PelmarKunai";
    public const string STATE_CUT = "PelmarCut";
    public const string BODY = "Body";

    public const float PORTAL_CAST_LENGTH = 0.7f;
    /// <summary>
    /// Sets the time of both the push pose and the InitVorlu event, so the portal appears as the
    /// hands go out. Keep it between the hand seal at 0.15 and the end of the push at 0.6.
    /// </summary>
    public const float PORTAL_OPENS = 0.35f;
    public const float KUNAI_CAST_LENGTH = 0.7f;
    public const float KUNAI_RELEASE = 0.4f;
    public const float CUT_LENGTH = 0.9f;
    public const float CUT_FROM = 0.35f;
    public const float CUT_UNTIL = 0.65f;

    /// <summary>The portal's two places, either side of him.</summary>
    public const float PORTAL_DISTANCE = 2.4f;
    public static readonly Vector2 PortalBox = new(0.9f, 2f);
    public const float PORTAL_OPEN_SECONDS = 0.3f;
    public const float PORTAL_CLOSE_SECONDS = 0.4f;
    public const float PORTAL_MOVE_CLOSE_SECONDS = 0.25f;

    public const float KID_KUNAI_SPEED = 13f;
    public static readonly Vector2 KunaiBox = new(0.8f, 0.25f);
    public static readonly Vector3 KunaiPointOffset = new(0.5f, 0.8f, 0f);

    /// <summary>
    /// World units, unlike CUT_LENGTH above, which is the cast's duration in seconds. The cut's
    /// picture is 600 pixels wide, 6 units, so a new length here needs a new picture width as well.
    /// </summary>
    public const float CUT_LENGTH_UNITS = 6f;
    public static readonly Vector3 CutPointOffset = new(1f, 0.6f, 0f);

    /// <summary>
    /// Read by AddSkills, Icon and Controller, so that the component, the icon and the animation
    /// state for the cut are present or absent together.
    /// </summary>
    private readonly bool withCut;
    /// <summary>
    /// Kept from AddSkillButton until AddSkills can link them; null when the slot was never asked
    /// for.
    /// </summary>
    private PelmarSkillButton1Left? leftButton;
    private PelmarSkillButton1Right? rightButton;

    public PelmarKit()
        : this(withCut: false)
    {
    }

    protected PelmarKit(bool withCut) => this.withCut = withCut;

    /// <summary>The repeated entry, with the void cut.</summary>
    public static PelmarKit Repeat() => new(withCut: true);

    /// <summary>
    /// The two skill-1 slots get buttons of their own types, which are remembered for linking;
    /// other slots are left to the base kit.
    /// </summary>
    public override SideSkillButton AddSkillButton(SkillSlot slot, GameObject button)
    {
        ArgumentNullException.ThrowIfNull(button);
        switch (slot)
        {
            case SkillSlot.Skill1Left:
                leftButton = button.AddComponent<PelmarSkillButton1Left>();
                return leftButton;
            case SkillSlot.Skill1Right:
                rightButton = button.AddComponent<PelmarSkillButton1Right>();
                return rightButton;
            default:
                return base.AddSkillButton(slot, button);
        }
    }

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        PelmarVorlu portal = player.AddComponent<PelmarVorlu>();
        portal.nameState = STATE_PORTAL;
        portal.umbrelPointRight = KitPoints.Point(player, "VorluPoint", new Vector3(PORTAL_DISTANCE, 0f, 0f));
        portal.vorluPointRight = Place(player, "VorluPointRight", PORTAL_DISTANCE, 0f);
        // The half turn makes the left place face the opposite way from the right one.
        portal.vorluPointLeft = Place(player, "VorluPointLeft", -PORTAL_DISTANCE, 180f);
        portal.umbrelFire = Portal(portal.vorluPointRight, portal.vorluPointLeft);
        // A missing button is skipped without an error. A button added after this point would stay
        // without its portal script, which is why the buttons come first.
        leftButton?.pelmarVorluScript = portal;
        rightButton?.pelmarVorluScript = portal;

        PelmarKidKunai kunai = player.AddComponent<PelmarKidKunai>();
        kunai.nameState = STATE_KUNAI;
        kunai.kunai = KidKunaiTemplate();
        kunai.kunaiPoint = KitPoints.Point(player, "KidKunaiPoint", KunaiPointOffset);
        kunai.smallCrimsel = KitBParts.Carried(player, "SmallCrimsel", new Vector3(0f, 1.9f, 0f), SkillArt.Get(SkillSprite.PelmarSeal), 0.6f);

        if (withCut)
        {
            SkillCenterRayCast cut = player.AddComponent<SkillCenterRayCast>();
            cut.nameState = STATE_CUT;
            cut.skillLength = CUT_LENGTH_UNITS;
            cut.rayOrigion = KitPoints.Point(player, "VoidCutPoint", CutPointOffset);
            // The picture is placed by its centre, so half the length is added to the cut's start:
            // 1 + 3 = 4, and the 6 units run from x = 1 to x = 7, beginning at the ray's own
            // point.
            cut.cutEffect = KitBParts.Carried(player, "VoidCut", CutPointOffset + new Vector3(CUT_LENGTH_UNITS / 2f, 0f, 0f), SkillArt.Get(SkillSprite.PelmarVoidCut));
        }
    }

    /// <summary>
    /// Without the cut the TwoSide case fails its guard and falls through to null, the same as a
    /// slot with no skill.
    /// </summary>
    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.Skill1Left or SkillSlot.Skill1Right => SkillArt.Get(SkillSprite.PelmarPortalIcon),
        SkillSlot.Skill2Left or SkillSlot.Skill2Right => SkillArt.Get(SkillSprite.PelmarKunaiIcon),
        SkillSlot.TwoSide when withCut => SkillArt.Get(SkillSprite.PelmarCutIcon),
        _ => null,
    };

    public override AnimatorController Controller()
    {
        AnimatorController controller = base.Controller()
            .State(STATE_PORTAL, PortalCastClip())
            .State(STATE_KUNAI, KunaiCastClip())
            .TransitionAtEnd(STATE_PORTAL, CastAnimations.DefaultState)
            .TransitionAtEnd(STATE_KUNAI, CastAnimations.DefaultState);
        // The cut's state is added under the same condition as its component in AddSkills. Like
        // the other casts it returns to the default state when its clip ends.
        return withCut
            ? controller.State(STATE_CUT, CutClip()).TransitionAtEnd(STATE_CUT, CastAnimations.DefaultState)
            : controller;
    }

    /// <summary>A place on the ground beside him that follows him along the stage without taking his turns.</summary>
    private static Transform Place(GameObject player, string name, float offsetX, float yaw)
    {
        var point = new GameObject(name);
        Vector3 p = player.Transform.Position;
        // Starts the point where FollowX is to hold it, using the same offsetX, so it does not
        // jump when following begins. It is not made a child of the player, since a child would
        // turn with him.
        point.Transform.SetPositionAndRotation(new Vector3(p.X + offsetX, p.Y, p.Z), Angles.Euler(0f, yaw, 0f));
        FollowX follow = point.AddComponent<FollowX>();
        follow.target = player.Transform;
        follow.offsetX = offsetX;
        return point.Transform;
    }

    private static GameObject Portal(Transform right, Transform left)
    {
        GameObject portal = GameObject.CreateInactive("Vorlu");
        // Half the height as offset rests the box on the portal's origin, covering y from 0 to 2.
        KitBParts.HitBox(portal, PortalBox, new Vector2(0f, PortalBox.Y / 2f));
        var body = new GameObject(BODY);
        body.Transform.SetParent(portal.Transform, worldPositionStays: false);
        body.Transform.LocalPosition = new Vector3(0f, 1.15f, 0f);
        KitBParts.Renderer(body, SkillArt.Get(SkillSprite.PelmarPortal1));
        Vorlu vorlu = portal.AddComponent<Vorlu>();
        vorlu.vorluPointRight = right;
        vorlu.vorluPointLeft = left;
        // The opening starts from this thin sliver and both closings end on it, so a portal that
        // closes and opens again elsewhere meets at the same shape.
        Vector3 shut = new(0.05f, 0.2f, 1f);
        // The controller below has no transitions, so the event at the end of this clip is what
        // moves the portal on to its loop. Without it the portal would stay in the opening state.
        AnimationClip open = new AnimationClip(Vorlu.STATE_START, PORTAL_OPEN_SECONDS)
            .Sprites(BODY, (0f, SkillArt.Get(SkillSprite.PelmarPortal1)))
            .Scale(BODY, (0f, shut), (PORTAL_OPEN_SECONDS, Vector3.One))
            .Event(0f, nameof(Vorlu.SetNotHiding))
            .Event(PORTAL_OPEN_SECONDS, nameof(Vorlu.ChangeFromStartToLoop));
        // Four flicker steps for two pictures: each is shown twice a pass, and an even count lets
        // the loop join without repeating a picture.
        const float f = KitBParts.FLICKER * 4f;
        AnimationClip loop = new AnimationClip(Vorlu.STATE_LOOP, f, loop: true)
            .Sprites(BODY, SkillClips.Flicker(f, KitBParts.FLICKER, SkillSprite.PelmarPortal1, SkillSprite.PelmarPortal2))
            .Scale(BODY, (0f, Vector3.One));
        // Closing for good. SetIsHiding comes at time 0, before the shrinking starts, and Hide
        // waits until the sliver is reached.
        AnimationClip close = new AnimationClip(Vorlu.STATE_END, PORTAL_CLOSE_SECONDS)
            .Scale(BODY, (0f, Vector3.One), (PORTAL_CLOSE_SECONDS, shut))
            .Event(0f, nameof(Vorlu.SetIsHiding))
            .Event(PORTAL_CLOSE_SECONDS, nameof(Vorlu.Hide));
        // Shrinks like the clip above but faster, 0.25 against 0.4 seconds, and ends in
        // SwitchPosition instead of Hide, so the portal moves to its other place rather than going
        // away.
        AnimationClip moveClose = new AnimationClip(Vorlu.STATE_END_WITHOUT_HIDE, PORTAL_MOVE_CLOSE_SECONDS)
            .Scale(BODY, (0f, Vector3.One), (PORTAL_MOVE_CLOSE_SECONDS, shut))
            .Event(0f, nameof(Vorlu.SetIsHiding))
            .Event(PORTAL_MOVE_CLOSE_SECONDS, nameof(Vorlu.SwitchPosition));
        portal.AddComponent<Animator>().Controller = new AnimatorController("Vorlu")
            .State(Vorlu.STATE_START, open).State(Vorlu.STATE_LOOP, loop).State(Vorlu.STATE_END, close).State(Vorlu.STATE_END_WITHOUT_HIDE, moveClose)
            .Default(Vorlu.STATE_START);
        return portal;
    }

    private static GameObject KidKunaiTemplate()
    {
        GameObject kunai = GameObject.CreateTemplate("KidKunai");
        KitBParts.HitBox(kunai, KunaiBox);
        KitBParts.Renderer(kunai, SkillArt.Get(SkillSprite.PelmarKunai));
        // The speed is set on the template, so KID_KUNAI_SPEED is the one place to change it for
        // thrown kunai.
        kunai.AddComponent<StrongItemScript>().moveSpeed = KID_KUNAI_SPEED;
        return kunai;
    }

    private static AnimationClip PortalCastClip()
    {
        const float l = PORTAL_CAST_LENGTH;
        // Event order matters: StarUmbrelSkill at 0.2 runs before InitVorlu at 0.35, and the
        // finishing call comes at 0.6, when the push has been held for a quarter second and the
        // hands start to drop.
        return SkillClips.Build(STATE_PORTAL, l, (0f, Ready()), (0.15f, HandSeal()), (PORTAL_OPENS, Push()), (0.6f, Push()), (l, Ready()))
            .Event(0.02f, nameof(Skill1.MakeHandSealSound))
            .Event(0.2f, nameof(UmbrelSkill.StarUmbrelSkill))
            .Event(PORTAL_OPENS, nameof(PelmarVorlu.InitVorlu))
            .Event(0.6f, nameof(Skill1.FinishSkillAttack1));
    }

    private static AnimationClip KunaiCastClip()
    {
        const float l = KUNAI_CAST_LENGTH;
        // StartWaterDragon falls on the hand seal at 0.1 and GenDragon on the release pose at 0.4,
        // so 0.3 seconds of wind-up lie between the two calls.
        return SkillClips.Build(STATE_KUNAI, l, (0f, Ready()), (0.1f, HandSeal()), (0.3f, ThrowWindup()), (KUNAI_RELEASE, ThrowRelease()), (l, Ready()))
            .Event(0.1f, nameof(PelmarKidKunai.StartWaterDragon))
            .Event(KUNAI_RELEASE, nameof(PelmarKidKunai.GenDragon));
    }

    private static AnimationClip CutClip()
    {
        const float l = CUT_LENGTH;
        // The ray is on from the strike pose at 0.35 to the follow-through at 0.65, a window of
        // 0.3 seconds. Enabling and disabling have to stay a pair inside the clip and before the
        // finishing call at 0.8; without the second event, nothing in this clip would switch the
        // ray off.
        return SkillClips.Build(STATE_CUT, l, (0f, Ready()), (0.15f, HandSeal()), (0.3f, SlashWindup()), (CUT_FROM, SlashStrike()), (CUT_UNTIL, SlashFollow()), (l, Ready()))
            .Event(0.02f, nameof(SkillTwoSide.MakeHandSealSound))
            .Event(CUT_FROM, nameof(SkillCenterRayCast.EnableRayCast))
            .Event(CUT_UNTIL, nameof(SkillCenterRayCast.DisableRayCast))
            .Event(0.8f, nameof(SkillTwoSide.FinishSkillAttack2Side));
    }
}
