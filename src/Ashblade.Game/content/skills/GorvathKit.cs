/*
 * Builds two skills for one player and the animation events that drive them. AddSkills puts a
 * component for each on the player and hands it a prepared object: a hidden giant for the call, a
 * carried fist box for the blow. The call gets its own animator state from Controller, while the
 * blow runs on the shared default skill state, to which Events adds its timed calls. Clips reach
 * the components only through method names and the state names set in AddSkills, so both sides
 * must change together.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;
using static Ashblade.Game.Content.Skills.SkillClips;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Gorvath's kit: a guardian giant that strides out along the side he faces and tramples the row (the first
/// skill), and the guardian's fist smashing down in front of him (the second skill, also his boss finisher).
/// </summary>
public sealed class GorvathKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 34;

    public const string STATE_CALL = "GorvathCall";
    public const string BODY = "Body";

    /// <summary>
    /// Seconds on the cast clip's own clock. CALL_RISE must stay between the 0.15 and 0.6 pose keys
    /// in CallClip, because it times both the palm reaching the ground and the call that brings out
    /// the giant.
    /// </summary>
    public const float CALL_LENGTH = 0.7f;
    public const float CALL_RISE = 0.4f;

    /// <summary>The giant's walk: it rises, strides <see cref="GIANT_REACH"/> units out and fades.</summary>
    public const float GIANT_SECONDS = 2.6f;
    public const float GIANT_REACH = 6.5f;
    public static readonly Vector2 GiantBox = new(1.4f, 2.6f);
    public static readonly Vector3 GiantPointOffset = new(0.8f, 0f, 0f);

    public static readonly Vector2 FistBox = new(2.2f, 1.4f);
    /// <summary>
    /// The height is half of FistBox's 1.4, so a box centred here spans 0 to 1.4 above the player's
    /// origin and 0.5 to 2.7 ahead of it.
    /// </summary>
    public static readonly Vector3 FistOffset = new(1.6f, 0.7f, 0f);
    /// <summary>
    /// The fist can strike from 0.5 to 0.8 s of the default skill state, a window of 0.3 s; Events
    /// turns the two values into the show and hide calls.
    /// </summary>
    public const float FIST_FROM = 0.5f;
    public const float FIST_UNTIL = 0.8f;

    public override bool FinisherAddsSecondSkill => true;

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        GorvathSkill call = player.AddComponent<GorvathSkill>();
        call.nameState = STATE_CALL;
        call.gorvath = Giant();
        call.gorvathPoint = KitPoints.Point(player, "GorvathPoint", GiantPointOffset);

        GorvathHit hit = player.AddComponent<GorvathHit>();
        // The blow has no state of its own: it listens on the default skill state, the same key
        // Events uses, which is why Controller adds only the call.
        hit.nameState = MoveListController.DEFAULT_SKILL_NAME;
        GameObject fist = KitBParts.Carried(player, "GorvathFist", FistOffset, SkillArt.Get(SkillSprite.GorvathFist), 0.9f);
        KitBParts.HitBox(fist, FistBox);
        fist.AddComponent<GorvathBox>();
        hit.gorvathHitBoxCollider = fist;
    }

    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.Skill1Left or SkillSlot.Skill1Right => SkillArt.Get(SkillSprite.GorvathGiantIcon),
        SkillSlot.Skill2Left or SkillSlot.Skill2Right => SkillArt.Get(SkillSprite.GorvathHitIcon),
        _ => null,
    };

    /// <summary>The rig's leap brings the fist down; the plain finisher's blow stays on it.</summary>
    public override Dictionary<string, IReadOnlyList<(float Time, string Function)>> Events()
    {
        // Starts from the base events so that whatever the base kit scheduled is kept, then adds
        // the fist's calls under the same state name.
        Dictionary<string, IReadOnlyList<(float Time, string Function)>> events = base.Events();
        string state = MoveListController.DEFAULT_SKILL_NAME;
        List<(float Time, string Function)> leap =
        [
            (0.3f, nameof(GorvathHit.MakeSealSound)),
            (FIST_FROM, nameof(GorvathHit.ShowGorvathBox)),
            (FIST_UNTIL, nameof(GorvathHit.HideGorvathBox)),
            (0.95f, nameof(GorvathHit.DKM)),
        ];
        AddEvents(events, state, leap);
        return events;
    }

    /// <summary>
    /// Extends the base controller with the call state. The transition at its end is the only way
    /// out declared here; without it the cast would have no route back to the default state.
    /// </summary>
    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_CALL, CallClip())
            .TransitionAtEnd(STATE_CALL, CastAnimations.DefaultState);

    /// <summary>The giant, waiting hidden; its picture and hit box walk out along its own x axis.</summary>
    private static GameObject Giant()
    {
        // Created inactive, so neither the walk nor its hit box runs until EnableGorvath is called
        // from the cast clip.
        GameObject giant = GameObject.CreateInactive("Gorvath");
        giant.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        var body = new GameObject(BODY);
        body.Transform.SetParent(giant.Transform, worldPositionStays: false);
        body.Tag = QuorlObjects.SKILL_TAG;
        // The collider sits on the moving child, not on the root, so the hit area travels with the
        // picture while the root stays where it was placed.
        BoxCollider2D box = body.AddComponent<BoxCollider2D>();
        box.Size = GiantBox;
        box.IsTrigger = true;
        KitBParts.Renderer(body, SkillArt.Get(SkillSprite.GorvathGiant1));
        giant.AddComponent<GorvathScript>();
        const float l = GIANT_SECONDS;
        Vector3 up = new(0f, 1.45f, 0f);
        // The body rises 0.6 units in the first 0.3 s, covers 6.5 units by 2.3 s (3.25 a second on
        // average) and then stands still. The fade starts at 2.25 s, and Hide comes on the last
        // frame, once the tint has reached zero.
        AnimationClip walk = new AnimationClip("Walk", l)
            .Sprites(BODY, Strides(l))
            .Position(BODY, (0f, up - new Vector3(0f, 0.6f, 0f)), (0.3f, up), (l - 0.3f, up + new Vector3(GIANT_REACH, 0f, 0f)), (l, up + new Vector3(GIANT_REACH, 0f, 0f)))
            .Tint(BODY, (0f, Color.White.WithAlpha(0f)), (0.3f, Color.White), (l - 0.35f, Color.White), (l, Color.White.WithAlpha(0f)))
            .Event(0.5f, nameof(GorvathScript.MakeSound))
            .Event(1.1f, nameof(GorvathScript.MakeSound))
            .Event(1.7f, nameof(GorvathScript.MakeSound))
            .Event(l, nameof(GorvathScript.Hide));
        giant.AddComponent<Animator>().Controller = new AnimatorController("Gorvath").State("Walk", walk).Default("Walk");
        return giant;
    }

    /// <summary>
    /// Alternates the two stride pictures every 0.3 s, starting with the first. A length of 2.6
    /// gives nine keys, from 0 to 2.4, and the last picture holds to the end; a length of zero
    /// gives none.
    /// </summary>
    private static (float, Sprite?)[] Strides(float length)
    {
        var keys = new List<(float, Sprite?)>();
        int n = 0;
        for (float t = 0f; t < length; t += 0.3f, n++)
        {
            keys.Add((t, SkillArt.Get((n & 1) == 0 ? SkillSprite.GorvathGiant1 : SkillSprite.GorvathGiant2)));
        }
        return [.. keys];
    }

    private static AnimationClip CallClip()
    {
        const float l = CALL_LENGTH;
        // The palm pose is keyed twice, at 0.4 and 0.6, to hold it on the ground after the giant
        // is called. The last key returns to Ready so the switch to the default state does not
        // jump.
        return SkillClips.Build(STATE_CALL, l, (0f, Ready()), (0.15f, HandSeal()), (CALL_RISE, GroundPalm()), (0.6f, GroundPalm()), (l, Ready()))
            .Event(0.02f, nameof(Skill1.MakeHandSealSound))
            .Event(0.25f, nameof(GorvathSkill.MakeSealSound))
            .Event(CALL_RISE, nameof(GorvathSkill.EnableGorvath));
    }
}
