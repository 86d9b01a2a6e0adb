using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A first skill that leaves something burning on the field (a black flame, a portal): the cast ends and gives
/// the player back, but both skill-1 buttons stay frozen until the thing it left is gone, so the cooldown
/// starts only then. A boss walking in or the player's death puts it away and lets the buttons count again.
/// </summary>
public class UmbrelSkill : Skill1
{
    /// <summary>What the skill leaves on the field, waiting hidden.</summary>
    public GameObject? umbrelFire;

    /// <summary>Where it appears, in front of the player (the point turns with him).</summary>
    public Transform? umbrelPointRight;

    /// <summary>The side the last start aimed at, "left" or "right".</summary>
    public string side = PlayerTags.RIGHT;

    private OnField? onField;

    /// <summary>True while what the skill left is on the field.</summary>
    public bool IsOut => onField is { IsTracked: true } && umbrelFire is not null && umbrelFire.ActiveSelf;

    public override bool UseSkillLeft() => Recorded(base.UseSkillLeft(), PlayerTags.LEFT);

    public override bool UseSkillRight() => Recorded(base.UseSkillRight(), PlayerTags.RIGHT);

    protected override void Update()
    {
        // However it went (its own end, or hidden by anything else), the cooldown starts once it is gone.
        if (onField is { IsTracked: true } && (umbrelFire is null || umbrelFire.IsDestroyed || !umbrelFire.ActiveSelf))
        {
            FireHidden();
        }
    }

    /// <summary>Animation event: the flame appears in front of the player.</summary>
    public void InitUmbrel()
    {
        SoundManager.Instance?.MakeFireSound();
        PutOut();
    }

    public void StarUmbrelSkill() => SoundManager.Instance?.MakeDunmarSkillSound();

    /// <summary>
    /// The cast's end: strikes, throws and the idle stance come back and the lock goes, but the skill-1 buttons
    /// stay frozen while what it left is out (they count again at once if nothing is out).
    /// </summary>
    public override void FinishSkillAttack1()
    {
        if (!Use.End())
        {
            return;
        }
        SkillStarts.Finish(this, delayToReturnIdle);
        if (!IsOut)
        {
            ActiveSkillButton1();
        }
    }

    /// <summary>What the skill left is gone: its cooldown starts now.</summary>
    public void FireHidden()
    {
        if (onField is { IsTracked: true })
        {
            onField.IsTracked = false;
            SkillLedger.Instance?.Untrack(onField);
        }
        ActiveSkillButton1();
    }

    /// <summary>Places what the skill leaves at its point, shows it and keeps it on the books until it is gone.</summary>
    protected GameObject? PutOut()
    {
        if (umbrelFire is null || !Use.IsRunning)
        {
            return null;
        }
        Transform from = umbrelPointRight ?? Transform;
        umbrelFire.Transform.SetPositionAndRotation(from.Position, from.Rotation);
        umbrelFire.SetActive(true);
        onField ??= new OnField(this);
        onField.IsTracked = true;
        SkillLedger.Instance?.Track(onField);
        return umbrelFire;
    }

    private bool Recorded(bool started, string aimed)
    {
        if (started)
        {
            side = aimed;
        }
        return started;
    }

    /// <summary>The leftover the ledger puts away when a boss walks in or the player dies.</summary>
    private sealed class OnField(UmbrelSkill skill) : ISkillLeftover
    {
        public bool IsTracked { get; set; }

        public Behaviour Owner => skill;

        public void Abandon()
        {
            IsTracked = false;
            skill.umbrelFire?.SetActive(false);
            skill.ActiveSkillButton1();
        }
    }
}
