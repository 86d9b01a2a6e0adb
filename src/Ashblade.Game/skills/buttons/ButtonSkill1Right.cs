namespace Ashblade.Game;

/// <summary>The right button of the first skill.</summary>
public class ButtonSkill1Right : SideSkillButton
{
    public static ButtonSkill1Right? Instance;

    /// <summary>Set for the character whose first skill is ready from the scene's start.</summary>
    public bool isIlvera;

    /// <summary>The cooldown of a button that starts the scene ready.</summary>
    public const float READY_AT_START = -1f;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        base.Start();
        // Below zero, not at it: a left press then restarts this button too (its Fire() needs a negative
        // cooldown), so the ready start gives one throw, not two back to back.
        if (isIlvera)
        {
            coolTime = READY_AT_START;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override bool StartSkill() => Skill1.Instance?.UseSkillRight() ?? false;
}
