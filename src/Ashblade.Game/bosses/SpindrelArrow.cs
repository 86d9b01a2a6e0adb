using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The archer's arrow: it flies forward and down at 45 degrees along its own axes, strikes the player it passes
/// through and flies on until it leaves the view.
/// </summary>
public class SpindrelArrow : Behaviour
{
    /// <summary>Speed along each axis.</summary>
    public float moveSpeed = 6f;

    protected override void Update()
    {
        float step = moveSpeed * Time.DeltaTime;
        Transform.Translate(new Vector3(-step, -step, 0f));
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!other.CompareTag(PlayerTags.PLAYER))
        {
            return;
        }
        SoundManager.Instance?.MakeKunaiSound();
        other.GetComponent<Health>()?.Dying();
        SpecialEffectsHelper.Instance?.KunaiHitEffect(other.Transform.Position, other.Transform.Rotation);
    }

    protected override void OnBecameInvisible() => Destroy(GameObject);
}
