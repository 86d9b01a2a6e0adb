namespace Ashblade.Engine;

/// <summary>
/// A jump from one state (or from any state) to another, taken the first frame its conditions all hold and,
/// with an exit time, once playback reached that point (normalised: 1 = the end of the clip). Instant.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string? from, string to, float exitTime, AnimatorCondition[] conditions)
    {
        From = from;
        To = to;
        ExitTime = exitTime;
        _conditions = conditions;
    }

    private readonly AnimatorCondition[] _conditions;

    /// <summary>Source state name; null for a transition from any state.</summary>
    public string? From { get; }

    public string To { get; }

    /// <summary>Normalised exit time, or NaN when the transition waits for conditions only.</summary>
    public float ExitTime { get; }

    public bool HasExitTime => !float.IsNaN(ExitTime);

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    internal int ToIndex { get; set; } = -1;

    /// <summary>Parameter index of each condition, filled when the controller is compiled.</summary>
    internal int[] ConditionParameters { get; set; } = [];

    internal AnimatorCondition[] ConditionArray => _conditions;

    public override string ToString() => $"{From ?? "Any"} -> {To}";
}
