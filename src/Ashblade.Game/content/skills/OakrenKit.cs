/*
 * Equips a player with three skills by tying together components, animation states and timed
 * events through shared state names. AddSkills puts the components on the player and builds the
 * objects they show; Controller adds the matching states, whose clips call component methods by
 * name. The golem skill differs: this class adds no state for it and hangs its events on an
 * existing one through Events. The spikes and the cocoon are single objects that wait inactive,
 * while the golem is a template.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Oakren's kit, the wood master: spikes burst up ahead of him as the first skill (its seal heals two lives each
/// time), a wood golem that walks down the row cutting as it goes as the second (also his boss finisher, on the
/// rig's "Skill2" leap), and a bark cocoon with a cutting ray as the one-button skill.
/// </summary>
public sealed class OakrenKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 21;

    public const string STATE_SPIKES = "OakrenSpikes";
    public const string STATE_GOLEM = "Skill2";
    public const string STATE_COCOON = "OakrenCocoon";
    public const string STATE_COCOON_LOOP = "OakrenCocoonLoop";
    public const string STATE_COCOON_OUT = "OakrenCocoonOut";

    public const float SPIKES_LENGTH = 1f;
    /// <summary>
    /// The palm reaches the ground at this moment and InitWood fires with it, so gesture and spikes
    /// agree. Keep it between the neighbouring pose keys at 0.26 and 0.8, or the keys fall out of
    /// order.
    /// </summary>
    public const float SPIKES_RISE = 0.36f;
    public const float SPIKES_SECONDS = 1f;
    public static readonly Vector2 SpikesBox = new(2.6f, 1.4f);
    public static readonly Vector3 SpikesPointOffset = new(1.8f, 0f, 0f);

    /// <summary>
    /// Read from the rig's strike time when the class is initialised, so the summoning follows the
    /// leap if that timing changes; this is why it is not a const.
    /// </summary>
    public static readonly float GolemRelease = CastAnimations.StrikeTime(STATE_GOLEM);
    public const float GOLEM_FINISH = 0.95f;

    /// <summary>The golem walks the row at a steady 3.5 units a second.</summary>
    public const float GOLEM_SPEED = 3.5f;

    /// <summary>
    /// One loop of the walk. At 3.5 units a second the golem covers 3.5 * 0.6 = 2.1 units in it, so
    /// changing either number alone makes the feet slide differently.
    /// </summary>
    public const float GOLEM_STEP = 0.6f;
    public const float GOLEM_REACH = 1.5f;
    public static readonly Vector2 GolemBox = new(1.2f, 2f);
    /// <summary>
    /// One unit up because the golem's box is centred on its root and 2 high: the box then reaches
    /// from the player's foot level to 2 above it.
    /// </summary>
    public static readonly Vector3 GolemPointOffset = new(1.2f, 1f, 0f);

    public const float COCOON_LENGTH = 0.5f;
    public const float COCOON_OUT_LENGTH = 0.5f;
    public const float COCOON_REACH = 3.2f;

    public override bool FinisherAddsSecondSkill => true;

    /// <summary>
    /// Call it once per player, since each call adds three more components and builds another set
    /// of objects.
    /// </summary>
    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        SumonWoodSkill1 spikes = player.AddComponent<SumonWoodSkill1>();
        spikes.nameState = STATE_SPIKES;
        spikes.woodJustsu = Spikes();
        spikes.pointRight = KitPoints.Point(player, "OakrenSpikesPoint", SpikesPointOffset);

        SumonWoodSkill2 golem = player.AddComponent<SumonWoodSkill2>();
        golem.nameState = STATE_GOLEM;
        golem.woodJustsu = GolemTemplate();
        golem.pointRight = KitPoints.Point(player, "OakrenGolemPoint", GolemPointOffset);

        // The cocoon needs three states because its hold has no fixed length: one closes it, one
        // loops, one opens it. Each name must match a state that Controller registers.
        MidSkill cocoon = player.AddComponent<MidSkill>();
        cocoon.nameState = STATE_COCOON;
        cocoon.loopState = STATE_COCOON_LOOP;
        cocoon.appearState = STATE_COCOON_OUT;
        cocoon.skillLength = COCOON_REACH;
        cocoon.rayOrigion = KitPoints.Point(player, "OakrenCocoonRay", new Vector3(0.2f, 0.7f, 0f));
        // Built as a child of the player, so the cover moves with him.
        cocoon.midObject = Cocoon(player.Transform);
    }

    /// <summary>
    /// Both sides of a skill share one picture. A slot outside these three skills gives null, which
    /// the caller has to expect.
    /// </summary>
    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.Skill1Left or SkillSlot.Skill1Right => SkillArt.Get(SkillSprite.OakrenSpikeIcon),
        SkillSlot.Skill2Left or SkillSlot.Skill2Right => SkillArt.Get(SkillSprite.OakrenGolemIcon),
        SkillSlot.TwoSide => SkillArt.Get(SkillSprite.OakrenCocoonIcon),
        _ => null,
    };

    /// <summary>The rig's leap becomes the golem's summoning; the plain finisher's own events stay on it.</summary>
    public override Dictionary<string, IReadOnlyList<(float Time, string Function)>> Events()
    {
        Dictionary<string, IReadOnlyList<(float Time, string Function)>> events = base.Events();
        // Times are seconds into the leap. The list stays in order only while GolemRelease lies
        // between 0.12 and 0.93, because the next sound follows it by 0.02 and the finish is fixed
        // at 0.95.
        List<(float Time, string Function)> leap =
        [
            (0.02f, nameof(SumonWoodSkill2.MakeHandSealSound2)),
            (0.12f, nameof(SumonWoodSkill2.MakeSealSound2)),
            (GolemRelease, nameof(SumonWoodSkill2.InitWoodTwo)),
            (GolemRelease + 0.02f, nameof(SumonWoodSkill2.MakeDunmarSound)),
            (GOLEM_FINISH, nameof(SumonWoodSkill2.FinishWoodSkill2)),
        ];
        AddEvents(events, STATE_GOLEM, leap);
        return events;
    }

    /// <summary>
    /// Only the spikes and the opening cocoon fall back to the default state at their end. The
    /// closing clip moves on through its ChangeToLoop event, and the loop repeats until code plays
    /// another state.
    /// </summary>
    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_SPIKES, SpikesClip())
            .State(STATE_COCOON, CocoonClip())
            .State(STATE_COCOON_LOOP, SkillClips.Build(STATE_COCOON_LOOP, 0.6f, (0f, Crouch()), (0.3f, Crouch().At(0f, -0.02f)), (0.6f, Crouch())).Looping())
            .State(STATE_COCOON_OUT, CocoonOutClip())
            .TransitionAtEnd(STATE_SPIKES, CastAnimations.DefaultState)
            .TransitionAtEnd(STATE_COCOON_OUT, CastAnimations.DefaultState);

    /// <summary>
    /// FinishSkillAttack1 fires at 0.96 s, just ahead of the end at 1 s, so it runs before the end
    /// transition leaves the clip.
    /// </summary>
    private static AnimationClip SpikesClip()
    {
        const float l = SPIKES_LENGTH;
        return SkillClips.Build(STATE_SPIKES, l, (0f, Ready()), (0.12f, SkillClips.HandSeal()), (0.26f, SkillClips.HandSeal().At(0f, 0.02f)), (SPIKES_RISE, SkillClips.GroundPalm()), (0.8f, SkillClips.GroundPalm()), (l, Ready()))
            .Event(0.02f, nameof(Skill1.MakeHandSealSound))
            .Event(0.14f, nameof(SumonWoodSkill1.MakeSkill1Sound))
            .Event(0.28f, nameof(SumonWoodSkill1.MakeSealSound))
            .Event(SPIKES_RISE, nameof(SumonWoodSkill1.InitWood))
            .Event(SPIKES_RISE + 0.04f, nameof(SumonWoodSkill1.MakeDunmarSound))
            .Event(l - 0.04f, nameof(Skill1.FinishSkillAttack1));
    }

    /// <summary>
    /// The body is crouched from 0.35 s, and the loop starts in the same crouch, so the switch at
    /// 0.48 s shows no jump.
    /// </summary>
    private static AnimationClip CocoonClip()
    {
        const float l = COCOON_LENGTH;
        return SkillClips.Build(STATE_COCOON, l, (0f, Ready()), (0.15f, SkillClips.HandSeal()), (0.35f, Crouch()), (l, Crouch()))
            .Event(0.02f, nameof(SkillTwoSide.MakeHandSealSound))
            .Event(0.3f, nameof(MidSkill.SetIsUsingSkill))
            .Event(0.32f, nameof(MidSkill.MakeSwordSound))
            .Event(l - 0.02f, nameof(MidSkill.ChangeToLoop));
    }

    /// <summary>
    /// Starts from the loop's crouch for a smooth join. SetNonUsingSkill comes first at 0.04 s, and
    /// FinishMidSkill at 0.46 s, before the end transition takes over.
    /// </summary>
    private static AnimationClip CocoonOutClip()
    {
        const float l = COCOON_OUT_LENGTH;
        return SkillClips.Build(STATE_COCOON_OUT, l, (0f, Crouch()), (0.25f, Release()), (l, Ready()))
            .Event(0.04f, nameof(MidSkill.SetNonUsingSkill))
            .Event(0.08f, nameof(MidSkill.MakeLightingSound))
            .Event(l - 0.04f, nameof(MidSkill.FinishMidSkill));
    }

    /// <summary>The spikes, waiting hidden: they burst up ahead of him, hold and sink back.</summary>
    private static GameObject Spikes()
    {
        GameObject spikes = GameObject.CreateInactive("OakrenSpikes");
        KitAParts.Box(spikes, SpikesBox, new Vector2(0f, 0.7f), body: true);
        KitAParts.Body(spikes, SkillArt.Get(SkillSprite.WoodSpikes), new Vector3(0f, 0.9f, 0f));
        spikes.AddComponent<SumonObject2>();
        const float l = SPIKES_SECONDS;
        // Height is keyed at the same times as scale: 0.05 up when squashed to 0.05, 1 at the 1.15
        // overshoot, 0.9 at full size. Keying scale alone would leave the flattened picture
        // floating.
        AnimationClip burst = new AnimationClip("Burst", l)
            .Scale(QuorlObjects.BODY, (0f, new Vector3(1f, 0.05f, 1f)), (0.12f, new Vector3(1f, 1.15f, 1f)), (0.2f, Vector3.One), (0.8f, Vector3.One), (l, new Vector3(1f, 0.05f, 1f)))
            .Position(QuorlObjects.BODY, (0f, new Vector3(0f, 0.05f, 0f)), (0.12f, new Vector3(0f, 1f, 0f)), (0.2f, new Vector3(0f, 0.9f, 0f)), (0.8f, new Vector3(0f, 0.9f, 0f)), (l, new Vector3(0f, 0.05f, 0f)))
            .Event(l, nameof(SumonObject2.Hide));
        spikes.AddComponent<Animator>().Controller = new AnimatorController("OakrenSpikes").State("Burst", burst).Default("Burst");
        return spikes;
    }

    /// <summary>The golem each cast creates: it rises, then walks down the row swinging its branch, and leaves with the view.</summary>
    private static GameObject GolemTemplate()
    {
        GameObject golem = GameObject.CreateTemplate("WoodGolem");
        golem.Tag = QuorlObjects.SKILL_TAG;
        KitAParts.Box(golem, GolemBox, Vector2.Zero, body: true);
        SpriteRenderer renderer = golem.AddComponent<SpriteRenderer>();
        renderer.Sprite = SkillArt.Get(SkillSprite.WoodGolem1);
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        var ray = new GameObject("CutRay");
        ray.Transform.SetParent(golem.Transform, worldPositionStays: false);
        // The ray starts 0.4 below the golem's centre, which is 0.6 above the player's foot level
        // when the golem appears at its point.
        ray.Transform.LocalPosition = new Vector3(0f, -0.4f, 0f);
        SkillObjectOnePiece piece = golem.AddComponent<SkillObjectOnePiece>();
        piece.moveSpeedX = GOLEM_SPEED;
        piece.rayOrighinal = ray.Transform;
        piece.rayLength = GOLEM_REACH;
        // The empty path addresses the golem itself, since its renderer sits on the root and not
        // on a child.
        AnimationClip rise = new AnimationClip("Rise", 0.3f)
            .Scale("", (0f, new Vector3(1f, 0.2f, 1f)), (0.3f, Vector3.One))
            .Event(0.02f, nameof(SkillObjectOnePiece.MakeSumonSound));
        const float w = GOLEM_STEP;
        // The second picture and the cut begin together at 0.3 s, and the cut ends at 0.48 s, so
        // each loop has one window of 0.18 s. The constant scale track keeps the golem at full
        // size after Rise.
        AnimationClip walk = new AnimationClip("Walk", w, loop: true)
            .Scale("", (0f, Vector3.One), (w, Vector3.One))
            .Sprites("", (0f, SkillArt.Get(SkillSprite.WoodGolem1)), (w * 0.5f, SkillArt.Get(SkillSprite.WoodGolem2)))
            .Event(w * 0.5f, nameof(SkillObjectOnePiece.EnableAttack))
            .Event(w * 0.8f, nameof(SkillObjectOnePiece.DisableAttack));
        // Walk has no exit and neither clip hides the golem, so its end does not come from the
        // animator.
        golem.AddComponent<Animator>().Controller = new AnimatorController("WoodGolem")
            .State("Rise", rise).State("Walk", walk).TransitionAtEnd("Rise", "Walk").Default("Rise");
        return golem;
    }

    /// <summary>The cocoon round him, waiting hidden: it grows shut, holds, and cracks away.</summary>
    private static MidObject Cocoon(Transform player)
    {
        GameObject cocoon = GameObject.CreateInactive("BarkCocoon");
        cocoon.Transform.SetParent(player, worldPositionStays: false);
        KitAParts.Body(cocoon, SkillArt.Get(SkillSprite.BarkCocoon), new Vector3(0f, 0.75f, 0f));
        MidObject cover = cocoon.AddComponent<MidObject>();
        // The crack leaves the picture at alpha 0. This tint track makes it opaque again, or the
        // same cocoon would stay invisible the next time it is shown.
        AnimationClip appear = new AnimationClip(MidObject.STATE_APPEAR, 0.3f)
            .Scale(QuorlObjects.BODY, (0f, new Vector3(0.2f, 0.1f, 1f)), (0.2f, new Vector3(1.08f, 1.05f, 1f)), (0.3f, Vector3.One))
            .Tint(QuorlObjects.BODY, (0f, Color.White), (0.3f, Color.White));
        AnimationClip hold = new AnimationClip("Hold", 0.8f, loop: true)
            .Scale(QuorlObjects.BODY, (0f, Vector3.One), (0.4f, new Vector3(1.03f, 0.98f, 1f)), (0.8f, Vector3.One));
        // Hide fires exactly when the fade reaches zero, so the cover does not vanish while still
        // visible.
        AnimationClip crack = new AnimationClip(MidObject.STATE_DISSAPPEAR, 0.3f)
            .Scale(QuorlObjects.BODY, (0f, Vector3.One), (0.3f, new Vector3(1.4f, 0.3f, 1f)))
            .Tint(QuorlObjects.BODY, (0f, Color.White), (0.3f, Color.White.WithAlpha(0f)))
            .Event(0.3f, nameof(MidObject.Hide));
        // No transition leads out of Hold, so the crack state has to be started by code. Using
        // MidObject's own constants keeps the names in step.
        cocoon.AddComponent<Animator>().Controller = new AnimatorController("BarkCocoon")
            .State(MidObject.STATE_APPEAR, appear).State("Hold", hold).State(MidObject.STATE_DISSAPPEAR, crack)
            .TransitionAtEnd(MidObject.STATE_APPEAR, "Hold").Default(MidObject.STATE_APPEAR);
        return cover;
    }
}
