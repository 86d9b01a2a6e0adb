using Ashblade.Engine;
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// The parts of a character's game scene that need no running scene, made on the loading frames before the
/// switch: the player's kit with its animator controller, the enemies' templates (both builds) and the bosses'. The build
/// takes what was made for its character (once) and makes the rest itself, so a scene readied ahead starts
/// exactly like one built in a single frame.
/// </summary>
public static class GameScenePreparation
{
    private static int _characterId = -1;
    private static PlayerKit? _kit;
    private static List<GameObject?>? _enemies;
    private static List<GameObject?>? _bosses;
    private static List<GameObject?>? _componentEnemies;

    /// <summary>The enemy types that also come in a component-style build.</summary>
    private static readonly int[] ComponentTypes = [ComponentEnemyTemplates.FERRIN, ComponentEnemyTemplates.BRALOK, ComponentEnemyTemplates.BELGRIN];

    /// <summary>
    /// The steps of a background load of <paramref name="characterId"/>'s scene, one per loading frame: the kit
    /// (its move set is usually made on a worker by then), then one enemy template a frame, then one boss
    /// template a frame, then one component-style enemy template a frame, so no loading frame makes more than one of them.
    /// </summary>
    public static IReadOnlyList<Action> Steps(int characterId)
    {
        var steps = new List<Action>(1 + EnemyTemplates.LAST_TYPE + BossTemplates.Types.Length + ComponentTypes.Length)
        {
            () =>
            {
                Forget();
                _characterId = characterId;
                PlayerKit kit = SkillKits.For(characterId);
                _ = KitControllers.For(characterId, kit);
                _kit = kit;
                _enemies = new List<GameObject?>(EnemyTemplates.LAST_TYPE);
                _bosses = new List<GameObject?>(BossTemplates.Types.Length);
                _componentEnemies = new List<GameObject?>(EnemyTemplates.LAST_TYPE);
            },
        };
        for (int type = 1; type <= EnemyTemplates.LAST_TYPE; type++)
        {
            int lastType = type;
            steps.Add(() =>
            {
                if (_characterId == characterId && _enemies is not null)
                {
                    AddEnemies(_enemies, lastType);
                }
            });
        }
        for (int i = 0; i < BossTemplates.Types.Length; i++)
        {
            int count = i + 1;
            steps.Add(() =>
            {
                if (_characterId == characterId && _bosses is not null)
                {
                    AddBosses(_bosses, count);
                }
            });
        }
        foreach (int type in ComponentTypes)
        {
            int lastType = type;
            steps.Add(() =>
            {
                if (_characterId == characterId && _componentEnemies is not null)
                {
                    AddComponentEnemies(_componentEnemies, lastType);
                }
            });
        }
        return steps;
    }

    /// <summary>Adds the component-style templates of the next types up to <paramref name="lastType"/> (null where a type has none) to a list that holds type t at t − 1.</summary>
    private static void AddComponentEnemies(List<GameObject?> enemies, int lastType)
    {
        for (int type = enemies.Count + 1; type <= lastType; type++)
        {
            enemies.Add(ComponentEnemyTemplates.Create(type));
        }
    }

    /// <summary>Adds the templates of the next types up to <paramref name="lastType"/> to a list that holds type t at t − 1.</summary>
    private static void AddEnemies(List<GameObject?> enemies, int lastType)
    {
        for (int type = enemies.Count + 1; type <= lastType; type++)
        {
            enemies.Add(EnemyTemplates.Create(type));
        }
    }

    /// <summary>Adds the templates of the next bosses, in the order of <see cref="BossTemplates.Types"/>, until the list holds <paramref name="count"/>.</summary>
    private static void AddBosses(List<GameObject?> bosses, int count)
    {
        while (bosses.Count < count)
        {
            bosses.Add(BossTemplates.Create(BossTemplates.Types[bosses.Count]));
        }
    }

    /// <summary>True once every part of <paramref name="characterId"/>'s scene is readied and not yet taken.</summary>
    public static bool IsReadied(int characterId) =>
        _characterId == characterId && _kit is not null && _enemies is { Count: EnemyTemplates.LAST_TYPE } && _bosses?.Count == BossTemplates.Types.Length
        && _componentEnemies?.Count >= ComponentTypes[^1];

    /// <summary>The kit readied for <paramref name="characterId"/>, or a new one (and nothing readied for another character is kept).</summary>
    public static PlayerKit TakeKit(int characterId)
    {
        if (_characterId != characterId)
        {
            Forget();
        }
        PlayerKit? kit = _kit;
        _kit = null;
        return kit ?? SkillKits.For(characterId);
    }

    /// <summary>The enemy templates readied for the scene being built, or new ones.</summary>
    public static List<GameObject?> TakeEnemies()
    {
        List<GameObject?>? enemies = _enemies;
        _enemies = null;
        if (enemies is null)
        {
            return EnemyTemplates.CreateAll();
        }
        AddEnemies(enemies, EnemyTemplates.LAST_TYPE);
        return enemies;
    }

    /// <summary>The boss templates readied for the scene being built, or new ones.</summary>
    public static List<GameObject?> TakeBosses()
    {
        List<GameObject?>? bosses = _bosses;
        _bosses = null;
        if (bosses is null)
        {
            return BossTemplates.CreateAll();
        }
        AddBosses(bosses, BossTemplates.Types.Length);
        return bosses;
    }

    /// <summary>The component-style enemy templates readied for the scene being built, or new ones.</summary>
    public static List<GameObject?> TakeComponentEnemies()
    {
        List<GameObject?>? enemies = _componentEnemies;
        _componentEnemies = null;
        if (enemies is null)
        {
            return ComponentEnemyTemplates.CreateAll();
        }
        AddComponentEnemies(enemies, EnemyTemplates.LAST_TYPE);
        return enemies;
    }

    /// <summary>Drops whatever was readied (a build for another character, or none, follows).</summary>
    public static void Forget()
    {
        _characterId = -1;
        _kit = null;
        _enemies = null;
        _bosses = null;
        _componentEnemies = null;
    }
}
