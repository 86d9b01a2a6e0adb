/*
 * Starts the current SkillTwoSide; buffs such as SpeedBuff reach it through Instance to restart
 * its cooldown when they end.
 */
namespace Ashblade.Game;

/// <summary>The button of the one-button skill.</summary>
public class ButtonSkill2Side : SideSkillButton
{
    public static ButtonSkill2Side? Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// A buff still running makes UseSkill return false.
    /// </summary>
    protected override bool StartSkill() => SkillTwoSide.Instance?.UseSkill() ?? false;
}
