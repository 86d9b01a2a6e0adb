using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Skills;

/// <summary>Dromek's objects: the water he turns into when a blow meets only water, and the drifting water bomb.</summary>
internal static class DromekObjects
{
    /// <summary>The column's foot stands on the ground under his feet.</summary>
    public static readonly Vector3 WaterBodyOffset = new(0f, 0.91f, -0.1f);

    /// <summary>Slow enough to read as drifting, quick enough to meet the walkers before the edge.</summary>
    public const float BOMB_SPEED = 3.2f;

    /// <summary>A bomb that meets nobody is gone by then even if the view never loses it.</summary>
    public const float BOMB_MAX_DRIFT = 6f;

    public static readonly Vector2 BombBox = new(1f, 1f);

    /// <summary>The burst's ray reaches this far, half behind the bomb and half ahead of it.</summary>
    public const float BURST_REACH = 2.6f;

    public const float BURST_SECONDS = 0.6f;

    /// <summary>The water body, waiting hidden under <paramref name="player"/>: it bursts up, sways and sinks back in <paramref name="seconds"/>.</summary>
    public static GameObject WaterBody(GameObject player, float seconds)
    {
        GameObject water = GameObject.CreateInactive("DromekWaterBody");
        water.Transform.SetParent(player.Transform, worldPositionStays: false);
        KitAParts.Body(water, SkillArt.Get(SkillSprite.DromekWater1), WaterBodyOffset);
        water.AddComponent<SkillFlash>();
        float l = seconds;
        Vector3 low = new(0.5f, 0.15f, 1f);
        Vector3 sunk = WaterBodyOffset - new Vector3(0f, 0.8f, 0f);
        AnimationClip show = new AnimationClip("Show", l)
            .Sprites(QuorlObjects.BODY, SkillClips.Flicker(l, 0.1f, SkillSprite.DromekWater1, SkillSprite.DromekWater2))
            .Scale(QuorlObjects.BODY, (0f, low), (0.1f, new Vector3(1.12f, 1.06f, 1f)), (0.16f, Vector3.One), (l - 0.3f, Vector3.One), (l - 0.1f, new Vector3(0.8f, 1.1f, 1f)), (l, low))
            .Position(QuorlObjects.BODY, (0f, sunk), (0.1f, WaterBodyOffset), (l - 0.1f, WaterBodyOffset), (l, sunk))
            .Tint(QuorlObjects.BODY, (0f, Color.White), (l - 0.12f, Color.White), (l, Color.White.WithAlpha(0f)))
            .Event(l, nameof(SkillFlash.Hide));
        water.AddComponent<Animator>().Controller = new AnimatorController("DromekWaterBody").State("Show", show).Default("Show");
        return water;
    }

    /// <summary>The bomb each cast creates: it drifts along its own x axis, bursts on the first walker and drowns the row around it.</summary>
    public static GameObject BombTemplate()
    {
        GameObject bomb = GameObject.CreateTemplate("DromekWaterBomb");
        bomb.Tag = QuorlObjects.SKILL_TAG;
        KitAParts.Box(bomb, BombBox, Vector2.Zero, body: true);
        KitAParts.Body(bomb, SkillArt.Get(SkillSprite.DromekBomb1), Vector3.Zero);
        var rayOrigin = new GameObject("BurstRayOrigin");
        rayOrigin.Transform.SetParent(bomb.Transform, worldPositionStays: false);
        rayOrigin.Transform.LocalPosition = new Vector3(-BURST_REACH / 2f, 0f, 0f);
        ExplosionSkillObject script = bomb.AddComponent<ExplosionSkillObject>();
        script.moveSpeedX = BOMB_SPEED;
        script.rayOrighinal = rayOrigin.Transform;
        script.rayLength = BURST_REACH;
        script.maxDriftSeconds = BOMB_MAX_DRIFT;
        const float d = 0.4f;
        AnimationClip drift = new AnimationClip("Drift", d, loop: true)
            .Sprites(QuorlObjects.BODY, SkillClips.Flicker(d, d / 2f, SkillSprite.DromekBomb1, SkillSprite.DromekBomb2))
            .Position(QuorlObjects.BODY, (0f, Vector3.Zero), (d / 2f, new Vector3(0f, 0.08f, 0f)), (d, Vector3.Zero));
        const float b = BURST_SECONDS;
        AnimationClip burst = new AnimationClip(GreatGyrallObject.STATE_EXPLOSION, b)
            .Sprites(QuorlObjects.BODY, (0f, SkillArt.Get(SkillSprite.DromekBurst)))
            .Position(QuorlObjects.BODY, (0f, new Vector3(0f, 0.3f, 0f)))
            .Scale(QuorlObjects.BODY, (0f, new Vector3(0.4f, 0.4f, 1f)), (0.12f, new Vector3(1.15f, 1.15f, 1f)), (0.2f, Vector3.One), (b, new Vector3(1.1f, 0.8f, 1f)))
            .Tint(QuorlObjects.BODY, (0f, Color.White), (b * 0.6f, Color.White), (b, Color.White.WithAlpha(0f)))
            .Event(b, nameof(ExplosionSkillObject.Remove));
        bomb.AddComponent<Animator>().Controller = new AnimatorController("DromekWaterBomb")
            .State("Drift", drift)
            .State(GreatGyrallObject.STATE_EXPLOSION, burst)
            .Default("Drift");
        return bomb;
    }
}
