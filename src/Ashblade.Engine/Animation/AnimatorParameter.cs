namespace Ashblade.Engine;

public enum AnimatorParameterType
{
    Bool,
    Int,
    Float,

    /// <summary>A flag that stays set until a transition that tests it fires (or it is reset).</summary>
    Trigger,
}

/// <summary>A named input of an <see cref="AnimatorController"/> that game code sets and transitions test.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, ParameterValue defaultValue)
    {
        Name = name;
        Type = type;
        Default = defaultValue;
    }

    public string Name { get; }

    public AnimatorParameterType Type { get; }

    public bool DefaultBool => Default.Bool;

    public int DefaultInt => Default.Int;

    public float DefaultFloat => Default.Float;

    internal ParameterValue Default { get; }
}

/// <summary>The value of one parameter on one animator (only the field of the parameter's type is used).</summary>
internal struct ParameterValue
{
    public bool Bool;
    public int Int;
    public float Float;
}
