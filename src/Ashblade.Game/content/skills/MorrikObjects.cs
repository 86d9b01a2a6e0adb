/*
 * Builds the stone palm as an inactive object with its hit box on the root and its picture on a
 * child, so the clip can move and fade the picture without shifting the box. Palm assembles a new
 * object per call, and they share one controller. The clip's last event calls SumonObject2.Hide,
 * which ends the showing.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Skills;

/// <summary>Morrik's stone palm: it bursts up out of the ground, crushes what stands on it and sinks back.</summary>
internal static class MorrikObjects
{
    public const string BODY = "Body";

    public const float PALM_SECONDS = 0.85f;

    public static readonly Vector2 PalmBox = new(0.9f, 1.6f);

    private static readonly Lazy<AnimatorController> PalmController = new(MakePalmController, LazyThreadSafetyMode.ExecutionAndPublication);

    public static GameObject Palm(string name)
    {
        GameObject palm = GameObject.CreateInactive(name);
        KitBParts.HitBox(palm, PalmBox, new Vector2(0f, 0.8f));
        var body = new GameObject(BODY);
        body.Transform.SetParent(palm.Transform, worldPositionStays: false);
        KitBParts.Renderer(body, SkillArt.Get(SkillSprite.MorrikPalm));
        palm.AddComponent<SumonObject2>();
        palm.AddComponent<Animator>().Controller = PalmController.Value;
        return palm;
    }

    /// <summary>
    /// The picture starts 0.6 below the root, overshoots to 0.95 at 0.12 s, rests at 0.85 until 0.6
    /// s, and is under again as Hide fires.
    /// </summary>
    private static AnimatorController MakePalmController()
    {
        const float l = PALM_SECONDS;
        Vector3 under = new(0f, -0.6f, 0f);
        Vector3 up = new(0f, 0.85f, 0f);
        AnimationClip rise = new AnimationClip("Rise", l)
            .Position(BODY, (0f, under), (0.12f, up + new Vector3(0f, 0.1f, 0f)), (0.18f, up), (0.6f, up), (l, under))
            .Tint(BODY, (0f, Color.White.WithAlpha(0.3f)), (0.1f, Color.White), (0.65f, Color.White), (l, Color.White.WithAlpha(0f)))
            .Event(l, nameof(SumonObject2.Hide));
        return new AnimatorController("MorrikPalm").State("Rise", rise).Default("Rise");
    }
}
