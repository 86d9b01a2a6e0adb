namespace Ashblade.Engine;

/// <summary>Reports an animator's bad names once each, naming the object it sits on.</summary>
internal sealed class AnimatorProblems(Animator owner)
{
    private HashSet<string>? _reported;

    internal string ObjectName => owner.IsAttached ? owner.GameObject.Name : "(detached)";

    /// <summary>True the first time a bad name turns up on this animator, so a typo repeated every frame costs a set look-up only.</summary>
    internal bool IsFirst(string key)
    {
        _reported ??= new HashSet<string>(StringComparer.Ordinal);
        return _reported.Add(key);
    }

    internal static void Report(string message) => Log.Once(message, message);
}
