namespace Ashblade.Game;

/// <summary>The right button of the first skill.</summary>
public class ButtonSkill1Right : SideSkillButton
{
    public static ButtonSkill1Right? Instance;

    /// <summary>Set for the character whose first skill is ready from the scene's start.</summary>
    public bool isIlvera;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        base.Start();
        if (isIlvera)
        {
            coolTime = 0f;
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
