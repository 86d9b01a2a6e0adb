using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Gorvath's first skill: he calls up a guardian giant that strides out along the side he faces and tramples
/// every enemy in its way; the skill lasts until the giant fades.
/// </summary>
public class GorvathSkill : Skill1
{
    /// <summary>The giant (a <see cref="GorvathScript"/>), waiting hidden.</summary>
    public GameObject? gorvath;

    /// <summary>Where the giant rises, in front of him; it takes his facing.</summary>
    public Transform? gorvathPoint;

    /// <summary>Animation event: the giant rises.</summary>
    public void EnableGorvath()
    {
        if (gorvath is null || !Use.IsRunning)
        {
            return;
        }
        Transform from = gorvathPoint ?? Transform;
        gorvath.Transform.SetPositionAndRotation(from.Position, Transform.Rotation);
        gorvath.SetActive(true);
        SkillLedger.Instance?.Show(this, gorvath);
    }

    public void MakeSealSound() => SoundManager.Instance?.MakeSealSound();
}
