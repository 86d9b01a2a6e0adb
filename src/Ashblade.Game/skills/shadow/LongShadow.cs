using System.Collections;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Ondrel's shadow, stretched along the ground from his feet toward the side he faces. It grows at
/// <see cref="speed"/> units a second of game time (the same reach whatever the frame rate) and holds every enemy
/// it covers; full grown, it raises its shadow strikes one after another along the row, and the first skill ends
/// after the last wait. Hidden, it lets go of whatever it held and is ready to grow again.
/// </summary>
public class LongShadow : Behaviour, ISkillLeftover
{
    public const float DEFAULT_SPEED = 10f;
    public const float DEFAULT_MAX_SIZE = 5.5f;
    public const float DEFAULT_DELAY = 0.1f;

    /// <summary>The holding ray runs this high over the ground, through the enemies' bodies.</summary>
    public const float RAY_HEIGHT = 0.35f;

    public float currentSize;

    /// <summary>The width of its box at scale 1, taken when it wakes.</summary>
    public float startWidth = 1f;

    /// <summary>Growth in units a second of game time.</summary>
    public float speed = DEFAULT_SPEED;

    public float maxSize = DEFAULT_MAX_SIZE;

    /// <summary>Growth has ended and the strikes have begun.</summary>
    public bool hasTouchEnemy;

    /// <summary>Where its near end is anchored: where the skill laid it.</summary>
    public Vector3 origionPosition;

    /// <summary>The start of its holding ray.</summary>
    public Vector3 startRayPosition;

    public GameObject?[] shadowAttacks = [];
    public Transform?[] shadowPositions = [];
    public int numOfShadowAttack;

    /// <summary>Seconds between two strikes.</summary>
    public float delay = DEFAULT_DELAY;

    /// <summary>The first skill the strikes finish; the shadow and its strikes are put away with it.</summary>
    public Skill1? skill1;

    private readonly EnemyHolds holds = new();
    private readonly RayHit2D[] hits = SkillRay.NewBuffer();

    Behaviour ISkillLeftover.Owner => skill1 is { IsDestroyed: false } ? skill1 : this;

    /// <summary>Enemies it holds now.</summary>
    public int Held => holds.Count;

    protected override void Awake()
    {
        BoxCollider2D? box = GetComponent<BoxCollider2D>();
        if (box is not null && box.Size.X > 0f)
        {
            startWidth = box.Size.X;
        }
        currentSize = startWidth;
    }

    protected override void OnEnable()
    {
        origionPosition = Transform.Position;
        startRayPosition = origionPosition + new Vector3(0f, RAY_HEIGHT, 0f);
        currentSize = startWidth;
        hasTouchEnemy = false;
        Stretch();
        SkillLedger.Instance?.Track(this);
    }

    protected override void Update()
    {
        if (!hasTouchEnemy)
        {
            currentSize = MathF.Min(maxSize, currentSize + (speed * Time.DeltaTime));
            if (maxSize <= currentSize)
            {
                hasTouchEnemy = true;
                StartRoutine(ShadowAttacking(delay));
            }
            Stretch();
        }
        HoldRow();
    }

    /// <summary>Back to its laid-down size and place for the next use; what it held goes free.</summary>
    protected override void OnDisable()
    {
        currentSize = startWidth;
        hasTouchEnemy = false;
        Vector3 s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(1f, s.Y, s.Z);
        Transform.Position = origionPosition;
        holds.ReleaseAll();
        SkillLedger.Instance?.Untrack(this);
    }

    /// <summary>A boss walked in, the player died or the scene goes: the shadow and its strikes go at once.</summary>
    public void Abandon()
    {
        for (int i = 0; i < shadowAttacks.Length; i++)
        {
            shadowAttacks[i]?.SetActive(false);
        }
        GameObject.SetActive(false);
    }

    /// <summary>The strikes rise one by one along the row; after the last wait the first skill ends.</summary>
    public IEnumerator ShadowAttacking(float wait)
    {
        int count = Math.Min(numOfShadowAttack, Math.Min(shadowAttacks.Length, shadowPositions.Length));
        for (int i = 0; i < count; i++)
        {
            GameObject? strike = shadowAttacks[i];
            Transform? place = shadowPositions[i];
            if (strike is not null && place is not null)
            {
                strike.Transform.SetPositionAndRotation(place.Position, place.Rotation);
                strike.SetActive(true);
                if (skill1 is not null)
                {
                    SkillLedger.Instance?.Show(skill1, strike);
                }
            }
            yield return Wait.Seconds(wait);
        }
        skill1?.FinishSkillAttack1();
    }

    /// <summary>+1 toward +x, −1 for a shadow turned by a half turn: the side it grows toward.</summary>
    private float Side() => Angles.WholeYaw(Transform) == 180 ? -1f : 1f;

    /// <summary>Stretched to its length, its near end kept where it was laid.</summary>
    private void Stretch()
    {
        Vector3 s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(currentSize / startWidth, s.Y, s.Z);
        float x = origionPosition.X + ((currentSize - startWidth) / 2f * Side());
        Transform.Position = new Vector3(x, origionPosition.Y, origionPosition.Z);
    }

    private void HoldRow()
    {
        Vector2 from = new(startRayPosition.X - (startWidth / 2f * Side()), startRayPosition.Y);
        Vector2 toward = new(Side(), 0f);
        int count = Physics2D.RayCastAll(from, toward, currentSize, hits);
        DetectorCollision.DrawRay(from, toward, currentSize);
        for (int i = 0; i < count; i++)
        {
            Collider2D? collider = hits[i].Collider;
            if (collider is not null && !collider.IsDestroyed)
            {
                holds.Hold(collider.GameObject);
            }
        }
    }
}
