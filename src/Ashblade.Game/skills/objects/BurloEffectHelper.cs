using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Animation events of Burlo's scroll dash: the two giant fists come down and go.</summary>
public class BurloEffectHelper : Behaviour
{
    public GameObject? handLeft;
    public GameObject? handRight;

    public void GenBigHand()
    {
        Show(handLeft);
        Show(handRight);
    }

    public void HideBigHand()
    {
        handLeft?.SetActive(false);
        handRight?.SetActive(false);
    }

    private void Show(GameObject? hand)
    {
        if (hand is null)
        {
            return;
        }
        hand.SetActive(true);
        SkillLedger.Instance?.Show(this, hand);
    }
}
