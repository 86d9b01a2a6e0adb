using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The smoke the puppet vanishes in; its end puts the puppet away and ends the skill.</summary>
public class SmokeOfPupet : Behaviour
{
    public void Hide() => GameObject.SetActive(false);

    /// <summary>Animation event at the end of the smoke: the puppet is gone and the skill ends (once; not after an abandon).</summary>
    public void HideWithPupet()
    {
        GameObject.Transform.Parent?.GameObject.SetActive(false);
        GameObject.SetActive(false);
        Skill2.Instance?.FinishSkillAttack2();
    }
}
