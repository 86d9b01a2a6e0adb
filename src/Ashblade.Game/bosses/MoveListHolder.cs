using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Holds the boss arrow panel so the boss and the control panel can show and hide it.</summary>
public sealed class MoveListHolder : Behaviour
{
    public static MoveListHolder? instance;

    /// <summary>The arrow panel.</summary>
    public GameObject? controller;

    protected override void Start() => instance = this;

    public void ShowMoveList() => controller?.SetActive(true);

    public void HideMoveList() => controller?.SetActive(false);
}
