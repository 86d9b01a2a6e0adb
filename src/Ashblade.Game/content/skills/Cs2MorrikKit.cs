/*
 * Gives the player a skill that throws a row of fireballs, building on the Morrik kit's
 * controller. AddSkills wires the skill, the stream, the throw point and a fireball template
 * together, and the clip's events then start the skill, throw each ball and return to idle. The
 * poses and the throws come from two loops with the same bounds, which have to stay equal.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;

using static Ashblade.Game.Content.Cast.CastPoses;

namespace Ashblade.Game.Content.Skills;

/// <summary>Cs2 Morrik's kit: Morrik's chance parry, and a stream of fireballs he turns with a tap.</summary>
public sealed class Cs2MorrikKit : MorrikKit, ISkillKit
{
    public new const int CHARACTER_ID = 14;

    public const string STATE_STREAM = "Cs2FireStream";

    public const float STREAM_LENGTH = 1.6f;
    public const float BALL_FIRST = 0.3f;
    public const float BALL_PERIOD = 0.2f;

    /// <summary>Fast enough to reach the edge of the view in a second.</summary>
    public const float BALL_SPEED = 11f;

    public const float BALL_SCALE = 0.55f;

    public static readonly Vector2 BallBox = new(0.6f, 0.45f);
    public static readonly Vector3 BallPointOffset = new(0.55f, 0.8f, 0f);

    protected override bool HasPalms => false;

    /// <summary>
    /// The base method is not called, so whatever MorrikKit.AddSkills would attach is left out
    /// here, although Controller does keep the base states.
    /// </summary>
    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        CS2Skill1 skill = player.AddComponent<CS2Skill1>();
        skill.nameState = STATE_STREAM;
        FireBallStream stream = player.AddComponent<FireBallStream>();
        stream.item = BallTemplate();
        stream.throwPoint = KitPoints.Point(player, "FireBallPoint", BallPointOffset);
        // Skill and stream refer to each other, so both components must exist before these two
        // links are set.
        stream.owner = skill;
        skill.genFireBallscript = stream;
    }

    /// <summary>
    /// This hides the base method instead of overriding it. Because the class names ISkillKit
    /// again, calls through the interface reach this version, but a call through a MorrikKit
    /// variable would not.
    /// </summary>
    public new Sprite? Icon(SkillSlot slot) => slot is SkillSlot.Skill1Left or SkillSlot.Skill1Right ? SkillArt.Get(SkillSprite.FireIcon) : null;

    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_STREAM, StreamClip())
            .TransitionAtEnd(STATE_STREAM, CastAnimations.DefaultState);

    private static GameObject BallTemplate()
    {
        GameObject ball = GameObject.CreateTemplate("Cs2FireBall");
        KitBParts.HitBox(ball, BallBox);
        ball.Transform.LocalScale = new Vector3(BALL_SCALE, BALL_SCALE, 1f);
        KitBParts.Renderer(ball, SkillArt.Get(SkillSprite.FireBall1));
        ball.AddComponent<ItemFireBallScript>().moveSpeed = BALL_SPEED;
        // The empty path points the clip at the ball itself, where the renderer was put.
        AnimationClip burn = new AnimationClip("Burn", 0.16f, loop: true).Sprites("", SkillClips.Flicker(0.16f, KitBParts.FLICKER, SkillSprite.FireBall1, SkillSprite.FireBall2));
        ball.AddComponent<Animator>().Controller = new AnimatorController("Cs2FireBall").State("Burn", burn).Default("Burn");
        return ball;
    }

    private static AnimationClip StreamClip()
    {
        const float l = STREAM_LENGTH;
        var keys = new List<(float, Stance)> { (0f, Ready()), (0.15f, SkillClips.HandSeal()) };
        // With a limit of 1.4 the beats fall at 0.3, 0.5, 0.7, 0.9, 1.1 and 1.3. Each pushes and
        // then draws back half a period later; the last draws back at 1.4, so the closing key at
        // 1.6 remains the latest.
        for (float t = BALL_FIRST; t < l - 0.2f; t += BALL_PERIOD)
        {
            keys.Add((t, SkillClips.Push()));
            keys.Add((t + (BALL_PERIOD / 2f), SkillClips.Push().At(-0.05f, 0f)));
        }
        keys.Add((l, Ready()));
        AnimationClip clip = SkillClips.Build(STATE_STREAM, l, [.. keys])
            .Event(0.02f, nameof(Skill1.MakeHandSealSound))
            .Event(0.1f, nameof(CS2Skill1.StartSkillFire));
        // The same start, step and limit as the pose loop put a throw on each push, six in all.
        // The return to idle at 1.45 follows the last throw at 1.3.
        for (float t = BALL_FIRST; t < l - 0.2f; t += BALL_PERIOD)
        {
            clip.Event(t, nameof(CS2Skill1.ThrowFireBall));
        }
        return clip.Event(l - 0.15f, nameof(CS2Skill1.ReturnToIdle));
    }
}
