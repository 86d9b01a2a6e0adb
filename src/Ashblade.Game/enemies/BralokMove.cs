using System.Collections;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>BRALOK's walk: most of them pause once, a short way off the player, before closing in.</summary>
public class BralokMove : EnemyMove
{
    public const float STOP_RANGE_MIN = 2.3f;
    public const float STOP_RANGE_MAX = 2.8f;

    /// <summary>A draw above this makes the enemy one that pauses.</summary>
    public const float STOPABLE_DRAW = 0.3f;

    public float stopRange;
    public bool isStopable;
    public bool hasStop;
    public bool isStopMove;
    public float timeStop = 0.3f;

    protected override void Awake()
    {
        base.Awake();
        // The upper end is left out, as the walk's range is drawn on [min, max).
        stopRange = MathF.Min(GameRandom.Range(STOP_RANGE_MIN, STOP_RANGE_MAX), MathF.BitDecrement(STOP_RANGE_MAX));
        isStopable = GameRandom.Value > STOPABLE_DRAW;
    }

    protected override void Update()
    {
        if (isGetHit || isStopMove)
        {
            return;
        }
        Transform.Translate(new Vector3(-moveSpeed * Time.DeltaTime, 0f, 0f));
        if (hasStop || !isStopable || enemyDetectorCollision is null)
        {
            return;
        }
        ReadOnlySpan<RayHit2D> found = enemyDetectorCollision.DetectedCollision(stopRange);
        for (int i = 0; i < found.Length; i++)
        {
            if (found[i].Collider.CompareTag(PlayerTags.PLAYER))
            {
                isStopMove = true;
                hasStop = true;
                StartRoutine(StartMoveAgain());
                return;
            }
        }
    }

    public IEnumerator StartMoveAgain()
    {
        yield return Wait.Seconds(timeStop);
        isStopMove = false;
    }

    public void ShowControlPanel() { }
}
