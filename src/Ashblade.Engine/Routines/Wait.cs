namespace Ashblade.Engine;

/// <summary>What a routine yields to wait. Yielding null waits for the next frame.</summary>
public abstract class WaitInstruction
{
    internal abstract void Begin(Routine routine);

    /// <summary>One-shot instructions from <see cref="Wait"/> go back to their pool once the routine has read them.</summary>
    internal virtual void Release() { }
}

/// <summary>Waits for the next physics step.</summary>
public sealed class WaitForPhysicsStep : WaitInstruction
{
    internal override void Begin(Routine routine) => routine.WaitPhysicsStep();
}

/// <summary>
/// The routines' waits: pooled, so `yield return Wait.Seconds(1f)` allocates nothing in steady play. Game seconds
/// stand still while the time scale is 0; real seconds run whatever the time scale.
/// </summary>
public static class Wait
{
    /// <summary>Yield to resume on the next frame (the same as yielding null).</summary>
    public static readonly object? NextFrame;

    public static readonly WaitForPhysicsStep PhysicsStep = new();

    private static readonly Stack<PooledGameWait> GamePool = new();
    private static readonly Stack<PooledRealWait> RealPool = new();

    /// <summary>A one-shot wait of game seconds; yield it once and do not keep it.</summary>
    public static WaitInstruction Seconds(float seconds)
    {
        PooledGameWait w = GamePool.Count > 0 ? GamePool.Pop() : new PooledGameWait();
        w.Seconds = seconds;
        return w;
    }

    /// <summary>A one-shot wait of real seconds; yield it once and do not keep it.</summary>
    public static WaitInstruction RealSeconds(float seconds)
    {
        PooledRealWait w = RealPool.Count > 0 ? RealPool.Pop() : new PooledRealWait();
        w.Seconds = seconds;
        return w;
    }

    private sealed class PooledGameWait : WaitInstruction
    {
        public float Seconds;

        internal override void Begin(Routine routine) => routine.WaitGameUntil(Time.GameTimeAsDouble + Seconds);

        internal override void Release() => GamePool.Push(this);
    }

    private sealed class PooledRealWait : WaitInstruction
    {
        public float Seconds;

        internal override void Begin(Routine routine) => routine.WaitRealUntil(Time.RealTimeAsDouble + Seconds);

        internal override void Release() => RealPool.Push(this);
    }
}
