using Ashblade.Engine;

namespace Ashblade.Game.Content.Cast;

/// <summary>Plays an actor's states one after another, a new one every <see cref="Interval"/> seconds.</summary>
public sealed class GalleryCycler : Behaviour
{
    private Animator? _animator;
    private string[] _states = [];
    private int _next;
    private float _timer;

    public float Interval { get; set; } = 1.2f;

    /// <summary>Sets what to cycle and how far into the first interval it starts (to stagger a row).</summary>
    public void Setup(Animator animator, IReadOnlyList<string> states, float startDelay)
    {
        _animator = animator;
        _states = [.. states];
        // The actor already stands in the first state.
        _next = _states.Length > 1 ? 1 : 0;
        _timer = -MathF.Max(0f, startDelay);
    }

    protected override void Update()
    {
        if (_animator is null || _states.Length == 0)
        {
            return;
        }
        _timer += Time.DeltaTime;
        if (_timer < Interval)
        {
            return;
        }
        _timer -= Interval;
        _animator.Play(_states[_next]);
        _next = (_next + 1) % _states.Length;
    }
}
