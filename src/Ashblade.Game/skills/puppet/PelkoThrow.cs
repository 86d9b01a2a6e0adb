using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Pelko's throw: each throw spends two kunai when two or more are held (one when one is left), and the throw
/// animation sends out one puppet bomb for each kunai spent. Both kunai buttons go on cooldown together.
/// </summary>
public class PelkoThrow : ThrowScript
{
    /// <summary>Vertical spacing of a pair of bombs.</summary>
    public const float PAIR_SPREAD = 0.35f;

    public KunaiButton?[] kunaiButtons = [];

    /// <summary>The bomb the throw animation sends out (a <see cref="PupetBomb"/>).</summary>
    public GameObject? bomb;

    /// <summary>Kunai the last release spent, still to be sent out by <see cref="ThrowPupetBomb"/>.</summary>
    public int spent;

    public override void ThrowItem()
    {
        SoundManager? sound = SoundManager.Instance;
        if (sound is not null && sound.isSoundEnable)
        {
            sound.MakeNormalSound(sound.miss);
        }
        GameManagerTest? play = GameManagerTest.instance;
        int held = play?.currentKunai ?? 0;
        spent = Math.Min(held, 2);
        for (int i = 0; i < spent; i++)
        {
            play?.ThrowKunai();
        }
        foreach (KunaiButton? button in kunaiButtons)
        {
            if (button is not null)
            {
                button.coolTime = button.coolTimeMax;
            }
        }
        ControllerUseSkill.Instance?.Release(this);
        AttackScript? attack = AttackScript.Instance;
        attack?.AutoReturn(timeToReturnAfterThrow);
        attack?.SetCanAttack();
    }

    /// <summary>Animation event: one bomb for each kunai the release spent.</summary>
    public void ThrowPupetBomb()
    {
        if (bomb is null)
        {
            spent = 0;
            return;
        }
        Transform from = throwPoint ?? Transform;
        for (int i = 0; i < spent; i++)
        {
            float lift = spent == 1 ? 0f : (i == 0 ? PAIR_SPREAD : -PAIR_SPREAD) / 2f;
            GameObject copy = Instantiate(bomb, from.Position + new System.Numerics.Vector3(0f, lift, 0f), from.Rotation);
            SkillLedger.Instance?.Show(this, copy, destroyOnAbandon: true);
        }
        spent = 0;
    }
}
