using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Props;
using Ashblade.Game.Content.Puppets;
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// Puts the player of a game scene together, one method per component slot, so a character kit can derive from
/// it, swap the strike, dash, throw, health or kunai-button component for its own variant and add its skills.
/// </summary>
public class PlayerKit
{
    public const float BODY_WIDTH = 0.6f;
    public const float BODY_HEIGHT = 1.2f;

    /// <summary>Kunai leave from the hand, ahead of the chest.</summary>
    public static readonly Vector3 ThrowPointOffset = new(0.45f, 0.85f, 0f);

    /// <summary>The miss mark floats over the head.</summary>
    public static readonly Vector3 MissOffset = new(0f, 1.75f, 0f);

    /// <summary>Fast enough to cross a stage quarter in a blink, slow enough to meet every body it crosses.</summary>
    public const float KUNAI_SPEED = 12f;

    public const string KUNAI_TAG = "Kunai";

    /// <summary>The miss mark stays up for about half a second.</summary>
    public const float MISS_SECONDS = 0.5f;

    /// <summary>The player object; live once <see cref="Build"/> returns.</summary>
    public GameObject? Player { get; private set; }

    /// <summary>Builds the player of <paramref name="characterId"/> at <paramref name="position"/>.</summary>
    public GameObject Build(int characterId, Vector3 position)
    {
        GameObject player = GameObject.CreateInactive("Player");
        Player = player;
        player.Tag = PlayerTags.PLAYER;
        player.Layer = GameLayers.Player;
        player.Transform.Position = position;
        BoxCollider2D box = player.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(BODY_WIDTH, BODY_HEIGHT);
        box.Offset = new Vector2(0f, BODY_HEIGHT / 2f);
        player.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        player.AddComponent<DirectionControl>().currentDirection = PlayerTags.RIGHT;
        player.AddComponent<ControllerUseSkill>();
        player.AddComponent<SkillLedger>();
        Health health = AddHealth(player);
        health.nameState = AbstractEnemy.STATE_DYING;
        player.AddComponent<FlickerEffect>();
        player.AddComponent<HealthItem>().effect = ItemEffect(player, "HealEffect", PropSprite.Life);
        player.AddComponent<ManaItem>().effect = ItemEffect(player, "ManaEffect", PropSprite.Mana);
        ThrowScript throwScript = AddThrow(player);
        throwScript.nameState = ThrowScript.STATE_THROW;
        throwScript.throwPoint = Child(player, "ThrowPoint", ThrowPointOffset).Transform;
        throwScript.item = KunaiTemplate();
        AttackScript attack = AddStrike(player);
        MoveScript move = AddMove(player);
        player.AddComponent<DetectorCollision>().startDirection = PlayerTags.RIGHT;
        PlayerTuning.Apply(attack, move);
        attack.missAnimation = MissIndicator(player);
        AddSkills(player);
        AddFinishingMove(player);
        // Last, so the animator finds every receiver of its events.
        AnimatorController controller = KitControllers.For(characterId, this);
        CastActor actor = CastFactory.BuildCharacter(characterId, player, 0, controller);
        AddRim(actor.Puppet);
        AddSwingSmear(player, actor);
        CheckKit(player, controller);
        player.SetActive(true);
        return player;
    }

    /// <summary>
    /// Whether the boss finisher ("Skill2") also plays the second skill's events beside the standard blow. Such a
    /// kit names its second skill's state "Skill2"; any other kit names it otherwise, so a press of the second
    /// skill never plays the finisher.
    /// </summary>
    public virtual bool FinisherAddsSecondSkill => false;

    /// <summary>
    /// The class of a skill button: the standard one of <paramref name="slot"/>, or a kit's own (a button that
    /// moves a portal while it cools down). The interface builds the button object and sets its cover.
    /// </summary>
    public virtual SideSkillButton AddSkillButton(SkillSlot slot, GameObject button) => SkillButtons.AddStandard(slot, button);

    /// <summary>Checks made once the kit is assembled: event indices into the helpers' arrays, and the finisher's state.</summary>
    private void CheckKit(GameObject player, AnimatorController controller)
    {
        var helpers = new List<SkillHelper>();
        player.GetComponents(helpers);
        foreach (SkillHelper helper in helpers)
        {
            helper.CheckEvents(controller);
        }
        Skill2? second = player.GetComponent<Skill2>();
        if (second is null)
        {
            return;
        }
        bool playsFinisher = second.nameState == MoveListController.DEFAULT_SKILL_NAME;
        if (playsFinisher != FinisherAddsSecondSkill)
        {
            Log.Warning($"{GetType().Name}: the second skill's state \"{second.nameState}\" " + (FinisherAddsSecondSkill ? "should be the finisher's \"Skill2\"" : "is the finisher's own; name it otherwise"));
        }
    }

    /// <summary>A warm light round the hero's outline: no enemy palette carries it, so he never melts into a soldier.</summary>
    public static readonly Color HeroRim = Color.FromHex("#ffd86b");

    public const float HERO_RIM_WIDTH = 2.5f;

    private static void AddRim(Puppet puppet)
    {
        foreach (GameObject part in puppet.Parts.Values)
        {
            if (part.GetComponent<SpriteRenderer>() is { } picture)
            {
                picture.Outline = HeroRim;
                picture.OutlineWidth = HERO_RIM_WIDTH;
            }
        }
    }

    private static void AddSwingSmear(GameObject player, CastActor actor)
    {
        Puppet puppet = actor.Puppet;
        if (puppet.Part(HumanoidParts.ArmFrontUpper) is { } shoulder && puppet.Part(HumanoidParts.Hand) is { } hand)
        {
            SwingSmear.Attach(player, actor.Animator, shoulder.Transform, puppet.Part(HumanoidParts.Weapon)?.Transform, hand.Transform);
        }
    }

    /// <summary>Puts <paramref name="added"/> on <paramref name="state"/>, ahead of the events the state already has.</summary>
    protected static void AddEvents(Dictionary<string, IReadOnlyList<(float Time, string Function)>> events, string state,
        List<(float Time, string Function)> added)
    {
        if (events.TryGetValue(state, out IReadOnlyList<(float Time, string Function)>? existing))
        {
            added.AddRange(existing);
        }
        events[state] = added;
    }

    /// <summary>The events the player's components are called by; a kit adds the ones of its skills.</summary>
    public virtual Dictionary<string, IReadOnlyList<(float Time, string Function)>> Events()
    {
        var events = new Dictionary<string, IReadOnlyList<(float Time, string Function)>>(StringComparer.Ordinal);
        for (int n = PlayerTuning.MIN_TYPE_ATTACK; n <= PlayerTuning.MAX_TYPE_ATTACK; n++)
        {
            string state = AttackScript.STATE_ATTACK + n;
            events[state] = [(CastAnimations.StrikeTime(state), nameof(AttackScript.Attack))];
        }
        events[ThrowScript.STATE_THROW] = [(CastAnimations.StrikeTime(ThrowScript.STATE_THROW), nameof(ThrowScript.ThrowItem))];
        events[MoveListController.DEFAULT_SKILL_NAME] = FinishingMoveEvents();
        return events;
    }

    /// <summary>
    /// The character's clips with the events and the strike's parameters. Made once per character and kit
    /// class (on a worker, ahead of the scene) and shared by every player of that kit, so it depends on the
    /// class and its constructor's arguments alone, reads no scene and makes no object.
    /// </summary>
    public virtual AnimatorController Controller() =>
        CastAnimations.BuildController(RigKind.Humanoid, Events())
            .Bool(AttackScript.PARAM_IS_IDLE, true)
            .Bool(AttackScript.PARAM_IS_ATTACK)
            .Int(AttackScript.PARAM_TYPE_ATK);

    public virtual AttackScript AddStrike(GameObject player) => player.AddComponent<AttackScript>();

    public virtual MoveScript AddMove(GameObject player) => player.AddComponent<MoveScript>();

    public virtual ThrowScript AddThrow(GameObject player) => player.AddComponent<ThrowScript>();

    public virtual Health AddHealth(GameObject player) => player.AddComponent<Health>();

    /// <summary>The kunai button of one side, on the button object the interface made.</summary>
    public virtual KunaiButton AddKunaiButton(GameObject button) => button.AddComponent<KunaiButton>();

    /// <summary>The move that finishes a boss once its arrows are matched.</summary>
    public virtual FinishingMove AddFinishingMove(GameObject player) => player.AddComponent<FinishingMove>();

    /// <summary>The finishing move's events: the blow at the animation's strike, the return to idle at its end.</summary>
    public virtual IReadOnlyList<(float Time, string Function)> FinishingMoveEvents()
    {
        string state = MoveListController.DEFAULT_SKILL_NAME;
        return [(CastAnimations.StrikeTime(state), nameof(FinishingMove.KillBossBySkill)), (CastAnimations.ClipLength(state), nameof(FinishingMove.FinishSkillWhenKillBoss))];
    }

    /// <summary>The character's skill components; the plain kit has none.</summary>
    public virtual void AddSkills(GameObject player) { }

    /// <summary>A kunai: flies along its own x axis and kills the first enemy it meets.</summary>
    public static GameObject KunaiTemplate()
    {
        GameObject kunai = GameObject.CreateTemplate("Kunai");
        kunai.Tag = KUNAI_TAG;
        BoxCollider2D box = kunai.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.4f, 0.12f);
        box.IsTrigger = true;
        kunai.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        kunai.AddComponent<ItemScript>().moveSpeed = KUNAI_SPEED;
        SpriteRenderer renderer = kunai.AddComponent<SpriteRenderer>();
        renderer.Sprite = PropArt.Get(PropSprite.KunaiProjectile);
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        return kunai;
    }

    /// <summary>The picture an item shows when used, hidden until then, over the hero's chest.</summary>
    private static GameObject ItemEffect(GameObject player, string name, PropSprite sprite)
    {
        GameObject effect = GameObject.CreateInactive(name);
        effect.Transform.SetParent(player.Transform, worldPositionStays: false);
        effect.Transform.LocalPosition = new Vector3(0f, BODY_HEIGHT * 0.6f, 0f);
        SpriteRenderer renderer = effect.AddComponent<SpriteRenderer>();
        renderer.Sprite = PropArt.Get(sprite);
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        effect.AddComponent<ItemUseEffect>().picture = renderer;
        effect.AddComponent<ReadableText>();
        return effect;
    }

    /// <summary>The "MISS" mark: shown by a missed strike, it rises a little and hides itself.</summary>
    private static GameObject MissIndicator(GameObject player)
    {
        GameObject miss = GameObject.CreateInactive("Miss");
        miss.Transform.SetParent(player.Transform, worldPositionStays: false);
        miss.Transform.LocalPosition = MissOffset;
        var picture = new GameObject("Picture");
        picture.Transform.SetParent(miss.Transform, worldPositionStays: false);
        SpriteRenderer renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = PropArt.Get(PropSprite.Miss);
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        picture.AddComponent<ReadableText>();
        miss.AddComponent<MissAnimationScript>();
        miss.AddComponent<Animator>().Controller = MissController.Value;
        return miss;
    }

    private static readonly Lazy<AnimatorController> MissController = new(
        static () => new AnimatorController("Miss").State("Show", new AnimationClip("Show", MISS_SECONDS)
            .Position("Picture", (0f, Vector3.Zero), (MISS_SECONDS, new Vector3(0f, 0.3f, 0f)))
            .Event(MISS_SECONDS, nameof(MissAnimationScript.Disable))),
        LazyThreadSafetyMode.ExecutionAndPublication);

    private static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }
}
