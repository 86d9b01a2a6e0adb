/*
 * Builds what the scroll dash needs on a player and the animation that drives it. AddSkills
 * attaches the dash skill and the effect helper and gives the helper two hidden fists, while
 * Controller adds one state whose clip plays the poses. The clip's events are the timeline: they
 * start the charge, begin and end the dash, drop the fists, hide them and finish the skill. The
 * state then returns to the default one. The event names must match methods on the components that
 * AddSkills puts on the player, so the two halves have to change together.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Burlo's kit: one skill, a scroll dash through the row that ends with two giant fists crashing down on both
/// sides of him and cracking the ground.
/// </summary>
public sealed class BurloKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 10;

    public const string STATE_SCROLL = "BurloScroll";

    public const float SCROLL_LENGTH = 1.4f;
    public const float DASH_START = 0.2f;
    /// <summary>
    /// At 12 units a second the 4 units take about 0.33 s, so a dash begun at 0.2 is over near
    /// 0.53, before this point restores the normal state. A longer or slower dash needs a later
    /// end.
    /// </summary>
    public const float DASH_END = 0.6f;
    public const float FISTS_FALL = 0.65f;
    public const float FISTS_GONE = 1.3f;

    /// <summary>Four units at 12 a second.</summary>
    public const float DASH_DISTANCE = 4f;

    public const float DASH_SPEED = 12f;
    public const float DASH_REACH = 1f;

    /// <summary>The fists come down this far to each side, from this high.</summary>
    public const float FIST_X = 1.9f;

    public const float FIST_HEIGHT = 4.5f;
    public static readonly Vector2 FistBox = new(1.3f, 1.6f);

    public const float CRACK_SECONDS = 0.55f;

    public static readonly Color Tint = Color.FromHex("#ffe0a0d0");

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        BurloScrollSkill scroll = player.AddComponent<BurloScrollSkill>();
        scroll.nameState = STATE_SCROLL;
        scroll.sweep.deltaXMoveSkill = DASH_DISTANCE;
        scroll.sweep.speedMoveSkill = DASH_SPEED;
        scroll.sweep.skillLength = DASH_REACH;
        scroll.sweep.smear = KitCParts.Smear(scroll, "BurloSmear", Tint);
        scroll.rideEffect = KitCParts.Picture(player.Transform, "Scroll", SkillArt.Get(SkillSprite.Scroll), new Vector3(0f, 0.05f, -0.1f));

        BurloEffectHelper hands = player.AddComponent<BurloEffectHelper>();
        // The same builder serves both sides; the sign of the offset alone puts one fist 1.9 to
        // the left and the other 1.9 to the right.
        hands.handLeft = Hand(player, "BigHandLeft", -FIST_X);
        hands.handRight = Hand(player, "BigHandRight", FIST_X);
    }

    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.Skill1Left or SkillSlot.Skill1Right => SkillArt.Get(SkillSprite.BurloScrollIcon),
        _ => null,
    };

    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_SCROLL, ScrollClip())
            .TransitionAtEnd(STATE_SCROLL, CastAnimations.DefaultState);

    private static AnimationClip ScrollClip()
    {
        const float l = SCROLL_LENGTH;
        // Keys stand in time order, and the crouch lands on the event that ends the dash just as
        // the palm lands on the one that drops the fists, so a changed constant moves pose and
        // effect together. The finishing event comes at 1.36, after the fists are hidden at 1.3
        // and before the end of the clip at 1.4 hands over to the default state.
        return SkillClips.Build(STATE_SCROLL, l, (0f, Ready()), (0.1f, SkillClips.HandSeal()), (DASH_START, Sprint()), (DASH_END - 0.05f, Sprint().At(0.1f, -0.22f)), (DASH_END, Crouch()), (FISTS_FALL, SkillClips.GroundPalm()), (1.2f, SkillClips.GroundPalm()), (l, Ready()))
            .Event(0.02f, nameof(VoltaneDash.MakeHandSealSkillSound))
            .Event(0.1f, nameof(VoltaneDash.StartVoltane))
            .Event(DASH_START, nameof(VoltaneDash.ChangeToSkillMove))
            .Event(DASH_START + 0.02f, nameof(VoltaneDash.MakeMissSound))
            .Event(DASH_END, nameof(VoltaneDash.SetNormal))
            .Event(FISTS_FALL, nameof(BurloEffectHelper.GenBigHand))
            .Event(FISTS_GONE, nameof(BurloEffectHelper.HideBigHand))
            .Event(l - 0.04f, nameof(Skill1.FinishSkillAttack1));
    }

    /// <summary>A fist waiting hidden above one side of him; it falls, crushes what it meets and cracks the ground.</summary>
    private static GameObject Hand(GameObject player, string name, float x)
    {
        // The hand has no parent, so it does not move with the player once it is falling. It is
        // created inactive to stay unseen until the cast calls for it.
        GameObject hand = GameObject.CreateInactive(name);
        hand.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        var fist = new GameObject("Fist");
        fist.Transform.SetParent(hand.Transform, worldPositionStays: false);
        // With the root on the ground, a box 1.6 high centred 1.1 up covers heights 0.3 to 1.9.
        fist.Transform.LocalPosition = new Vector3(0f, 1.1f, -0.1f);
        SpriteRenderer renderer = fist.AddComponent<SpriteRenderer>();
        renderer.Sprite = SkillArt.Get(SkillSprite.BigFist);
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        BoxCollider2D box = fist.AddComponent<BoxCollider2D>();
        box.Size = FistBox;
        box.IsTrigger = true;
        fist.AddComponent<BigHandBox>();

        GameObject crack = KitCParts.Picture(hand.Transform, "Crack", SkillArt.Get(SkillSprite.GroundCrack), new Vector3(0f, 0.15f, 0f));
        BurloGroundEffect ground = crack.AddComponent<BurloGroundEffect>();
        // The crack holds the fist because its own clip, through the HideHand event, decides when
        // the fist disappears.
        ground.bigHand = fist;
        const float l = CRACK_SECONDS;
        // The crack spreads quickly to 0.9 of its width in 0.12 s, stays opaque until 0.35, when
        // the fist goes, and fades out by 0.55, when it hides itself.
        AnimationClip burst = new AnimationClip("Burst", l)
            .Scale(QuorlObjects.BODY, (0f, new Vector3(0.3f, 0.6f, 1f)), (0.12f, new Vector3(0.9f, 1f, 1f)), (l, new Vector3(1f, 1f, 1f)))
            .Tint(QuorlObjects.BODY, (0f, Color.White), (0.35f, Color.White), (l, Color.White.WithAlpha(0f)))
            .Event(0.35f, nameof(BurloGroundEffect.HideHand))
            .Event(l, nameof(BurloGroundEffect.HideGroundEffect));
        // The animator sits on the same object as BurloGroundEffect, which has the methods the
        // clip's events name.
        crack.AddComponent<Animator>().Controller = new AnimatorController(name + "Crack").State("Burst", burst).Default("Burst");

        BigHand big = hand.AddComponent<BigHand>();
        big.hand = fist;
        big.groundExplosionEffect = crack;
        big.groundY = GameScene.GROUND_Y;
        // The start point is made from the player, so each fall begins above his side rather than
        // at a fixed place in the scene.
        big.origionalPosision = KitPoints.Point(player, name + "Point", new Vector3(x, FIST_HEIGHT, 0f));
        return hand;
    }
}
