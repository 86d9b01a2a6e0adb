using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The crack under a landed fist; its animation puts the fist and then itself away.</summary>
public class BurloGroundEffect : Behaviour
{
    public GameObject? bigHand;

    public void HideHand() => bigHand?.SetActive(false);

    /// <summary>Hides the fist the crack belongs to, and the crack with it.</summary>
    public void HideGroundEffect() => Transform.Parent?.GameObject.SetActive(false);
}
