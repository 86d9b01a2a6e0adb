using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// How the wood summons put their piece on the field: a piece waiting in the scene is moved to the point and
/// shown; a template (a piece that leaves on its own) is copied there. The side comes from the press that
/// started the skill, or, when none did (the boss finisher plays the cast directly), from the player's facing.
/// </summary>
public static class WoodSummon
{
    public static GameObject? Place(Behaviour owner, GameObject? piece, Transform? point, string side)
    {
        if (piece is null)
        {
            return null;
        }
        Transform from = point ?? owner.Transform;
        System.Numerics.Vector3 at = from.Position;
        System.Numerics.Quaternion turn = Angles.Euler(0f, side == PlayerTags.LEFT ? 180f : 0f, 0f);
        if (piece.IsTemplate)
        {
            GameObject copy = Behaviour.Instantiate(piece, at, turn);
            copy.GetComponent<ItemScript>()?.direction = side;
            SkillLedger.Instance?.Show(owner, copy, destroyOnAbandon: true);
            return copy;
        }
        piece.SetActive(false);
        piece.Transform.SetPositionAndRotation(at, turn);
        piece.SetActive(true);
        SkillLedger.Instance?.Show(owner, piece);
        return piece;
    }

    /// <summary>The recorded side, else the player's facing.</summary>
    public static string SideOr(string? recorded, Behaviour owner) =>
        recorded ?? owner.GetComponent<DirectionControl>()?.currentDirection ?? PlayerTags.RIGHT;
}
