/*
 * Builds a character's strike, a rolling beast skill and a timed eye skill out of components,
 * objects and clips. AddStrike and AddSkills attach the scripts to the player, and Controller adds
 * one state for each skill. Events in those clips call the scripts by method name at set times, so
 * the poses and the effects share the same constants. The beast is a template with its own small
 * animator, while the eye and its counter are built once along with the player.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;
using static Ashblade.Game.Content.Scenes.UiBits;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Moltre's kit: a beast bomb that crouches, then rolls through the row (first skill), and the opened eye
/// (one-button skill), under which every tap is a five-unit dash while the eye's own countdown runs.
/// </summary>
public sealed class MoltreKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 24;

    public const string STATE_BEAST = "MoltreBeast";
    public const string STATE_EYE = "MoltreEye";

    public const float BEAST_LENGTH = 0.8f;
    /// <summary>
    /// Times both the push pose and the event that releases the beast, so it must stay between the
    /// 0.35 pose and BEAST_LENGTH. A beast released at 0.5 crouches for 0.3 and starts to roll at
    /// 0.8, just as the cast clip ends.
    /// </summary>
    public const float BEAST_RELEASE = 0.5f;

    /// <summary>The beast crouches this long before it rolls.</summary>
    public const float BEAST_CROUCH = 0.3f;

    public static readonly Vector2 BeastBox = new(1.5f, 1.2f);

    public const float EYE_LENGTH = 1f;
    /// <summary>
    /// Both the release pose and the speed buff start here; keep it between the neighbouring poses
    /// at 0.15 and 0.85.
    /// </summary>
    public const float EYE_OPEN = 0.45f;

    /// <summary>The countdown starts from 7: six seconds of dashing taps.</summary>
    public const int EYE_DURATION = 7;

    /// <summary>The counter stands where the game screen's own countdown would, above the controls.</summary>
    public const float COUNTER_LIFT = GameInterface.CONTROL_ZONE_HEIGHT + GameInterface.MARGIN;

    public static readonly Color Tint = Color.FromHex("#d0a0ffd0");

    /// <summary>
    /// Uses DunmarAttackControl as the strike and gives it a smear in this kit's tint.
    /// </summary>
    public override AttackScript AddStrike(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        DunmarAttackControl strike = player.AddComponent<DunmarAttackControl>();
        strike.smear = KitCParts.Smear(strike, "MoltreFastSmear", Tint);
        return strike;
    }

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        BeastBomb bomb = player.AddComponent<BeastBomb>();
        bomb.nameState = STATE_BEAST;
        bomb.beastBomb = BeastTemplate();
        bomb.beastBombPoint = KitPoints.Point(player, "BeastBombPoint", new Vector3(0.9f, 0f, 0f));

        Tessar eye = player.AddComponent<Tessar>();
        eye.nameState = STATE_EYE;
        // The eye has to exist first because the counter keeps a reference to it. The skill
        // receives only the counter's object and the eye hangs on the counter's tessarEye field.
        eye.counter = Counter(Eye(player)).GameObject;
    }

    /// <summary>
    /// Left and right share the first skill's icon. The other slots give null, which KitSummary
    /// reads as not filled.
    /// </summary>
    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.Skill1Left or SkillSlot.Skill1Right => SkillArt.Get(SkillSprite.MoltreBombIcon),
        SkillSlot.TwoSide => SkillArt.Get(SkillSprite.MoltreEyeIcon),
        _ => null,
    };

    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_BEAST, BeastClip())
            .State(STATE_EYE, EyeClip())
            .TransitionAtEnd(STATE_BEAST, CastAnimations.DefaultState)
            .TransitionAtEnd(STATE_EYE, CastAnimations.DefaultState);

    private static AnimationClip BeastClip()
    {
        const float l = BEAST_LENGTH;
        // The hand seal, the palm on the ground and the push lead up to the release, and the rest
        // of the clip is recovery.
        return SkillClips.Build(STATE_BEAST, l, (0f, Ready()), (0.15f, SkillClips.HandSeal()), (0.35f, SkillClips.GroundPalm()), (BEAST_RELEASE, SkillClips.Push()), (l, Ready()))
            .Event(0.02f, nameof(Skill1.MakeHandSealSound))
            .Event(0.1f, nameof(BeastBomb.StartWaterDragon))
            .Event(BEAST_RELEASE, nameof(BeastBomb.GenDragon));
    }

    private static AnimationClip EyeClip()
    {
        const float l = EYE_LENGTH;
        // The finish event comes at 0.94, a little before the clip ends at 1, so it is reached
        // before the transition to the default state.
        return SkillClips.Build(STATE_EYE, l, (0f, Ready()), (0.15f, SkillClips.HandSeal()), (EYE_OPEN, Release()), (0.85f, Release()), (l, Ready()))
            .Event(0.02f, nameof(SkillTwoSide.MakeHandSealSound))
            .Event(EYE_OPEN, nameof(Tessar.BuffSpeed))
            .Event(l - 0.06f, nameof(Tessar.FinishTessar));
    }

    /// <summary>The beast each cast creates a copy of: it crouches, then rolls along its own x axis until it leaves the view.</summary>
    private static GameObject BeastTemplate()
    {
        GameObject beast = GameObject.CreateTemplate("BeastBomb");
        beast.Tag = QuorlObjects.SKILL_TAG;
        BoxCollider2D box = beast.AddComponent<BoxCollider2D>();
        box.Size = BeastBox;
        // Lifting the box by half its height puts its bottom edge at the object's origin: it
        // covers y 0 to 1.2 and x -0.75 to 0.75.
        box.Offset = new Vector2(0f, BeastBox.Y / 2f);
        box.IsTrigger = true;
        beast.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        // The picture is a child so that the clips can squash and spin it while the root's box and
        // direction of travel stay unturned. The clips find it by this name.
        var picture = new GameObject(QuorlObjects.BODY);
        picture.Transform.SetParent(beast.Transform, worldPositionStays: false);
        picture.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        SpriteRenderer renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = SkillArt.Get(SkillSprite.BeastBomb1);
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        beast.AddComponent<BombBeastObject>();
        const float roll = 0.32f;
        // It swells from 0.3 of its size, squashes to 1.1 by 0.85, then reaches full size at the
        // moment EnableMove is called. Without that event the beast would not be told to move.
        AnimationClip crouch = new AnimationClip("Crouch", BEAST_CROUCH)
            .Scale(QuorlObjects.BODY, (0f, new Vector3(0.3f, 0.3f, 1f)), (0.2f, new Vector3(1.1f, 0.85f, 1f)), (BEAST_CROUCH, Vector3.One))
            .Event(BEAST_CROUCH, nameof(BombBeastObject.EnableMove));
        // One full turn takes 0.32 s and each picture is timed to half of it, 0.16 s. Turn and
        // pictures share the one length, so the loop closes without a jump.
        AnimationClip rolling = new AnimationClip("Roll", roll, loop: true)
            .Sprites(QuorlObjects.BODY, SkillClips.Flicker(roll, roll / 2f, SkillSprite.BeastBomb1, SkillSprite.BeastBomb2))
            .Rotation(QuorlObjects.BODY, (0f, 0f), (roll, -360f));
        beast.AddComponent<Animator>().Controller = new AnimatorController("BeastBomb")
            .State("Crouch", crouch).State("Roll", rolling).Default("Crouch").TransitionAtEnd("Crouch", "Roll");
        return beast;
    }

    /// <summary>The eye that opens over him while the buff lasts.</summary>
    private static GameObject Eye(GameObject player)
    {
        GameObject eye = KitCParts.Picture(player.Transform, "TessarEye", SkillArt.Get(SkillSprite.TessarEye), new Vector3(0f, 2.4f, 0f));
        const float l = 0.5f;
        // The lid opens from a slit at 0.05 of its height, overshoots to 1.1 at 0.25 s and settles
        // at 0.8. The clip doesn't loop.
        AnimationClip open = new AnimationClip("Open", l)
            .Scale(QuorlObjects.BODY, (0f, new Vector3(1f, 0.05f, 1f)), (0.25f, new Vector3(1.05f, 1.1f, 1f)), (l, new Vector3(0.8f, 0.8f, 1f)));
        eye.AddComponent<Animator>().Controller = new AnimatorController("TessarEye").State("Open", open).Default("Open");
        return eye;
    }

    /// <summary>The eye's countdown on a canvas of its own, above the controls, hidden until the eye opens.</summary>
    private static TessarCounter Counter(GameObject eye)
    {
        // The canvas has no parent, so the counter doesn't move or turn with the player.
        var canvasObject = new GameObject("TessarCanvas");
        canvasObject.AddComponent<UiCanvas>();
        // Created inactive, so its text, duration and eye are all set before it is first switched
        // on.
        GameObject go = Node(canvasObject.Transform, "TessarCounter", UiAnchor.Bottom, new Vector2(0f, COUNTER_LIFT), new Vector2(160f, 72f), active: false);
        GameObject text = Node(go.Transform, "Count", UiAnchor.Center, Vector2.Zero, new Vector2(160f, 72f));
        TessarCounter counter = go.AddComponent<TessarCounter>();
        counter.time = Text(text, "0", 56f);
        counter.duration = EYE_DURATION;
        counter.tessarEye = eye;
        return counter;
    }
}
