using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The cover a <see cref="MidSkill"/> closes round the character (a bark cocoon): it grows, holds and cracks away.</summary>
public class MidObject : Behaviour
{
    public const string STATE_APPEAR = "Appear";
    public const string STATE_DISSAPPEAR = "Dissappear";

    public void Appear()
    {
        GameObject.SetActive(true);
        GetComponent<Animator>()?.Play(STATE_APPEAR);
    }

    public void Dissappear()
    {
        if (GameObject.ActiveSelf)
        {
            GetComponent<Animator>()?.Play(STATE_DISSAPPEAR);
        }
    }

    /// <summary>Animation event at the end of its cracking.</summary>
    public void Hide() => GameObject.SetActive(false);
}
