using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// The player moves by its own scripts on a kinematic body, which forces do not move. On the fatal blow the
/// body gets its weight, so the blow's push throws it away from the attacker, and it lies still where it lands
/// on the scene's ground.
/// </summary>
public sealed class PlayerDeathFall : Behaviour
{
    public Health? health;
    public Rigidbody2D? body;

    private bool falling;

    protected override void Awake()
    {
        health ??= GetComponent<Health>();
        body ??= GetComponent<Rigidbody2D>();
    }

    // After the frame's updates, routines and animation events, so whatever landed the blow this frame, the body
    // is dynamic before the next physics step applies its push.
    protected override void LateUpdate()
    {
        if (falling || health is null || !health.isDie || body is null)
        {
            return;
        }
        falling = true;
        body.BodyType = BodyType2D.Dynamic;
        body.FreezeRotation = true;
    }

    /// <summary>A dead body does not slide along the ground.</summary>
    protected override void OnCollisionEnter(Collision2D collision)
    {
        if (falling && body is not null && collision.GameObject is { Layer: GameLayers.Ground })
        {
            body.Velocity = Vector2.Zero;
        }
    }
}
