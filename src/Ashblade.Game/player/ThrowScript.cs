using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The player's kunai throw: a kunai button starts the throw animation under the one-action lock, and the
/// animation's release event makes the kunai, spends one stored kunai and frees the player again.
/// </summary>
public class ThrowScript : AbstractAction
{
    public const string STATE_THROW = "Throw";
    public const string STATE_FAST_MOVE = "FastMove";

    public static ThrowScript? Instance;

    /// <summary>The kunai a throw creates; its own components fly it and strike.</summary>
    public GameObject? item;

    /// <summary>Where the kunai appears, and which way it heads.</summary>
    public Transform? throwPoint;

    /// <summary>Cleared by a strike and by skills while they run.</summary>
    public bool canThrow = true;

    public float timeToReturnAfterThrow = 0.25f;

    public bool isUseSkill;

    public DirectionControl? directionControl;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        base.Start();
        directionControl = GetComponent<DirectionControl>();
    }

    public bool ThrowLeft() => StartThrow(PlayerTags.LEFT);

    public bool ThrowRight() => StartThrow(PlayerTags.RIGHT);

    private bool StartThrow(string side)
    {
        if (!canThrow)
        {
            return false;
        }
        string? state = animator?.CurrentStateName;
        if (state == AttackScript.STATE_MOVE || (Health.Instance?.isDie ?? false))
        {
            return false;
        }
        if (state is STATE_THROW or STATE_FAST_MOVE)
        {
            return false;
        }
        if ((DataScript.Instance?.GetKunai() ?? 0) <= 0)
        {
            SoundManager? sound = SoundManager.Instance;
            sound?.MakeNormalSound(sound.kunaiDrop);
            return false;
        }
        ControllerUseSkill? oneAction = ControllerUseSkill.Instance;
        if (oneAction?.isUsingOneSkill ?? false)
        {
            return false;
        }
        AttackScript.Instance?.CancelAutoReturn();
        oneAction?.Take(this);
        GetComponent<AttackScript>()?.canAttack = false;
        directionControl?.changeDirection(side);
        ChangeToAction();
        return true;
    }

    /// <summary>The release, at the moment the throw animation lets go.</summary>
    public virtual void ThrowItem()
    {
        SoundManager? sound = SoundManager.Instance;
        if (sound is not null && sound.isSoundEnable)
        {
            sound.MakeNormalSound(sound.miss);
        }
        GameManagerTest.instance?.ThrowKunai();
        if (item is not null)
        {
            Transform from = throwPoint ?? Transform;
            Instantiate(item, from.Position, from.Rotation);
        }
        ControllerUseSkill.Instance?.Release(this);
        AttackScript? attack = AttackScript.Instance;
        attack?.AutoReturn(timeToReturnAfterThrow);
        attack?.SetCanAttack();
    }

    public void SetIsUseSkill() => isUseSkill = true;

    public void FinishUseSkill() => isUseSkill = false;
}
