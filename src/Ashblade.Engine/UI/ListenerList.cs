namespace Ashblade.Engine;

/// <summary>
/// Handlers called in the order they were added. A handler may add or remove handlers while the list runs:
/// the running call goes on over the handlers it started with (the list is copied only then).
/// </summary>
public abstract class ListenerList<TDelegate> where TDelegate : Delegate
{
    private List<TDelegate> _listeners = [];
    private int _running;
    private bool _sharedWithRun;

    public int ListenerCount => _listeners.Count;

    public void AddListener(TDelegate listener)
    {
        if (listener is null)
        {
            Log.Warning("a null UI listener was ignored");
            return;
        }
        Unshare();
        _listeners.Add(listener);
    }

    /// <summary>Removes one registration of the handler (the last one added, if it was added twice).</summary>
    public void RemoveListener(TDelegate listener)
    {
        int i = _listeners.LastIndexOf(listener);
        if (i < 0)
        {
            return;
        }
        Unshare();
        _listeners.RemoveAt(i);
    }

    public void RemoveAllListeners()
    {
        if (_sharedWithRun)
        {
            _listeners = [];
            _sharedWithRun = false;
            return;
        }
        _listeners.Clear();
    }

    /// <summary>The handlers to call now; pair with <see cref="EndRun"/>.</summary>
    private protected List<TDelegate> BeginRun()
    {
        _running++;
        _sharedWithRun = true;
        return _listeners;
    }

    private protected void EndRun()
    {
        if (--_running == 0)
        {
            _sharedWithRun = false;
        }
    }

    private void Unshare()
    {
        if (_sharedWithRun)
        {
            _listeners = [.. _listeners];
            _sharedWithRun = false;
        }
    }
}

/// <summary>A UI event without arguments (a button's click). A fault in one handler is logged; the others still run.</summary>
public sealed class UiEvent : ListenerList<Action>
{
    internal void Invoke(Component owner, string what)
    {
        List<Action> handlers = BeginRun();
        try
        {
            for (int i = 0; i < handlers.Count; i++)
            {
                try
                {
                    handlers[i]();
                }
                catch (Exception e)
                {
                    Guard.Report(owner, what, e);
                }
            }
        }
        finally
        {
            EndRun();
        }
    }
}

/// <summary>A UI event with a value (a toggle's new state). A fault in one handler is logged; the others still run.</summary>
public sealed class UiEvent<T> : ListenerList<Action<T>>
{
    internal void Invoke(Component owner, string what, T value)
    {
        List<Action<T>> handlers = BeginRun();
        try
        {
            for (int i = 0; i < handlers.Count; i++)
            {
                try
                {
                    handlers[i](value);
                }
                catch (Exception e)
                {
                    Guard.Report(owner, what, e);
                }
            }
        }
        finally
        {
            EndRun();
        }
    }
}
