namespace Ashblade.Game.Content;

/// <summary>
/// Pictures and sounds a coming scene needs, painted (or read back from the content cache) on worker threads
/// ahead of it. Each job fills one of the art's own once-only slots, so a job the scene reaches first is simply
/// waited for, never done twice. <see cref="Progress"/> is the share of jobs finished, for a loading bar.
/// </summary>
public sealed class ArtWarmup
{
    private readonly int _total;
    private int _done;

    private ArtWarmup(IReadOnlyList<Action> jobs)
    {
        _total = jobs.Count;
        foreach (Action job in jobs)
        {
            ThreadPool.QueueUserWorkItem(static state =>
            {
                (ArtWarmup warmup, Action job) = state;
                try
                {
                    Run(job);
                }
                finally
                {
                    Interlocked.Increment(ref warmup._done);
                }
            }, (this, job), preferLocal: false);
        }
    }

    /// <summary>Starts one job on the thread pool that nothing waits for: its slot is filled on the main thread if it has not finished by then.</summary>
    public static void Ahead(Action job) => ThreadPool.QueueUserWorkItem(static job => Run(job), job, preferLocal: false);

    private static void Run(Action job)
    {
        try
        {
            job();
        }
        catch (Exception e)
        {
            // The scene meets the same fault when it asks for the art, and reports it there.
            Ashblade.Engine.Log.Warning($"painting ahead of a scene failed ({e.GetType().Name}: {e.Message})");
        }
    }

    /// <summary>From 0 (nothing finished) to 1 (every job done); 1 for an empty warm-up.</summary>
    public float Progress => _total == 0 ? 1f : Math.Min(1f, Volatile.Read(ref _done) / (float)_total);

    public bool IsDone => Volatile.Read(ref _done) >= _total;

    /// <summary>Starts the jobs on the thread pool at once.</summary>
    public static ArtWarmup Start(IReadOnlyList<Action> jobs) => new(jobs);
}
