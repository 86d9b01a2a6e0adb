/*
 * Holds the settings of one particle burst and turns them into a live component: AddTo puts a new
 * ParticleSystem on the target at each call, copies the settings across and returns it for further
 * changes.
 */
using Ashblade.Engine;

namespace Ashblade.Game.Content.Props;

/// <summary>The settings of one particle burst, applied to a <see cref="ParticleSystem"/>.</summary>
internal sealed record ParticleBurst(
    PropSprite Sprite,
    float Lifetime,
    int Count,
    float SpeedMin,
    float SpeedMax,
    float StartSize,
    float EndSize,
    Color StartColor,
    Color EndColor,
    float Gravity = 0f,
    float Direction = 90f,
    float Spread = 360f,
    ParticleOrientation Orientation = ParticleOrientation.RandomSpin)
{
    public ParticleSystem AddTo(GameObject target, int sortingOrder)
    {
        ParticleSystem ps = target.AddComponent<ParticleSystem>();
        // Get swaps an undefined id for the coin and logs a warning; the first Get in the process
        // also paints the whole prop atlas.
        ps.Sprite = PropArt.Get(Sprite);
        ps.StartLifetime = Lifetime;
        ps.Duration = Lifetime;
        ps.BurstCount = Count;
        // Zero steady emission and no looping leave the burst as the only source of particles.
        ps.EmitRate = 0f;
        ps.Looping = false;
        ps.StartSpeedMin = SpeedMin;
        ps.StartSpeedMax = SpeedMax;
        ps.StartSize = StartSize;
        ps.EndSize = EndSize;
        ps.StartColor = StartColor;
        ps.EndColor = EndColor;
        ps.Gravity = Gravity;
        ps.DirectionDegrees = Direction;
        ps.SpreadDegrees = Spread;
        ps.Orientation = Orientation;
        ps.SortingLayerName = GameLayers.SORTING_EFFECT;
        ps.SortingOrder = sortingOrder;
        return ps;
    }
}
