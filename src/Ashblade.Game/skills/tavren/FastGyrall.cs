using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A first skill that charges the row: the start sends the player rushing toward the pressed side, the rush
/// stops at the first enemy within reach (or at the end of its distance), and there he spins the finishing
/// gyrall, a whirl that cuts down every enemy close on either side. The rush runs as this skill's routine, so a
/// boss walking in or the player's death stops it before it can arrive.
/// </summary>
public class FastGyrall : Skill1, IChargeArrival
{
    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: true, SkillEffect.Random);

    public readonly Charge charge = new();

    public float fastMoveSpeed = 20f;

    /// <summary>How far past half the body's width the rush looks for its first enemy.</summary>
    public float fastMoveAttackLength = 0.5f;

    public float distanceFastMove = 6f;

    /// <summary>The finishing spin, played where the rush arrives.</summary>
    public string gyrallStateName = "FastGyrall";

    /// <summary>The whole width of the spin's cut, centred on the player.</summary>
    public float gyrallLength = 2.4f;

    /// <summary>The whirl shown about him while he spins.</summary>
    public GameObject? woodJustsu;

    /// <summary>Where the whirl is shown (the middle of his body).</summary>
    public Transform? pointRight;

    /// <summary>The side of the press.</summary>
    public string side = PlayerTags.RIGHT;

    private readonly RayHit2D[] hits = SkillRay.NewBuffer();
    private BoxCollider2D? body;

    public bool stopMove => charge.stopMove;

    public bool hasAttacked => charge.hasAttacked;

    public Vector3 target => charge.target;

    protected override void Start()
    {
        base.Start();
        body = GetComponent<BoxCollider2D>();
    }

    public override bool UseSkillLeft()
    {
        if (!base.UseSkillLeft())
        {
            return false;
        }
        Rush(PlayerTags.LEFT);
        return true;
    }

    public override bool UseSkillRight()
    {
        if (!base.UseSkillRight())
        {
            return false;
        }
        Rush(PlayerTags.RIGHT);
        return true;
    }

    private void Rush(string toward)
    {
        side = toward;
        charge.speed = fastMoveSpeed;
        charge.extraReach = fastMoveAttackLength;
        charge.target = Charge.Ahead(Transform, side, distanceFastMove);
        StartRoutine(charge.Run(Transform, body, this));
    }

    void IChargeArrival.Arrive(GameObject? enemy)
    {
        if (Use.IsRunning)
        {
            animator?.Play(gyrallStateName);
        }
    }

    /// <summary>Animation event of the spin: the whirl shows about him.</summary>
    public void InitWood()
    {
        if (woodJustsu is null || !Use.IsRunning)
        {
            return;
        }
        Transform at = pointRight ?? Transform;
        woodJustsu.Transform.Position = at.Position;
        woodJustsu.Transform.Rotation = at.Rotation;
        SkillFlash.Show(this, woodJustsu);
    }

    /// <summary>Animation event of the spin: every enemy within half its width on either side falls.</summary>
    public void GyrallStrike()
    {
        if (!Use.IsRunning)
        {
            return;
        }
        Vector2 centre = DetectorCollision.CenterOf(body, Transform);
        var origin = new Vector2(centre.X - (gyrallLength / 2f), centre.Y);
        SkillRay.Sweep(hits, origin, Vector2.UnitX, gyrallLength, SkillRay.TWO_HIT_MINIMUM, Blow);
    }

    public void MakeDunmarSound() => SoundManager.Instance?.MakeDunmarSkillSound();

    public void MakeSealSound() => SoundManager.Instance?.MakeSealSound();

    public void MakeTeleportSound() => SoundManager.Instance?.MakeTeleportSound();

    /// <summary>A boss's arrival or death: the rush stops where it is and the spin never comes.</summary>
    public override void FinishSkillAttackWhenMissBoss1() => charge.End();
}
