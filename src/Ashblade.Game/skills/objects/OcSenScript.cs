using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The effect holder of a summoned creature (a clam): it shows the creature's strike and puts the creature away.</summary>
public class OcSenScript : Behaviour
{
    /// <summary>The creature's strike (a jet of water), shown by its animation.</summary>
    public GameObject? skillEffect;

    /// <summary>The creature itself.</summary>
    public GameObject? ocSen;

    /// <summary>Each summoning starts with the creature shown and its strike not yet.</summary>
    protected override void OnEnable()
    {
        ocSen?.SetActive(true);
        skillEffect?.SetActive(false);
    }

    public void ShowSkillEffect() => skillEffect?.SetActive(true);

    public void HideOcSen()
    {
        ocSen?.SetActive(false);
        GameObject.SetActive(false);
    }
}
