/*
 * Passes a right press on to the current Skill2, and is reachable through Instance between Awake
 * and OnDestroy.
 */
namespace Ashblade.Game;

/// <summary>The right button of the second skill.</summary>
public class ButtonSkill2Right : SideSkillButton
{
    public static ButtonSkill2Right? Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// False when Skill2 is absent or refuses.
    /// </summary>
    protected override bool StartSkill() => Skill2.Instance?.UseSkillRight() ?? false;
}
