using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Tavren's kit: a standing cut as the first skill, a rolling smoke with a clone that rushes the row as the
/// second (also his boss finisher, on the rig's "Skill2" leap), and a guard as the one-button skill that also
/// goes up by itself when a blow arrives while it is ready.
/// </summary>
public sealed class TavrenKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 1;

    public const string STATE_CUT = "TavrenCut";
    public const string STATE_CLONE = "Skill2";
    public const string STATE_GUARD = "TavrenGuard";

    public const float CUT_LENGTH = 0.8f;
    public const float CUT_LANDS = 0.32f;

    /// <summary>The cut reaches a long step ahead of him.</summary>
    public const float CUT_REACH = 3.2f;

    public const float GUARD_LENGTH = 0.9f;
    public const float GUARD_UP = 0.04f;
    public const float GUARD_DOWN = 0.75f;

    /// <summary>The guard cuts anything within 1.6 units either side.</summary>
    public const float GUARD_REACH = 3.2f;

    public const float CLONE_FINISH = 0.95f;

    public static readonly float CloneRelease = CastAnimations.StrikeTime(STATE_CLONE);

    public const float SMOKE_SPEED = 5f;

    /// <summary>The clone runs ahead of its smoke: 5 + 7 units a second over the ground.</summary>
    public const float CLONE_SPEED = 7f;

    public const float SMOKE_PUFF = 0.3f;
    public const float CLONE_STEPS_OUT = 0.18f;

    public static readonly Vector2 SmokeBox = new(1.8f, 1.3f);
    public static readonly Vector2 CloneBox = new(1.2f, 1.2f);

    public static readonly Vector3 SmokePointOffset = new(0.9f, 0.7f, 0f);

    public override bool FinisherAddsSecondSkill => true;

    public override Health AddHealth(GameObject player) => player.AddComponent<TavrenHealth>();

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        TavrenSkill cut = player.AddComponent<TavrenSkill>();
        cut.nameState = STATE_CUT;
        cut.skillLength = CUT_REACH;
        cut.slashEffect = KitAParts.Flash(player.Transform, "TavrenSlash", SkillArt.Get(SkillSprite.TavrenSlash), new Vector3(0.9f, 0.7f, 0f), 0.25f, static clip => clip
            .Scale(QuorlObjects.BODY, (0f, new Vector3(0.5f, 0.8f, 1f)), (0.08f, new Vector3(1.1f, 1.05f, 1f)), (0.25f, new Vector3(1.2f, 1.1f, 1f)))
            .Position(QuorlObjects.BODY, (0f, Vector3.Zero), (0.25f, new Vector3(0.8f, 0f, 0f)))
            .Tint(QuorlObjects.BODY, (0f, Color.White), (0.12f, Color.White), (0.25f, Color.White.WithAlpha(0f))));

        TavrenClone clone = player.AddComponent<TavrenClone>();
        clone.nameState = STATE_CLONE;
        clone.waterDragon = SmokeTemplate();
        clone.waterDragonPoint = KitPoints.Point(player, "TavrenSmokePoint", SmokePointOffset);

        AddGuard(player);
    }

    /// <summary>The guard both of Tavren's kits carry: the one-button skill, its ring, and (with <see cref="TavrenHealth"/>) its parry.</summary>
    internal static TavrenDefend AddGuard(GameObject player)
    {
        TavrenDefend guard = player.AddComponent<TavrenDefend>();
        guard.nameState = STATE_GUARD;
        guard.skillLength = GUARD_REACH;
        const float g = GUARD_DOWN - GUARD_UP;
        guard.guardEffect = KitAParts.Flash(player.Transform, "TavrenGuardRing", SkillArt.Get(SkillSprite.TavrenGuardRing), new Vector3(0f, 0.7f, 0f), g, static clip => clip
            .Scale(QuorlObjects.BODY, (0f, new Vector3(0.4f, 0.4f, 1f)), (0.1f, new Vector3(0.85f, 0.85f, 1f)), (g - 0.1f, new Vector3(0.9f, 0.9f, 1f)), (g, new Vector3(1.1f, 1.1f, 1f)))
            .Rotation(QuorlObjects.BODY, (0f, 0f), (g, 0f))
            .Tint(QuorlObjects.BODY, (0f, Color.White.WithAlpha(0.3f)), (0.1f, Color.White), (g - 0.12f, Color.White), (g, Color.White.WithAlpha(0f))));
        return guard;
    }

    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.Skill1Left or SkillSlot.Skill1Right => SkillArt.Get(SkillSprite.TavrenCutIcon),
        SkillSlot.Skill2Left or SkillSlot.Skill2Right => SkillArt.Get(SkillSprite.TavrenCloneIcon),
        SkillSlot.TwoSide => SkillArt.Get(SkillSprite.TavrenGuardIcon),
        _ => null,
    };

    /// <summary>The rig's leap becomes the clone's cast; the plain finisher's own events stay on it.</summary>
    public override Dictionary<string, IReadOnlyList<(float Time, string Function)>> Events()
    {
        Dictionary<string, IReadOnlyList<(float Time, string Function)>> events = base.Events();
        List<(float Time, string Function)> leap =
        [
            (0.02f, nameof(Skill2.MakeHandSealSound)),
            (0.1f, nameof(TavrenClone.StartWaterDragon)),
            (CloneRelease, nameof(TavrenClone.GenDragon)),
            (CLONE_FINISH, nameof(Skill2.FinishSkillAttack2)),
        ];
        AddEvents(events, STATE_CLONE, leap);
        return events;
    }

    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_CUT, CutClip())
            .State(STATE_GUARD, GuardClip())
            .TransitionAtEnd(STATE_CUT, CastAnimations.DefaultState)
            .TransitionAtEnd(STATE_GUARD, CastAnimations.DefaultState);

    private static AnimationClip CutClip()
    {
        const float l = CUT_LENGTH;
        return SkillClips.Build(STATE_CUT, l, (0f, Ready()), (0.12f, SkillClips.HandSeal()), (0.24f, SlashWindup()), (CUT_LANDS, SlashStrike()), (0.55f, SlashFollow()), (l, Ready()))
            .Event(0.02f, nameof(Skill1.MakeHandSealSound))
            .Event(0.14f, nameof(TavrenSkill.MakeSound))
            .Event(CUT_LANDS, nameof(TavrenSkill.ZorathAttackEffect))
            .Event(l - 0.04f, nameof(Skill1.FinishSkillAttack1));
    }

    internal static AnimationClip GuardClip()
    {
        const float l = GUARD_LENGTH;
        return SkillClips.Build(STATE_GUARD, l, (0f, Ready()), (0.08f, Guard()), (0.4f, Guard().At(0f, -0.03f)), (GUARD_DOWN, Guard()), (l, Ready()))
            .Event(GUARD_UP, nameof(TavrenDefend.StartZorathDefend))
            .Event(0.2f, nameof(TavrenDefend.MakeSkillSound))
            .Event(GUARD_DOWN, nameof(TavrenDefend.FinishZorathDefend))
            .Event(l - 0.04f, nameof(SkillTwoSide.FinishSkillAttack2Side));
    }

    /// <summary>
    /// The smoke's first puff, growing out of nothing with its clone event: shared by the rolling smoke and by
    /// the decoy's puff, whose clone event does nothing (<see cref="DumbSmoke"/>).
    /// </summary>
    internal static AnimationClip PuffClip()
    {
        const float p = SMOKE_PUFF;
        return new AnimationClip("Puff", p)
            .Scale("", (0f, new Vector3(0.3f, 0.3f, 1f)), (p, Vector3.One))
            .Sprites("", SkillClips.Flicker(p, 0.1f, SkillSprite.TavrenSmoke1, SkillSprite.TavrenSmoke2))
            .Event(CLONE_STEPS_OUT, nameof(Smoke.InitClone));
    }

    /// <summary>The smoke each cast creates: it rolls down the row killing as it goes, and the clone steps out ahead of it.</summary>
    private static GameObject SmokeTemplate()
    {
        GameObject smoke = GameObject.CreateTemplate("TavrenSmoke");
        smoke.Tag = QuorlObjects.SKILL_TAG;
        KitAParts.Box(smoke, SmokeBox, Vector2.Zero, body: true);
        SpriteRenderer renderer = smoke.AddComponent<SpriteRenderer>();
        renderer.Sprite = SkillArt.Get(SkillSprite.TavrenSmoke1);
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        Smoke script = smoke.AddComponent<Smoke>();
        script.moveSpeed = SMOKE_SPEED;

        GameObject clone = GameObject.CreateInactive("TavrenCloneRush");
        clone.Transform.SetParent(smoke.Transform, worldPositionStays: false);
        clone.Tag = QuorlObjects.SKILL_TAG;
        KitAParts.Box(clone, CloneBox, Vector2.Zero, body: true);
        SpriteRenderer cloneRenderer = clone.AddComponent<SpriteRenderer>();
        cloneRenderer.Sprite = SkillArt.Get(SkillSprite.TavrenCloneRush);
        cloneRenderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        clone.AddComponent<StrongItemScript>().moveSpeed = CLONE_SPEED;
        script.clone = clone;

        AnimationClip puff = PuffClip();
        AnimationClip roll = new AnimationClip("Roll", 0.4f, loop: true)
            .Scale("", (0f, Vector3.One), (0.4f, Vector3.One))
            .Sprites("", SkillClips.Flicker(0.4f, 0.1f, SkillSprite.TavrenSmoke1, SkillSprite.TavrenSmoke2));
        smoke.AddComponent<Animator>().Controller = new AnimatorController("TavrenSmoke")
            .State("Puff", puff).State("Roll", roll).TransitionAtEnd("Puff", "Roll").Default("Puff");
        return smoke;
    }
}
