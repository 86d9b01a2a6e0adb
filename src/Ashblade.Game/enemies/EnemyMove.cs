using System.Collections;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Walks a component-style enemy along its own −x axis, toward the player, and carries its knock-back.</summary>
public class EnemyMove : AbstractAction
{
    public const string STATE_DAMAGED = "Damaged";

    /// <summary>How far a surviving strike pushes the enemy away from the player.</summary>
    public const float PULL_BACK_DISTANCE = 2f;

    /// <summary>Knock-back speed, units per second.</summary>
    public const float PULL_BACK_SPEED = 10f;

    public const float PULL_BACK_SETTLE = 0.2f;
    public const float PULL_BACK_RECOVER = 1f;

    public DirectionControl? directionControl;
    public EnemyDetectorCollision? enemyDetectorCollision;

    public float origionMoveSpeed = 1.5f;
    public float moveSpeed = 1.5f;

    /// <summary>Set while knocked back: walking waits.</summary>
    public bool isGetHit;

    protected override void Awake()
    {
        directionControl = GetComponent<DirectionControl>();
        enemyDetectorCollision = GetComponent<EnemyDetectorCollision>();
    }

    protected override void Start()
    {
        base.Start();
        ChangeToAction();
    }

    protected override void OnEnable()
    {
        if (animator is null || IsDie())
        {
            return;
        }
        ChangeToAction();
        if (enemyDetectorCollision is not null)
        {
            enemyDetectorCollision.Enabled = true;
            enemyDetectorCollision.isNearPlayer = false;
        }
    }

    protected override void Update()
    {
        if (!isGetHit)
        {
            Transform.Translate(new Vector3(-moveSpeed * Time.DeltaTime, 0f, 0f));
        }
    }

    public void SetSpeed(float speed) => moveSpeed = speed;

    /// <summary>The level's speed factor always scales the base speed, so repeated calls do not compound.</summary>
    public void IncreaseSpeed(float time) => moveSpeed = origionMoveSpeed * time;

    /// <summary>The knock-back of a struck enemy that survived: away from the player, a pause, then walking again.</summary>
    public IEnumerator PullBack()
    {
        animator?.Play(STATE_DAMAGED);
        if (enemyDetectorCollision is not null)
        {
            enemyDetectorCollision.Enabled = false;
        }
        isGetHit = true;
        bool fromLeft = (directionControl?.currentDirection ?? PlayerTags.RIGHT) == PlayerTags.LEFT;
        Vector3 start = Transform.Position;
        float targetX = fromLeft ? start.X - PULL_BACK_DISTANCE : start.X + PULL_BACK_DISTANCE;
        while (!IsDie() && (fromLeft ? Transform.Position.X > targetX : Transform.Position.X < targetX))
        {
            Vector3 p = Transform.Position;
            float step = PULL_BACK_SPEED * Time.DeltaTime;
            float x = fromLeft ? MathF.Max(targetX, p.X - step) : MathF.Min(targetX, p.X + step);
            Transform.Position = new Vector3(x, p.Y, p.Z);
            yield return null;
        }
        yield return Wait.Seconds(PULL_BACK_SETTLE);
        if (!IsDie())
        {
            animator?.Play(AbstractEnemy.STATE_IDLE);
        }
        yield return Wait.Seconds(PULL_BACK_RECOVER);
        if (IsDie())
        {
            yield break;
        }
        isGetHit = false;
        if (enemyDetectorCollision is not null)
        {
            enemyDetectorCollision.Enabled = true;
        }
        ChangeToAction();
        Enabled = true;
    }
}
