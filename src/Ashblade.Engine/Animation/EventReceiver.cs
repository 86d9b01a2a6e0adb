/*
 * Ties an animation event to a method on a component. ClipBinding.Bind calls TryResolve for each
 * event and live component and stores the receivers that resolve, so Invoke needs no look-up by
 * name. Invoke must get the same event that was resolved, because its argument kind decided which
 * delegate is set.
 */
namespace Ashblade.Engine;

/// <summary>One component that receives one animation event, with its call resolved ahead of time.</summary>
internal readonly struct EventReceiver
{
    private readonly Component _target;
    /// <summary>
    /// At most one of the four delegates is set, so the order of the tests in Invoke does not
    /// matter.
    /// </summary>
    private readonly Action<Component>? _noArg;
    private readonly Action<Component, int>? _withInt;
    private readonly Action<Component, float>? _withFloat;
    private readonly Action<Component, string>? _withString;

    private EventReceiver(Component target, Action<Component>? noArg, Action<Component, int>? withInt, Action<Component, float>? withFloat, Action<Component, string>? withString)
    {
        _target = target;
        _noArg = noArg;
        _withInt = withInt;
        _withFloat = withFloat;
        _withString = withString;
    }

    /// <summary>The receiver on <paramref name="c"/>: the method taking the event's argument, else the one taking none.</summary>
    public static bool TryResolve(Component c, AnimationEvent e, out EventReceiver receiver)
    {
        Type type = c.GetType();
        string name = e.FunctionName;
        Action<Component, int>? withInt = e.Argument == AnimationEventArgument.Int ? Messages.FindWithArg<int>(type, name) : null;
        Action<Component, float>? withFloat = e.Argument == AnimationEventArgument.Float ? Messages.FindWithArg<float>(type, name) : null;
        Action<Component, string>? withString = e.Argument == AnimationEventArgument.String ? Messages.FindWithArg<string>(type, name) : null;
        // An Int event carrying 3 whose component has no int overload lands here, and the 3 is
        // dropped.
        Action<Component>? noArg = withInt is null && withFloat is null && withString is null
            ? Messages.FindNoArg(type, name, publicOnly: true)
            : null;
        receiver = new EventReceiver(c, noArg, withInt, withFloat, withString);
        return noArg is not null || withInt is not null || withFloat is not null || withString is not null;
    }

    public void Invoke(AnimationEvent e)
    {
        // Receivers outlive the bind, so the component may have been destroyed since.
        if (_target.IsDestroyed)
        {
            return;
        }
        try
        {
            if (_withInt is not null)
            {
                _withInt(_target, e.IntArgument);
            }
            else if (_withFloat is not null)
            {
                _withFloat(_target, e.FloatArgument);
            }
            else if (_withString is not null)
            {
                // A null argument arrives as an empty string.
                _withString(_target, e.StringArgument ?? string.Empty);
            }
            else
            {
                _noArg?.Invoke(_target);
            }
        }
        catch (Exception ex)
        {
            // The exception stops here, so the caller can go on to the next receiver.
            Guard.Report(_target, e.FunctionName, ex);
        }
    }
}
