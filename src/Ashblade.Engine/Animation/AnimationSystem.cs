namespace Ashblade.Engine;

/// <summary>
/// Advances every live animator once per frame, in the order they came to life. Animators that leave during
/// the pass (an event deactivated or destroyed them) leave a hole, closed after a pass once the holes are many;
/// animators that arrive during it start in the next frame.
/// </summary>
public sealed class AnimationSystem
{
    private readonly List<Animator?> _animators = [];
    private int _liveCount;
    private int _holes;

    /// <summary>The holes are closed once they are more than one slot in this many.</summary>
    private const int CompactionShare = 8;

    /// <summary>Live animators in this world.</summary>
    public int Count => _liveCount;

    internal void Add(Animator animator)
    {
        animator.SystemSlot = _animators.Count;
        _animators.Add(animator);
        _liveCount++;
    }

    internal void Remove(Animator animator)
    {
        int slot = animator.SystemSlot;
        if (slot < 0 || slot >= _animators.Count || !ReferenceEquals(_animators[slot], animator))
        {
            return;
        }
        _animators[slot] = null;
        animator.SystemSlot = -1;
        _liveCount--;
        _holes++;
    }

    internal void Update(float scaledDelta, float unscaledDelta)
    {
        int count = _animators.Count;
        for (int i = 0; i < count; i++)
        {
            Animator? animator = _animators[i];
            if (animator is null)
            {
                continue;
            }
            try
            {
                animator.Tick(scaledDelta, unscaledDelta);
            }
            catch (Exception e)
            {
                Guard.Report(animator, "animation", e);
            }
        }
        Compact();
    }

    /// <summary>Closing the holes renumbers every animator behind the first one, so it waits until they are many.</summary>
    private void Compact()
    {
        if (_holes * CompactionShare <= _animators.Count)
        {
            return;
        }
        int write = 0;
        for (int read = 0; read < _animators.Count; read++)
        {
            Animator? animator = _animators[read];
            if (animator is null)
            {
                continue;
            }
            animator.SystemSlot = write;
            _animators[write++] = animator;
        }
        _animators.RemoveRange(write, _animators.Count - write);
        _holes = 0;
    }
}
