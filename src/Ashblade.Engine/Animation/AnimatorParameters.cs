/*
 * Holds one animator's own parameter values in an array indexed like its controller's parameter
 * list, so animators sharing a controller keep separate state. ResetTo, EnsureFor or CopyFrom must
 * create the array before values can be stored. Setters and getters all go through TryFind, which
 * checks name and type; on failure a write is ignored and a read gives false or zero.
 */
namespace Ashblade.Engine;

/// <summary>One animator's values of its controller's parameters, found by name and type.</summary>
internal sealed class AnimatorParameters(AnimatorProblems problems)
{
    private ParameterValue[]? _values;

    /// <summary>The values by parameter index; there once the animator has bound its controller.</summary>
    internal ParameterValue[] Values => _values!;

    /// <summary>
    /// A null controller discards the values, so later accesses fail in TryFind until an array is
    /// created again.
    /// </summary>
    internal void ResetTo(AnimatorController? controller) => _values = controller?.NewValues();

    /// <summary>
    /// An existing array is kept, so values set between ResetTo and this call survive; changing
    /// controller takes ResetTo.
    /// </summary>
    internal void EnsureFor(AnimatorController controller) => _values ??= controller.NewValues();

    /// <summary>
    /// The array is cloned so the two animators don't write to each other's values; its elements
    /// are structs of plain values, so a shallow clone suffices. An original without values yields
    /// the controller's defaults.
    /// </summary>
    internal void CopyFrom(AnimatorParameters original, AnimatorController? controller) =>
        _values = original._values is null ? controller?.NewValues() : (ParameterValue[])original._values.Clone();

    /// <summary>Bools and triggers both keep their state in the flag.</summary>
    internal void SetFlag(AnimatorController? controller, string name, AnimatorParameterType type, bool value)
    {
        if (TryFind(controller, name, type, out int i))
        {
            _values![i].Bool = value;
        }
    }

    internal bool GetFlag(AnimatorController? controller, string name, AnimatorParameterType type) =>
        TryFind(controller, name, type, out int i) && _values![i].Bool;

    internal void SetInteger(AnimatorController? controller, string name, int value)
    {
        if (TryFind(controller, name, AnimatorParameterType.Int, out int i))
        {
            _values![i].Int = value;
        }
    }

    internal int GetInteger(AnimatorController? controller, string name) =>
        TryFind(controller, name, AnimatorParameterType.Int, out int i) ? _values![i].Int : 0;

    internal void SetFloat(AnimatorController? controller, string name, float value)
    {
        if (TryFind(controller, name, AnimatorParameterType.Float, out int i))
        {
            _values![i].Float = value;
        }
    }

    internal float GetFloat(AnimatorController? controller, string name) =>
        TryFind(controller, name, AnimatorParameterType.Float, out int i) ? _values![i].Float : 0f;

    /// <summary>
    /// The index is meaningful only when this returns true: a type mismatch leaves it pointing at
    /// the parameter found.
    /// </summary>
    private bool TryFind(AnimatorController? controller, string name, AnimatorParameterType type, out int index)
    {
        index = -1;
        if (controller is null || _values is null)
        {
            if (problems.IsFirst("no-controller"))
            {
                AnimatorProblems.Report($"animator on \"{problems.ObjectName}\" has no controller; parameter \"{name}\" ignored");
            }
            return false;
        }
        // A null name is looked up as an empty one, which the controller refuses to register, so
        // it fails here.
        if (!controller.TryGetParameter(name, out index))
        {
            if (problems.IsFirst(name ?? string.Empty))
            {
                AnimatorProblems.Report($"animator controller \"{controller.Name}\" on \"{problems.ObjectName}\" has no parameter \"{name}\"");
            }
            return false;
        }
        AnimatorParameterType actual = controller.ParameterAt(index).Type;
        // Bool and Trigger share a field but not a type: setting a Trigger as a Bool is refused.
        if (actual != type)
        {
            if (problems.IsFirst(name))
            {
                AnimatorProblems.Report($"animator parameter \"{name}\" of \"{controller.Name}\" is a {actual}, not a {type}");
            }
            return false;
        }
        return true;
    }
}
