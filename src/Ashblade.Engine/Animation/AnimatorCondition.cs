/*
 * Describes one transition test as plain data: a parameter name, a mode and the operand that mode
 * reads. The static factories pair each mode with its operand and leave the others at their
 * defaults. When the controller compiles, it compares ParameterType with the declared parameter
 * and drops the transition on a mismatch. Holds then tests a value handed to it, without looking
 * up the name.
 */
namespace Ashblade.Engine;

/// <summary>
/// The mode selects both the parameter type required and the field compared, so a new member needs
/// an arm in ParameterType and in Holds.
/// </summary>
public enum AnimatorConditionMode
{
    BoolEquals,
    IntEquals,
    IntNotEquals,
    IntGreater,
    IntLess,
    FloatGreater,
    FloatLess,
    TriggerSet,
}

/// <summary>One test of a transition on a parameter, e.g. <c>AnimatorCondition.Trigger("Attack")</c>.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, bool BoolValue = false, int IntValue = 0, float FloatValue = 0f)
{
    public static AnimatorCondition IsTrue(string parameter) => new(parameter, AnimatorConditionMode.BoolEquals, BoolValue: true);

    /// <summary>
    /// Gives the same condition as BoolEquals with false; there is no separate negated mode.
    /// </summary>
    public static AnimatorCondition IsFalse(string parameter) => new(parameter, AnimatorConditionMode.BoolEquals, BoolValue: false);

    public static AnimatorCondition BoolEquals(string parameter, bool value) => new(parameter, AnimatorConditionMode.BoolEquals, BoolValue: value);

    public static AnimatorCondition IntEquals(string parameter, int value) => new(parameter, AnimatorConditionMode.IntEquals, IntValue: value);

    public static AnimatorCondition IntNotEquals(string parameter, int value) => new(parameter, AnimatorConditionMode.IntNotEquals, IntValue: value);

    public static AnimatorCondition IntGreater(string parameter, int value) => new(parameter, AnimatorConditionMode.IntGreater, IntValue: value);

    public static AnimatorCondition IntLess(string parameter, int value) => new(parameter, AnimatorConditionMode.IntLess, IntValue: value);

    public static AnimatorCondition FloatGreater(string parameter, float value) => new(parameter, AnimatorConditionMode.FloatGreater, FloatValue: value);

    public static AnimatorCondition FloatLess(string parameter, float value) => new(parameter, AnimatorConditionMode.FloatLess, FloatValue: value);

    /// <summary>The trigger is set; the transition that fires on it clears it.</summary>
    public static AnimatorCondition Trigger(string parameter) => new(parameter, AnimatorConditionMode.TriggerSet);

    /// <summary>
    /// The four integer modes reach the default arm, and so would any mode not listed here.
    /// </summary>
    internal AnimatorParameterType ParameterType => Mode switch
    {
        AnimatorConditionMode.BoolEquals => AnimatorParameterType.Bool,
        AnimatorConditionMode.FloatGreater or AnimatorConditionMode.FloatLess => AnimatorParameterType.Float,
        AnimatorConditionMode.TriggerSet => AnimatorParameterType.Trigger,
        _ => AnimatorParameterType.Int,
    };

    /// <summary>
    /// Comparisons are strict: IntGreater with 3 fails for 3 and holds for 4. A NaN float fails
    /// both float modes. TriggerSet reads the Bool field, where triggers keep their state, and
    /// leaves it set.
    /// </summary>
    internal bool Holds(in ParameterValue v) => Mode switch
    {
        AnimatorConditionMode.BoolEquals => v.Bool == BoolValue,
        AnimatorConditionMode.IntEquals => v.Int == IntValue,
        AnimatorConditionMode.IntNotEquals => v.Int != IntValue,
        AnimatorConditionMode.IntGreater => v.Int > IntValue,
        AnimatorConditionMode.IntLess => v.Int < IntValue,
        AnimatorConditionMode.FloatGreater => v.Float > FloatValue,
        AnimatorConditionMode.FloatLess => v.Float < FloatValue,
        AnimatorConditionMode.TriggerSet => v.Bool,
        _ => false,
    };
}
