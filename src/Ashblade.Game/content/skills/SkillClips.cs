using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Puppets;

using static Ashblade.Game.Content.Cast.CastPoses;
using static Ashblade.Game.Content.Cast.HumanoidParts;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// The player's own skill clips on the humanoid rig, keyed from the cast's stances like every other clip (each
/// keys every part and the Body's scale, so no state leaves a limb where the last one put it).
/// </summary>
internal static class SkillClips
{
    /// <summary>Sprite keys that alternate <paramref name="first"/> and <paramref name="second"/> every <paramref name="step"/> seconds over <paramref name="length"/>.</summary>
    public static (float, Sprite?)[] Flicker(float length, float step, SkillSprite first, SkillSprite second)
    {
        var keys = new List<(float, Sprite?)>();
        int n = 0;
        for (float t = 0f; t < length; t += step, n++)
        {
            keys.Add((t, SkillArt.Get((n & 1) == 0 ? first : second)));
        }
        return [.. keys];
    }

    /// <summary>Both hands pressed together in front of the chest: the seal before a technique.</summary>
    public static Stance HandSeal() => Ready().At(0f, -0.08f).R(Torso, -4f).R(Head, 6f)
        .R(ArmFrontUpper, 55f).R(ArmFrontLower, 95f).R(Weapon, -120f).R(ArmBackUpper, 50f).R(ArmBackLower, 100f).R(WeaponBack, -120f)
        .R(LegFrontUpper, 35f).R(LegFrontLower, -35f).R(LegBackUpper, -22f).R(LegBackLower, -18f);

    /// <summary>Both palms pushed out at chest height: the fireball leaves the hands.</summary>
    public static Stance Push() => Ready().At(0.08f, -0.1f).R(Torso, -18f).R(Head, 10f).R(Back, 45f)
        .R(ArmFrontUpper, 92f).R(ArmFrontLower, 5f).R(Weapon, -150f).R(ArmBackUpper, 85f).R(ArmBackLower, 10f).R(WeaponBack, -150f)
        .R(LegFrontUpper, 55f).R(LegFrontLower, -45f).R(LegBackUpper, -38f).R(LegBackLower, -10f);

    /// <summary>Down on one knee, the near palm on the ground: the summoning.</summary>
    public static Stance GroundPalm() => Ready().At(0.02f, -0.32f).R(Torso, -38f).R(Head, 24f).R(Back, 30f)
        .R(ArmFrontUpper, 25f).R(ArmFrontLower, 20f).R(Weapon, -100f).R(ArmBackUpper, 40f).R(ArmBackLower, 90f).R(WeaponBack, -120f)
        .R(LegFrontUpper, 88f).R(LegFrontLower, -95f).R(LegBackUpper, -10f).R(LegBackLower, -100f);

    public static AnimationClip Build(string state, float length, params (float Time, Stance Stance)[] keys)
    {
        PuppetRig rig = HumanoidRig.Layout();
        var builder = new PoseClipBuilder(rig, state, length);
        foreach ((float time, Stance stance) in keys)
        {
            builder.Key(time, stance.ToPose(1f));
        }
        AnimationClip clip = builder.Build();
        clip.Scale(rig.PathOf(Body)!, (0f, Vector3.One));
        return clip;
    }
}
