/*
 * Equips a player object with three casts and the animation that drives them. AddSkills attaches a
 * skill component for each cast and hands it the objects to release and the points they start
 * from. Controller adds the first dragon's clip and the clam clip, while Events hangs the second
 * dragon on a leap the rig already has. The STATE constants join the two halves: a component's
 * nameState must match the state whose clip fires its events. The clams run clips of their own,
 * and the lead clam's clip, not the player's, ends that skill.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Quillan's kit: twin black water dragons, the first loosed from a fixed point ahead of him, the second on the
/// side it was aimed (also his boss finisher, on the rig's "Skill2" leap), and two clam guardians that rise on
/// both sides and shoot a jet of water as the one-button skill.
/// </summary>
public sealed class QuillanKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 22;

    public const string STATE_DRAGON = "QuillanDragon";
    public const string STATE_BRALOK = "Skill2";
    public const string STATE_CLAMS = "QuillanClams";

    public const float DRAGON_LENGTH = 0.9f;
    public const float DRAGON_RELEASE = 0.38f;

    /// <summary>
    /// Read from the rig's strike time instead of being written as a number, so the dragon still
    /// leaves on the blow if the leap is retimed.
    /// </summary>
    public static readonly float BralokRelease = CastAnimations.StrikeTime(STATE_BRALOK);

    public const float BRALOK_FINISH = 0.95f;

    public const float BLACK_DRAGON_SPEED = 8f;
    public static readonly Vector2 BlackDragonBox = new(2.6f, 1f);

    public static readonly Vector3 DragonPointOffset = new(0.8f, 0.6f, 0f);
    public static readonly Vector3 BralokPointOffset = new(1f, 0.55f, 0f);

    public const float CLAMS_LENGTH = 1f;
    public const float CLAMS_CALL = 0.35f;
    public const float CLAM_SECONDS = 1.4f;
    public const float CLAM_OFFSET = 0.9f;

    public static readonly Vector2 ClamBox = new(1.8f, 1f);
    /// <summary>
    /// Centred 2.1 ahead of the clam, the full-size jet covers 0.7 to 3.5 along its side. The shell
    /// box ends at 0.9, so the two overlap and leave no gap between them.
    /// </summary>
    public static readonly Vector2 JetBox = new(2.8f, 0.6f);

    public override bool FinisherAddsSecondSkill => true;

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        // One template serves both dragon skills, so a change to its speed, box or picture reaches
        // both casts.
        GameObject dragon = BlackDragonTemplate();

        BlackWaterDragonSkill first = player.AddComponent<BlackWaterDragonSkill>();
        first.nameState = STATE_DRAGON;
        first.blackDragon = dragon;
        first.blackDragonPoint = KitPoints.Point(player, "QuillanDragonPoint", DragonPointOffset);

        BralokWaterDragon second = player.AddComponent<BralokWaterDragon>();
        second.nameState = STATE_BRALOK;
        second.blackDragon = dragon;
        // The points turn with him and a start turns him to its side, so each stands ahead on its own side.
        second.blackDragonPointLeft = KitPoints.Point(player, "QuillanBralokPointLeft", BralokPointOffset);
        second.blackDragonPointRight = KitPoints.Point(player, "QuillanBralokPointRight", BralokPointOffset);

        SumonSkill clams = player.AddComponent<SumonSkill>();
        clams.nameState = STATE_CLAMS;
        // Just one of the pair may end the skill: with two, FinishSkill would be called twice, and
        // with none, no event of this cast would call it.
        clams.snakeLeft = Clam("ClamLeft", endsSkill: false);
        clams.snakeRight = Clam("ClamRight", endsSkill: true);
        // Both clams are built with the jet towards +x, so the left point gets 180 to send its jet
        // the other way.
        clams.snakePointLeft = KitPoints.Point(player, "ClamPointLeft", new Vector3(-CLAM_OFFSET, 0f, 0f), 180f);
        clams.snakePointRight = KitPoints.Point(player, "ClamPointRight", new Vector3(CLAM_OFFSET, 0f, 0f), 0f);

        // Receives MakeStartJustuSound, which the clam cast's clip fires at 0.24 s.
        player.AddComponent<SkillSoundEffectHelper>();
    }

    /// <summary>
    /// The left and right slots of a skill share one picture. A slot this kit does not fill, such
    /// as Extra, gives null, so callers must cope with having no icon.
    /// </summary>
    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.Skill1Left or SkillSlot.Skill1Right => SkillArt.Get(SkillSprite.QuillanDragonIcon),
        SkillSlot.Skill2Left or SkillSlot.Skill2Right => SkillArt.Get(SkillSprite.QuillanBralokIcon),
        SkillSlot.TwoSide => SkillArt.Get(SkillSprite.QuillanClamIcon),
        _ => null,
    };

    /// <summary>The rig's leap becomes the second dragon's cast; the plain finisher's own events stay on it.</summary>
    public override Dictionary<string, IReadOnlyList<(float Time, string Function)>> Events()
    {
        Dictionary<string, IReadOnlyList<(float Time, string Function)>> events = base.Events();
        // Times are seconds into the leap. BRALOK_FINISH must stay later than BralokRelease, or
        // the skill would be finished before its dragon is released.
        List<(float Time, string Function)> leap =
        [
            (0.02f, nameof(Skill2.MakeHandSealSound)),
            (0.12f, nameof(BralokWaterDragon.MakeJustsuSound)),
            (BralokRelease, nameof(BralokWaterDragon.InitBralokDragon)),
            (BRALOK_FINISH, nameof(BralokWaterDragon.FinishBralokDragon)),
        ];
        AddEvents(events, STATE_BRALOK, leap);
        return events;
    }

    /// <summary>
    /// The Skill2 leap gets no state here because the base controller brings it; its events come
    /// from Events instead. Each added state falls back to the default one when its clip ends.
    /// </summary>
    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_DRAGON, DragonClip())
            .State(STATE_CLAMS, ClamsClip())
            .TransitionAtEnd(STATE_DRAGON, CastAnimations.DefaultState)
            .TransitionAtEnd(STATE_CLAMS, CastAnimations.DefaultState);

    /// <summary>
    /// The pushed-out palms and InitBlackDragon share DRAGON_RELEASE, so pose and dragon move
    /// together if it changes. The finish event falls at 0.9 - 0.04 = 0.86 s, before the transition
    /// at the clip's end leaves the state.
    /// </summary>
    private static AnimationClip DragonClip()
    {
        const float l = DRAGON_LENGTH;
        return SkillClips.Build(STATE_DRAGON, l, (0f, Ready()), (0.12f, SkillClips.HandSeal()), (0.28f, SkillClips.HandSeal().At(0f, -0.1f)), (DRAGON_RELEASE, SkillClips.Push()), (0.75f, SkillClips.Push()), (l, Ready()))
            .Event(0.02f, nameof(Skill1.MakeHandSealSound))
            .Event(0.14f, nameof(BlackWaterDragonSkill.MakeJustsuSound))
            .Event(DRAGON_RELEASE, nameof(BlackWaterDragonSkill.InitBlackDragon))
            .Event(l - 0.04f, nameof(Skill1.FinishSkillAttack1));
    }

    /// <summary>
    /// Has no finish event, because the lead clam gives it. A clam whose clip starts at the call,
    /// 0.35 s in, reaches FinishSkill 1.38 s later, at about 1.73 s, well after this 1 s clip has
    /// ended.
    /// </summary>
    private static AnimationClip ClamsClip()
    {
        const float l = CLAMS_LENGTH;
        return SkillClips.Build(STATE_CLAMS, l, (0f, Ready()), (0.14f, SkillClips.HandSeal()), (0.26f, SkillClips.HandSeal().At(0f, 0.02f)), (CLAMS_CALL, SkillClips.GroundPalm()), (0.8f, SkillClips.GroundPalm()), (l, Ready()))
            .Event(0.02f, nameof(SkillTwoSide.MakeHandSealSound))
            .Event(0.24f, nameof(SkillSoundEffectHelper.MakeStartJustuSound))
            .Event(CLAMS_CALL, nameof(SumonSkill.Sumon));
    }

    /// <summary>The dragon each cast creates: it swims along its own x axis through the whole row and leaves with the view.</summary>
    private static GameObject BlackDragonTemplate()
    {
        GameObject dragon = GameObject.CreateTemplate("BlackWaterDragon");
        dragon.Tag = QuorlObjects.SKILL_TAG;
        KitAParts.Box(dragon, BlackDragonBox, Vector2.Zero, body: true);
        SpriteRenderer renderer = dragon.AddComponent<SpriteRenderer>();
        renderer.Sprite = SkillArt.Get(SkillSprite.BlackDragon1);
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        dragon.AddComponent<WaterDragon>().moveSpeed = BLACK_DRAGON_SPEED;
        // The empty path animates the sprite on the dragon itself, where the renderer sits, not on
        // a child. The 0.32 s loop holds four steps of 0.08 s, an even number for two pictures.
        AnimationClip swim = new AnimationClip("Swim", 0.32f, loop: true).Sprites("", SkillClips.Flicker(0.32f, 0.08f, SkillSprite.BlackDragon1, SkillSprite.BlackDragon2));
        dragon.AddComponent<Animator>().Controller = new AnimatorController("BlackWaterDragon").State("Swim", swim).Default("Swim");
        return dragon;
    }

    /// <summary>A clam waiting hidden: it rises, opens and shoots its jet along its side; the lead clam's animation ends the skill.</summary>
    private static GameObject Clam(string name, bool endsSkill)
    {
        GameObject clam = GameObject.CreateInactive(name);
        // The one kinematic body sits on the root, so the shell and jet boxes below it are both
        // made with body: false.
        clam.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        GameObject shell = KitAParts.Body(clam, SkillArt.Get(SkillSprite.Clam1), new Vector3(0f, 0.6f, 0f));
        shell.Tag = QuorlObjects.SKILL_TAG;
        KitAParts.Box(shell, ClamBox, new Vector2(0f, -0.1f), body: false);
        var jet = new GameObject("Jet");
        jet.Transform.SetParent(clam.Transform, worldPositionStays: false);
        jet.Transform.LocalPosition = new Vector3(2.1f, 0.7f, 0f);
        SpriteRenderer jetRenderer = jet.AddComponent<SpriteRenderer>();
        jetRenderer.Sprite = SkillArt.Get(SkillSprite.ClamJet);
        jetRenderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        KitAParts.Box(jet, JetBox, Vector2.Zero, body: false);
        // Switched off separately so that showing the clam does not show the jet too;
        // ShowSkillEffect brings it out at 0.4 s.
        jet.SetActive(false);
        clam.AddComponent<SumonObjectScript>();
        OcSenScript holder = clam.AddComponent<OcSenScript>();
        holder.ocSen = shell;
        holder.skillEffect = jet;

        const float l = CLAM_SECONDS;
        Vector3 low = new(1f, 0.1f, 1f);
        // Tracks find children by name, so "Jet" must match the object made above. The shell is
        // full height by 0.2 s and opens at 0.35 s, just before the jet appears at 0.4 s. The jet
        // is full size from 0.55 to 1.1 s, then thins until HideOcSen at 1.4 s.
        AnimationClip rise = new AnimationClip("Rise", l)
            .Sprites(QuorlObjects.BODY, (0f, SkillArt.Get(SkillSprite.Clam1)), (0.35f, SkillArt.Get(SkillSprite.Clam2)), (1.15f, SkillArt.Get(SkillSprite.Clam1)))
            .Scale(QuorlObjects.BODY, (0f, low), (0.2f, Vector3.One), (1.2f, Vector3.One), (l, low))
            .Scale("Jet", (0f, new Vector3(0.3f, 0.6f, 1f)), (0.4f, new Vector3(0.3f, 0.6f, 1f)), (0.55f, Vector3.One), (1.1f, Vector3.One), (l, new Vector3(1f, 0.2f, 1f)))
            .Event(0.05f, nameof(SumonObjectScript.MakeSnakeSound))
            .Event(0.38f, nameof(SumonObjectScript.MakeWaterSound))
            .Event(0.4f, nameof(OcSenScript.ShowSkillEffect))
            .Event(l, nameof(OcSenScript.HideOcSen));
        if (endsSkill)
        {
            // Placed 0.02 s ahead of HideOcSen, so the skill is ended while the clam's clip is
            // still running.
            rise.Event(l - 0.02f, nameof(SumonObjectScript.FinishSkill));
        }
        // Each clam gets its own controller, since the lead's clip carries one more event than the
        // other's.
        clam.AddComponent<Animator>().Controller = new AnimatorController(endsSkill ? "LeadClam" : "Clam").State("Rise", rise).Default("Rise");
        return clam;
    }
}
