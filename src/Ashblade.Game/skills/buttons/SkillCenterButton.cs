using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The centre skill's button: frozen while its skill runs, cooling once it ends, ready when the countdown runs
/// out or a mana item ends it. The first skill key and its pad trigger press it.
/// </summary>
public sealed class SkillCenterButton : AbstractButtonSkill
{
    public static SkillCenterButton? instance;

    public UiImage? foreGround;
    public bool canUseSkill;
    public bool isRunningCoolDown = true;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        instance = this;
        coolTime = coolTimeMax;
        foreGround?.FillAmount = 1f;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void Update()
    {
        bool wasCooling = coolTime > 0f;
        CountDown(ref coolTime, coolTimeMax, isRunningCoolDown, foreGround);
        if (wasCooling && isRunningCoolDown && coolTime <= 0f)
        {
            MakeReady();
        }
        if (GameManager.Instance().gameState == GameState.Game && PlayControls.Down(InputAction.Skill1))
        {
            UseSkill();
        }
    }

    /// <summary>The press.</summary>
    public void UseSkill()
    {
        PlayerController? player = PlayerController.Instance;
        if (player is null || player.isDie)
        {
            return;
        }
        if (!canUseSkill || player.isUsingSkill)
        {
            SoundManager.Instance?.MakeClickSound();
            return;
        }
        SkillCenter? skill = SkillCenter.instance;
        if (skill is not null && !skill.IsUsingItself())
        {
            skill.UseSkill();
        }
    }

    public void DisableButtonWhenUseSkill()
    {
        isRunningCoolDown = false;
        foreGround?.FillAmount = 1f;
        canUseSkill = false;
        coolTime = coolTimeMax;
    }

    /// <summary>
    /// The countdown runs again. A mana refill sets the cooldown below 0 first, so the button is ready at once,
    /// unless its skill is still under way: then it becomes ready when the skill ends.
    /// </summary>
    public override void Refresh()
    {
        isRunningCoolDown = true;
        if (coolTime <= 0f && SkillCenter.instance is not { IsRunning: true })
        {
            MakeReady();
        }
    }

    public override void BuffMana()
    {
        coolTime = -1f;
        MakeReady();
    }

    private void MakeReady()
    {
        foreGround?.FillAmount = 0f;
        canUseSkill = true;
    }
}
