/*
 * Assembles a looping tune skill from components, note templates and animation clips. AddSkills
 * puts the skill script and a SkillHelper on the player, and Controller supplies the states they
 * play. Events in the clips then call those components by method name, so sounds and notes keep
 * time with the poses. The start clip runs into the loop by itself, while the end state's name is
 * handed to the skill script.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;
using static Ashblade.Game.Content.Skills.SkillClips;

namespace Ashblade.Game.Content.Skills;

/// <summary>Luteva's kit: a tune as the second skill; its notes fly out the way she faces and cut down what they touch, and a tap turns her.</summary>
public sealed class LutevaKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 16;

    public const string STATE_TUNE = "Tune";
    public const string STATE_TUNE_LOOP = "TuneLoop";
    public const string STATE_TUNE_END = "TuneEnd";

    public const float TUNE_START_LENGTH = 0.3f;
    public const float TUNE_LOOP_LENGTH = 0.5f;
    public const float TUNE_END_LENGTH = 0.4f;

    /// <summary>How fast the notes fly, and how they rise or sink a little as they go.</summary>
    public const float NOTE_SPEED = 6.5f;
    /// <summary>
    /// Indexed like NotePoints: entry 0 rises from the high point and entry 1 sinks from the low
    /// one, so the streams spread. While the notes fly 6.5 units, the gap between them grows from
    /// 0.45 to 0.9.
    /// </summary>
    public static readonly float[] NoteDrift = [0.25f, -0.2f];
    public static readonly Vector2 NoteBox = new(0.45f, 0.5f);

    /// <summary>Two notes a beat, from the flute's end at two heights.</summary>
    public static readonly Vector3[] NotePoints = [new(0.7f, 1.0f, 0f), new(0.7f, 0.55f, 0f)];

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        LutevaSkill2 tune = player.AddComponent<LutevaSkill2>();
        tune.nameState = STATE_TUNE;
        tune.finishAnimation = STATE_TUNE_END;
        SkillHelper helper = player.AddComponent<SkillHelper>();
        // Both arrays keep the same order, high then low, and the clip events pass 0 or 1 to pick
        // an entry. Reordering one array alone would mismatch drift and height.
        helper.objects = [Note(0), Note(1)];
        helper.transforms = [KitPoints.Point(player, "NotePointHigh", NotePoints[0]), KitPoints.Point(player, "NotePointLow", NotePoints[1])];
    }

    /// <summary>
    /// Null marks a slot as unfilled, and KitSummary then shows no line for it.
    /// </summary>
    public Sprite? Icon(SkillSlot slot) => slot is SkillSlot.Skill2Left or SkillSlot.Skill2Right ? SkillArt.Get(SkillSprite.LutevaTuneIcon) : null;

    /// <summary>
    /// The loop gets no transition of its own here, so it repeats until something plays the end
    /// state; that state then returns to the default one.
    /// </summary>
    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_TUNE, TuneStartClip())
            .State(STATE_TUNE_LOOP, TuneLoopClip())
            .State(STATE_TUNE_END, TuneEndClip())
            .TransitionAtEnd(STATE_TUNE, STATE_TUNE_LOOP)
            .TransitionAtEnd(STATE_TUNE_END, CastAnimations.DefaultState);

    /// <summary>A note the tune creates copies of.</summary>
    private static GameObject Note(int entry)
    {
        GameObject note = GameObject.CreateTemplate("SoundNote");
        KitBParts.HitBox(note, NoteBox);
        KitBParts.Renderer(note, SkillArt.Get(SkillSprite.LutevaNote1));
        SoundNote script = note.AddComponent<SoundNote>();
        script.moveSpeedX = NOTE_SPEED;
        script.moveSpeedY = NoteDrift[entry];
        script.sprites = [SkillArt.Get(SkillSprite.LutevaNote1), SkillArt.Get(SkillSprite.LutevaNote2), SkillArt.Get(SkillSprite.LutevaNote3)];
        return note;
    }

    /// <summary>The flute raised to the lips: both hands up by the face.</summary>
    private static Stance Flute(float sway) => HandSeal().At(0f, -0.04f + (sway * 0.02f)).R(HumanoidParts.Head, 4f + (sway * 6f)).R(HumanoidParts.Torso, -6f + (sway * 4f));

    private static AnimationClip TuneStartClip()
    {
        const float l = TUNE_START_LENGTH;
        // The last pose equals the first pose of the loop, so the change of state shows no jump.
        return SkillClips.Build(STATE_TUNE, l, (0f, Ready()), (0.15f, Flute(0f)), (l, Flute(1f)))
            .Event(0.02f, nameof(Skill2.MakeHandSealSound))
            .Event(0.2f, nameof(LutevaSkill2.MakeLutevaSound));
    }

    private static AnimationClip TuneLoopClip()
    {
        const float l = TUNE_LOOP_LENGTH;
        // Notes leave at 0.05 and 0.3 in a 0.5 s loop, so they stay 0.25 s apart even across the
        // wrap (0.3 to 0.55). Changing the loop length alone would make the beat uneven.
        return SkillClips.Build(STATE_TUNE_LOOP, l, (0f, Flute(1f)), (0.25f, Flute(-1f)), (l, Flute(1f)))
            .Looping()
            .Event(0.05f, nameof(SkillHelper.SumonDestroyableObject), 0)
            .Event(0.2f, nameof(LutevaSkill2.MakeLutevaSound2))
            .Event(0.3f, nameof(SkillHelper.SumonDestroyableObject), 1);
    }

    private static AnimationClip TuneEndClip()
    {
        const float l = TUNE_END_LENGTH;
        // One last high note leaves as the flute comes down. The finish event sits at 0.35, ahead
        // of the clip's end at 0.4, so it comes before the transition to the default state.
        return SkillClips.Build(STATE_TUNE_END, l, (0f, Flute(1f)), (0.2f, Release()), (l, Ready()))
            .Event(0.1f, nameof(SkillHelper.SumonDestroyableObject), 0)
            .Event(0.12f, nameof(LutevaSkill2.MakeLutevaSound))
            .Event(0.35f, nameof(Skill2.FinishSkillAttack2));
    }
}
