/*
 * Owns the list of running routines and a pool of finished ones. Start runs a routine to its first
 * yield at once; after that RunFrame or RunPhysicsStep resumes it, depending on what it waits for.
 * Stopping only marks a routine as ended and takes it off its owner's list. Sweep, at the end of
 * RunFrame, is the one place that moves ended routines to the pool, so list positions hold while a
 * pass is stepping.
 */
using System.Collections;

namespace Ashblade.Engine;

/// <summary>Runs every routine of a world once per frame, after the updates and the scheduled calls.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _running = [];
    private readonly Stack<Routine> _pool = new();
    private static readonly Dictionary<Type, string> IteratorNames = [];

    public int Count => _running.Count;

    public RoutineHandle Start(Behaviour owner, IEnumerator body, string? name)
    {
        if (!owner.IsAttached || !owner.GameObject.IsLive || owner.IsDestroyed)
        {
            Log.Warning($"routine {name ?? NameOf(body)} of {owner} not started: its object is inactive");
            // A default handle reports not running, and its Stop does nothing.
            return default;
        }
        Routine r = _pool.Count > 0 ? _pool.Pop() : new Routine();
        r.Begin(owner, body, name ?? NameOf(body));
        (owner.Routines ??= []).Add(r);
        _running.Add(r);
        var handle = new RoutineHandle(r);
        // Both lists must hold the routine before this first step, so that its body can already
        // stop it by name.
        r.Step(World.SchedulingFrame);
        return handle;
    }

    public void StopByName(Behaviour owner, string name)
    {
        List<Routine>? list = owner.Routines;
        if (list is null)
        {
            return;
        }
        for (int i = list.Count - 1; i >= 0; i--)
        {
            // Kill shrinks this same list, so the index is checked again before use.
            if (i < list.Count && list[i].Name == name)
            {
                list[i].Kill();
            }
        }
    }

    public void StopAll(Behaviour owner)
    {
        List<Routine>? list = owner.Routines;
        if (list is null)
        {
            return;
        }
        // Ends only because Kill removes the routine from this list.
        while (list.Count > 0)
        {
            list[^1].Kill();
        }
    }

    /// <summary>Resumes each routine that is due, at most once per frame and never in the frame it last ran.</summary>
    public void RunFrame()
    {
        int frame = Time.FrameCount;
        // Routines started during the pass are added past this count; Start has already stepped
        // them.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = _running[i];
            if (r.IsRunning && r.LastStepFrame != frame && !r.WaitsForPhysicsStep && r.IsDue())
            {
                r.Step(frame);
            }
        }
        Sweep();
    }

    public void RunPhysicsStep()
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = _running[i];
            if (r.WaitsForPhysicsStep)
            {
                // Recording the frame here keeps RunFrame from stepping the routine again in the
                // same frame.
                r.Step(Time.FrameCount);
            }
        }
    }

    private void Sweep()
    {
        int write = 0;
        for (int read = 0; read < _running.Count; read++)
        {
            Routine r = _running[read];
            if (r.IsRunning)
            {
                // Keeps the running order: with A, ended B and C, C moves to slot 1 and the last
                // slot is cut.
                _running[write++] = r;
            }
            else
            {
                _pool.Push(r);
            }
        }
        _running.RemoveRange(write, _running.Count - write);
    }

    /// <summary>The method name behind a compiler-made iterator ("&lt;Blink&gt;d__4" is "Blink").</summary>
    internal static string NameOf(IEnumerator body)
    {
        Type type = body.GetType();
        if (IteratorNames.TryGetValue(type, out string? name))
        {
            return name;
        }
        string raw = type.Name;
        int open = raw.IndexOf('<');
        int close = raw.IndexOf('>');
        // For "<Blink>d__4" the brackets are at 0 and 6, so five characters from 1 give "Blink".
        // Empty or missing brackets keep the raw type name.
        name = open >= 0 && close > open + 1 ? raw.Substring(open + 1, close - open - 1) : raw;
        IteratorNames[type] = name;
        return name;
    }
}
