using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A thrown or flying object: it flies along its own x axis, so a copy made with the player's rotation flies
/// the way the player faces. The plain kind kills the first enemy it meets and is gone; other kinds replace
/// the contact (most pass through and kill a whole row).
/// </summary>
public class ItemScript : Behaviour
{
    /// <summary>The releaser's facing, "left" or "right"; the flight itself follows the rotation.</summary>
    public string direction = PlayerTags.RIGHT;

    /// <summary>World units a second.</summary>
    public float moveSpeed;

    protected override void Update() => Transform.Position += Transform.Right * (moveSpeed * Time.DeltaTime);

    protected override void OnTriggerEnter(Collider2D other)
    {
        // Two enemies met in one step: the first one took the kunai.
        if (GameObject.IsDestroyPending || !other.CompareTag(PlayerTags.ENEMY))
        {
            return;
        }
        HitEnemy(other.GameObject);
    }

    /// <summary>The plain kunai: the enemy dies an ordinary death and the kunai is spent.</summary>
    protected virtual void HitEnemy(GameObject enemy)
    {
        SoundManager.Instance?.MakeKunaiSound();
        enemy.GetComponent<AbstractEnemy>()?.Dying();
        SpecialEffectsHelper.Instance?.KunaiHitEffect(enemy.Transform.Position, enemy.Transform.Rotation);
        Destroy(GameObject);
    }

    protected override void OnBecameInvisible() => Destroy(GameObject);

}
