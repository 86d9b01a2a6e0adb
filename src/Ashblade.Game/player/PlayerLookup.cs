using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Finds the player: the live object tagged "Player" that is not a stand-in. Enemies strike whatever carries
/// the tag (a decoy draws their blows); whatever needs the hero himself (where to reappear, whose items to use,
/// where the soak aims) asks here.
/// </summary>
public static class PlayerLookup
{
    private static readonly List<GameObject> Tagged = new(4);

    /// <summary>The player, or null when none is live with the tag (a vanished player is not tagged).</summary>
    public static GameObject? Find()
    {
        GameObject? first = SceneObjects.FindWithTag(PlayerTags.PLAYER);
        if (first is null || !IsStandIn(first))
        {
            return first;
        }
        Tagged.Clear();
        SceneObjects.FindAllWithTag(PlayerTags.PLAYER, Tagged);
        GameObject? found = null;
        for (int i = 0; i < Tagged.Count; i++)
        {
            if (!IsStandIn(Tagged[i]))
            {
                found = Tagged[i];
                break;
            }
        }
        Tagged.Clear();
        return found;
    }

    /// <summary>Whether <paramref name="go"/> only stands in for the player.</summary>
    public static bool IsStandIn(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetComponent<PlayerStandIn>() is not null;
    }
}
