using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// One shadow strike rising out of Ondrel's shadow: while it stands it kills every enemy on its short ray (the
/// shadow holds them there). Its animation hides it at the end; the last strike's hides the shadow too.
/// </summary>
public class ShadowAttack : Behaviour
{
    public const float DEFAULT_LENGTH = 0.8f;

    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: true, SkillEffect.Random);

    /// <summary>The skill it may finish (<see cref="FinishSkill"/>).</summary>
    public Skill1? skill1;

    /// <summary>The shadow it hides with itself; only the last strike of a row carries it.</summary>
    public GameObject? longShadow;

    /// <summary>The start of its killing ray, behind the spike.</summary>
    public Transform? origion;

    public float length = DEFAULT_LENGTH;

    private readonly RayHit2D[] hits = SkillRay.NewBuffer();
    private StartSprite startSprite;

    /// <summary>Enemies it has killed since it last rose.</summary>
    public int Kills { get; private set; }

    protected override void Awake() => startSprite.Take(GameObject);

    protected override void OnEnable()
    {
        startSprite.Restore();
        Kills = 0;
    }

    protected override void Update()
    {
        Vector3 p = (origion ?? Transform).Position;
        Kills += SkillRay.Sweep(hits, new Vector2(p.X, p.Y), SkillRay.Heading(Transform), length, SkillRay.NO_MINIMUM, Blow);
    }

    /// <summary>The end of its animation: it sinks away, with the shadow if it is the last.</summary>
    public void HideAll()
    {
        longShadow?.SetActive(false);
        GameObject.SetActive(false);
    }

    public void FinishSkill() => skill1?.FinishSkillAttack1();
}
