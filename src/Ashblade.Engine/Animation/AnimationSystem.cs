namespace Ashblade.Engine;

/// <summary>Advances every live animator once per frame. (Filled in by the animation module.)</summary>
public sealed class AnimationSystem
{
    internal void Update(float scaledDelta, float unscaledDelta)
    {
        _ = scaledDelta;
        _ = unscaledDelta;
    }
}