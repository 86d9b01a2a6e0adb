using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A tutorial enemy: walks toward the player and, the first time it sees the player within
/// <see cref="stopRange"/>, freezes the game and has the tutorial show the side to tap. It never attacks;
/// any blow, stun or skill kills it, and its death animation hands over to the next enemy.
/// </summary>
public class EnemyInTutorial : AbstractEnemy, IAnimationStateUser
{
    public const float DEATH_X_FORCE = 220f;
    public const float DEATH_Y_FORCE = 300f;

    /// <summary>The latest tutorial enemy to wake: the one the tutorial's taps set walking again.</summary>
    public static EnemyInTutorial? instance;

    /// <summary>How far ahead the enemy notices the player and stops.</summary>
    public float stopRange = 2f;

    public float moveSpeed = 2f;
    public bool isRunning = true;
    public bool hasStop;

    /// <summary>Height of the eye line above the feet, where the player's body is.</summary>
    public float sightHeight = 0.6f;

    protected override void Awake()
    {
        base.Awake();
        instance = this;
    }

    /// <summary>
    /// The walk-in up to the player, when the scene gives one: it walks and looks, and its stop in front of the
    /// player is this enemy's stop. Without it the enemy walks and looks by itself.
    /// </summary>
    public TutorialEnemyDetector? walker;

    protected override void Update()
    {
        if (walker is { currentState: TutorialEnemyDetector.STATE.RUNNING } walking && (!isRunning || isDie))
        {
            // Struck or held before it reached the player: the walk-in ends where the enemy is.
            walking.currentState = isDie ? TutorialEnemyDetector.STATE.DIE : TutorialEnemyDetector.STATE.PAUSE;
        }
        if (!isRunning)
        {
            return;
        }
        if (!hasStop && walker is { currentState: TutorialEnemyDetector.STATE.RUNNING })
        {
            // The walk-in moves the enemy until it stops in front of the player.
            return;
        }
        if (!hasStop && (walker is not null || SeesPlayer()))
        {
            isRunning = false;
            hasStop = true;
            TutorialControler.instance?.WaitForTap();
        }
        if (!isDie)
        {
            Transform.Translate(new Vector3(-moveSpeed * Time.DeltaTime, 0f, 0f));
        }
    }

    public override void Dying() => DyingBySkill();

    public override void DyingBySkill() => DyingBySkill(DEATH_X_FORCE, DEATH_Y_FORCE);

    public override void DyingBySkill(float xForce, float yForce)
    {
        if (isDie)
        {
            return;
        }
        isDie = true;
        Disappear();
        animator?.Play(STATE_DYING);
        Push(AwayFromPlayer(xForce), yForce);
    }

    /// <summary>A tutorial enemy dies from any stun.</summary>
    public override void Stun() => Dying();

    /// <summary>The end of the death animation: the tutorial moves on, and the body goes after <paramref name="time"/> seconds.</summary>
    public override void RemoveAfterTime(float time)
    {
        TutorialControler.instance?.NextState();
        base.RemoveAfterTime(time);
    }

    /// <summary>Tutorial enemies never strike.</summary>
    public void FinishAttack() { }

    public virtual void CollectPlayedStates(List<(Animator? Animator, string State)> states) => states.Add((animator, STATE_DYING));

    private bool SeesPlayer()
    {
        Vector3 p = Transform.Position;
        int count = Physics2D.RayCastAll(new Vector2(p.X, p.Y + sightHeight), GetRayDirection(), stopRange, hits, GameLayers.PlayerMask);
        for (int i = 0; i < count; i++)
        {
            if (hits[i].Collider.CompareTag(PlayerTags.PLAYER))
            {
                return true;
            }
        }
        return false;
    }
}
