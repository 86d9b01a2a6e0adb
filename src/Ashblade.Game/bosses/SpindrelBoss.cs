using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The archer: its skill leaps, hangs at the top of the leap and looses arrows down at the player.</summary>
public class SpindrelBoss : Boss
{
    /// <summary>The leap's push.</summary>
    public float upForce = 150f;

    protected override void Update()
    {
        base.Update();
        if (Input.GetKeyDown(Key.Space))
        {
            Jump();
        }
    }

    public void Jump()
    {
        SoundManager.Instance?.MakeMissSound();
        rig2D?.AddForce(new Vector2(0f, upForce));
    }

    /// <summary>The top of the leap: it hangs in the air and shoots.</summary>
    public void StopInAir()
    {
        Rigidbody2D? body = rig2D;
        if (body is not null)
        {
            body.IsKinematic = true;
            body.Velocity = Vector2.Zero;
        }
        animator?.Play(BossTags.STATE_REAL_ATTACK);
    }

    public override void CollectPlayedStates(List<(Animator? Animator, string State)> states)
    {
        base.CollectPlayedStates(states);
        states.Add((GetComponent<Animator>(), BossTags.STATE_REAL_ATTACK));
    }
}
