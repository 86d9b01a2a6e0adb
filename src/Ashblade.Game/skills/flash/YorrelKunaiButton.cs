namespace Ashblade.Game;

/// <summary>Yorrel's kunai buttons: a press flash-steps him that way instead of throwing, and the button cools down.</summary>
public class YorrelKunaiButton : KunaiButton
{
    public override void ThrowLeft()
    {
        if (coolTime > 0f)
        {
            SoundManager.Instance?.MakeKunaiDropSound();
            return;
        }
        if (AttackScript.Instance?.FastAttackLeft() ?? false)
        {
            coolTime = coolTimeMax;
        }
    }

    public override void ThrowRight()
    {
        if (coolTime > 0f)
        {
            SoundManager.Instance?.MakeKunaiDropSound();
            return;
        }
        if (AttackScript.Instance?.FastAttackRight() ?? false)
        {
            coolTime = coolTimeMax;
        }
    }
}
