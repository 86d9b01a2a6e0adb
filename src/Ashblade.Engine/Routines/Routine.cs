/*
 * Runs one coroutine as a stack of iterators, where only the top one advances and the rest wait
 * for it to finish. The scheduler calls Begin, then Step at once, and later Step again when IsDue
 * or WaitsForPhysicsStep allows it. Each Step runs to a yield and records the wait that those
 * checks read. The object is reused after it ends, so outside code refers to it through a
 * RoutineHandle.
 */
using System.Collections;

namespace Ashblade.Engine;

/// <summary>One running routine: a stack of iterators (a yielded iterator runs nested) and what it waits for.</summary>
internal sealed class Routine
{
    private enum WaitKind
    {
        NextFrame,
        GameTime,
        RealTime,
        PhysicsStep,
        OtherRoutine,
    }

    private readonly Stack<IEnumerator> _stack = new();
    private WaitKind _wait;
    private double _until;
    private RoutineHandle _other;

    /// <summary>
    /// Goes up on each Begin, so a handle that stored 3 stops matching once this object starts its
    /// run 4.
    /// </summary>
    public int Generation { get; private set; }
    public Behaviour? Owner { get; private set; }
    public string Name { get; private set; } = "";
    public bool IsRunning { get; private set; }
    public int LastStepFrame { get; private set; } = -1;
    public bool WaitsForPhysicsStep => IsRunning && _wait == WaitKind.PhysicsStep;

    public void Begin(Behaviour owner, IEnumerator body, string name)
    {
        Generation++;
        Owner = owner;
        Name = name;
        IsRunning = true;
        _stack.Clear();
        _stack.Push(body);
        _wait = WaitKind.NextFrame;
    }

    /// <summary>
    /// Takes the routine off its owner's list but not off the scheduler's, which drops it at the
    /// next sweep. A second call does nothing.
    /// </summary>
    public void Kill()
    {
        if (!IsRunning)
        {
            return;
        }
        IsRunning = false;
        _stack.Clear();
        Owner?.Routines?.Remove(this);
        Owner = null;
    }

    internal void WaitGameUntil(double until)
    {
        _wait = WaitKind.GameTime;
        _until = until;
    }

    internal void WaitRealUntil(double until)
    {
        _wait = WaitKind.RealTime;
        _until = until;
    }

    internal void WaitPhysicsStep() => _wait = WaitKind.PhysicsStep;

    /// <summary>Whether the routine may resume now (frame pass).</summary>
    public bool IsDue()
    {
        switch (_wait)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.GameTime:
                // The tolerance lets a wait end when rounding leaves the clock a hair short of the
                // deadline.
                return Time.GameTimeAsDouble >= _until - Time.Epsilon;
            case WaitKind.RealTime:
                return Time.RealTimeAsDouble >= _until - Time.Epsilon;
            case WaitKind.OtherRoutine:
                return !_other.IsRunning;
            // Physics waits end up here: the frame pass never resumes them.
            default:
                return false;
        }
    }

    /// <summary>Runs the routine to its next yield.</summary>
    public void Step(int frame)
    {
        LastStepFrame = frame;
        while (IsRunning && _stack.Count > 0)
        {
            IEnumerator top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // A throw in a nested iterator ends the whole stack; the parent iterators get no
                // chance to catch it.
                Guard.Report(Owner!, $"routine {Name}", e);
                Kill();
                return;
            }
            if (!IsRunning)
            {
                return; // the routine stopped itself
            }
            if (!moved)
            {
                _stack.Pop();
                continue; // a finished nested routine hands back to its parent at once
            }
            object? yielded = top.Current;
            switch (yielded)
            {
                case null:
                    _wait = WaitKind.NextFrame;
                    return;
                case WaitInstruction instruction:
                    // Begin must copy the deadline out first, because Release may return the
                    // instruction to a pool for reuse.
                    instruction.Begin(this);
                    instruction.Release();
                    return;
                case IEnumerator nested:
                    // The loop goes round again, so the nested iterator takes its first step in
                    // this same call.
                    _stack.Push(nested);
                    continue;
                case RoutineHandle other:
                    _wait = WaitKind.OtherRoutine;
                    _other = other;
                    return;
                default:
                    _wait = WaitKind.NextFrame;
                    return;
            }
        }
        Kill();
    }
}
