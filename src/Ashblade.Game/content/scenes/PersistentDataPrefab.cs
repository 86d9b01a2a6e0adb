using Ashblade.Engine;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// The run-long player data as scenes hold it. The first scene of a normal run (build index 0) holds the
/// facade <see cref="DataScript"/> alone, and game scenes hold it together with the item counts
/// <see cref="ItemData"/>. Because the counts wake (and write their missing keys) before the facade starts, the
/// first scene to hold <see cref="ItemData"/> decides the first-run counts: a run that starts at the menu gets
/// the facade's 10 kunai, 1 health item and 1 mana item; a game scene started directly on empty data starts
/// with none. Any copy a later scene brings removes itself when it wakes. The ad manager and the connectivity
/// check come with the data, so every scene has them.
/// </summary>
public static class PersistentDataPrefab
{
    public static DataScript Create(bool withItemCounts)
    {
        GameObject go = GameObject.CreateInactive("PersistentData");
        if (withItemCounts)
        {
            go.AddComponent<ItemData>();
        }
        DataScript data = go.AddComponent<DataScript>();
        go.SetActive(true);
        AdsPrefab.Create();
        return data;
    }
}
