namespace Ashblade.Engine;

/// <summary>
/// Refers to one run of a routine. The generation guards against stopping a newer routine that reuses
/// the same pooled slot after this one ended.
/// </summary>
public readonly struct RoutineHandle
{
    private readonly Routine? _routine;
    private readonly int _generation;

    internal RoutineHandle(Routine routine)
    {
        _routine = routine;
        _generation = routine.Generation;
    }

    public bool IsRunning => _routine is not null && _routine.Generation == _generation && _routine.IsRunning;

    public void Stop()
    {
        if (IsRunning)
        {
            _routine!.Kill();
        }
    }
}
