using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The bomb thrower's entrance: it throws a bird from the end of its entrance, then a moment later walks and
/// strikes like any component-style enemy. Walking and sight are authored disabled.
/// </summary>
public class PyrenAppear : AbstractAction
{
    public const string STATE_SKILL_ATTACK = "SkillAttack";

    /// <summary>The thrown bird's speed, world units a second.</summary>
    public const float BIRD_SPEED = 6f;

    /// <summary>Seconds from the call to walking and looking.</summary>
    public const float REAL_APPEAR_DELAY = 0.5f;

    public GameObject? bombBird;
    public Transform? bombBirdPosition;
    public EnemyMove? moveScript;
    public EnemyDetectorCollision? detectorCollision;

    protected override void Awake()
    {
        moveScript = GetComponent<EnemyMove>();
        detectorCollision = GetComponent<EnemyDetectorCollision>();
    }

    /// <summary>The end of the entrance: the throw.</summary>
    public void Appear()
    {
        if (!IsKilled())
        {
            (animator ?? GetComponent<Animator>())?.Play(STATE_SKILL_ATTACK);
        }
    }

    /// <summary>The throw's release: a bird sent away from the side the thrower stands on.</summary>
    public void InitBombBird()
    {
        if (bombBird is null)
        {
            Log.Warning($"{this}: no bomb bird template; nothing thrown");
            return;
        }
        Transform from = bombBirdPosition ?? Transform;
        GameObject copy = Instantiate(bombBird, from.Position, from.Rotation);
        copy.SendMessage("SetSide", GetComponent<DirectionControl>()?.currentDirection ?? PlayerTags.RIGHT);
        copy.GetComponent<ItemScript>()?.moveSpeed = BIRD_SPEED;
    }

    public void RealAppear() => StartRoutine(RealAppearing());

    public void SetDieWhenRunning()
    {
        if (IsKilled())
        {
            Destroy(GameObject);
        }
    }

    public void ShowControlPanel() { }

    private IEnumerator RealAppearing()
    {
        yield return Wait.Seconds(REAL_APPEAR_DELAY);
        if (IsKilled())
        {
            yield break;
        }
        moveScript?.Enabled = true;
        detectorCollision?.Enabled = true;
    }

    private bool IsKilled() => GetComponent<AbstractEnemy>()?.isDie ?? false;
}
