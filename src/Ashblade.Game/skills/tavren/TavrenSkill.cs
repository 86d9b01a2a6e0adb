using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Tavren's first skill: a standing cut that sweeps the row ahead of him once.</summary>
public class TavrenSkill : Skill1
{
    private static readonly SkillBlow Blow = new(HitSound: false, StopWalking: false, SkillEffect.Hit2);

    /// <summary>How far ahead the cut reaches from the player.</summary>
    public float skillLength = 3f;

    /// <summary>The cut's arc, shown as it lands.</summary>
    public GameObject? slashEffect;

    private readonly RayHit2D[] hits = SkillRay.NewBuffer();
    private BoxCollider2D? body;

    protected override void Start()
    {
        base.Start();
        body = GetComponent<BoxCollider2D>();
    }

    /// <summary>Animation event: the cut lands on every enemy on the ray ahead.</summary>
    public void ZorathAttackEffect()
    {
        Vector2 origin = DetectorCollision.CenterOf(body, Transform);
        SkillFlash.Show(this, slashEffect);
        SkillRay.SweepDetector(hits, origin, skillLength, Blow);
        SoundManager.Instance?.MakeSkillSound();
    }

    public void MakeSound() => SoundManager.Instance?.MakeSealSound();
}
