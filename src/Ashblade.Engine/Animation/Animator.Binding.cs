namespace Ashblade.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// Resolves track paths and event receivers again, for children or components added after the animator
    /// bound. Setup work: it allocates, so call it when the object's make-up changed, not every frame.
    /// </summary>
    public void Rebind()
    {
        if (_controller is not null && IsAttached)
        {
            Bind();
        }
    }

    /// <summary>
    /// Adds a line to <paramref name="problems"/> for every event of the controller's clips that no component of
    /// this object receives. Works on templates and animators that never ran, so content tests can fail on typos.
    /// </summary>
    public void CollectUnboundEvents(List<string> problems) => Collect(problems, unbound: true);

    /// <summary>Adds a line for every track whose child path (or sprite renderer) does not exist under this object.</summary>
    public void CollectMissingTargets(List<string> problems) => Collect(problems, unbound: false);

    private void Collect(List<string> problems, bool unbound)
    {
        if (_controller is null || !IsAttached)
        {
            return;
        }
        var scratch = new List<EventReceiver>();
        var seen = new HashSet<AnimationClip>(ReferenceEqualityComparer.Instance);
        foreach (AnimatorState state in _controller.States)
        {
            if (seen.Add(state.Clip))
            {
                ClipBinding.Bind(state.Clip, GameObject, scratch, unbound ? null : problems, unbound ? problems : null);
            }
        }
    }

    private void Bind()
    {
        AnimatorController controller = _controller!;
        controller.Lock();
        IReadOnlyList<AnimatorState> states = controller.States;
        var bindings = new ClipBinding[states.Count];
        // Every spawned enemy binds as it wakes: the working collections are kept for the next one.
        Dictionary<AnimationClip, ClipBinding> byClip = s_byClip ??= new(ReferenceEqualityComparer.Instance);
        List<EventReceiver> scratch = s_scratch ??= [];
        List<string> problems = s_problems ??= [];
        byClip.Clear();
        problems.Clear();
        for (int i = 0; i < states.Count; i++)
        {
            AnimationClip clip = states[i].Clip;
            if (!byClip.TryGetValue(clip, out ClipBinding? binding))
            {
                binding = ClipBinding.Bind(clip, GameObject, scratch, problems, problems);
                byClip[clip] = binding;
            }
            bindings[i] = binding;
        }
        // Reported from a copy: a log listener must not find the shared list half-used.
        string[] found = problems.Count == 0 ? [] : [.. problems];
        problems.Clear();
        foreach (string problem in found)
        {
            Report(problem);
        }
        if (states.Count == 0)
        {
            Report($"animator controller \"{controller.Name}\" on \"{GameObject.Name}\" has no states");
        }
        byClip.Clear();
        problems.Clear();
        _bindings = bindings;
        _values ??= controller.NewValues();
    }

    // Per thread: content tests bind animators of templates on worker threads too.
    [ThreadStatic]
    private static Dictionary<AnimationClip, ClipBinding>? s_byClip;

    [ThreadStatic]
    private static List<EventReceiver>? s_scratch;

    [ThreadStatic]
    private static List<string>? s_problems;
}
