using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Kelvar's one-button technique: a seal spreads on the ground round him and holds every enemy on its ray until
/// the seal blasts, and from then on the ray kills. The seal's own animation sets off the blast and ends the skill.
/// </summary>
public class KelvarCrimselScript : SkillTwoSide
{
    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: true, SkillEffect.Random);

    /// <summary>The seal (a <see cref="KelvarCrimselObject"/>).</summary>
    public GameObject? crimselEffect;

    public bool hasExplosion;

    /// <summary>The start of the ray; with <see cref="length"/> it spans both sides of him.</summary>
    public Transform? rayOrigion;

    public float length = 9f;

    private readonly EnemyHolds holds = new();
    private readonly RayHit2D[] hits = SkillRay.NewBuffer();

    /// <summary>Enemies it holds now.</summary>
    public int Held => holds.Count;

    protected override void Update()
    {
        if (!isActive)
        {
            return;
        }
        Vector3 p = (rayOrigion ?? Transform).Position;
        Vector2 from = new(p.X, p.Y);
        Vector2 toward = SkillRay.Heading(Transform);
        int count = Physics2D.RayCastAll(from, toward, length, hits);
        DetectorCollision.DrawRay(from, toward, length);
        for (int i = 0; i < count; i++)
        {
            Collider2D? collider = hits[i].Collider;
            if (collider is null || collider.IsDestroyed)
            {
                continue;
            }
            if (hasExplosion)
            {
                Blow.Strike(collider.GameObject);
            }
            else
            {
                holds.Hold(collider.GameObject);
            }
        }
    }

    /// <summary>The seal is down: from now on the ray holds.</summary>
    public void SetUsingSkill() => isActive = true;

    /// <summary>Shows the seal round him.</summary>
    public void GenCrimsel()
    {
        if (crimselEffect is null)
        {
            return;
        }
        crimselEffect.SetActive(true);
        SkillLedger.Instance?.Show(this, crimselEffect);
    }

    public void MakeLightingSound() => SoundManager.Instance?.MakeVoltaneSound();

    /// <summary>The seal blasts: what the ray meets dies from now on.</summary>
    public void Explosion()
    {
        hasExplosion = true;
        SoundManager? sound = SoundManager.Instance;
        if (sound is not null && sound.isSoundEnable)
        {
            sound.MakeSound(sound.skill, 1f);
        }
    }

    /// <summary>The seal's end: the skill finishes (once), the ray stops and whatever it still held goes free.</summary>
    public void EndSeal()
    {
        FinishSkillAttack2Side();
        isActive = false;
        hasExplosion = false;
        holds.ReleaseAll();
    }

    /// <summary>A boss walked in or he died: the ray stops, nothing blasts, and the held go free.</summary>
    public override void FinishSkillAttack2SideWhenMissBoss()
    {
        isActive = false;
        hasExplosion = false;
        holds.ReleaseAll();
        crimselEffect?.SetActive(false);
    }

    protected override void OnDisable()
    {
        isActive = false;
        hasExplosion = false;
        holds.ReleaseAll();
    }
}
