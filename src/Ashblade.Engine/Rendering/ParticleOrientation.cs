namespace Ashblade.Engine;

/// <summary>How a particle sprite is turned when drawn.</summary>
public enum ParticleOrientation
{
    /// <summary>A random start angle and spin (dust, stars).</summary>
    RandomSpin,

    /// <summary>Pointing where it flies (sparks, streaks).</summary>
    AlongVelocity,

    /// <summary>Upright, mirrored with the emitter's facing (a slash flash).</summary>
    Fixed,
}
