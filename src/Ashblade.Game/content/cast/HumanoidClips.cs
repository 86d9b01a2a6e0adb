/*
 * Turns each state's timing into an animation clip by placing stances from CastPoses at set times.
 * Build chooses the stances by state name, Keys scales them and feeds them to a PoseClipBuilder,
 * and AddScaleAndTint then adds tracks for the body's scale and, in a few states, the colour of
 * the parts. Joint movement and the vanish or flash effects are therefore keyed separately, and
 * their times have to be kept in step by hand.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Puppets;

using static Ashblade.Game.Content.Cast.CastPoses;

namespace Ashblade.Game.Content.Cast;

/// <summary>Keys the humanoid (and boss) clips from <see cref="CastPoses"/>, scaled to the rig's size.</summary>
internal static class HumanoidClips
{
    private static readonly Color Flash = new(1f, 0.42f, 0.38f);

    /// <summary>
    /// The scale argument sizes the stances only; the squash and stretch added at the end are plain
    /// factors and do not depend on it.
    /// </summary>
    public static AnimationClip Build(PuppetRig rig, ClipTiming timing, float scale)
    {
        float l = timing.Length;
        // Inner key times are mostly fixed seconds while the last is the clip's length, so a
        // shorter Length in ClipTiming must still lie beyond them. The blow's pose also has to
        // match Strike: Attack1 reaches SlashStrike at 0.1 and Skill2 reaches Cleave at 0.64, the
        // values listed there. Skill2 ends with the body at -360 degrees, which looks like Ready
        // but finishes the somersault instead of unwinding it. A state with no entry holds Ready.
        AnimationClip clip = timing.State switch
        {
            "Idle" => Keys(rig, timing, scale, (0f, Ready()), (l * 0.5f, Breathe())),
            "Running" => Run(rig, timing, scale),
            "Move" => Keys(rig, timing, scale, (0f, Ready()), (0.05f, Crouch()), (0.1f, Lunge()), (0.15f, Lunge().At(0.15f, -0.1f)), (l, Ready())),
            "Attack1" => Keys(rig, timing, scale, (0f, Ready()), (0.066f, SlashWindup()), (0.1f, SlashStrike()), (0.166f, SlashFollow()), (l, Ready())),
            "Attack2" => Keys(rig, timing, scale, (0f, Ready()), (0.075f, RiseWindup()), (0.11f, RiseStrike()), (0.18f, RiseFollow()), (l, Ready())),
            "Attack3" => Keys(rig, timing, scale, (0f, Ready()), (0.083f, ThrustWindup()), (0.12f, ThrustStrike()), (0.22f, ThrustStrike().At(0.16f, -0.15f)), (l, Ready())),
            "Throw" => Keys(rig, timing, scale, (0f, Ready()), (0.07f, ThrowWindup()), (0.1f, ThrowRelease()), (0.17f, ThrowRelease()), (l, Ready())),
            "Dying" => Keys(rig, timing, scale,
                (0f, Hurt()), (0.1f, Flung(-0.35f, 0.35f, 40f)), (0.35f, Flung(-0.85f, 0.6f, 220f)), (0.6f, Flung(-1.25f, 0.1f, 380f)),
                (0.75f, Lying(-1.4f, -0.79f)), (0.85f, Lying(-1.48f, -0.72f)), (l, Lying(-1.52f, -0.79f))),
            "Damaged" => Keys(rig, timing, scale, (0f, Ready()), (0.033f, Hurt()), (0.12f, Hurt().R(HumanoidParts.Torso, 12f)), (l, Ready())),
            "Stun" => Keys(rig, timing, scale, (0f, Dazed(-5f)), (l * 0.5f, Dazed(5f))),
            "Teleport" => Keys(rig, timing, scale, (0f, Ready()), (0.08f, Crouch()), (l, Crouch())),
            "Appear" => Keys(rig, timing, scale, (0f, Crouch()), (0.24f, Crouch()), (l, Ready())),
            "FastMove" => Keys(rig, timing, scale, (0f, Ready()), (0.04f, Sprint()), (0.16f, Sprint().At(0.1f, -0.22f)), (l, Ready())),
            "Skill2" => Keys(rig, timing, scale,
                (0f, Ready()), (0.12f, Crouch().At(0f, -0.22f)), (0.3f, Tuck(-90f)), (0.45f, Tuck(-330f).At(0.1f, 1.25f)),
                (0.56f, Overhead(1.15f)), (0.64f, Cleave()), (0.82f, Cleave()), (l, Ready().R(HumanoidParts.Body, -360f))),
            "Def" => Keys(rig, timing, scale, (0f, Ready()), (0.05f, Guard()), (0.38f, Guard()), (l, Ready())),
            "Skill" => Keys(rig, timing, scale, (0f, Ready()), (0.25f, Gather()), (0.55f, Release()), (0.85f, Release().R(HumanoidParts.Head, 25f)), (l, Ready())),
            _ => Keys(rig, timing, scale, (0f, Ready())),
        };
        AddScaleAndTint(rig, clip, timing.State, l);
        return clip;
    }

    private static AnimationClip Run(PuppetRig rig, ClipTiming timing, float scale)
    {
        Stance[] cycle = RunCycle();
        // With a length of 0.48 the four stances fall at 0, 0.12, 0.24 and 0.36. No key is set at
        // 0.48, because the looping clip comes round to the first stance there.
        float quarter = timing.Length / 4f;
        return Keys(rig, timing, scale, (0f, cycle[0]), (quarter, cycle[1]), (quarter * 2f, cycle[2]), (quarter * 3f, cycle[3]));
    }

    /// <summary>
    /// Every state's joint keys pass through here, so the clip's name, length and looping come from
    /// the timing alone.
    /// </summary>
    private static AnimationClip Keys(PuppetRig rig, ClipTiming timing, float scale, params (float Time, Stance Stance)[] keys)
    {
        var builder = new PoseClipBuilder(rig, timing.State, timing.Length, timing.Loop);
        foreach ((float time, Stance stance) in keys)
        {
            builder.Key(time, stance.ToPose(scale));
        }
        return builder.Build();
    }

    /// <summary>
    /// Every clip keys the Body's scale, so a vanish never outlives its state; teleports squash and fade the whole
    /// figure out, appearing brings it back, and a hit flashes it red.
    /// </summary>
    private static void AddScaleAndTint(PuppetRig rig, AnimationClip clip, string state, float length)
    {
        // The rig must have a Body part: the null-forgiving mark only quiets the compiler and
        // checks nothing.
        string body = rig.PathOf(HumanoidParts.Body)!;
        Vector3 one = Vector3.One;
        Vector3 squash = new(1.18f, 0.84f, 1f);
        // Gone is a sliver, 6% of the width and one and a half times the height, so the figure
        // seems to be drawn out upwards.
        Vector3 gone = new(0.06f, 1.5f, 1f);
        switch (state)
        {
            case "Teleport":
                // The squash at 0.08 coincides with the Crouch key in Build. The figure stays
                // opaque until 0.1, so the squash is seen before the fade starts.
                clip.Scale(body, (0f, one), (0.08f, squash), (length, gone));
                Tint(rig, clip, (0f, Color.White), (0.1f, Color.White), (length, Color.White.WithAlpha(0f)));
                break;
            case "Appear":
                // Teleport in reverse: the figure is opaque by 0.2, widest at 0.24 when Build's
                // crouch ends, and back to full size at the end.
                clip.Scale(body, (0f, gone), (0.24f, squash), (length, one));
                Tint(rig, clip, (0f, Color.White.WithAlpha(0f)), (0.2f, Color.White));
                break;
            case "Damaged":
                clip.Scale(body, (0f, one));
                // The red peaks after 0.017 seconds, about one frame at 60 fps, and is gone by
                // 0.15, well before the 0.28 second clip ends.
                Tint(rig, clip, (0f, Color.White), (0.017f, Flash), (0.15f, Color.White));
                break;
            default:
                clip.Scale(body, (0f, one));
                break;
        }
    }

    private static void Tint(PuppetRig rig, AnimationClip clip, params (float Time, Color Colour)[] keys)
    {
        // Each part is tinted on its own with the same keys, so the figure fades or flashes as
        // one. Body is left out because it is the joint that carries the rest, and FigureRenderer
        // paints nothing for it either.
        foreach (PuppetPart part in rig.Parts)
        {
            if (part.Name != HumanoidParts.Body)
            {
                clip.Tint(rig.PathOf(part.Name)!, keys);
            }
        }
    }
}
