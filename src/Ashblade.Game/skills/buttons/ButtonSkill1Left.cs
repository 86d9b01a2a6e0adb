/*
 * Hands a press to the current Skill1's left-side use and publishes the button through Instance
 * from Awake until destruction.
 */
namespace Ashblade.Game;

/// <summary>The left button of the first skill.</summary>
public class ButtonSkill1Left : SideSkillButton
{
    public static ButtonSkill1Left? Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// No Skill1 counts as a refused start.
    /// </summary>
    protected override bool StartSkill() => Skill1.Instance?.UseSkillLeft() ?? false;
}
