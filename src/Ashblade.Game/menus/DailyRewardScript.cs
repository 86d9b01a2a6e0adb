using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Switches the animation of its own object on and off (from animation events or buttons).</summary>
public sealed class DailyRewardScript : Behaviour
{
    private Animator? animator;

    protected override void Start() => animator = GetComponent<Animator>();

    public void EnableAnimator() => animator?.Enabled = true;

    public void DisableAnimator() => animator?.Enabled = false;
}
