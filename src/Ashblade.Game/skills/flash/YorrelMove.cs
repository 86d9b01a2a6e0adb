using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Yorrel's movement: the plain dash, and the flash step, a charge that takes the one-action lock, stops at the
/// first enemy within his strike's reach (or at the end of its distance) and strikes there, giving the lock
/// back. While it runs it is on the skill ledger, so a boss walking in or his death stops it before it strikes.
/// </summary>
public class YorrelMove : MoveScript, IChargeArrival, ISkillLeftover
{
    public float fastMoveSpeed = 25f;
    public float distanceFastMove = 5f;

    public readonly Charge charge = new();

    /// <summary>The flash of the arrival strike; optional.</summary>
    public GameObject? arrivalEffect;

    private BoxCollider2D? body;

    Behaviour ISkillLeftover.Owner => this;

    protected override void Start()
    {
        base.Start();
        body = GetComponent<BoxCollider2D>();
    }

    public override void StartFastMoveLeft() => Flash(PlayerTags.LEFT);

    public override void StartFastMoveRight() => Flash(PlayerTags.RIGHT);

    private void Flash(string side)
    {
        ControllerUseSkill.Instance?.Take(this);
        charge.speed = fastMoveSpeed;
        charge.extraReach = attackControl?.attackLength ?? PlayerTuning.ATTACK_LENGTH;
        charge.target = Charge.Ahead(Transform, side, distanceFastMove);
        SkillLedger.Instance?.Track(this);
        StartRoutine(charge.Run(Transform, body, this));
    }

    void IChargeArrival.Arrive(GameObject? enemy)
    {
        SkillLedger.Instance?.Untrack(this);
        if (arrivalEffect is not null)
        {
            arrivalEffect.SetActive(false);
            arrivalEffect.SetActive(true);
            SkillLedger.Instance?.Show(this, arrivalEffect);
        }
        attackControl?.ChangeToAction();
        ControllerUseSkill.Instance?.Release(this);
    }

    /// <summary>A boss walking in or his death: the step stops where it is, strikes nobody and gives everything back.</summary>
    void ISkillLeftover.Abandon()
    {
        charge.End();
        ControllerUseSkill.Instance?.Release(this);
        attackControl?.SetCanAttack();
        ThrowScript.Instance?.canThrow = true;
    }
}
