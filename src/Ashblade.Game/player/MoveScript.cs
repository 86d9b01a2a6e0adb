using System.Collections;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The player's dash. While it runs the strike ray looks ahead each frame; the first enemy in reach stops the
/// dash and starts the attack animation, and a dash that meets nobody still ends in one.
/// </summary>
public class MoveScript : AbstractAction
{
    /// <summary>Dash speed in units a second, whatever the scene sets.</summary>
    public const float DASH_SPEED = 8f;

    /// <summary>Closer than this the dash has arrived.</summary>
    public const float ARRIVE_DISTANCE = 0.02f;

    private const string MOVE = nameof(Move);

    public float moveSpeed;
    public float distanceMove = PlayerTuning.DASH_DISTANCE;
    public AttackScript? attackControl;

    protected bool hasAttacked;
    protected bool stopMove;

    protected override void Start()
    {
        base.Start();
        moveSpeed = DASH_SPEED;
        attackControl = GetComponent<AttackScript>();
    }

    /// <summary>Ends a dash where the body is now, without the strike it would end in (a guard caught the body mid-dash).</summary>
    public void StopDash() => StopRoutine(MOVE);

    public void StartMoveLeft() => StartRoutine(MOVE, Transform.Position - new Vector3(distanceMove, 0f, 0f));

    public void StartMoveRight() => StartRoutine(MOVE, Transform.Position + new Vector3(distanceMove, 0f, 0f));

    public virtual void StartFastMoveLeft() { }

    public virtual void StartFastMoveRight() { }

    private IEnumerator Move(Vector3 target)
    {
        hasAttacked = false;
        stopMove = false;
        while (Vector3.Distance(Transform.Position, target) > ARRIVE_DISTANCE && !stopMove && !IsDie())
        {
            if (LockTaken())
            {
                // A skill accepted mid-dash (the dash outlived its short pose) has the player now: the dash
                // stops where it is and strikes nobody, so its strike never cuts the skill's cast.
                yield break;
            }
            Transform.Position = MoveTowards(Transform.Position, target, moveSpeed * Time.DeltaTime);
            LookAhead();
            yield return null;
        }
        if (!hasAttacked && !IsDie() && !LockTaken())
        {
            attackControl?.ChangeToAction();
        }
    }

    /// <summary>A dash starts only with the lock free, so a lock held now was taken by another action since.</summary>
    private static bool LockTaken() => ControllerUseSkill.Instance?.isUsingOneSkill ?? false;

    private void LookAhead()
    {
        AttackScript? attack = attackControl;
        if (attack is null)
        {
            return;
        }
        ReadOnlySpan<RayHit2D> hits = attack.CastStrikeRay();
        // The player's own collider is always on the ray, so one hit means nobody else.
        if (hits.Length < 2)
        {
            return;
        }
        foreach (RayHit2D hit in hits)
        {
            if (!hit.GameObject.CompareTag(PlayerTags.ENEMY))
            {
                continue;
            }
            if (!IsDie())
            {
                attack.ChangeToAction();
                hasAttacked = true;
                stopMove = true;
            }
            break;
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        Vector3 delta = to - from;
        float distance = delta.Length();
        return distance <= maxStep || distance == 0f ? to : from + (delta * (maxStep / distance));
    }
}
