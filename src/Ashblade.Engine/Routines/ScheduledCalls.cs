namespace Ashblade.Engine;

/// <summary>Delayed and repeated calls of a behaviour's methods by name, in game time.</summary>
internal sealed class ScheduledCalls
{
    private sealed class Call
    {
        public Behaviour Owner = null!;
        public string Name = "";
        public Action<Component> Invoke = null!;
        public double Due;
        public float Period;
        public int CreatedFrame;
        public bool Active;
    }

    private readonly List<Call> _calls = [];
    private readonly Stack<Call> _pool = new();

    public void Schedule(Behaviour owner, string methodName, float delaySeconds, float period)
    {
        Action<Component>? invoke = Messages.FindNoArg(owner.GetType(), methodName, publicOnly: false);
        if (invoke is null)
        {
            Log.Warning($"{owner} has no method {methodName} to call later");
            return;
        }
        Call c = _pool.Count > 0 ? _pool.Pop() : new Call();
        c.Owner = owner;
        c.Name = methodName;
        c.Invoke = invoke;
        c.Due = Time.GameTimeAsDouble + Math.Max(0f, delaySeconds);
        c.Period = period;
        c.CreatedFrame = World.SchedulingFrame;
        c.Active = true;
        _calls.Add(c);
    }

    /// <summary>Cancels the owner's calls of one method, or all of them when <paramref name="methodName"/> is null.</summary>
    public void Cancel(Behaviour owner, string? methodName)
    {
        foreach (Call c in _calls)
        {
            if (c.Active && c.Owner == owner && (methodName is null || c.Name == methodName))
            {
                c.Active = false;
            }
        }
    }

    public bool IsScheduled(Behaviour owner, string methodName)
    {
        foreach (Call c in _calls)
        {
            if (c.Active && c.Owner == owner && c.Name == methodName)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Fires the calls that fell due. Runs only on frames where game time moved, so a time scale of 0 stops
    /// every scheduled call; a call is never fired in the frame it was scheduled.
    /// </summary>
    public void RunFrame()
    {
        if (Time.FrameDeltaTime > 0f)
        {
            double now = Time.GameTimeAsDouble;
            int frame = Time.FrameCount;
            int count = _calls.Count;
            for (int i = 0; i < count; i++)
            {
                Call c = _calls[i];
                if (!c.Active || c.CreatedFrame == frame || now < c.Due - Time.Epsilon)
                {
                    continue;
                }
                if (c.Period > 0f)
                {
                    c.Due += c.Period;
                }
                else
                {
                    c.Active = false;
                }
                try
                {
                    c.Invoke(c.Owner);
                }
                catch (Exception e)
                {
                    Guard.Report(c.Owner, c.Name, e);
                }
            }
        }
        Sweep();
    }

    private void Sweep()
    {
        int write = 0;
        for (int read = 0; read < _calls.Count; read++)
        {
            Call c = _calls[read];
            if (c.Active)
            {
                _calls[write++] = c;
            }
            else
            {
                c.Owner = null!;
                c.Invoke = null!;
                _pool.Push(c);
            }
        }
        _calls.RemoveRange(write, _calls.Count - write);
    }
}
