/*
 * Equips a player with two skills and supplies their button icons, animation states, projectiles
 * and the storm object. AddSkills attaches the components and gives them state names and
 * templates, and Controller adds states under those same names. From there the clips drive the
 * skills: their timed events call component methods that throw darts, summon the storm and finish
 * the cast. The storm is a separate object with its own animator, whose loop clip spawns the
 * blades. Times are shared between the two sides, so a change to a clip's length or event time has
 * to be checked against the values set in AddSkills.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;
using static Ashblade.Game.Content.Skills.SkillClips;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Sefrin's kit: a stream of paper darts as the first skill, each thrown the way she faces as she is turned by
/// taps; and a paper storm as the one-button skill, which she turns with taps while she cannot be hit.
/// </summary>
public sealed class SefrinKit : PlayerKit, ISkillKit
{
    /// <summary>
    /// SkillKits.For matches this id to choose the kit.
    /// </summary>
    public const int CHARACTER_ID = 8;

    public const string STATE_DARTS = "SefrinDarts";
    public const string STATE_STORM = "PaperStorm";
    public const string STATE_STORM_LOOP = "PaperStormLoop";

    public const float DARTS_LENGTH = 1.6f;
    public const float DART_FIRST = 0.25f;
    public const float DART_PERIOD = 0.15f;
    public const float DART_SPEED = 11f;
    public static readonly Vector2 DartBox = new(0.6f, 0.3f);
    public static readonly Vector3 DartPointOffset = new(0.5f, 0.8f, 0f);

    public const float STORM_START_LENGTH = 0.5f;
    public const float STORM_LOOP_LENGTH = 0.6f;
    public const float STORM_END_LENGTH = 0.5f;
    public const float STORM_SECONDS = 2.2f;
    public const float BLADE_SPEED = 8f;
    public static readonly Vector2 BladeBox = new(0.5f, 0.35f);
    public static readonly Vector3 StormPointOffset = new(1.2f, 1.6f, 0f);

    /// <summary>The storm's three blades leave at three heights and sink toward the ground as they fly.</summary>
    public static readonly Vector3[] BladePoints = [new(0.6f, 0.5f, 0f), new(0.8f, -0.1f, 0f), new(0.6f, -0.7f, 0f)];
    /// <summary>
    /// Vertical speeds, paired by index with BladePoints: the top blade drops fastest at -0.9, the
    /// middle one at -0.5, and the lowest flies level. The two arrays must keep the same order and
    /// at least three entries, since StormObject reads 0 to 2 of both.
    /// </summary>
    public static readonly float[] BladeSink = [-0.9f, -0.5f, 0f];

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        GenFireBallScript darts = player.AddComponent<GenFireBallScript>();
        darts.nameState = STATE_DARTS;
        // One template serves the whole stream; DartsClip's ThrowFireBall events decide how many
        // darts leave and when.
        darts.item = DartTemplate();
        darts.throwPoint = KitPoints.Point(player, "DartPoint", DartPointOffset);

        VoltaneDefend storm = player.AddComponent<VoltaneDefend>();
        storm.nameState = STATE_STORM;
        WessaSkillCenter centre = player.AddComponent<WessaSkillCenter>();
        // Comes to 2.6 s: 0.1 s left of the start clip after its events at 0.4, then 2.2 s of
        // storm and 0.3 s more. The 0.4 repeats the time of SumonObject and ChangeToEndSkill in
        // StormStartClip, so move them together.
        centre.timeSkill = (STORM_START_LENGTH - 0.4f) + STORM_SECONDS + 0.3f;
        // Must equal the end state's name in Controller. The loop state gets no transition there,
        // so this name is the way out of it.
        centre.endState = STATE_STORM + "End";
        Transform stormPoint = KitPoints.Point(player, "StormPoint", StormPointOffset);
        SkillHelper helper = player.AddComponent<SkillHelper>();
        // Objects and transforms are filled side by side with one entry each, and the SumonObject
        // event in StormStartClip passes 0 for that entry.
        helper.objects = [StormObject()];
        helper.transforms = [stormPoint];
    }

    /// <summary>
    /// A null icon makes SkillButtons hide the slot's button, so the second skill's two buttons and
    /// the extra one do not show for this kit.
    /// </summary>
    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.Skill1Left or SkillSlot.Skill1Right => SkillArt.Get(SkillSprite.SefrinDartIcon),
        SkillSlot.TwoSide => SkillArt.Get(SkillSprite.SefrinStormIcon),
        _ => null,
    };

    /// <summary>
    /// Adds to the base controller. The darts and the storm's end return to the default state by
    /// themselves and the start runs into the loop, but the loop has no transition here and waits
    /// for WessaSkillCenter's endState.
    /// </summary>
    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_DARTS, DartsClip())
            .State(STATE_STORM, StormStartClip())
            .State(STATE_STORM_LOOP, StormLoopClip())
            .State(STATE_STORM + "End", StormEndClip())
            .TransitionAtEnd(STATE_DARTS, CastAnimations.DefaultState)
            .TransitionAtEnd(STATE_STORM, STATE_STORM_LOOP)
            .TransitionAtEnd(STATE_STORM + "End", CastAnimations.DefaultState);

    private static GameObject DartTemplate()
    {
        GameObject dart = GameObject.CreateTemplate("PaperDart");
        KitBParts.HitBox(dart, DartBox);
        KitBParts.Renderer(dart, SkillArt.Get(SkillSprite.SefrinDart));
        dart.AddComponent<StrongItemScript>().moveSpeed = DART_SPEED;
        return dart;
    }

    private static GameObject Blade(int entry)
    {
        GameObject blade = GameObject.CreateTemplate("PaperBlade");
        KitBParts.HitBox(blade, BladeBox);
        KitBParts.Renderer(blade, SkillArt.Get(SkillSprite.SefrinBlade));
        WessaPaper paper = blade.AddComponent<WessaPaper>();
        paper.moveSpeedX = BLADE_SPEED;
        // The entry must be 0 to 2; anything else throws here while the kit is being assembled.
        paper.moveSpeedY = BladeSink[entry];
        return blade;
    }

    /// <summary>The storm, hidden until the cast shows it above her; it turns itself when she taps.</summary>
    private static GameObject StormObject()
    {
        // Created inactive so that the storm stays out of sight, with its animator at rest, until
        // the cast summons it.
        GameObject storm = GameObject.CreateInactive("PaperStormCentre");
        KitBParts.Renderer(storm, SkillArt.Get(SkillSprite.SefrinStorm1));
        storm.AddComponent<VorunCenter>();
        WessaCenterObject centre = storm.AddComponent<WessaCenterObject>();
        centre.skillTime = STORM_SECONDS;
        centre.spawnObjects = [Blade(0), Blade(1), Blade(2)];
        centre.spawnPoints = [KitPoints.Point(storm, "BladePoint0", BladePoints[0]), KitPoints.Point(storm, "BladePoint1", BladePoints[1]), KitPoints.Point(storm, "BladePoint2", BladePoints[2])];
        // Four flicker steps show the two pictures twice, so the loop ends on the second and
        // restarts on the first without a doubled frame.
        const float f = KitBParts.FLICKER * 4f;
        AnimationClip appear = new AnimationClip("StormAppear", 0.3f)
            .Sprites("", (0f, SkillArt.Get(SkillSprite.SefrinStorm1)))
            .Scale("", (0f, new Vector3(0.2f, 0.2f, 1f)), (0.3f, Vector3.One))
            .Event(0.3f, nameof(WessaCenterObject.ChangeToSpawning));
        // Named from the component's loopName so that the state it asks for exists; the end clip
        // does the same with endName. The last spawn is at 0.22 s and must fall within the length
        // f, so FLICKER has to stay above 0.055 or the third blade is lost.
        AnimationClip loop = new AnimationClip(centre.loopName, f, loop: true)
            .Sprites("", SkillClips.Flicker(f, KitBParts.FLICKER, SkillSprite.SefrinStorm1, SkillSprite.SefrinStorm2))
            .Event(0.02f, nameof(WessaCenterObject.SpawnObject), 0)
            .Event(0.12f, nameof(WessaCenterObject.SpawnObject), 1)
            .Event(0.22f, nameof(WessaCenterObject.SpawnObject), 2);
        AnimationClip end = new AnimationClip(centre.endName, 0.3f)
            .Scale("", (0f, Vector3.One), (0.3f, new Vector3(0.1f, 0.1f, 1f)))
            .Event(0.3f, nameof(WessaCenterObject.Hide));
        // No transitions are declared: the appear clip's last event calls ChangeToSpawning, and
        // the component moves the animator on from there.
        storm.AddComponent<Animator>().Controller = new AnimatorController("PaperStorm")
            .State("StormAppear", appear).State(centre.loopName, loop).State(centre.endName, end).Default("StormAppear");
        return storm;
    }

    private static AnimationClip DartsClip()
    {
        const float l = DARTS_LENGTH;
        var keys = new List<(float, Stance)> { (0f, Ready()), (0.15f, ThrowWindup()) };
        AnimationClip clip;
        // Release poses fall at 0.25, 0.40 and so on up to 1.30, which makes eight throws; the
        // next, at 1.45, is past the limit of 1.4. The windup half a period later lets the arm
        // swing again before the next release.
        for (float t = DART_FIRST; t < l - 0.2f; t += DART_PERIOD)
        {
            keys.Add((t, ThrowRelease()));
            keys.Add((t + (DART_PERIOD / 2f), ThrowWindup()));
        }
        keys.Add((l, Ready()));
        clip = SkillClips.Build(STATE_DARTS, l, [.. keys])
            .Event(0.1f, nameof(GenFireBallScript.StartSkillFire));
        // Repeats the bounds and step of the pose loop above so that a dart leaves exactly on each
        // release pose. Change both loops together.
        for (float t = DART_FIRST; t < l - 0.2f; t += DART_PERIOD)
        {
            clip.Event(t, nameof(GenFireBallScript.ThrowFireBall));
        }
        // At 1.45 s, after the last throw at 1.30 and before the clip ends at 1.6.
        return clip.Event(l - 0.15f, nameof(GenFireBallScript.ReturnToIdle));
    }

    private static AnimationClip StormStartClip()
    {
        const float l = STORM_START_LENGTH;
        // Ends on the Release stance that the loop clip starts with, so the change of state does
        // not jump. SetBattuWessa and HideScore are matched by SetNormalWessa and ShowScore in the
        // end clip, so the end state has to play after this one.
        return SkillClips.Build(STATE_STORM, l, (0f, Ready()), (0.2f, HandSeal()), (l, Release()))
            .Event(0.02f, nameof(WessaSkillCenter.MakeStartJutsuSound))
            .Event(0.1f, nameof(WessaSkillCenter.SetBattuWessa))
            .Event(0.1f, nameof(WessaSkillCenter.HideScore))
            .Event(0.3f, nameof(VoltaneDefend.MakeLightingSound))
            .Event(0.4f, nameof(SkillHelper.SumonObject), 0)
            .Event(0.4f, nameof(WessaSkillCenter.ChangeToEndSkill));
    }

    private static AnimationClip StormLoopClip()
    {
        const float l = STORM_LOOP_LENGTH;
        // First and last keys are the same stance, so the small lift at 0.3 s repeats without a
        // jerk.
        return SkillClips.Build(STATE_STORM_LOOP, l, (0f, Release()), (0.3f, Release().At(0f, 0.03f)), (l, Release())).Looping();
    }

    private static AnimationClip StormEndClip()
    {
        const float l = STORM_END_LENGTH;
        // The finishing event comes at 0.4 s, after the score and the normal state are restored
        // and before the clip's end at 0.5 starts the transition away.
        return SkillClips.Build(STATE_STORM + "End", l, (0f, Release()), (0.25f, HandSeal()), (l, Ready()))
            .Event(0.3f, nameof(WessaSkillCenter.ShowScore))
            .Event(0.32f, nameof(WessaSkillCenter.SetNormalWessa))
            .Event(0.4f, nameof(SkillTwoSide.FinishSkillAttack2Side));
    }
}
