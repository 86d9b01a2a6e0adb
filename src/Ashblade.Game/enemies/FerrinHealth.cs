using System.Collections;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// FERRIN's health: the first strike makes it vanish and reappear behind the player, turned toward it; from
/// then on strikes kill it. A skill kills it at once.
/// </summary>
public class FerrinHealth : EnemyHealth
{
    public const string STATE_TELEPORT = "Teleport";
    public const string STATE_APPEAR = "Appear";

    /// <summary>Holds the body in place while it vanishes.</summary>
    public const float TELEPORT_DRAG = 10f;

    /// <summary>Depth at which the reappeared body is drawn.</summary>
    public const float APPEAR_Z = -6f;

    public bool isTeleport;
    public GameObject? player;
    public float teleportDistance = 3f;
    public EnemyDetectorCollision? detectorControl;

    protected override void Start()
    {
        base.Start();
        player = PlayerLookup.Find();
        detectorControl = GetComponent<EnemyDetectorCollision>();
    }

    public override void Dying(string direction, float xForce, float yForce)
    {
        if (isTeleport)
        {
            base.Dying(direction, xForce, yForce);
            return;
        }
        StartTeleport();
    }

    public override void Dying(string direction)
    {
        if (isTeleport)
        {
            SetDrag(0f);
            base.Dying(direction);
            return;
        }
        StartTeleport();
    }

    public override void DyingBySkill()
    {
        SetDrag(0f);
        base.DyingBySkill();
    }

    /// <summary>The vanishing moment of the teleport: out of every attacker's reach.</summary>
    public void Dissapear()
    {
        detectorControl?.Enabled = false;
        isTeleport = true;
        SoundManager.Instance?.MakeTeleportSound();
        GameObject.Tag = PlayerTags.DISSAPEAR;
        GameObject.Layer = GameLayers.Dissapear;
        enemyMove?.Enabled = false;
    }

    /// <summary>The jump of the teleport: behind the player, facing it.</summary>
    public void Teleport()
    {
        Health? playerHealth = player?.GetComponent<Health>();
        if (player is null || playerHealth is null || playerHealth.isDie)
        {
            return;
        }
        bool cameFromRight = (directionControl?.currentDirection ?? PlayerTags.RIGHT) == PlayerTags.RIGHT;
        float x = player.Transform.Position.X + (cameFromRight ? -teleportDistance : teleportDistance);
        Transform.Position = new Vector3(x, Transform.Position.Y, APPEAR_Z);
        animator?.Play(STATE_APPEAR);
        directionControl?.changeDirection(cameFromRight ? PlayerTags.LEFT : PlayerTags.RIGHT);
        detectorControl?.ChangeRayDirection();
    }

    /// <summary>The end of the reappearance: an enemy again.</summary>
    public void Appear()
    {
        GameObject.Tag = PlayerTags.ENEMY;
        GameObject.Layer = GameLayers.Enemy;
        detectorControl?.Enabled = true;
    }

    public IEnumerator EnableDetector()
    {
        yield return Wait.Seconds(EnemyDetectorCollision.ENABLE_DELAY);
        if (!isDie)
        {
            detectorControl?.Enabled = true;
        }
    }

    private void StartTeleport()
    {
        animator?.Play(STATE_TELEPORT);
        SetDrag(TELEPORT_DRAG);
    }

    private void SetDrag(float drag) => rig2D?.LinearDrag = drag;
}
