/*
 * Passes a left press on to the current Skill2, with Instance holding whichever button of this
 * type awoke last.
 */
namespace Ashblade.Game;

/// <summary>The left button of the second skill.</summary>
public class ButtonSkill2Left : SideSkillButton
{
    public static ButtonSkill2Left? Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // A newer button that has already registered stays registered.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override bool StartSkill() => Skill2.Instance?.UseSkillLeft() ?? false;
}
