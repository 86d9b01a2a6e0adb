using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Zorath's first skill: an immune dash that cuts down everything within reach on the way.</summary>
public class ZorathSkill2 : Skill1
{
    public readonly DashSweep sweep = new();

    public DirectionControl? directionControl;

    private BoxCollider2D? body;

    public bool isUsingSkill => sweep.isUsingSkill;

    protected override void Start()
    {
        base.Start();
        directionControl ??= GetComponent<DirectionControl>();
        body = GetComponent<BoxCollider2D>();
    }

    protected override void Update() => sweep.Tick(Transform, body);

    /// <summary>Animation event: immune, and off he goes.</summary>
    public void StartSkill2Attack()
    {
        if (!Use.IsRunning)
        {
            return;
        }
        SkillStarts.MakeImmune(this);
        sweep.Begin(Transform, directionControl);
    }

    /// <summary>Animation event: the dash is over.</summary>
    public void SetNormal2()
    {
        sweep.Stop();
        SkillStarts.EndImmunity(this);
        SkillLedger.Instance?.RestorePlayerTag(this);
    }

    public void MakeSkillSound() => SoundManager.Instance?.MakeSkillSound();

    /// <summary>A boss's arrival or death: the dash stops where it is and kills nothing more.</summary>
    public override void FinishSkillAttackWhenMissBoss1() => sweep.Stop();
}
