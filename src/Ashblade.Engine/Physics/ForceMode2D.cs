namespace Ashblade.Engine;

public enum ForceMode2D
{
    /// <summary>Acts over one physics step: velocity changes by force / mass × <see cref="Time.FixedDeltaTime"/>.</summary>
    Force,

    /// <summary>Acts at once: velocity changes by force / mass.</summary>
    Impulse,
}
