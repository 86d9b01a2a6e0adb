/*
 * Builds the guard object and the animator that shows it. Guard makes a root holding the script
 * and animator, with a transparent picture as its child, while the controller is made once and
 * shared by every guard. The states run from Idle through the blow to the sinking clip and back to
 * Idle, with the script's Hide called between the last two.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Skills;

/// <summary>Grusk's guard object: a stone slab that slams up in front of him, shudders under the blow and sinks.</summary>
internal static class GruskObjects
{
    /// <summary>
    /// The child's name is also the path the clips animate, so both must use this constant.
    /// </summary>
    public const string BODY = "Body";

    /// <summary>The slab stands long enough to read, short enough not to cover the next walker.</summary>
    public const float DEF_SECONDS = 0.55f;

    public const float HIDE_SECONDS = 0.2f;

    /// <summary>
    /// Built on first use, so the slab pictures are not requested until a guard is needed; the lock
    /// mode lets only one thread run the factory.
    /// </summary>
    private static readonly Lazy<AnimatorController> GuardController = new(MakeGuardController, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The guard, charged and out of sight until a blow raises it.</summary>
    public static GruskAutoDefObject Guard(float delay)
    {
        var guard = new GameObject("GruskGuard");
        var body = new GameObject(BODY);
        body.Transform.SetParent(guard.Transform, worldPositionStays: false);
        SpriteRenderer renderer = body.AddComponent<SpriteRenderer>();
        renderer.Sprite = SkillArt.Get(SkillSprite.GruskGuard1);
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        // Transparent from the start, so the slab does not flash before Idle, which holds alpha at
        // zero, takes over.
        renderer.Color = Color.White.WithAlpha(0f);
        GruskAutoDefObject script = guard.AddComponent<GruskAutoDefObject>();
        script.DELAY = delay;
        guard.AddComponent<Animator>().Controller = GuardController.Value;
        return script;
    }

    private static AnimatorController MakeGuardController()
    {
        Vector3 low = new(1f, 0.15f, 1f);
        Vector3 down = new(0f, -0.35f, 0f);
        AnimationClip idle = new AnimationClip("Idle", 0.1f, loop: true)
            .Tint(BODY, (0f, Color.White.WithAlpha(0f)), (0.1f, Color.White.WithAlpha(0f)));
        const float l = DEF_SECONDS;
        // The slab overshoots to 1.1 at 0.08 s, then shows the cracked picture from 0.12 to 0.3 s,
        // starting just as it is knocked 0.06 back. It ends at full size and zero offset, the
        // values the hide clip begins with, so the two join without a jump.
        AnimationClip def = new AnimationClip(GruskAutoDefObject.STATE_DEF, l)
            .Sprites(BODY, (0f, SkillArt.Get(SkillSprite.GruskGuard1)), (0.12f, SkillArt.Get(SkillSprite.GruskGuard2)), (0.3f, SkillArt.Get(SkillSprite.GruskGuard1)))
            .Tint(BODY, (0f, Color.White), (l, Color.White))
            .Scale(BODY, (0f, low), (0.08f, new Vector3(1.1f, 1.1f, 1f)), (0.14f, Vector3.One), (l, Vector3.One))
            .Position(BODY, (0f, down), (0.08f, Vector3.Zero), (0.12f, new Vector3(-0.06f, 0f, 0f)), (0.18f, Vector3.Zero), (l, Vector3.Zero))
            .Event(l, nameof(GruskAutoDefObject.Hide));
        const float h = HIDE_SECONDS;
        AnimationClip hide = new AnimationClip(GruskAutoDefObject.STATE_HIDE, h)
            .Sprites(BODY, (0f, SkillArt.Get(SkillSprite.GruskGuard1)))
            .Tint(BODY, (0f, Color.White), (h, Color.White.WithAlpha(0f)))
            .Scale(BODY, (0f, Vector3.One), (h, low))
            .Position(BODY, (0f, Vector3.Zero), (h, down));
        // Only the hide state has a transition at its end. The blow state has none, so leaving it
        // depends on the Hide event at its last frame.
        return new AnimatorController("GruskGuard")
            .State("Idle", idle)
            .State(GruskAutoDefObject.STATE_DEF, def)
            .State(GruskAutoDefObject.STATE_HIDE, hide)
            .TransitionAtEnd(GruskAutoDefObject.STATE_HIDE, "Idle")
            .Default("Idle");
    }
}
