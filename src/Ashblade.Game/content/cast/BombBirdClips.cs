/*
 * Turns one state's timing into an animation clip for the bird's rig. Build chooses the keys by
 * state name, Flap supplies the two looping states, and Wings makes the pose behind each key.
 * CastAnimations calls Build once per timing when it creates a controller.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Puppets;

using static Ashblade.Game.Content.Cast.BombBirdArt;

namespace Ashblade.Game.Content.Cast;

/// <summary>The bomb bird's flap, swoop and fall.</summary>
internal static class BombBirdClips
{
    public static AnimationClip Build(PuppetRig rig, ClipTiming timing)
    {
        float l = timing.Length;
        // Any state not named here gets the tumbling fall. Inner key times are fixed seconds while
        // the last key sits at the clip's length, so Attack1 must last longer than 0.28 and the
        // fall longer than 0.15 to keep keys in order.
        AnimationClip clip = timing.State switch
        {
            "Idle" => Flap(rig, timing, 0f),
            "Running" => Flap(rig, timing, -12f),
            "Attack1" => new PoseClipBuilder(rig, timing.State, l)
                .Key(0f, Wings(35f, 0f, 0f, Vector2.Zero))
                .Key(0.1f, Wings(60f, 15f, 10f, new Vector2(0f, 0.06f)))
                .Key(0.16f, Wings(-45f, -30f, -25f, new Vector2(0.04f, -0.1f)))
                .Key(0.28f, Wings(40f, -10f, -10f, new Vector2(0.02f, -0.04f)))
                .Key(l, Wings(35f, 0f, 0f, Vector2.Zero))
                .Build(),
            _ => new PoseClipBuilder(rig, timing.State, l)
                .Key(0f, Wings(70f, 20f, 0f, Vector2.Zero))
                .Key(0.15f, Wings(-40f, 200f, 40f, new Vector2(-0.1f, 0.15f)))
                // The burst tumbles it back down to where it flew, never through the ground.
                .Key(l, Wings(-60f, 720f, 80f, new Vector2(-0.4f, 0f)))
                .Build(),
        };
        // Applies to every state; the rig must contain the Body part for its path to exist.
        clip.Scale(rig.PathOf(Body)!, (0f, Vector3.One));
        return clip;
    }

    private static AnimationClip Flap(PuppetRig rig, ClipTiming timing, float tilt)
    {
        float l = timing.Length;
        // Wings low pairs with the body low, and half a clip later both are high.
        return new PoseClipBuilder(rig, timing.State, l, loop: true)
            .Key(0f, Wings(-15f, tilt, 8f, new Vector2(0f, -0.03f)))
            .Key(l * 0.5f, Wings(95f, tilt, -10f, new Vector2(0f, 0.04f)))
            .Build();
    }

    /// <summary>Both wings at <paramref name="wing"/> degrees, the body tilted, the bomb swinging, the body bobbing.</summary>
    private static Pose Wings(float wing, float tilt, float bombSwing, Vector2 bob) => new Pose()
        .Rotate(WingFront, wing).Rotate(WingBack, wing * 0.85f).Rotate(Body, tilt).Rotate(Bomb, bombSwing).Offset(Body, bob);
}
