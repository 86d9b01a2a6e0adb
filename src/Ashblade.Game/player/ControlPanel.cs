using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The on-screen kunai, skill and item buttons; showing them again puts the boss arrows away.</summary>
public sealed class ControlPanel : Behaviour
{
    public static ControlPanel? instance;

    protected override void Start() => instance = this;

    protected override void OnEnable()
    {
        MoveListHolder? arrows = MoveListHolder.instance;
        if (arrows is not null && !arrows.IsDestroyed)
        {
            arrows.HideMoveList();
        }
    }
}
