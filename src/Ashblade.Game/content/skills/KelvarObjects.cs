using System.Globalization;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Skills;

/// <summary>Kelvar's seal: a crimson ring spread on the ground round him, with the pillars of fire its blast throws up.</summary>
internal static class KelvarObjects
{
    public const string RING = "Ring";
    public const string BLAST = "Blast";

    public const float SEAL_SECONDS = 1.4f;
    public const float SEAL_BLAST = 0.9f;
    public const float SEAL_FINISH = 1.3f;

    /// <summary>The ring is drawn 4.8 units across and shown twice as large, so it spans the whole ray.</summary>
    public const float RING_SCALE = 2f;

    /// <summary>Where the blast's pillars stand, along the ray on both sides of him.</summary>
    public static readonly float[] BlastX = [-3.9f, -2.6f, -1.3f, 1.3f, 2.6f, 3.9f];

    private static readonly Lazy<AnimatorController> SealController = new(MakeSealController, LazyThreadSafetyMode.ExecutionAndPublication);

    public static GameObject Seal(GameObject player, KelvarCrimselScript script)
    {
        GameObject seal = GameObject.CreateInactive("KelvarSeal");
        seal.Transform.SetParent(player.Transform, worldPositionStays: false);
        GameObject ring = KitPoints.Picture(seal, RING, SkillArt.Get(SkillSprite.KelvarSeal), new Vector3(0f, 0.05f, 0f));
        // On the ground under him and the walkers, not over their feet.
        ring.GetComponent<SpriteRenderer>()!.SortingLayerName = OndrelObjects.GROUND_LAYER;
        for (int i = 0; i < BlastX.Length; i++)
        {
            KitPoints.Picture(seal, BLAST + i.ToString(CultureInfo.InvariantCulture), SkillArt.Get(SkillSprite.KelvarBlast), new Vector3(BlastX[i], 1.1f, 0f));
        }
        seal.AddComponent<KelvarCrimselObject>().script = script;
        seal.AddComponent<Animator>().Controller = SealController.Value;
        return seal;
    }

    /// <summary>The ring spreads out and glows while it holds; then the pillars burst up, the skill ends and the seal fades.</summary>
    private static AnimatorController MakeSealController()
    {
        const float l = SEAL_SECONDS;
        const float b = SEAL_BLAST;
        Color clear = Color.White.WithAlpha(0f);
        Vector3 full = new(RING_SCALE, RING_SCALE, 1f);
        AnimationClip clip = new AnimationClip("Seal", l)
            .Scale(RING, (0f, full * 0.12f), (0.25f, full), (b, full * 1.04f), (l, full * 1.1f))
            .Tint(RING, (0f, clear), (0.12f, Color.White), (0.5f, Color.White.WithAlpha(0.8f)), (0.7f, Color.White), (1.15f, Color.White), (l, clear));
        for (int i = 0; i < BlastX.Length; i++)
        {
            string path = BLAST + i.ToString(CultureInfo.InvariantCulture);
            float lag = MathF.Abs(BlastX[i]) * 0.02f;
            clip.Tint(path, (0f, clear), (b + lag, clear), (b + lag + 0.03f, Color.White), (1.2f, Color.White), (l, clear))
                .Scale(path, (0f, new Vector3(1f, 0.2f, 1f)), (b + lag, new Vector3(1f, 0.2f, 1f)), (b + lag + 0.08f, new Vector3(1f, 1.05f, 1f)), (l, new Vector3(0.9f, 1.1f, 1f)));
        }
        clip.Event(0.05f, nameof(KelvarCrimselObject.MakeKelvarSound))
            .Event(0.55f, nameof(KelvarCrimselObject.MakeSnakeSound))
            .Event(b, nameof(KelvarCrimselObject.Explosion))
            .Event(SEAL_FINISH, nameof(KelvarCrimselObject.FinishSkill))
            .Event(l, nameof(KelvarCrimselObject.Hide));
        return new AnimatorController("KelvarSeal").State("Seal", clip).Default("Seal");
    }
}
