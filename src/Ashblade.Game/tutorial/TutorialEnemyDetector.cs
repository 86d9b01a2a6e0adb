/*
 * Walks its object along negative X and, after each step, casts a ray against the player layer;
 * the first hit tagged as the player turns RUNNING into PAUSE, which ends the walk.
 * EnemyInTutorial watches currentState through its walker field: it leaves movement to this class
 * while RUNNING, then treats the end of RUNNING as its own stop. It also writes PAUSE or DIE here
 * when it is struck or held early. Only Awake sets RUNNING, so a stopped walk doesn't resume by
 * itself.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A simpler walker for tutorial stages: it walks until its ray meets the player, then stands.</summary>
public class TutorialEnemyDetector : Behaviour, IAnimationStateUser
{
    public const string STATE_RUNNING = "Running";

    public enum STATE
    {
        RUNNING = 0,
        PAUSE = 1,
        DIE = 2,
    }

    public STATE currentState;
    public string currentDirection = PlayerTags.RIGHT;

    /// <summary>Where the ray starts; the object itself when unset.</summary>
    public Transform? rayOrigionPoint;

    public Vector2 rayDirection = -Vector2.UnitX;
    public float moveSpeed = 2f;
    public float rayLength = 1f;

    /// <summary>
    /// Reused for every cast. Only the first count entries belong to the current frame; later ones
    /// may be left over from an earlier cast.
    /// </summary>
    private readonly RayHit2D[] hits = new RayHit2D[AbstractEnemy.MAX_HITS];
    private Animator? animator;

    protected override void Awake()
    {
        currentState = STATE.RUNNING;
        currentDirection = PlayerTags.RIGHT;
        animator = GetComponent<Animator>();
    }

    protected override void Start() => animator?.Play(STATE_RUNNING);

    protected override void Update()
    {
        if (currentState != STATE.RUNNING)
        {
            return;
        }
        Transform.Translate(new Vector3(-moveSpeed * Time.DeltaTime, 0f, 0f));
        Vector3 p = (rayOrigionPoint ?? Transform).Position;
        int count = Physics2D.RayCastAll(new Vector2(p.X, p.Y), rayDirection, rayLength, hits, GameLayers.PlayerMask);
        for (int i = 0; i < count; i++)
        {
            if (hits[i].Collider.CompareTag(PlayerTags.PLAYER))
            {
                currentState = STATE.PAUSE;
                return;
            }
        }
    }

    public void CollectPlayedStates(List<(Animator? Animator, string State)> states) => states.Add((animator, STATE_RUNNING));
}
