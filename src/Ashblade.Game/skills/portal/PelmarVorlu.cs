using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Pelmar's first skill: a portal opens in front of him and swallows every enemy that walks into it, until it
/// closes four seconds later. While it is open the skill-1 buttons (and the skill-1 key) move it to the other
/// side instead of casting again; the cooldown starts when it closes.
/// </summary>
public class PelmarVorlu : UmbrelSkill
{
    /// <summary>Authored with the scene; the portal keeps its own two places.</summary>
    public Transform? vorluPointRight;
    public Transform? vorluPointLeft;

    private Vorlu? Portal => umbrelFire?.GetComponent<Vorlu>();

    /// <summary>Animation event: the portal opens on the side he faces.</summary>
    public void InitVorlu()
    {
        SoundManager.Instance?.MakeFireSound();
        GameObject? portal = PutOut();
        if (portal?.GetComponent<Vorlu>() is { } vorlu)
        {
            string facing = AttackScript.Instance?.directionControl?.currentDirection ?? side;
            vorlu.sideVorlu = facing == PlayerTags.LEFT ? PlayerTags.LEFT : PlayerTags.RIGHT;
        }
    }

    /// <summary>The left skill-1 button during the cooldown: an open portal on the right moves left; anything else is refused.</summary>
    public void ChangePositionVorluLeft() => MoveTo(PlayerTags.LEFT);

    public void ChangePositionVorluRight() => MoveTo(PlayerTags.RIGHT);

    public bool IsActiveOnRight() => Portal is { } p && p.IsActiveOn(PlayerTags.RIGHT);

    public bool IsActiveOnLeft() => Portal is { } p && p.IsActiveOn(PlayerTags.LEFT);

    private void MoveTo(string to)
    {
        Vorlu? portal = Portal;
        string from = to == PlayerTags.LEFT ? PlayerTags.RIGHT : PlayerTags.LEFT;
        if (portal is null || !IsOut || portal.isHiding || !portal.IsActiveOn(from))
        {
            SoundManager.Instance?.MakeKunaiDropSound();
            return;
        }
        portal.sideVorlu = to;
        portal.HideWithoutRemove();
    }
}
