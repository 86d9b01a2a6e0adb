namespace Ashblade.Engine;

/// <summary>Resolves each state's clip against an object: the targets of its tracks and the receivers of its events.</summary>
internal static class AnimatorBinder
{
    /// <summary>The binding of every state of <paramref name="controller"/>, by state index; states sharing a clip share it.</summary>
    internal static ClipBinding[] Bind(AnimatorController controller, GameObject gameObject)
    {
        controller.Lock();
        IReadOnlyList<AnimatorState> states = controller.States;
        var bindings = new ClipBinding[states.Count];
        // Every spawned enemy binds as it wakes: the working collections are kept for the next one. The clips
        // with targets of their own are kept in binding order, for the next clips to share them.
        Dictionary<AnimationClip, ClipBinding> byClip = s_byClip ??= new(ReferenceEqualityComparer.Instance);
        List<EventReceiver> scratch = s_scratch ??= [];
        List<string> problems = s_problems ??= [];
        List<ClipBinding> distinct = s_distinct ??= [];
        byClip.Clear();
        problems.Clear();
        distinct.Clear();
        for (int i = 0; i < states.Count; i++)
        {
            AnimationClip clip = states[i].Clip;
            if (!byClip.TryGetValue(clip, out ClipBinding? binding))
            {
                binding = ClipBinding.Bind(clip, gameObject, scratch, problems, problems, distinct);
                byClip[clip] = binding;
                if (!SharesTargets(binding, distinct))
                {
                    distinct.Add(binding);
                }
            }
            bindings[i] = binding;
        }
        // Reported from a copy: a log listener must not find the shared list half-used.
        string[] found = problems.Count == 0 ? [] : [.. problems];
        problems.Clear();
        foreach (string problem in found)
        {
            AnimatorProblems.Report(problem);
        }
        if (states.Count == 0)
        {
            AnimatorProblems.Report($"animator controller \"{controller.Name}\" on \"{gameObject.Name}\" has no states");
        }
        byClip.Clear();
        problems.Clear();
        distinct.Clear();
        return bindings;
    }

    private static bool SharesTargets(ClipBinding binding, List<ClipBinding> distinct)
    {
        foreach (ClipBinding other in distinct)
        {
            if (ReferenceEquals(binding.Targets, other.Targets))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Adds to <paramref name="problems"/> the events no component receives (<paramref name="unbound"/>) or the
    /// tracks whose target is missing (otherwise), for every clip of the controller.
    /// </summary>
    internal static void Collect(AnimatorController controller, GameObject gameObject, List<string> problems, bool unbound)
    {
        var scratch = new List<EventReceiver>();
        var seen = new HashSet<AnimationClip>(ReferenceEqualityComparer.Instance);
        foreach (AnimatorState state in controller.States)
        {
            if (seen.Add(state.Clip))
            {
                ClipBinding.Bind(state.Clip, gameObject, scratch, unbound ? null : problems, unbound ? problems : null);
            }
        }
    }

    // Per thread: content tests bind animators of templates on worker threads too.
    [ThreadStatic]
    private static Dictionary<AnimationClip, ClipBinding>? s_byClip;

    [ThreadStatic]
    private static List<EventReceiver>? s_scratch;

    [ThreadStatic]
    private static List<string>? s_problems;

    [ThreadStatic]
    private static List<ClipBinding>? s_distinct;
}
