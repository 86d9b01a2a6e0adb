using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A picture a skill shows for a moment (a cut's arc, a guard's ring, a bloom): its own animation plays from the
/// start each time it is shown and hides it at the end.
/// </summary>
public class SkillFlash : Behaviour
{
    /// <summary>Shows the flash for <paramref name="owner"/>, from its first frame; an abandon of the owner hides it.</summary>
    public static void Show(Behaviour owner, GameObject? flash)
    {
        if (flash is null)
        {
            return;
        }
        flash.SetActive(false);
        flash.SetActive(true);
        SkillLedger.Instance?.Show(owner, flash);
    }

    /// <summary>Animation event: the flash is over.</summary>
    public void Hide()
    {
        SkillLedger.Instance?.Hidden(GameObject);
        GameObject.SetActive(false);
    }
}
