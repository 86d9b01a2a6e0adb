namespace Ashblade.Engine;

/// <summary>Picks the transition a state takes over a stretch of playback, and clears the triggers it used.</summary>
internal static class TransitionChoice
{
    /// <summary>
    /// The first transition that passes between clip times <paramref name="from"/> and <paramref name="to"/>:
    /// any-state ones first, then the state's own; <paramref name="leftover"/> is the time past its exit point.
    /// </summary>
    internal static AnimatorTransition? Find(AnimatorController controller, AnimatorState state, double from, double to, ParameterValue[] values, out double leftover)
    {
        AnimatorTransition[] any = controller.AnyStateTransitions;
        for (int i = 0; i < any.Length; i++)
        {
            if (any[i].ToIndex != state.Index && Passes(any[i], state.Clip, from, to, values, out leftover))
            {
                return any[i];
            }
        }
        AnimatorTransition[] own = state.Transitions;
        for (int i = 0; i < own.Length; i++)
        {
            if (Passes(own[i], state.Clip, from, to, values, out leftover))
            {
                return own[i];
            }
        }
        leftover = 0;
        return null;
    }

    internal static void ConsumeTriggers(AnimatorTransition transition, ParameterValue[] values)
    {
        AnimatorCondition[] conditions = transition.ConditionArray;
        int[] parameters = transition.ConditionParameters;
        for (int i = 0; i < conditions.Length; i++)
        {
            if (conditions[i].Mode == AnimatorConditionMode.TriggerSet)
            {
                values[parameters[i]].Bool = false;
            }
        }
    }

    private static bool Passes(AnimatorTransition transition, AnimationClip clip, double from, double to, ParameterValue[] values, out double leftover)
    {
        leftover = 0;
        AnimatorCondition[] conditions = transition.ConditionArray;
        int[] parameters = transition.ConditionParameters;
        for (int i = 0; i < conditions.Length; i++)
        {
            if (!conditions[i].Holds(in values[parameters[i]]))
            {
                return false;
            }
        }
        return !transition.HasExitTime || ExitReached(transition.ExitTime, clip, from, to, out leftover);
    }

    /// <summary>
    /// A clip that plays once has reached its exit point from then on; a looping clip passes it once per loop,
    /// on the frame that crosses it.
    /// </summary>
    private static bool ExitReached(float exitTime, AnimationClip clip, double from, double to, out double leftover)
    {
        double length = clip.Length;
        if (length <= 0)
        {
            leftover = to - from;
            return true;
        }
        double point = exitTime * length;
        if (!ClipTiming.Loops(clip))
        {
            leftover = Math.Max(0, to - Math.Max(from, point));
            return to + ClipTiming.Epsilon >= point;
        }
        double loops = Math.Max(0, Math.Floor((from - point) / length) + 1);
        double next = point + loops * length;
        leftover = Math.Max(0, to - next);
        return next <= to + ClipTiming.Epsilon;
    }
}
