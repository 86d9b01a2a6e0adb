using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>How both spawners read their template lists: enemy type n is entry n − 1.</summary>
public static class EnemyTemplateList
{
    /// <summary>The live template of <paramref name="type"/>, or null for a type outside the list or a removed template.</summary>
    public static GameObject? Of(List<GameObject?> enemies, int type)
    {
        int index = type - 1;
        if (index < 0 || index >= enemies.Count)
        {
            return null;
        }
        GameObject? template = enemies[index];
        return template is { IsDestroyed: false } ? template : null;
    }
}
