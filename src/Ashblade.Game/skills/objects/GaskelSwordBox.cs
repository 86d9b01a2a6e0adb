using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The hit box of Gaskel's summoned blade: every enemy it touches dies.</summary>
public class GaskelSwordBox : Behaviour
{
    protected override void OnTriggerEnter(Collider2D other)
    {
        GameObject enemy = other.GameObject;
        if (!enemy.CompareTag(PlayerTags.ENEMY))
        {
            return;
        }
        SoundManager.Instance?.MakeKunaiSound();
        SkillBlow.Kill(enemy);
        SpecialEffectsHelper.Instance?.GenRandomEffect(enemy);
    }
}
