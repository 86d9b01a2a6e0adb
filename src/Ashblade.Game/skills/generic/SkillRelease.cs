using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Creating a skill's object with the facing: a copy at the spawn point, turned as the player is, told the side,
/// and noted as its skill's, so a boss's arrival or the player's death removes it with the skill.
/// </summary>
public static class SkillRelease
{
    public static GameObject? WithFacing(GameObject? template, Transform? point, Transform player, DirectionControl? facing) =>
        WithFacing(null, template, point, player, facing);

    public static GameObject? WithFacing(Behaviour? owner, GameObject? template, Transform? point, Transform player, DirectionControl? facing)
    {
        if (template is null)
        {
            return null;
        }
        Transform from = point ?? player;
        GameObject copy = Behaviour.Instantiate(template, from.Position, player.Rotation);
        copy.GetComponent<ItemScript>()?.direction = facing?.currentDirection ?? PlayerTags.RIGHT;
        if (owner is not null)
        {
            SkillLedger.Instance?.Show(owner, copy, destroyOnAbandon: true);
        }
        return copy;
    }
}
