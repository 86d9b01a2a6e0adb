namespace Ashblade.Engine;

/// <summary>A named state of an <see cref="AnimatorController"/>: a clip played at a speed multiplier.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, float speed, int index)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        Index = index;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    public float Speed { get; }

    internal int Index { get; }

    /// <summary>Transitions out of this state, in the order they were added (compiled when the controller is first used).</summary>
    internal AnimatorTransition[] Transitions { get; set; } = [];

    public override string ToString() => Name;
}
